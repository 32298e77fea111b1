/// <summary>A layout aid: works out in which fractional cell of its node's grid a local point lies.</summary>
public sealed class TestGrid : Component
{
    public float m_valueX;
    public float m_valueY;
    public Vector2 m_out;

    protected override void OnUpdate()
    {
        var grid = Node.Get<GridLayout>();
        m_out = new Vector2(m_valueX, m_valueY) / (grid.CellSize + grid.Spacing);
    }
}

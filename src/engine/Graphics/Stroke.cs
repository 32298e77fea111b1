namespace Morva.Engine;

/// <summary>Draws a line with round ends through points of its node's space.</summary>
public sealed class Stroke : Graphic
{
    public List<Vector2> Points { get; } = [];

    public float Width { get; set; } = 0.05f;

    internal override bool StaysInBounds => false;

    internal override void Draw(Painter painter)
    {
        painter.Place(Node.WorldMatrix);
        for (int i = 1; i < Points.Count; i++)
        {
            painter.DrawLine(Points[i - 1], Points[i], Width);
        }
    }
}

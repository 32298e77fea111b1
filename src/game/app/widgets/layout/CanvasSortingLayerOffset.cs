namespace Morva;

/// <summary>
/// Keeps the draw group on its node in a canvas's layer, at an offset from it; by default the nearest.
/// </summary>
public sealed class CanvasSortingLayerOffset : Component
{
    public int m_orderOffset;
    public Canvas? m_targetCanvas;

    private DrawGroup m_sortingGroup;

    protected override void OnStart()
    {
        m_sortingGroup = Node.Get<DrawGroup>();
        m_targetCanvas ??= GameUtility.GetCanvas(Node, root: false);
    }

    protected override void OnUpdate()
    {
        if (m_targetCanvas != null)
        {
            m_sortingGroup.SortingLayer = m_targetCanvas.SortingLayer ?? "Default";
            m_sortingGroup.SortingOrder = m_targetCanvas.SortingOrder + m_orderOffset;
        }
    }
}

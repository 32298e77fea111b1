namespace Morva;

/// <summary>Sorts the nested canvas on its node at an offset from another canvas, by default the outermost.</summary>
public sealed class CanvasSortingOrder : Component
{
    public Canvas? m_targetCanvas;
    public int m_orderOffset;

    private Canvas m_thisCanvas;

    protected override void OnCreate()
    {
        m_thisCanvas = Node.Get<Canvas>();
        m_thisCanvas.Mode = CanvasMode.World;
    }

    protected override void OnUpdate()
    {
        m_targetCanvas ??= m_thisCanvas.Root;
        if (m_targetCanvas != m_thisCanvas)
        {
            m_thisCanvas.SortingLayer ??= m_targetCanvas.SortingLayer;
            m_thisCanvas.SortingOrder = m_targetCanvas.SortingOrder + m_orderOffset;
        }
    }
}

/*
 * Gives the brushes a common shape: the manager calls Init on each before any painting, then the
 * selection hooks and Paint, which do nothing unless overridden.
 */
namespace Morva.BubbleEditorNS;

/// <summary>One thing that can be done to a cell of the board.</summary>
public abstract class BubbleBrush : Component
{
    public abstract BrushName m_brushName { get; }

    protected BubbleEditorScene m_editor { get; private set; }

    protected BubbleBrushContext m_context { get; private set; }

    protected BubbleBrushManager m_brushManager { get; private set; }

    /// <summary>
    /// Each brush gets the manager's own context object, not a copy.
    /// </summary>
    public void Init(BubbleEditorScene editor, BubbleBrushManager brushManager) =>
        (m_editor, m_brushManager, m_context) = (editor, brushManager, brushManager.m_context);

    public virtual void OnSelected() { }

    public virtual void OnDeselected() { }

    public virtual void Paint(Cell cell) { }
}

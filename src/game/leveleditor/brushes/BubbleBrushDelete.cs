/*
 * Passes the cell to the scene's RemoveBubble, whatever the context is loaded with.
 */
namespace Morva.BubbleEditorNS;

/// <summary>Removes a bubble.</summary>
public sealed class BubbleBrushDelete : BubbleBrush
{
    public override BrushName m_brushName => BrushName.Delete;

    public override void Paint(Cell cell) => m_editor.RemoveBubble(cell);
}

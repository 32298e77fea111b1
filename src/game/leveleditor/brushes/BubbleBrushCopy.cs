namespace Morva.BubbleEditorNS;

/// <summary>Picks up a bubble, with all its properties, to paint with.</summary>
public sealed class BubbleBrushCopy : BubbleBrush
{
    public override BrushName m_brushName => BrushName.Copy;

    public override void Paint(Cell cell) => m_editor.PickAtBoard(cell);
}

namespace Morva.BubbleEditorNS;

/// <summary>Turns a laser or a slate.</summary>
public sealed class BubbleBrushRotation : BubbleBrush
{
    public override BrushName m_brushName => BrushName.Rotation;

    public override void Paint(Cell cell) => m_editor.RotationBubble(cell);
}

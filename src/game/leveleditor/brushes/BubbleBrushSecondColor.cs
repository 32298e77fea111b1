using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>Gives a plain bubble the chosen colour as its second, or takes it away again.</summary>
public sealed class BubbleBrushSecondColor : BubbleBrush
{
    public override BrushName m_brushName => BrushName.SecondColor;

    public override void Paint(Cell cell)
    {
        if (m_context.ValidColor is not { } color || m_editor.m_board.m_storage.GetBubble(cell) is not { } bubble)
        {
            return;
        }

        if (bubble.def.prefabType == BubblePrefab.Type.Color)
        {
            bubble.def.extraPigment = bubble.def.extraPigment == color ? BubbleDef.kNoColorIndex : color;
        }

        bubble.view?.Construct();
    }
}

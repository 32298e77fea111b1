/*
 * Does nothing while the chosen index is no valid colour. An empty cell gets a new bubble; an
 * existing one has its def changed in place and its view rebuilt to match.
 */
using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>Recolours a bubble that has a colour, or paints a plain one on an empty cell.</summary>
public sealed class BubbleBrushPrimaryColor : BubbleBrush
{
    public override BrushName m_brushName => BrushName.PrimaryColor;

    public override void Paint(Cell cell)
    {
        if (m_context.ValidColor is not { } color)
        {
            return;
        }

        if (m_editor.m_board.m_storage.GetBubble(cell) is not { } bubble)
        {
            m_editor.CreateBubble(cell, new BubbleDef { prefabType = BubblePrefab.Type.Color, color = color });
            return;
        }

        switch (bubble.def.prefabType)
        {
            case BubblePrefab.Type.Color or BubblePrefab.Type.GemCollect:
                bubble.def.color = color;
                break;
            case BubblePrefab.Type.Chameleon:
                // A chameleon takes the colour in fragileColor, and its color field stays as it
                // was.
                bubble.def.fragileColor = color;
                break;
        }

        bubble.view?.Construct();
    }
}

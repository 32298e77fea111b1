/*
 * Lets the context decide: a loaded bubble is created at the cell, otherwise a loaded property is
 * toggled there, and with neither nothing happens.
 */
namespace Morva.BubbleEditorNS;

/// <summary>Paints the chosen bubble, or toggles the chosen property.</summary>
public sealed class BubbleBrushPaint : BubbleBrush
{
    public override BrushName m_brushName => BrushName.Paint;

    public override void Paint(Cell cell)
    {
        if (m_context.def is { } def)
        {
            m_editor.CreateBubble(cell, def);
        }
        else if (m_context.attribModify is { } modify)
        {
            m_editor.ToggleBubbleProperty(cell, modify);
        }
    }
}

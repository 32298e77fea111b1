/*
 * Draws a seat with the milestone's icon on it at 68 percent of the seat's size, and exposes its
 * node so that the bar can pin and measure it.
 */
namespace Morva.ValentinesTreasureNS;

/// <summary>One milestone's icon on the milestone bar.</summary>
public sealed class ValentinesTreasure_MilestoneBar_Slot : Component
{
    public Image m_icon;

    public Node m_rectTransform => Node;

    public static ValentinesTreasure_MilestoneBar_Slot Create(Node parent, Sprite icon, float size)
    {
        Node seat = parent.Picture("events/seat", size).Node;
        return seat.Add(new ValentinesTreasure_MilestoneBar_Slot
        {
            m_icon = seat.Picture(icon, size * 0.68f).At(0, 3),
        });
    }
}

/*
 * Supplies the picture and caption, while MilestoneEntryIcon fills m_label from the state passed
 * to SetState.
 */
namespace Morva.LevelMapNS;

/// <summary>The valentine treasure.</summary>
public sealed class ValentinesTreasureEntryIcon : MilestoneEntryIcon
{
    public static ValentinesTreasureEntryIcon Create(Node parent)
    {
        var icon = new ValentinesTreasureEntryIcon();
        icon.Build(parent, "map/icon_valentine", Tone.Pink, 140).At(0, 28);
        icon.m_label = icon.BuildCaption();
        return icon;
    }
}

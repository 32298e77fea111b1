/*
 * Builds the picture and assigns the m_label that MilestoneEntryIcon writes to; the text follows
 * from SetState.
 */
namespace Morva.LevelMapNS;

/// <summary>The summer party.</summary>
public sealed class SummerPartyEntryIcon : MilestoneEntryIcon
{
    public static SummerPartyEntryIcon Create(Node parent)
    {
        var icon = new SummerPartyEntryIcon();
        icon.Build(parent, "map/icon_summer_party", Tone.Blue, 140).At(0, 28);
        icon.m_label = icon.BuildCaption();
        return icon;
    }
}

/*
 * Ties the red dot to CanCheckInToday under a fixed caption. The tick changes nothing here, so the
 * dot moves only when UpdateRedDotVisibility is called.
 */
namespace Morva.LevelMapNS;

/// <summary>The daily check-in, marked while today's reward waits.</summary>
public sealed class CheckInEntryIcon : LevelMapEntryIcon
{
    public static CheckInEntryIcon Create(Node parent)
    {
        var icon = new CheckInEntryIcon();
        icon.Build(parent, "meta/calendar", Tone.Purple, 120);
        icon.BuildCaption("Map_Daily");
        return icon;
    }

    public override void UpdateRedDotVisibility(LevelMapContext context) =>
        ShowRedDot(ContinualCheckInReward.Instance.CanCheckInToday().canCheckIn);
}

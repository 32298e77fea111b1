/*
 * Leaves the caption to a LevelChestClock that OnUpdate drives, instead of using the slow tick and
 * CountDown.
 */
namespace Morva.LevelMapNS;

/// <summary>The level chest, with the time that is left to reach it.</summary>
public sealed class LevelChestEntryIcon : LevelMapEntryIcon
{
    public readonly string m_hintDesc = "LevelChest_Tutorial";

    private LevelChestClock m_clock;

    public static LevelChestEntryIcon Create(Node parent)
    {
        var icon = new LevelChestEntryIcon { m_iconName = EntryIconName.LevelChest };
        icon.Build(parent, "meta/chest_level", Tone.Teal);
        // The caption must exist before the clock, which takes its label and, as text, zero time
        // in the hours format.
        icon.m_clock = new LevelChestClock(icon.BuildCaption(), CountdownText.Of(CountdownText.Hours, TimeSpan.Zero));
        return icon;
    }

    protected override void OnUpdate() => m_clock.Update();
}

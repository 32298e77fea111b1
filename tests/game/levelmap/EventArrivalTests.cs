/*
 * Checks screens that events open on arrival at the map and how they hand control back to it. Both
 * tests reset the game to a date within the event, bring the map to an arrival and let the driver
 * wait for what opens. The pack test depends on the order of its steps, since each start builds on
 * what earlier ones remembered.
 */
using Morva.LevelMapNS;
using Morva.SummerPartyNS;
using Morva.UINS;
using Morva.ValentinesTreasureNS;

namespace Morva.Tests;

/// <summary>The events' screens that the map opens by itself.</summary>
public sealed class EventArrivalTests : MapTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PlayOnAnEventsScreenStartsTheNextLevelOnceItIsUnlocked(bool isSummer)
    {
        Game.Reset(isSummer ? MilestoneSteps.SummerDay : MilestoneSteps.ValentineDay);
        if (isSummer)
        {
            Game.LaunchInEvent<SummerPartySystem>();
        }
        else
        {
            Game.LaunchInEvent<ValentinesTreasureSystem>();
        }

        IMilestoneEvent system = isSummer ? SummerPartySystem.Instance : ValentinesTreasureSystem.Instance;
        // Adding exactly the first stage's value makes that stage complete when the map is next
        // entered.
        system.AddCollectionOnly(system.m_data.milestones[0].stages[0].value);
        Game.ReturnToMap(MilestoneSteps.kJoiningLevel, stars: 1);
        Game.DismissUntil(() => Game.Find<DropCollectionToEntryIconEffect>() != null);
        // The play button is pressed only once the event is idle, so the level won has been
        // unlocked by then.
        Game.UntilEventIsIdle();
        Assert.False(Map.m_levelMapContext.showCompleted);

        Game.Click("PlayButton");
        Game.Until(() => Map.m_levelIndicator.m_isMoving);
        Game.Until<LevelStartPanel>();
        // One text is on the map's start button and the other in the start panel.
        Assert.Equal(2, Game.Texts.Count(text => text == $"Level {MilestoneSteps.kJoiningLevel + 1}"));
    }

    [Fact]
    public void TheSummerPackPopsUpAfterOneWinAndAtStartsInItsLastThreeDays()
    {
        Game.Reset(MilestoneSteps.SummerDay);
        Game.LaunchToMap(2);
        Assert.False(PackPopsUp());
        foreach (bool isFirstWin in (bool[])[true, false])
        {
            Game.ReturnToMap(2, stars: 1);
            Assert.Equal(isFirstWin, PackPopsUp());
        }

        // Days left run downwards so that the clock only moves forward. The starts at 2.6 and 2.5
        // fall within one day of the countdown, so just the first pops up, and likewise 1.6 and
        // 1.5. On the last day 0.6 and 0.5 both do.
        DateTime end = SummerPackSystem.Instance.GetCurrentActivityEndDate()!.Value;
        (double DaysLeft, bool PopsUp)[] starts =
            [(3.5, false), (2.6, true), (2.5, false), (1.6, true), (1.5, false), (0.6, true), (0.5, true)];
        foreach (var start in starts)
        {
            Game.Restart(end.AddDays(-start.DaysLeft));
            Assert.Equal(start, (start.DaysLeft, PackPopsUp()));
        }

        // Settling uses up the arrival, so this is called once after each launch or return.
        bool PackPopsUp() => Game.SettleOnMap().Contains(nameof(SummerPackPanel));
    }
}

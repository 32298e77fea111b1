/*
 * Exercises the two milestone events, mainly the Valentine one, at dates and player levels that
 * each test picks. StartSystems puts the systems in place at a date, RestartSystems brings them
 * back from their save, and the assertions then read what the systems answer. Apart from one test
 * that runs the map frame by frame, the code calls the systems and the wheel's item provider
 * directly. State lives in shared instances and their save, so the order of calls within a test
 * matters.
 */
using Morva.SummerPartyNS;
using Morva.ValentinesTreasureNS;
using static Morva.EventStateType;

namespace Morva.Tests;

public sealed class MilestoneEventTests : MapTest
{
    private const string kDuringValentine = "2022-04-16 10:00";
    private const string kDuringSummer = "2022-07-30 10:00";

    /// <summary>
    /// Fetched anew at each use, so a test that restarts the systems does not go on with an
    /// instance it took earlier.
    /// </summary>
    private static ValentinesTreasureSystem Valentine => ValentinesTreasureSystem.Instance;

    /// <summary>
    /// The window runs from 15 April 00:00 up to, but not including, 24 April 00:00, and level 25
    /// is still too low. The two flags tell which requirement is met while the state is WillStart.
    /// In the CanStart row both are false although both conditions hold, so they cannot be used to
    /// tell whether the event may be joined.
    /// </summary>
    [Theory]
    [InlineData("2022-04-14 23:59", 26, WillStart, true, false)]
    [InlineData("2022-04-15 00:00", 25, WillStart, false, true)]
    [InlineData("2022-04-15 00:00", 26, CanStart, false, false)]
    [InlineData("2022-04-24 00:00", 26, None, false, false)]
    public void JoiningNeedsTheWindowAndTwentyFiveWins(
        string date, int level, EventStateType type, bool hasLevel, bool isTime)
    {
        StartSystems(level, date);
        EventState state = Valentine.SolveState();
        Assert.Equal(
            (type, hasLevel, isTime), (state.stateType, state.levelRequirementIsMeet, state.timeRequirementIsMeet));
    }

    [Fact]
    public void EachStepCompletesOneStageAndTheLastDropsWhatIsLeft()
    {
        StartSystems(26, kDuringValentine);
        // Four stages in three milestones, needing 10, 20, 30 and 5 items.
        Valentine.m_data = Table([10, 20], [30], [5]);
        // Nothing can be collected before the event is joined: the 99 yield 0 and are missing from
        // the sums below.
        Assert.Equal(0, Valentine.AddCollectionOnly(99));
        Valentine.StartActivity();
        // 64 pays for the first three stages (10 + 20 + 30) and leaves 4, one short of the last
        // stage's 5.
        Valentine.AddCollectionOnly(64);

        (int Add, int Milestone, int Stage, int Used, int Left)[] steps =
        [
            (0, 0, 0, 10, 54), (0, 1, -1, 20, 34), (0, 2, -1, 30, 4),
            (0, 2, -1, 0, 4), (3, 2, 0, 5, 2), (0, 2, 0, 0, 0),
        ];
        // Milestone and Stage give the position after the step; stage -1 means that no stage of
        // that milestone is complete yet. The fifth step adds 3 to the 4 left, pays 5 and keeps 2.
        // The position then has nowhere to go, so the sixth step uses nothing and drops the 2.
        foreach (var step in steps)
        {
            // Asked before AddCollection, which spends the items and moves the position, so that
            // the answer is about the stage this step may complete.
            Assert.Equal(step.Used > 0, Valentine.WillCurrentLevelUpgrade(step.Add));
            var (_, position, left, used) = Valentine.AddCollection(step.Add)!;
            Assert.Equal(step, (step.Add, position.milestoneIndex, position.stageIndex, used, left));
        }

        Assert.Equal(4, Valentine.GetLevel()!.level);
        Assert.True(Valentine.ShouldCurrentActivityCompleted());
    }

    /// <summary>
    /// The run starts on 16 April at 10:00. A clock at 11:00 the day before is 23 hours behind and
    /// tolerated, while 09:00 is 25 hours behind and ends the run.
    /// </summary>
    [Theory]
    [InlineData("2022-04-23 23:59", false)]
    [InlineData("2022-04-24 00:00", true)]
    [InlineData("2022-04-15 11:00", false)]
    [InlineData("2022-04-15 09:00", true)]
    public void ARunEndsWithTheWindowOrWhenTheClockGoesBackADay(string date, bool isOver)
    {
        StartSystems(26, kDuringValentine);
        Valentine.StartActivity();
        RestartSystems(date);
        Assert.Equal(isOver, Valentine.ShouldCurrentActivityCompleted());
    }

    [Fact]
    public void AnEventIsJoinedOnlyOnce()
    {
        StartSystems(26, kDuringValentine);
        Valentine.StartActivity();
        Valentine.CompleteCurrentActivity();
        Assert.Equal(End, Valentine.SolveState().stateType);

        // End is reported in the session that completed the run. After a restart the state is
        // None, not CanStart, though the date still lies in the window.
        RestartSystems(kDuringValentine);
        Assert.Equal(None, Valentine.SolveState().stateType);
    }

    [Fact]
    public void AStoredPositionBeyondItsMilestoneMovesOn()
    {
        StartSystems(26, kDuringValentine);
        Valentine.StartActivity();
        (Valentine.m_saveData.milestoneIndex, Valentine.m_saveData.stageIndex) = (-3, 40);
        // Neither stored index fits the table. The result shows that -3 counts as milestone 0 and
        // that stage 40, being past its last stage, leads to the start of milestone 1.
        RestartSystems(kDuringValentine);
        Assert.Equal((1, -1), (Valentine.GetLevel()!.milestoneIndex, Valentine.GetLevel()!.stageIndex));
    }

    /// <summary>
    /// The first row is 13 hours later on the same day, the second 14 hours later but past
    /// midnight. The third has the same day and month a year on, so the year must count too.
    /// </summary>
    [Theory]
    [InlineData("2022-04-16 23:00", 3)]
    [InlineData("2022-04-17 00:00", 0)]
    [InlineData("2023-04-16 10:00", 0)]
    public void TheVideoCountLastsOneCalendarDay(string date, int count)
    {
        StartSystems(26, kDuringValentine);
        Valentine.UpdateWatchVideoInfo();
        Valentine.SetWatchVideoCount(3);
        Game.SetDate(At(date));
        Valentine.UpdateWatchVideoInfo();
        Assert.Equal(count, Valentine.GetWatchedVideoCount());
    }

    [Fact]
    public void TheSummerPartyStartsOverAfterAResetAndHidesWhenClosed()
    {
        StartSystems(26, kDuringSummer);
        SummerPartySystem.Instance.StartActivity();
        Assert.StartsWith("""{"version":1,"isStarted":true,""", RecordJson.ToJson(Saved.summerPartyData));

        SummerPartySystem.Instance.ResetActivity();
        SummerPartySystem.Instance.StartActivity();
        // The start made right after the reset does not outlive the restart: the state is
        // CanStart, not Started.
        RestartSystems(kDuringSummer);
        Assert.Equal(CanStart, SummerPartySystem.Instance.SolveState().stateType);

        SummerPartySystem.Instance.s_forceActivityClosed = true;
        Assert.Equal(None, SummerPartySystem.Instance.SolveState().stateType);
    }

    [Fact]
    public void TheScreenStaysShutWhenTheWindowEndsBehindTheInfoPanel()
    {
        StartSystems(26, "2022-04-23 23:50");
        Game.DismissUntil(() => Game.Find<ValentinesTreasureInfoPanel>() != null);

        // The window closes while the info panel is still up, so the step that follows the panel
        // has to look at the clock again.
        Game.SetDate(At("2022-04-24 00:01"));

        // Watched in every frame, since a screen that shut itself at once would live for only a frame or two.
        bool screenOpened = false;
        List<string> met = Game.DismissUntil(() =>
        {
            screenOpened |= Game.Find<MilestoneScreen>() != null;
            return MapSteps.IsMapIdle();
        });
        // The info panel is the one popup met on the way to an idle map.
        Assert.Equal([nameof(ValentinesTreasureInfoPanel)], met);
        Assert.False(screenOpened);
        Assert.Equal("finished", CaptionOf(Map.m_hud.m_valentinesTreasureEntryIcon));
    }

    [Fact]
    public void TheTablesHoldWhatTheScreensRelyOn()
    {
        StartSystems();
        Assert.Equal(23, Valentine.m_data.milestones.Sum(milestone => milestone.stages.Count));
        Assert.All(Valentine.m_data.milestones.Concat(SummerPartySystem.Instance.m_data.milestones), milestone =>
        {
            Assert.NotNull(milestone.icon);
            Assert.True(milestone.stages.Count >= 2);
            // The two sides must differ, so a stage gives either a spin or a positive amount, not
            // both and not neither.
            Assert.All(milestone.stages, stage => Assert.NotEqual(stage.reward.isSpin, stage.reward.amount > 0));
            Assert.Equal(8, milestone.wheel.Count);
            Assert.Single(milestone.wheel, segment => segment.itemName == GameItemName.Name.None);
        });
    }

    [Fact]
    public void OnlyTheNormalWheelTakesTheMilestonesSegments()
    {
        StartSystems();
        var provider = new ValentinesTreasure_SpinBoardItemProvider();
        // 99 is beyond the table; the assertions below expect the last milestone to be used for
        // it.
        provider.SetMilestoneLevelIndex(99);
        var last = Valentine.m_data.milestones[^1];
        int index = last.wheel.FindIndex(segment => segment.itemName == GameItemName.Name.None);
        // Filled with gems, so that a segment taken from the milestone can be told from one left
        // alone.
        var wheel = last.wheel.ConvertAll(_ => new SpinWheelRewardItem { itemName = GameItemName.Name.Gem });
        var icon = new WorldSprite();

        provider.UpdateBoardItem(SpinWheelType.Super, icon, null, index, wheel);
        Assert.Equal(GameItemName.Name.Gem, wheel[index].itemName);

        provider.UpdateBoardItem(SpinWheelType.Normal, icon, null, index, wheel);
        Assert.Equivalent(last.wheel[index], wheel[index]);
        Assert.Same(last.icon, icon.Sprite);
    }

    /// <summary>
    /// Each array is one milestone and each number the items one stage needs. Icons, wheels and
    /// rewards are not filled in, so the table suits tests of progress alone.
    /// </summary>
    private static ValentinesTreasureData Table(params int[][] milestones) => new()
    {
        milestones = [.. milestones.Select(values => new MilestoneEventData.Milestone
        {
            stages = [.. values.Select(value => new MilestoneEventData.Stage { value = value })],
        })],
    };
}

/*
 * Runs two events through shared tests: both are reached as IMilestoneEvent, and the name of the
 * map icon chooses between them in EventOf. A test typically joins an event inside its window,
 * edits stage costs, rewards or wheel segments in the event's data, sets the stored collection,
 * and only then clicks the icon, whereupon the screen builds the stages that the collection pays
 * for. The results are read from the level, the stock of items and the texts on screen. Several
 * tests stop the game in the middle of a stage or a spin and check that the prize arrives exactly
 * once.
 */
using Morva.BubbleGameNS;
using Morva.DualSpinWheelNS;
using Morva.LevelMapNS;
using Morva.SummerPartyNS;
using Morva.ValentinesTreasureNS;
using Item = Morva.GameItemName.Name;
using Reward = Morva.MilestoneEventData.Reward;

namespace Morva.Tests;

/// <summary>The valentine treasure and the summer party, played through the map and their own screens.</summary>
public sealed class MilestoneJourneys : MapTest
{
    private const string kValentine = nameof(ValentinesTreasureEntryIcon);
    private const string kSummer = nameof(SummerPartyEntryIcon);

    /// <summary>
    /// Creates a new object at each read, so stages given a spin never share one reward.
    /// </summary>
    private static Reward Spin => new() { isSpin = true };

    /// <summary>
    /// Adds up the amounts of all items, which reveals a prize without knowing which item the wheel
    /// chose.
    /// </summary>
    private static int Holdings => GameItemIconManager.AllItems.Sum(item => item.value);

    /// <summary>
    /// The valentine row is first seen 1 day and 14 hours before its second date, which the panel
    /// shows as 2Days. From the second date to the third is 9 days, the time left that the panel
    /// shows; for the summer row it is 10.
    /// </summary>
    [Theory]
    [InlineData(kValentine, "2022-04-13 10:00", "2022-04-15 00:01", "2022-04-24 00:01", "End in: 9Days")]
    [InlineData(kSummer, "2022-07-27 10:00", "2022-07-29 00:01", "2022-08-08 00:01", "End in: 10Days")]
    public void AnEventIsAwaitedJoinedPlayedAndEndsWithItsWindow(
        string icon, string before, string start, string end, string left)
    {
        Game.Reset(At(before));
        Game.LaunchOnMap(25);
        Assert.Contains("Start in: 2Days", ReadInfo(icon, saying: "<size=60%>Win level 25"));

        Game.SetDate(At(start));
        Game.ReturnToMap(25, stars: 0);
        Game.SettleOnMap();
        Assert.Contains(left, ReadInfo(icon, saying: "Win level 25"));

        // The return with no stars left level 25 unwon, so the panel still asked for it. Three
        // stars win it, and the event can be joined.
        Game.ReturnToMap(25, stars: 3);
        Game.DismissUntil(() => Game.Find<MilestoneInfoPanel>() != null);
        Game.Click("OkButton");
        Game.Until<MilestoneHelp>();
        Game.Click("OkButton");
        Game.UntilEventIsIdle();

        // One won level is to be worth the first stage, and a little more.
        IMilestoneEvent system = EventOf(icon);
        var first = system.m_data.milestones[0].stages[0];
        first.value = 1;
        Game.Click("PlayButton");
        WinLevel();
        int collected = system.GetLastAddedCollection();
        // The first stage costs 1, so more than 1 must be collected for a remainder to be carried
        // to the second stage.
        Assert.True(collected > 1);
        Game.DismissUntil(() => Game.Find<MilestoneScreen>() != null);
        // Read when the event's screen appears and before it is idle, so that rewards for the
        // level itself are not taken for the stage's reward.
        int owned = Stock(first.reward.gameItemName);
        Game.UntilEventIsIdle();
        Assert.Equal(owned + first.reward.amount, Stock(first.reward.gameItemName));
        // With 12 collected, for example, the first stage takes 1 and 11 remain towards the next.
        Assert.Equal(new MilestoneLevel(0, 0, 1, collected - 1), system.GetLevel());
        Assert.Contains($"{collected - 1}/{system.m_data.milestones[0].stages[1].value}", Game.Texts);
        Assert.Equal(1, BuiltStages());

        Game.SetDate(At(end));
        Game.SettleOnMap();
        Assert.Contains("finished", ReadInfo(icon, saying: "The event is over"));
        Assert.Empty(Game.Errors);
    }

    [Theory]
    [InlineData(kValentine)]
    [InlineData(kSummer)]
    public void EveryStageIsBuiltAndPaidAndTheSuperWheelEndsTheEvent(string icon)
    {
        IMilestoneEvent system = Join(icon);
        var stages = system.m_data.milestones.SelectMany(milestone => milestone.stages).ToList();
        RigWheels(system, Item.Gem, 1);
        // The collection is exactly the cost of all stages, so one opening of the screen builds
        // them all and nothing is left over.
        system.m_saveData.curStageCollection = stages.Sum(stage => stage.value);
        // Works out the final stock of each item, counting a spin as 1 gem because the wheels are
        // rigged to pay that. With 10 gems owned, a stage paying 5 and two spins, the entry for
        // gems is 17.
        var expected = stages.Select(stage => stage.reward)
            .GroupBy(
                reward => reward.isSpin ? Item.Gem : reward.gameItemName, reward => reward.isSpin ? 1 : reward.amount)
            .ToDictionary(amounts => amounts.Key, amounts => Stock(amounts.Key) + amounts.Sum());

        Game.Click(icon);
        // Each count must be seen on screen in turn; a stage that was skipped would leave this
        // waiting.
        for (int level = 1; level <= stages.Count; level++)
        {
            Game.Until(() => BuiltStages() == level, what: $"stage {level} to be built");
        }

        Game.Until<DualSpinWheelUI>();
        // Compared before the super wheel pays. Its prizes come from a table of their own, which
        // RigWheels does not change, so afterwards only a rise in the total can be checked.
        Assert.Equal(expected, expected.Keys.ToDictionary(item => item, Stock));
        int beforeSuperSpin = Holdings;
        Game.UntilEventIsIdle();
        Assert.True(Holdings > beforeSuperSpin);
        Assert.False(Game.Sees("SpinButton"));

        Game.SettleOnMap();
        Assert.Equal((EventStateType.End, true), (system.SolveState().stateType, system.m_saveData.isCompleted));
        Assert.Empty(Game.Errors);
    }

    [Theory]
    [InlineData(kValentine, "+15")]
    [InlineData(kSummer, "+25")]
    public void AMilestoneOfOneStagePaysAndCollectionFromItsWheelIsFlownIn(string icon, string hint)
    {
        IMilestoneEvent system = Join(icon);
        // Of the 50 held, 40 build the only stage and 10 remain. The wheel adds 15, which makes 25
        // towards the 100 of the next milestone. The valentine hint shows the wheel's 15, the
        // summer hint the whole 25.
        system.m_data.milestones[0].stages = [new() { value = 40, reward = Spin }];
        system.m_data.milestones[1].stages[0].value = 100;
        RigWheels(system, Item.None, 15);
        system.m_saveData.curStageCollection = 50;

        Game.Click(icon);
        Game.Until(() => Game.Texts.Contains(hint), what: hint);
        Game.UntilEventIsIdle();

        // A stage index of -1 means that no stage of the second milestone is built yet.
        Assert.Equal(new MilestoneLevel(1, -1, 1, 25), system.GetLevel());
        Assert.Contains("25/100", Game.Texts);
    }

    [Theory]
    [InlineData(kValentine)]
    [InlineData(kSummer)]
    public void ThePendingCollectionStaysStoredInEveryFrameBetweenTwoPasses(string icon)
    {
        IMilestoneEvent system = Join(icon);
        system.m_saveData.curStageCollection = system.m_data.milestones[0].stages[0].value + 10;
        Game.Click(icon);
        var screen = Game.Until<MilestoneScreen>();
        Game.Until(() => system.GetLevel()!.level == 1);

        // Stops as soon as the stored collection differs from 10 or the screen becomes idle. The
        // check after it therefore also catches a value that is wrong only for a moment between
        // two passes.
        Game.Until(() => !screen.IsBusy() || system.m_saveData.curStageCollection != 10);

        Assert.Equal(10, system.m_saveData.curStageCollection);
    }

    /// <summary>
    /// The last two numbers are what must be there after the restart: gems gained and collection
    /// held. The stage's cost is met exactly, so any collection left can only come from the wheel.
    /// </summary>
    [Theory]
    [InlineData("item", 7, 0)]
    [InlineData("spin not begun", 7, 0)]
    [InlineData("item drawn", 7, 0)]
    [InlineData("collection drawn", 0, 7)]
    public void QuittingBeforeAStageHasPaidPaysItOnce(string moment, int gems, int collection)
    {
        IMilestoneEvent system = Join(kValentine);
        var stage = system.m_data.milestones[0].stages[0];
        stage.reward = moment == "item" ? new Reward { gameItemName = Item.Gem, amount = 7 } : Spin;
        RigWheels(system, gems > 0 ? Item.Gem : Item.None, 7);
        system.m_saveData.curStageCollection = stage.value;
        int before = Stock(Item.Gem);
        Game.Click(kValentine);
        // The "drawn" cases stop once the wheel has chosen its item. The others stop as soon as
        // the stage counts as built, before its reward has been shown.
        Game.Until(() => moment.EndsWith("drawn")
            ? Game.Find<DualSpinWheelUI>()?.m_drawnItem != null
            : system.GetLevel()!.level == 1);

        RestartSystems("2022-04-17 10:00");

        Assert.Equal((before + gems, collection), (Stock(Item.Gem), EventOf(kValentine).GetLevel()!.collection));
    }

    /// <summary>
    /// Unlike a restart, the kill leaves only what the forced save wrote. That save must already
    /// hold both the prize and the mark that it was earned, or the prize would be lost or paid
    /// twice.
    /// </summary>
    [Theory]
    [InlineData("stage shown", 7, 0)]
    [InlineData("stage shown", 0, 7)]
    [InlineData("wheel drawn", 0, 7)]
    [InlineData("free spin drawn", 0, 7)]
    public void AKillAfterASaveWhileASpinIsShownKeepsItsPrizeAndItsMark(string moment, int gems, int collection)
    {
        IMilestoneEvent system = Join(kValentine);
        var stage = system.m_data.milestones[0].stages[0];
        stage.reward = Spin;
        RigWheels(system, gems > 0 ? Item.Gem : Item.None, 7);
        bool isFree = moment.StartsWith("free");
        // For the free spin the collection is 0, so no stage is built and the wheel is reached
        // through SpinButton and the video instead.
        system.m_saveData.curStageCollection = isFree ? 0 : stage.value;
        int before = Stock(Item.Gem);
        Game.Click(kValentine);
        if (isFree)
        {
            Game.UntilEventIsIdle();
            Game.Click("SpinButton");
            Game.Wait(2);
            Game.Click("EventVideoButton");
        }

        Game.Until(() => moment == "stage shown"
            ? system.GetLevel()!.level == 1
            : Game.Find<DualSpinWheelUI>()?.m_drawnItem != null);
        App.Instance.CollectAndSaveData(force: true);

        Game.Reset();
        Game.Launch();
        Game.UntilLoaded();

        system = EventOf(kValentine);
        var level = system.GetLevel()!;
        Assert.Equal((before + gems, collection), (Stock(Item.Gem), level.collection));
        // A free spin leaves the level at 0 and counts one video. A stage's spin leaves level 1
        // and no video.
        Assert.Equal(isFree ? (0, 1) : (1, 0), (level.level, system.m_saveData.watchedVideoCount));
    }

    [Fact]
    public void QuittingBeforeTheSuperWheelHasSpunPaysOneOfItsPrizes()
    {
        IMilestoneEvent system = Join(kValentine);
        var stages = system.m_data.milestones[^1].stages;
        // The last stage pays nothing itself, so whatever is gained comes from the super wheel.
        stages[^1].reward = new Reward();
        system.m_saveData.milestoneIndex = system.m_data.milestones.Count - 1;
        // stageIndex names the last stage already built, so Count - 2 leaves just the final one to
        // build.
        system.m_saveData.stageIndex = stages.Count - 2;
        system.m_saveData.curStageCollection = stages[^1].value;
        int before = Holdings;
        Game.Click(kValentine);
        Game.Until(system.IsAllStageCompleted);

        RestartSystems("2022-04-17 10:00");

        Assert.Contains(Holdings - before, WheelTable.Load("super_wheel").segments.Select(segment => segment.value));
    }

    [Fact]
    public void TheFreeWheelWinsNothingUnspunAndGoesWithTheFifthVideo()
    {
        IMilestoneEvent system = Join(kValentine);
        RigWheels(system, Item.None, 12);
        // With four videos watched, the next one is the fifth, after which the button must be
        // gone.
        system.m_saveData.watchedVideoCount = 4;
        Game.Click(kValentine);
        var screen = Game.UntilEventIsIdle();

        Game.Click("SpinButton");
        Game.Until("EventVideoButton");
        Game.Wait(2);
        // Closing the wheel without the video gives no collection and uses up no video, so the
        // count stays at 4.
        Game.Click("CloseButton");
        Game.UntilEventIsIdle();
        Assert.Equal((0, 4), (system.m_saveData.curStageCollection, system.m_saveData.watchedVideoCount));

        Game.Click("SpinButton");
        Game.Wait(2);
        Game.Click("EventVideoButton");
        Game.Until(() => !screen.IsBusy());
        Assert.Equal((12, 5), (system.m_saveData.curStageCollection, system.m_saveData.watchedVideoCount));
        Assert.False(Game.Sees("SpinButton"));
    }

    [Theory]
    [InlineData(kValentine, false)]
    [InlineData(kSummer, true)]
    public void TheLastWinIsFlownInBeforeButtonsAnswerAndOnlyThePartyTakesEscape(string icon, bool closes)
    {
        IMilestoneEvent system = Join(icon);
        system.m_saveData.curStageCollection = 5;
        // These 9 are kept apart from the 5 already stored until the effect flies them in. The
        // screen therefore shows 5 first and 14 at the end.
        system.AddCollectionOnly(9);
        int target = system.m_data.milestones[0].stages[0].value;

        Game.Click(icon);
        Game.Until<MilestoneCollectEffect>();
        Assert.Contains($"5/{target}", Game.Texts);
        // Both ways out are tried while the effect is running, and neither may close the screen.
        // The same key is tried again below once the event is idle.
        Game.Click("CloseButton");
        Game.Key(Keys.Escape);
        Game.UntilEventIsIdle();
        Assert.Contains($"14/{target}", Game.Texts);

        Game.Key(Keys.Escape);
        Game.Wait(1);
        Assert.Equal(closes, MapSteps.IsMapIdle());
        Assert.Null(Game.Find<UINS.AppQuitConfirmPanel>());
    }

    [Fact]
    public void AReleaseBuildHasNoButtonsForTheRoom()
    {
        Join(kSummer);
        ReadPartyHelp(Game);
        Assert.False(Game.Sees("DebugAutoButton"));
    }

    /// <summary>
    /// Needs a joined summer party and an idle map, since it starts from the icon. It ends on the
    /// event's own screen, not on the map.
    /// </summary>
    internal static void ReadPartyHelp(Driver game)
    {
        game.Click(kSummer);
        game.UntilEventIsIdle();
        game.Click("HelpButton");
        game.Click("OkButton");
        game.UntilEventIsIdle();
    }

    private static IMilestoneEvent EventOf(string icon) =>
        icon == kSummer ? SummerPartySystem.Instance : ValentinesTreasureSystem.Instance;

    /// <summary>Makes every segment of the event's wheels pay the same.</summary>
    private static void RigWheels(IMilestoneEvent system, Item item, int amount)
    {
        // Item.None makes a segment pay collection for the event instead of an item. With all
        // segments equal, the result does not depend on where the wheel stops.
        foreach (var segment in system.m_data.milestones.SelectMany(milestone => milestone.wheel))
        {
            (segment.itemName, segment.amount) = (item, amount);
        }
    }

    private IMilestoneEvent Join(string icon)
    {
        // The date must lie inside the event's window before the game is launched.
        Game.Reset(icon == kSummer ? MilestoneSteps.SummerDay : MilestoneSteps.ValentineDay);
        if (icon == kSummer)
        {
            Game.LaunchInEvent<SummerPartySystem>();
        }
        else
        {
            Game.LaunchInEvent<ValentinesTreasureSystem>();
        }

        return EventOf(icon);
    }

    /// <summary>How many stages the cake or the room on screen shows.</summary>
    private int? BuiltStages() => Game.Find<ValentinesTreasureUI>()?.m_cakeAnimation.Current is { } clip
        ? int.Parse(clip.Name["cake".Length..]) - 1
        : Game.Find<RoomModelData>()?.GetCurrentLevel();

    /// <summary>Opens the info panel, checks its words, closes it and returns every text that was on screen.</summary>
    private List<string> ReadInfo(string icon, string saying)
    {
        Game.Click(icon);
        Game.Until(Game.Until<MilestoneInfoPanel>().IsShowCompleted);
        // Copied before the panel is closed, because Game.Texts follows what is on screen.
        List<string> texts = [.. Game.Texts];
        Assert.Contains(texts, text => text.Contains(saying));
        Game.Click("OkButton");
        Game.SettleOnMap();
        return texts;
    }

    /// <summary>Plays the level whose start panel is coming, with its first-time hint about boosters.</summary>
    private void WinLevel()
    {
        Game.DismissUntil(() => Game.Find<LevelStartPanel>() != null);
        Game.Click("ContinueButton");
        Game.Click("PlayButton");
        Game.Until<BubbleGame>();
        Assert.True(new Bot(Game).PlayLevel());
        Game.Click("NextButton");
    }
}

/*
 * Checks what the analytics layer sends to its several trackers and how it copes when a service is
 * missing or slow. Most tests start the host, trigger one report and compare the recorded events
 * of each tracker, name and parameters alike. Won supplies a finished level that the tests use as
 * it is or vary through a with expression. The tests of the statistics service start the host
 * themselves, because they must control the platform or swap the service before initialisation.
 */
using Morva.BubbleGameNS;
using Booster = Morva.BubbleGameNS.BubbleGameBoosters.Type;
using Item = Morva.GameItemName.Name;
using Reason = Morva.InventoryTrace.ChangedReason;

namespace Morva.Tests;

public sealed class AnalyticsTests : ServicesTest
{
    private static MorvaAnalytics Analytics => MorvaAnalytics.Instance;

    /// <summary>
    /// Builds a new report at each access, so a test can vary one without touching another. The
    /// booster arrays hold a different number in each slot, which makes a mixed-up slot visible in
    /// the expected text.
    /// </summary>
    private static LevelReport Won => new(
        new LevelName(0, 2), seconds: 41, leftBubbleCount: 7, usePlayerBoosterCount: 10, useEnergyBoosterCount: 3,
        reviveCount: 1, retryCount: 2, score: 9000, shootCount: 8, coin: 55, rate: 3, watchVideoCount: 1,
        extraBubbleCount: 5, switchSlotCount: 6, new LevelStatus { playCount = 1 }, isGemLevel: true,
        [Booster.FireElf], isAddBallsFromRewardVideo: true, isAddBoosterFromRewardVideo: false,
        inGamePlayerBoosters: [0, 1, 2, 3, 4], inGameEnergyBoosters: [0, 11, 12, 13, 14],
        playerBubbleCauseColorMatchCount: 3, [WatchVideoSource.InGame_5BubbleLeft],
        initialInGameBoosterInfo: [0, 21, 22, 23, 24], initialBubbleCount: 30, extraStartBubbleCount: 5,
        remain_rows: 0, GameCompleteType.Win);

    [Fact]
    public void AWonLevelReachesEachTrackerInItsOwnWords()
    {
        Start(platform: Platform.Android, prepare: MorvaFirebase.Initialize);

        Analytics.LevelComplete(Won);

        // Levels count from 0 in the game and from 1 in reports, so index 2 becomes 3. The start
        // step is 30 + 5, the clean ratio is 3 of 8 shots, and the in-game booster slots are
        // reported from 1 on, without slot 0.
        Assert.Equal(
            ("level_complete",
                "level_name=主关卡 level_index=3 level_type=收集 is_first_try=1 star_num=3 score=9000 remain_step=7 "
                + "cost_step=8 exchanges_count=6 level_time=41 is_video_reward_add5balls=0 is_video_reward_add3balls=1 "
                + "is_video_reward_props=0 item_pre_1=0 item_pre_2=1 item_pre_3=0 item_in_1=1 item_in_2=2 item_in_3=3 "
                + "item_in_4=4 item_in_1_create=11 item_in_4_create=14 clean_ratio=38 item_in_1_num=21 "
                + "item_in_2_num=22 "
                + "item_in_3_num=23 item_in_4_num=24 initial_step=30 start_step=35 remain_lines=0 end_type=win"),
            Events("events")[^1]);
        Assert.Equal([("finish", "level=level-3")], Events("levels"));
        Assert.Equal([("levelCompleted", "name=level-3 number=3 CompleteTime=41")], Events("usage"));
        Assert.StartsWith(
            "level_name=3 CompleteTime=41 success=1 character=0 BubbleCount=7 LevelGroup=Main",
            Assert.Single(Events("statistics")).Parameters);
    }

    [Fact]
    public void ALevelOfAnotherGroupReachesOnlyTheEventTracker()
    {
        Start();
        var level = new LevelName(2, 0);

        // A play count of 2 marks a repeated try, hence is_first_try=0; the 1 in Won gives
        // is_first_try=1.
        Analytics.LevelStart(level, new LevelStatus { playCount = 2 }, false, null, false, false);
        Analytics.LevelComplete(Won with { levelName = level, gameCompleteType = GameCompleteType.Lose_Restart });

        var (enter, end) = (Events("events")[^2], Events("events")[^1]);
        Assert.StartsWith("level_name=副本 level_index=1 level_type=清除泡泡 is_first_try=0 item_pre_1=0", enter.Parameters);
        Assert.Equal(("level_enter", "level_fail"), (enter.Name, end.Name));
        // The tracker has no word for Lose_Restart, so the reason becomes unknown although the
        // event is still a failed level.
        Assert.EndsWith("end_type=unknown", end.Parameters);
        Assert.Empty(Events("levels").Concat(Events("usage")).Concat(Events("attribution")));
    }

    /// <summary>
    /// No shots give 0 instead of a division by zero. 1 of 8 is 12.5 and goes down to 12, 5 of 8 is
    /// 62.5 and goes down to 62, whereas the 37.5 of the won level goes up to 38.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 8, 12)]
    [InlineData(5, 8, 62)]
    public void TheCleanRatioRoundsHalvesToEven(int matches, int shots, int percent) =>
        Assert.Equal(percent, (Won with { playerBubbleCauseColorMatchCount = matches, shootCount = shots }).CleanRatio);

    [Theory]
    [InlineData(Item.Coin, Reason.InGameBoosterShop, true, false)]
    [InlineData(Item.Lives, Reason.Shop, false, false)]
    [InlineData(Item.Coin, Reason.RestoreFromSave, false, false)]
    [InlineData(Item.Lives, Reason.None, false, true)]
    public void AnItemChangeIsReportedOnlyIfTheTrackerHasWordsForIt(Item item, Reason reason, bool isSent, bool isError)
    {
        Start();
        // Starting may send events of its own, so only those after this count belong to the item
        // change.
        int before = Events("events").Count;
        Game.Lines.Clear();

        EASTrack.ResourceChangedTrack(item, 10, 7, reason);

        // A fall from 10 to 7 is told as a cost of 3. A second line then carries the new balance
        // by itself.
        string[] sent =
        [
            "resource_id=coins change_type=cost change_num=3 change_before=10 change_after=7 "
                + "change_reason=item_in_shop level_index=0",
            "coins=7",
        ];
        Assert.Equal(isSent ? sent : [], Events("events").Skip(before).Select(line => line.Parameters));
        // Being left out is normally silent, as for lives from the shop; only the reason None is
        // logged as an error.
        Assert.Equal(isError, Game.Errors.Contains("ResourceChangedTrack, no change reason None"));
    }

    [Fact]
    public void TheDesktopDoesWithoutTheStatisticsServiceAndSaysNothing()
    {
        Game.StartHost();

        MorvaFirebase.Initialize();
        Analytics.SetUserProperty(1, 1, 1);
        Analytics.LevelQuit(new LevelName(0, 0));

        // Both hold at once, because initialised means that the attempt is over and not that the
        // service is there. Callers that wait for it would otherwise wait for ever.
        Assert.True(MorvaFirebase.IsInitilized() && MorvaFirebase.IsInitializedWithError());
        Assert.Empty(Events("statistics").Concat(Events("events")));
        Assert.Single(Events("usage"));
        Assert.Empty(Game.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    [InlineData(null)]
    public void TheStatisticsServiceIsAskedOnceAndAnswersLater(bool? isAvailable)
    {
        Runtime.Platform = Platform.Android;
        Game.StartHost();
        // Wraps the app of the host's own service, so it can only be made after StartHost, and it
        // must be in place before Initialize asks for the service.
        var service = new SlowService(HostServices.Statistics!.App);
        HostServices.Statistics = service;

        MorvaFirebase.Initialize();
        // The second call comes while the first answer is still pending and must not ask again;
        // neither may the third, made after the answer.
        MorvaFirebase.Initialize();
        Game.Frames(5);
        Assert.False(MorvaFirebase.IsInitilized());
        if (isAvailable is { } answer)
        {
            service.Answer.SetResult(answer);
        }
        else
        {
            service.Answer.SetException(new IOException("no library"));
        }

        Game.Until(MorvaFirebase.IsInitilized);
        MorvaFirebase.Initialize();
        Assert.Equal((1, isAvailable == true), (service.CheckCount, Analytics.HasFirebase()));
        // A plain no and an exception both finish initialisation without the service, but the
        // exception is also logged.
        Assert.Equal(isAvailable == null, Game.Errors.Contains("IOException: no library"));
    }

    [Theory]
    [InlineData("""{"country": "CA", "parameters": {"countryrevive": "US,CA"}}""", Platform.Android, true, true)]
    [InlineData("""{"country": "ca", "parameters": {"countryrevive": "us, ca"}}""", Platform.IPhone, false, false)]
    [InlineData("""{"country": "", "parameters": {"countryrevive": "us", "no_ads": "1"}}""",
        Platform.IPhone, true, true)]
    [InlineData("""{"parameters": {"no_ads": "0"}}""", Platform.Android, true, false)]
    public void TheRemoteParametersDecideRevivesAndAdRemoval(
        string settings, Platform platform, bool revives, bool removes)
    {
        Start(settings, platform);

        // In these cases no_ads decides the removal when it is given, 1 for yes and 0 for no;
        // without it the Android case removes ads and the iPhone case does not. A listed country
        // costs the iPhone its revive, even with a space after the comma, while Android keeps it.
        Assert.Equal(
            (revives, removes),
            (OnlineParamManager.Instance.m_canReviveWithIap, OnlineParamManager.s_isAnyIapRemoveAd));
    }

    /// <summary>
    /// Holds the availability check open until the test completes or fails Answer, so the waiting
    /// state can be observed. CheckCount rises with each call and proves that there was only one.
    /// </summary>
    private sealed class SlowService(IStatisticsApp app) : IStatisticsService
    {
        public TaskCompletionSource<bool> Answer { get; } = new();

        public int CheckCount { get; private set; }

        public IStatisticsApp App => app;

        public Task<bool> CheckAvailability()
        {
            CheckCount++;
            return Answer.Task;
        }
    }
}

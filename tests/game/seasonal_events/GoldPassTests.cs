/*
 * Checks the gold pass season: its calendar, the tokens it takes from a won level, the filling of
 * its levels on the map and the late delivery of its purchase. A win puts tokens into
 * `collectedCount`; back on the map they move level by level into `currentCount`, and the stored
 * season changes along with each step. `SeedGoldPassSeason` supplies the season, and tests then
 * bend its fields to the case at hand.
 */
using Morva.BubbleGameNS;
using Morva.LevelMapNS;
using static Morva.CollectionActivityState;

namespace Morva.Tests;

public sealed class GoldPassTests : MapTest
{
    private static GoldPassCollectionActivity Pass => CollectionActivityManager.Instance.m_goldPassActivity!;

    /// <summary>
    /// An end date of today gives End and one of yesterday gives None. A running season may have a
    /// start up to two days ahead, but three days clears it. The season number stays 1 even when
    /// the state is cleared.
    /// </summary>
    [Fact]
    public void TheCalendarEndsASeasonAndClearsItADayLater()
    {
        StartSystems();
        (CollectionActivityState Stored, int StartsIn, int EndsIn, CollectionActivityState Expected)[] cases =
        [
            (Started, -5, 1, Started), (Started, -5, 0, End), (Started, -5, -1, None), (End, -5, 0, End),
            (Started, 2, 9, Started), (Started, 3, 9, None), (Prepare, -5, 9, None),
        ];
        foreach (var (stored, startsIn, endsIn, expected) in cases)
        {
            // Seeding anew for each case keeps the last case's outcome from leaking into this one.
            var season = Game.SeedGoldPassSeason(endsIn);
            (season.state, season.startDate) = (stored, Clock.Today.AddDays(startsIn).ToBinary());
            Pass.UpdateActivityState();
            // The inputs stand on both sides so that a failure shows which case it was.
            Assert.Equal(
                (stored, startsIn, endsIn, expected, 1), (stored, startsIn, endsIn, season.state, season.season));
        }
    }

    /// <summary>
    /// A started season with no dates falls back to state None and loses its four levels.
    /// </summary>
    [Fact]
    public void ASeasonWithoutDatesIsCleared()
    {
        StartSystems();
        (Pass.GetData().state, Pass.GetData().level) = (Started, 4);
        Pass.UpdateActivityState();
        Assert.Equal((None, 0), (Pass.GetState(), Pass.GetData().level));
    }

    /// <summary>
    /// Of the five bubbles only the three coloured ones count, and the seven attachable ones add
    /// nothing. A completed or ended season takes none.
    /// </summary>
    [Theory]
    [InlineData(Started, false, 3)]
    [InlineData(Started, true, 0)]
    [InlineData(End, false, 0)]
    public void OnlyARunningSeasonTakesTheColourBubblesOfAWin(
        CollectionActivityState state, bool isCompleted, int taken)
    {
        StartSystems();
        var season = Game.SeedGoldPassSeason();
        (season.state, season.isCompleted) = (state, isCompleted);
        var statistic = new InGameCollectionStatistic();
        foreach (BubbleDef bubble in LevelSketch.Parse("r g b = #").bubbles)
        {
            statistic.CollectOnBoardBubble(bubble);
        }

        CollectionActivityManager.Instance.OnCollectFromGameResult(attachableCount: 7, statistic);

        // The sign turns the amount into the number of collections: 1 when something was taken,
        // otherwise 0.
        Assert.Equal((taken, Math.Sign(taken)), (season.collectedCount, season.collectionTimes));
    }

    /// <summary>
    /// The bar starts with 4 tokens and the levels cost 10, 15 and 20. With 23 more there are 27:
    /// two levels use 25 and 2 stay in the bar. With 100 there are 104: all three use 45, 59 are
    /// left over and the last bar stays full at 20/20.
    /// </summary>
    [Theory]
    [InlineData(23, 2, 2, 0, "2/20")]
    [InlineData(100, 3, 20, 59, "20/20")]
    public void TokensFillOneLevelAfterAnother(int tokens, int level, int inBar, int leftOver, string bar)
    {
        var season = WinTokens(tokens);
        Game.Until(() => Map.m_levelMapContext.showCompleted);

        Assert.Equal((level, inBar, leftOver), (season.level, season.currentCount, season.collectedCount));
        // The four tokens already in the bar are not part of the accumulated count, so the second
        // case gives 100 - 59 = 41.
        Assert.Equal((tokens - leftOver, level == 3), (season.accumulatedCount, season.isCompleted));
        Assert.Equal(bar, Map.m_hud.m_goldPassActivityEntryIcon.m_progressLabel.Text);
        Assert.Equal([nameof(GoldPassRewardActivityPanel)], Game.SettleOnMap());
    }

    [Fact]
    public void QuittingWhileTheBarFillsKeepsTheLevelsPaidFor()
    {
        var season = WinTokens(23);
        // Stops at the first step of the filling, when 6 tokens have completed the first level and
        // 17 are waiting.
        Game.Until(() => season.collectedCount < 23);

        RestartSystems("2026-12-26 11:00");

        // Level and tokens must have been stored together; otherwise the restart would lose the 6
        // tokens or give them back along with the level.
        Assert.Equal((1, 0, 17), (Pass.GetData().level, Pass.GetData().currentCount, Pass.GetData().collectedCount));
    }

    [Fact]
    public void APassThatTheStoreDeliversLateIsGranted()
    {
        StartSystems();
        var season = Game.SeedGoldPassSeason();
        Game.Until(() => MorvaIAP.Instance.m_isIapInitialized);

        // Added only after the store is initialised; the two frames that follow give the game time
        // to grant it.
        MorvaIAP.Instance.m_productsWillBeRestored.Add(GoldPassCollectionActivity.kProductId);
        Game.Frames(2);

        Assert.True(season.hasGoldPass);
    }

    /// <summary>
    /// Returns from a won level with tokens, to a pass of three levels that has four tokens in its first.
    /// </summary>
    private GameStorage.GoldPassActivityData WinTokens(int tokens)
    {
        // The shorter levels have to be in the config before `Init` and before the season is
        // seeded, so this runs during the launch.
        Game.LaunchOnMap(2, () =>
        {
            GameDataConfig.DefaultInstance.GetConfig()!.goldPass.levelProgress = [10, 15, 20];
            Pass.Init();
            Game.SeedGoldPassSeason().panelOpenCount = 1;
        });
        var season = Pass.GetData();
        (season.currentCount, season.collectedCount) = (4, tokens);
        Game.ReturnToMap(1, stars: 1);
        return season;
    }
}

/*
 * Plays short staged levels to a win and checks what the win changes: goal label, score, stars,
 * star chest, rating request and saved progress. Each sketch fixes the bubbles and the queue, so a
 * known list of angles wins it. PlayTurn fires a shot after which the level goes on, Shoot the one
 * that ends it. Tests that play a level twice go through RetryButton and UntilRestarted before
 * they shoot again.
 */
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class WinJourneys : StagedLevel
{
    [Fact]
    public void AGemLevelIsWonByItsGemsWhateverElseIsLeft()
    {
        // The two capitals are the gems counted by the goal. Red at 90 meets the gem in the middle
        // of the eleven cells and green at 77 the one to its right, while the five blue bubbles
        // are never matched.
        Play(LevelSketch.Parse("""
            b b b b r R r g G g b
            """, queue: "rg"));
        var goal = Level.m_hud.m_topBar.m_gameTargetLabel;
        Assert.Equal("0/2", goal.Text);

        Game.PlayTurn(90);
        Game.Until(() => goal.Text == "1/2");
        Game.Shoot(77);

        Game.Until<WinPanel>();
        Assert.Equal("2/2", goal.Text);
        Assert.Equal(1, Progress.winCount);
    }

    [Fact]
    public void AHardLevelIsPlayedByNightAndMakesItsOfferOnlyOnce()
    {
        var hard = LevelSketch.OneShot;
        hard.isHard = true;
        Launch(hard);

        Answer<SpecialLevelOfferPanel>("CloseButton");
        Game.UntilPlayable();
        Assert.Contains(Scenes.FindAll<WorldSprite>(), picture => picture.Sprite?.Name == "scene/background_hard");

        Game.Shoot(90);
        Answer<WinPanel>("RetryButton");
        UntilRestarted();

        Game.Quit();
        Game.Reset();
        Game.LaunchLevel(kLateLevel);
        // No offer is answered on this second launch, so the level has to become playable without
        // one.
        Game.UntilPlayable();
        Assert.Equal(1, Progress.winCount);
    }

    [Fact]
    public void AWorseWinKeepsTheBestScoreAndStars()
    {
        var level = LevelSketch.Parse("r r r r r r b b b b b", shots: 10, queue: "rbrb");
        Play(level);
        // Red goes left at 100 and blue right at 80, which wins in two shots.
        Game.PlayTurn(100);
        Game.Shoot(80);
        Game.Until<WinPanel>();
        var (best, stars) = (Progress.score, Progress.rate);
        // lastScore holds the best score from before this win, so it is 0 here and equals best
        // after the second win.
        Assert.Equal((0, best), (Level.m_gameContext.lastScore, Level.m_gameContext.newScore));

        Answer<WinPanel>("RetryButton");
        UntilRestarted();
        // The first red now goes to the blue side, so the same board takes three shots and scores
        // less.
        Game.PlayTurn(75);
        Game.PlayTurn(85);
        Game.Shoot(105);
        Game.DismissUntil(() => Progress.winCount == 2);

        Assert.Equal((best, stars), (Progress.score, Progress.rate));
        Assert.Equal(best, Level.m_gameContext.lastScore);
        Assert.InRange(Level.m_gameContext.newScore, 1, best - 1);
    }

    [Fact]
    public void ATestPlayRecordsNothingAndShowsNoScoreOfTheLevelBefore()
    {
        Play(LevelSketch.OneShot);
        Game.Shoot(90);
        Answer<WinPanel>("CloseButton");
        Game.SettleOnMap();
        int stars = LevelManager.Instance.GetMainLevelRateCount();

        Level.StartGame(
            new() { levelName = LevelName.InvalidLevelName, levelDef = LevelSketch.OneShot }, isRetry: false);
        Game.Shoot(90);
        Game.Until<WinPanel>();

        // The real win before left scores behind, so zeros show that the test play cleared them
        // and stored none of its own.
        Assert.Equal((0, 0), (Level.m_gameContext.lastScore, Level.m_gameContext.newScore));
        Assert.Equal(stars, LevelManager.Instance.GetMainLevelRateCount());
    }

    /// <summary>
    /// A lastAskedAt of -1 means never asked. At level 14 a request recorded at 10 does not count,
    /// since it lies below 11, but one recorded at 11 stops the next.
    /// </summary>
    [Theory]
    [InlineData(10, -1, false)]
    [InlineData(11, -1, true)]
    [InlineData(14, 10, true)]
    [InlineData(14, 11, false)]
    public void NextAsksForARatingOnceFromLevel11(int number, int lastAskedAt, bool asks)
    {
        Launch(LevelSketch.OneShot, number);
        if (lastAskedAt > 0)
        {
            RateController.Instance.MarkLevelIsRateRequested(lastAskedAt);
        }

        new Bot(Game).PlayLevel();
        Answer<WinPanel>("NextButton");
        if (asks)
        {
            Answer<RateRequestPanel>("CloseButton");
        }

        Game.Until(() => !Level.Enabled, what: "the level to be left");
        Assert.Equal(asks ? number : lastAskedAt, RateController.Instance.GetLastRateRequestLevel());
    }

    [Fact]
    public void OnlyTheStarsThatAWinAddsGoToTheStarChest()
    {
        var level = LevelSketch.OneShot;
        // Thresholds this low give three stars for a single shot.
        level.scores = [1, 2, 3, 4];
        Play(level);
        LevelManager.Instance.SetRate(Level.m_gameContext.levelName, 1);
        Saved.starChestIsUnlocked = true;

        Game.Shoot(90);
        Answer<WinPanel>("RetryButton");
        UntilRestarted();
        Game.Shoot(90);
        Game.Until(() => Progress.winCount == 2);

        // The first win lifts the rate from 1 to 3 and adds 2 stars. The second also earns 3 but
        // adds none, so the chest stays at 2.
        Assert.Equal((3, 2), (Progress.rate, StarChestSystem.Instance.GetCollectedStars()));
    }

    [Fact]
    public void TheAutomaticTestModeSkipsTheTutorialAndCountsAWinUntouched()
    {
        Game.WithOneShotLevels(3).LaunchLevel(1);
        App.s_autoLoadLevelTestMode = true;

        // Nothing is pressed here: the mode has to win and leave the level by itself, hence one
        // win with no bubble shot.
        Game.Until(() => !Level.Enabled, what: "the level to be left");

        Assert.Equal((1, 0), (Progress.winCount, Level.m_levelStatistic.m_shootColorBubbleCount));
    }
}

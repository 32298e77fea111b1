/*
 * Lets the bot play real levels and checks the tuning that is worked out from its results. Bot
 * plays inside a running Driver; Trial wraps one whole game and reports how it ended, and
 * Tuning.From turns a set of such results into a shot count and three star scores. Two tests hand
 * it made-up results to pin the arithmetic, and the last closes the circle by replaying the
 * measured games with the tuned shots.
 */
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class BotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(7)]
    public void TheBotGetsPastATutorialAndWinsWithoutABooster(int number)
    {
        using var game = new Driver();
        var level = game.LaunchLevel(number);
        var bot = new Bot(game);

        Assert.True(bot.GetReady());

        Assert.Equal(BubblePrefab.Type.Color, level.m_turret.GetReadyShootBubbleDef()?.prefabType);
        // Getting ready must not cost a shot: the turret still holds its full count, with a plain
        // colour bubble loaded.
        Assert.Equal(level.m_gameContext.initialBubbleCount, level.m_turret.GetBubbleCount());
        Assert.True(bot.PlayLevel());
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("br", true)]
    [InlineData("bb", false)]
    public void TheBotSwapsToTheUsefulColourAndStopsAtTheRevive(string queue, bool wins)
    {
        using var game = new Driver();
        // With "br" the blue bubble comes first, and only a swap to red clears the top row, taking
        // the blue one that hangs from it along. With "bb" there is no red, so both shots are
        // spent and the revive panel opens.
        game.LaunchLevel(LevelSketch.Parse("r r r r r r r r r r r \n . b . . . . . . . .", shots: 2, queue));
        var bot = new Bot(game);

        bot.PlayTurn();

        Assert.Equal(wins, BubbleGame.Instance.m_gameTarget.m_isTargetCompleted);
        Assert.Equal(wins, bot.PlayLevel());
        Assert.Equal(!wins, game.Sees(nameof(RevivePanel)));
    }

    [Fact]
    public void ATrialCountsEveryShotThatAWinLeaves()
    {
        var result = new Trial(Level: 1, Seed: 1, Shots: 30).Play();

        using var game = new Driver();
        // Trials count levels from 1 and level names from 0, so this is the trial's level 1.
        game.LaunchLevel(new BubbleGameStartParam { levelName = new LevelName(LevelName.kMainGroup, 0) });
        var bot = new Bot(game);
        int turns = 0;
        // The condition itself plays a turn, and the step counts it only if PlayTurn returned
        // true. The call that finds the level over is not counted.
        Patience.Until(() => !bot.PlayTurn(), () => turns++, "the bot to end the level");

        Assert.Equal((TrialEnd.Won, 30 - turns), (result.End, result.ShotsLeft));
    }

    [Fact]
    public void WinsThatAllScoreTheSameStillReachEveryStar()
    {
        // The wins took 11 shots. With 20 shots 9 would be left.
        const int kShotsLeft = Tuning.kAmpleShots - 11;
        var win = new TrialResult(new Trial(1, 1), TrialEnd.Won) { Score = 59_380, ShotsLeft = kShotsLeft };

        var tuning = Tuning.From([win, win, win, win], winRate: 1);

        // Twenty shots leave a hundred fewer unused, so each of these wins would score 9,380.
        Assert.Equal(20, tuning?.Shots);
        // The top star lies just under 9,380, so even wins with equal scores can earn all three.
        Assert.Equal([5600, 7900, 9300], tuning!.Stars);
    }

    [Fact]
    public void AWinOnASwappedColourNeedsAShotMoreThanItTook()
    {
        var lost = new TrialResult(new Trial(1, 1), TrialEnd.Lost);
        var win = new TrialResult(new Trial(1, 1), TrialEnd.Won)
        {
            Score = 50_000,
            ShotsLeft = Tuning.kAmpleShots - 10,
            LastShotSwapped = true,
        };

        // Two wins in four games are exactly the rate asked for, so the tuned shots must be enough
        // for both.
        var tuning = Tuning.From([win, win, lost, lost], winRate: 0.5);

        // With ten shots the last would be the only bubble in the turret, with no second colour to swap to.
        Assert.Equal(11, tuning?.Shots);
    }

    [Fact]
    public void TheTunedShotsAndStarsHoldWhenTheSameGamesArePlayedAgain()
    {
        const int kLevel = 15;
        // Only the shots differ between the two calls; index, level and the third argument stay
        // the same, so the same eight games are played again.
        TrialResult[] Play(int shots) =>
            [.. Enumerable.Range(0, 8).Select(index => Trial.Nth(index, kLevel, 1, shots).Play())];
        var measured = Play(Tuning.kAmpleShots);

        var tuning = Tuning.From(measured, winRate: 0.5);

        Assert.NotNull(tuning);
        var wins = Play(tuning.Shots).Where(game => game.End == TrialEnd.Won).ToList();
        // Half of eight games would be 4 wins. The range leaves room for games that go differently
        // with fewer shots.
        Assert.InRange(wins.Count, 2, 6);
        Assert.All(wins, win => Assert.True(win.Score >= tuning.Stars[0]));
        Assert.Contains(wins, win => win.Score >= tuning.Stars[1]);
        Assert.Contains(wins, win => win.Score < tuning.Stars[2]);
    }
}

using Morva.BubbleGameNS;
using Morva.Host;

namespace Morva.Tools;

/// <summary>One game of the bot on a level of the main group. The same trial always ends the same way.</summary>
/// <param name="Level">The level's number.</param>
/// <param name="Seed">The seed of the game's chance and of the bot's.</param>
/// <param name="Shots">The shots to play with in place of the level's own.</param>
public sealed record Trial(int Level, int Seed, int? Shots = null)
{
    /// <summary>Logged as an error, but ordinary play: a chameleon finds no colour on the board but its own.</summary>
    private const string kLastColorNotice = "No Random Data to Pick, fall back to Random";

    /// <summary>The trial with that index among those of a level under a seed of the command line.</summary>
    public static Trial Nth(int index, int level, int seed, int? shots = null) =>
        new(level, unchecked((seed * 1009 + level) * 10007 + index), shots);

    public TrialResult Play()
    {
        using var game = new Driver(new LaunchOptions(Seed: Seed));
        try
        {
            var result = PlayIn(game);
            return game.Errors.FirstOrDefault(message => message != kLastColorNotice) is { } error
                ? new TrialResult(this, TrialEnd.Error, error)
                : result;
        }
        catch (DriveException exception)
        {
            bool hasThrown = game.Lines.Exists(line => line.Level == LogLevel.Exception);
            return new TrialResult(this, hasThrown ? TrialEnd.Error : TrialEnd.Stuck, exception.Message);
        }
    }

    private TrialResult PlayIn(Driver game)
    {
        var name = new LevelName(LevelName.kMainGroup, Level - 1);
        game.LaunchToEntry();
        if (Shots is { } shots && LevelManager.Instance.GetLevel(name)?.levelDef is BubbleLevelDef def)
        {
            def.ballCount = shots;
        }

        var level = game.EnterLevel(new BubbleGameStartParam { levelName = name });
        var bot = new Bot(game, Seed);

        // Counted as each turn is judged, since a win empties the turret in that very frame.
        int shotsLeft = 0;
        bool hasSwapped = false;
        level.m_gameTarget.m_onTargetChangeEvent += () => shotsLeft = level.m_turret.GetBubbleCount();
        for (int turns = 0; bot.PlayTurn(); turns++)
        {
            hasSwapped = bot.HasSwapped;
            Bot.ThrowIfStuck(turns);
        }

        if (!level.m_gameContext.gameIsCompleted)
        {
            return new TrialResult(this, TrialEnd.Lost);
        }

        return new TrialResult(this, TrialEnd.Won)
        {
            Stars = level.m_gameContext.stars,
            Score = level.m_gameContext.newScore,
            ShotsLeft = shotsLeft,
            LastShotSwapped = hasSwapped,
        };
    }
}

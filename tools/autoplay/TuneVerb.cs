/*
 * Has the bot play many games on each chosen level with ample shots, derives the level's settings
 * from the results and writes them into its file. Each level is tuned and written before the next
 * one's games are taken, so a failure leaves the earlier files changed.
 */
using System.CommandLine;
using Morva.Desktop;

namespace Morva.Tools;

/// <summary>"tune": sets the shots and stars in the levels' files from the bot's play.</summary>
internal static class TuneVerb
{
    /// <summary>Not the seed that autoplay starts from, so that its table is never of the games tuned on.</summary>
    private const int kDefaultSeed = 100;

    public static Command Create()
    {
        var levels = Options.Levels();
        var games = Options.Count("--games", "The games to measure on each level", byDefault: 60);
        var jobs = Options.Jobs();
        var command = new Command("tune", "Sets the shots and stars in the levels' files from the bot's play")
        {
            levels, games, jobs,
        };
        var options = LaunchArguments.AddTo(command, LaunchChoice.Seed);
        command.SetAction(result =>
        {
            using var pool = new TrialPool(result.GetValue(jobs));
            var campaign = Campaign.Read().Main;
            var chosen = campaign.Choose(result.GetValue(levels));
            int seed = options(result).Seed ?? kDefaultSeed;
            bool isTuned = true;
            // The target rate takes the whole campaign and not the chosen levels, because it
            // depends on the levels that come before.
            foreach (var (level, played) in pool.PlayEach(chosen, result.GetValue(games), seed, Tuning.kAmpleShots))
            {
                // The operator does not short-circuit, so the remaining levels are still tuned
                // after one has failed.
                isTuned &= Tune(level, played, Tuning.TargetWinRate(campaign, level));
            }

            return isTuned ? 0 : 1;
        });
        return command;
    }

    private static bool Tune(LevelSource level, TrialResult[] games, double winRate)
    {
        // With 60 games and a rate of 0.41, 24 wins are too few and 25 are enough.
        if (Tuning.From(games, winRate) is not { } tuning)
        {
            Console.Error.WriteLine(
                level.Heading.Report($"The bot loses too often even with {Tuning.kAmpleShots} shots."));
            return false;
        }

        tuning.WriteTo(level);
        Console.WriteLine($"level {level.Number}: shots {tuning.Shots}, stars {string.Join(' ', tuning.Stars)}");
        return games.All(game => game.Trouble == null);
    }
}

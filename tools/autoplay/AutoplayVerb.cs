/*
 * Builds the autoplay command, whose action plays the chosen levels in a pool and prints a tally
 * for each. With --until-won a level's games run one after another up to the first win; otherwise
 * the pool is given the full number for each level. A number of fuzz turns sends the run to Fuzz
 * instead.
 */
using System.CommandLine;
using Morva.Desktop;

namespace Morva.Tools;

/// <summary>"autoplay": has the bot play levels, and prints a line of JSON for each.</summary>
internal static class AutoplayVerb
{
    public static Command Create()
    {
        var levels = Options.Levels();
        var games = Options.Count("--games", "The games to play on each level", byDefault: 10);
        var jobs = Options.Jobs();
        var untilWon = new Option<bool>("--until-won")
        {
            Description = "Leave a level at its first win, and fail if none of its games is one",
        };
        var fuzz = Fuzz.TurnsOption();
        var command = new Command("autoplay", "Has the bot play levels, and prints a line of JSON for each")
        {
            levels, games, jobs, untilWon, fuzz,
        };
        var options = LaunchArguments.AddTo(command, LaunchChoice.Seed);
        command.SetAction(result =>
        {
            // Fuzzing returns before the levels, games, jobs and --until-won are read; only the
            // seed carries over.
            if (result.GetValue(fuzz) is { } turns)
            {
                return Fuzz.Run(turns, options(result).Seed ?? 1);
            }

            using var pool = new TrialPool(result.GetValue(jobs));
            var chosen = Campaign.Read().Main.Choose(result.GetValue(levels));
            var (count, seed, mustWin) = (result.GetValue(games), options(result).Seed ?? 1, result.GetValue(untilWon));
            bool isSound = true;
            // The tallies of PlayAll are made as the loop below asks for them, so the pool must
            // stay open until it ends.
            var table = mustWin ? PlayUntilWon(pool, chosen, count, seed) : PlayAll(pool, chosen, count, seed);
            foreach (var tally in table)
            {
                Console.WriteLine(tally.ToJson());
                // A failed level does not stop the rest. Lost games alone fail the run only with
                // --until-won.
                isSound &= tally is { Stuck: 0, Errors: 0 } && (tally.Wins > 0 || !mustWin);
            }

            return isSound ? 0 : 1;
        });
        return command;
    }

    private static IEnumerable<LevelTally> PlayAll(TrialPool pool, List<LevelSource> levels, int games, int seed) =>
        pool.PlayEach(levels, games, seed).Select(played => LevelTally.Of(played.Level, played.Games));

    private static IEnumerable<LevelTally> PlayUntilWon(
        TrialPool pool, List<LevelSource> levels, int games, int seed) =>
        pool.ForEach(levels, level =>
        {
            var results = new List<TrialResult>();
            // An empty list does not match the pattern, so the first game is played.
            while (results.Count < games && results is not [.., { End: TrialEnd.Won }])
            {
                results.Add(pool.Play(Trial.Nth(results.Count, level.Number, seed)));
            }

            return LevelTally.Of(level, results);
        });
}

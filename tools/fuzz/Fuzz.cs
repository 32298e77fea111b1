using System.CommandLine;

namespace Morva.Tools;

/// <summary>
/// "autoplay --fuzz": plays random turns on random boards, to find one that hangs or leaves a broken board.
/// </summary>
internal static class Fuzz
{
    public static Option<int?> TurnsOption()
    {
        var option = new Option<int?>("--fuzz")
        {
            Description = "Play that many random turns on random boards instead, and fail at the first fault",
            HelpName = "N",
        };
        option.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && !(int.TryParse(token.Value, out int turns) && turns > 0))
            {
                result.AddError("--fuzz takes a number of turns.");
            }
        });
        return option;
    }

    /// <summary>Plays games with the seeds from that one on. A failure is reported with the way to repeat it.</summary>
    public static int Run(int turns, int firstSeed)
    {
        var games = new List<FuzzGame>();
        for (int played = 0; played < turns; played += games[^1].Turns)
        {
            int seed = firstSeed + games.Count;
            games.Add(new FuzzGame(seed));
            try
            {
                games[^1].Play(turns - played);
            }
            catch (DriveException failure)
            {
                Console.Error.WriteLine(failure.Message);
                int enough = games[^1].Turns + 1;
                Console.Error.WriteLine($"Seed {seed} failed. To repeat: autoplay --fuzz {enough} --seed {seed}");
                return 1;
            }
        }

        float longest = games.Max(game => game.LongestTurnSeconds);
        Console.WriteLine($"{turns} turns in {games.Count} games passed; the longest took {longest:0.0} game seconds.");
        return 0;
    }
}

using System.CommandLine;
using Morva.Desktop;
using Morva.Host;

namespace Morva.Tools;

/// <summary>
/// "memory": has the bot play the same levels round after round in one run, from the map and back to it. Pools and
/// caches may fill in the first half of the rounds; in the second, the managed memory and the count of nodes must stay
/// level. The working set is printed too, but not judged: the runtime and the raster caches move it by some per cent.
/// </summary>
internal static class MemoryVerb
{
    private const int kFirstLevel = 21;
    private const double kAllowedGrowth = 1.05;

    public static Command Create()
    {
        var levels = Options.Count("--levels", "The levels of a round", byDefault: 20, largest: 200);
        var rounds = Options.Count("--rounds", "The rounds to play", byDefault: 10);
        var command = new Command("memory", "Plays the same levels again and again, and fails if memory keeps growing")
        {
            levels, rounds,
        };
        var options = LaunchArguments.AddTo(command, LaunchChoice.Seed);
        command.SetAction(result => Run(options(result).Seed ?? 1, result.GetValue(levels), result.GetValue(rounds)));
        return command;
    }

    private static int Run(int seed, int levels, int rounds)
    {
        using var game = new Driver(new LaunchOptions(Seed: seed));
        using var surface = new RasterSurface(Screen.Width, Screen.Height);
        List<(long Bytes, int Nodes)> measured = [];
        try
        {
            game.LaunchOnMap(kFirstLevel + levels);
            for (int round = 1; round <= rounds; round++)
            {
                int won = 0, shots = 0;
                for (int number = kFirstLevel; number < kFirstLevel + levels; number++)
                {
                    (bool isWon, int taken) = PlayLevel(game, new Bot(game, seed), number, surface);
                    (won, shots) = (won + (isWon ? 1 : 0), shots + taken);
                }

                game.Lines.Clear();
                long bytes = GC.GetTotalMemory(forceFullCollection: true);
                int nodes = Scenes.All.Sum(scene => Count(scene.Root));
                measured.Add((bytes, nodes));
                Console.WriteLine($"Round {round}: {won} of {levels} levels won in {shots} shots, {bytes >> 10} KB "
                    + $"managed, {nodes} nodes, {Environment.WorkingSet >> 20} MB in all.");
            }
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine(
                $"FAILED with --seed {seed}: {(exception is DriveException ? exception.Message : exception)}");
            return 1;
        }

        var (halfway, last) = (measured[(rounds - 1) / 2], measured[^1]);
        if (last.Bytes <= halfway.Bytes * kAllowedGrowth && last.Nodes <= halfway.Nodes * kAllowedGrowth)
        {
            return 0;
        }

        Console.Error.WriteLine($"FAILED with --seed {seed}: the game was still growing in the second half.");
        return 1;
    }

    /// <returns>Whether the level was won, and the shots that it took.</returns>
    private static (bool IsWon, int Shots) PlayLevel(Driver game, Bot bot, int number, Surface surface)
    {
        App.Instance.ShowBubbleGameScene(new LevelName(LevelName.kMainGroup, number - 1), null, coinToPlay: 0);
        game.Until(() => BubbleSceneManager.s_bubbleGame is { Enabled: true }, what: $"level {number}");
        bot.GetReady();
        surface.DrawGame();
        int shots = 0;
        while (bot.PlayTurn())
        {
            shots++;
        }

        if (shots == 0)
        {
            throw new DriveException($"Level {number} was over before its first shot:\n{game.Describe()}");
        }

        bool isWon = bot.PlayLevel();

        // The map stays enabled beneath a level, so it counts as reached only once the level is gone.
        game.DismissUntil(
            () => MapSteps.IsMapIdle() && BubbleSceneManager.s_bubbleGame is not { Enabled: true }, "OkButton");
        surface.DrawGame();
        return (isWon, shots);
    }

    private static int Count(Node node) => 1 + node.Children.Sum(Count);
}

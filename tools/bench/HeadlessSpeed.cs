using System.Diagnostics;
using Morva.Host;

namespace Morva.Tools;

/// <summary>
/// How much faster than real time the bot plays shipped levels, its own thinking included. The levels are played
/// twice: the first time the runtime is still compiling the game, the second time it has done so, as in a long run.
/// </summary>
internal static class HeadlessSpeed
{
    private static readonly int[] s_levels = [20, 60, 100, 140, 180, 220, 260, 300];

    public static object Measure(LaunchOptions options)
    {
        var (firstGameSeconds, firstRatio) = PlayAll(options);
        var (gameSeconds, ratio) = PlayAll(options);
        return new
        {
            Scenario = "headless",
            GameSeconds = Math.Round(firstGameSeconds + gameSeconds),
            FirstTimesRealTime = Math.Round(firstRatio),
            TimesRealTime = Math.Round(ratio),
        };
    }

    private static (double GameSeconds, double TimesRealTime) PlayAll(LaunchOptions options)
    {
        var stopwatch = new Stopwatch();
        double gameSeconds = 0;
        foreach (int number in s_levels)
        {
            using var game = new Driver(options);
            game.LaunchLevel(number);
            double start = Time.ExactUnscaled;
            stopwatch.Start();
            new Bot(game).PlayLevel();
            stopwatch.Stop();
            gameSeconds += Time.ExactUnscaled - start;
        }

        return (gameSeconds, gameSeconds / stopwatch.Elapsed.TotalSeconds);
    }
}

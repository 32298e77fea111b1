using System.Diagnostics;
using Morva.Desktop;

namespace Morva.Tools;

/// <summary>How much faster than real time the bot plays shipped levels, its own thinking included.</summary>
internal static class HeadlessSpeed
{
    private static readonly int[] s_levels = [20, 60, 100, 140, 180, 220, 260, 300];

    public static object Measure(LaunchOptions options)
    {
        var stopwatch = new Stopwatch();
        double gameSeconds = 0;
        foreach (int number in s_levels)
        {
            using var game = new Driver(options with { SaveDirectory = null });
            game.LaunchLevel(number);
            double start = Time.ExactUnscaled;
            stopwatch.Start();
            new Bot(game).PlayLevel();
            stopwatch.Stop();
            gameSeconds += Time.ExactUnscaled - start;
        }

        return new
        {
            Scenario = "headless",
            GameSeconds = Math.Round(gameSeconds),
            TimesRealTime = Math.Round(gameSeconds / stopwatch.Elapsed.TotalSeconds),
        };
    }
}

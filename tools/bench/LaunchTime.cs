using System.Diagnostics;

namespace Morva.Tools;

/// <summary>Starts the real program on empty saves a few times, and times it until level 1 is on screen.</summary>
internal static class LaunchTime
{
    private const int kLaunches = 5;

    /// <summary>The game logs this once the level's first frames have been shown.</summary>
    private const string kShownLine = "StartFirstLevel";

    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(1);

    /// <summary>How long the level stays on screen before the memory is read.</summary>
    private static readonly TimeSpan s_stay = TimeSpan.FromSeconds(3);

    public static object Measure(FileInfo program)
    {
        if (!program.Exists)
        {
            throw new DriveException($"There is no program {program.FullName}.");
        }

        var launches = Enumerable.Range(0, kLaunches).Select(_ => Launch(program)).Order().ToList();
        return new
        {
            Scenario = "launch",
            LaunchP50Ms = launches[kLaunches / 2].Milliseconds,
            LaunchMaxMs = launches[^1].Milliseconds,
            PeakMemoryMb = launches.Max(launch => launch.Bytes) / 1_000_000,
        };
    }

    private static (long Milliseconds, long Bytes) Launch(FileInfo program)
    {
        DirectoryInfo saves = Directory.CreateTempSubdirectory("morva-");
        var stopwatch = Stopwatch.StartNew();
        using Process game = Process.Start(
            new ProcessStartInfo(program.FullName, ["--save-dir", saves.FullName]) { RedirectStandardOutput = true })!;
        try
        {
            Task<bool> isShown = Task.Run(() => ReadUntilShown(game.StandardOutput));
            if (!isShown.Wait(s_patience) || !isShown.Result)
            {
                throw new DriveException($"{program.Name} did not get to level 1.");
            }

            long milliseconds = stopwatch.ElapsedMilliseconds;
            Thread.Sleep(s_stay);
            return (milliseconds, game.PeakWorkingSet64);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            saves.Delete(recursive: true);
        }
    }

    private static bool ReadUntilShown(StreamReader log)
    {
        while (log.ReadLine() is { } line)
        {
            if (line.Contains(kShownLine))
            {
                return true;
            }
        }

        return false;
    }
}

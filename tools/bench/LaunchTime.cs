using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Morva.Tools;

/// <summary>
/// Starts the real program on empty saves a few times, and times it until level 1 is on screen; and in turns with it
/// the floor, a bare window that draws its first frame through the same runtime and GL, published as the game is.
/// </summary>
internal static class LaunchTime
{
    private const int kLaunches = 5;

    /// <summary>The game logs this, on the terminal if asked to, once the level's first frames are shown.</summary>
    private const string kShownLine = "StartFirstLevel";

    /// <summary>The floor prints this once its first frame is on screen.</summary>
    private const string kFloorShownLine = "FirstFrameShown";

    private const string kFloorProject = "tools/bench/floor";

    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(1);

    /// <summary>How long the level stays on screen before the memory is read.</summary>
    private static readonly TimeSpan s_stay = TimeSpan.FromSeconds(3);

    /// <summary>Times the game from an unpacked package, or if none is given, the package for this machine.</summary>
    public static IEnumerable<object> Measure(FileInfo? program)
    {
        string system = RuntimeInformation.RuntimeIdentifier;
        program ??= new FileInfo(Path.Combine(PublishVerb.Build(system), "MorvaBubbles"));
        if (!program.Exists)
        {
            throw new DriveException($"There is no program {program.FullName}.");
        }

        var floor = new FileInfo(Path.Combine(
            PublishVerb.Publish(kFloorProject, system, Repository.PathOf("artifacts/bench/launch-floor")),
            "Morva.LaunchFloor"));

        // In turns, so that a change in the machine's pace falls on both alike.
        List<(long Milliseconds, long Bytes)> launches = [], floors = [];
        for (int i = 0; i < kLaunches; i++)
        {
            floors.Add(Launch(floor, kFloorShownLine, []));
            launches.Add(Launch(program, kShownLine, ["--verbose", "--save-dir"]));
        }

        (object floorFigures, long floorMilliseconds) = Figures("launch_floor", floors);
        (object gameFigures, long gameMilliseconds) = Figures("launch", launches);
        return [floorFigures, gameFigures, new
        {
            Scenario = "launch_x_floor",
            LaunchP50 = Math.Round((double)gameMilliseconds / floorMilliseconds, 2),
        }];
    }

    /// <summary>The figures of some launches, and their middle time.</summary>
    private static (object Figures, long MiddleMilliseconds) Figures(
        string scenario, List<(long Milliseconds, long Bytes)> launches)
    {
        launches.Sort();
        long middle = launches[kLaunches / 2].Milliseconds;
        return (new
        {
            Scenario = scenario,
            LaunchP50Ms = middle,
            LaunchMaxMs = launches[^1].Milliseconds,
            PeakMemoryMb = launches.Max(launch => launch.Bytes) / 1_000_000,
        }, middle);
    }

    /// <summary>Starts a program, with a folder of empty saves after its arguments if it takes any.</summary>
    private static (long Milliseconds, long Bytes) Launch(FileInfo program, string shownLine, string[] arguments)
    {
        DirectoryInfo saves = Directory.CreateTempSubdirectory("morva-");
        string[] all = arguments is [] ? [] : [.. arguments, saves.FullName];
        var stopwatch = Stopwatch.StartNew();
        using Process game = Process.Start(new ProcessStartInfo(program.FullName, all) { RedirectStandardOutput = true })!;
        try
        {
            Task<bool> isShown = Task.Run(() => ReadUntilShown(game.StandardOutput, shownLine));
            if (!isShown.Wait(s_patience) || !isShown.Result)
            {
                throw new DriveException($"{program.Name} did not show its first frame.");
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

    private static bool ReadUntilShown(StreamReader log, string shownLine)
    {
        while (log.ReadLine() is { } line)
        {
            if (line.Contains(shownLine))
            {
                return true;
            }
        }

        return false;
    }
}

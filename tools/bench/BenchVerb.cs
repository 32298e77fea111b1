using System.CommandLine;
using System.Text.Json;
using Morva.Desktop;
using Morva.Host;

namespace Morva.Tools;

/// <summary>"bench": measures the game, and prints one line of JSON for each measurement.</summary>
internal static class BenchVerb
{
    private const int kWidth = 546;
    private const int kHeight = 972;

    private static readonly JsonSerializerOptions s_json =
        new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    public static Command Create()
    {
        var names = new Argument<string[]>("SCENARIO") { Description = "All of them, if none is named" };
        names.AcceptOnlyFromAmong([.. Scenarios.All.Keys]);
        names.RefuseOptions();
        var command = new Command("bench", "Times the frames of the real window, without the frame cap") { names };

        // Every game that it measures starts from saves of its own.
        var readOptions = LaunchArguments.AddTo(command, LaunchChoice.AllButSaves);
        command.SetAction(result => TimeFrames(
            result.GetValue(names) is { Length: > 0 } named ? named : [.. Scenarios.All.Keys], readOptions(result)));

        var headless = new Command("headless", "Compares play with no window and no drawing to real time");
        headless.SetAction(result => Print(HeadlessSpeed.Measure(readOptions(result))));
        command.Add(headless);

        var program = new Argument<FileInfo?>("PROGRAM")
        {
            Description = "The game, from an unpacked package; if none, the package for this machine is built",
            Arity = ArgumentArity.ZeroOrOne,
        };
        program.RefuseOptions();
        var launch = new Command(
            "launch", "Times a new player's launch until level 1 is on screen, and a bare window's first frame")
        {
            program,
        };
        LaunchArguments.RefuseIn(launch);
        launch.SetAction(result =>
        {
            foreach (object figures in LaunchTime.Measure(result.GetValue(program)))
            {
                Print(figures);
            }
        });
        command.Add(launch);
        return command;
    }

    /// <summary>
    /// Times each scenario in a process of its own. One that followed another in the same process would find the
    /// code compiled, the texts laid out and the collector's budget partly spent before it, and so would depend on
    /// the order. Scenarios that are timed in turns share one process, which prints a line for each of them. With the
    /// floor among them, a line for each of the others then tells its figures as multiples of the floor's.
    /// </summary>
    private static int TimeFrames(IReadOnlyList<string> names, LaunchOptions options)
    {
        if (names is [string name])
        {
            TimeFrames(name, options);
            return 0;
        }

        List<JsonElement> figures = [];
        foreach (string each in names.DistinctBy(each => Scenarios.All[each]))
        {
            int exitCode = ToolProcess.Run(
                line =>
                {
                    Console.WriteLine(line);
                    using var document = JsonDocument.Parse(line);
                    figures.Add(document.RootElement.Clone());
                },
                ["bench", each, .. options.ToArguments()]);
            if (exitCode != 0)
            {
                return exitCode;
            }
        }

        foreach (object ratios in AgainstFloor(figures))
        {
            Print(ratios);
        }

        return 0;
    }

    /// <summary>Each scenario's frame times and memory as multiples of the floor's, from the same run.</summary>
    private static IEnumerable<object> AgainstFloor(List<JsonElement> figures)
    {
        static double Figure(JsonElement line, string name) => line.GetProperty(name).GetDouble();
        static string? Name(JsonElement line) => line.GetProperty("scenario").GetString();
        if (!figures.Exists(line => Name(line) == Scenarios.kReference))
        {
            yield break;
        }

        JsonElement reference = figures.Find(line => Name(line) == Scenarios.kReference);

        double Times(JsonElement line, string name, string floorName) =>
            Math.Round(Figure(line, name) / Figure(reference, floorName), 2);
        foreach (JsonElement line in figures.Where(line => Name(line) != Scenarios.kReference))
        {
            yield return new
            {
                Scenario = Name(line) + "_x_floor",
                FrameP50 = Times(line, "frame_p50_ms", "frame_p50_ms"),
                FrameP99OfFloorP50 = Times(line, "frame_p99_ms", "frame_p50_ms"),
                SteadyMemoryOfFloorPeak = Times(line, "steady_memory_mb", "peak_memory_mb"),
                PeakMemory = Times(line, "peak_memory_mb", "peak_memory_mb"),
            };
        }
    }

    /// <summary>
    /// Plays a scenario in a window of the picture's size, pixel for pixel. The picture keeps the size that the game
    /// has with no display to follow, so that figures from any display compare.
    /// </summary>
    private static void TimeFrames(string name, LaunchOptions options)
    {
        using var system = new DesktopSystem();
        using var window = new GameWindow(isHighDensity: false);

        // The yardstick has the machine to itself. Otherwise the game starts as it would after a while of play,
        // with all the art and code prepared.
        if (name != Scenarios.kReference)
        {
            Launcher.StartBackground(isLaunching: false);
            FrameMeter.AwaitBackground();
        }

        using var game = new Driver(options);
        using var audio = new AudioDevice();
        var meter = new FrameMeter(window, game, name);
        Scenarios.All[name](game, meter);
        CheckSize(window.Surface);
        foreach (object figures in meter.Figures())
        {
            Print(figures);
        }
    }

    private static void CheckSize(Surface surface)
    {
        if ((surface.Width, surface.Height, Screen.Width, Screen.Height) != (kWidth, kHeight, kWidth, kHeight))
        {
            throw new DriveException($"The picture was {Screen.Width} x {Screen.Height} in a window of {surface.Width}"
                + $" x {surface.Height} pixels, not {kWidth} x {kHeight}. Without DISPLAY, ./tool.sh brings a display"
                + " that it fits.");
        }
    }

    private static void Print(object figures) => Console.WriteLine(JsonSerializer.Serialize(figures, s_json));
}

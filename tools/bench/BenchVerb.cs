using System.CommandLine;
using System.Text.Json;
using Morva.Desktop;

namespace Morva.Tools;

/// <summary>"bench": measures the game, and prints one line of JSON for each measurement.</summary>
internal static class BenchVerb
{
    private static readonly JsonSerializerOptions s_json =
        new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    public static Command Create(OptionReader readOptions)
    {
        var names = new Argument<string[]>("SCENARIO") { Description = "All of them, if none is named" };
        names.AcceptOnlyFromAmong([.. Scenarios.All.Keys]);
        var command = new Command("bench", "Times the frames of the real window, without the frame cap") { names };
        command.SetAction(result => TimeFrames(
            result.GetValue(names) is { Length: > 0 } named ? named : Scenarios.All.Keys, readOptions(result)));

        var headless = new Command("headless", "Compares play with no window and no drawing to real time");
        headless.SetAction(result => Print(HeadlessSpeed.Measure(readOptions(result))));
        command.Add(headless);

        var program = new Argument<FileInfo>("PROGRAM") { Description = "The game, from an unpacked package" };
        var launch = new Command("launch", "Times a new player's launch, until level 1 is on screen") { program };
        launch.SetAction(result => Print(LaunchTime.Measure(result.GetRequiredValue(program))));
        command.Add(launch);
        return command;
    }

    private static void TimeFrames(IEnumerable<string> names, LaunchOptions options)
    {
        using var system = new DesktopSystem();
        using var window = new GameWindow();
        foreach (string name in names)
        {
            // The yardstick has the machine to itself.
            if (name != Scenarios.kReference)
            {
                Launcher.StartBackground();
            }

            using var game = new Driver(options with { SaveDirectory = null });
            using var audio = new AudioDevice();
            var meter = new FrameMeter(window, game);
            Scenarios.All[name](game, meter);
            Print(meter.Figures(name));
        }
    }

    private static void Print(object figures) => Console.WriteLine(JsonSerializer.Serialize(figures, s_json));
}

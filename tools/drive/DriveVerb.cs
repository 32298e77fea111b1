/*
 * Describes a command line and, once it is parsed, plays the script that it names. The action
 * opens the script, the save folder if one is given and a game, launches that game, runs the
 * script and quits. The exit code is read after quitting, and is 1 if the runtime holds a failure
 * by then.
 */
using System.CommandLine;
using Morva.Desktop;
using Morva.Host;

namespace Morva.Tools;

/// <summary>"drive": plays the whole game from a script, with no window.</summary>
internal static class DriveVerb
{
    public static Command Create()
    {
        var script =
            new Argument<string>("SCRIPT") { Description = $"A file, or - for standard input. {Script.kCommands}" };
        script.RefuseOptions();
        var level = new Option<string>("--level")
        {
            HelpName = "N|FILE",
            Description = "Start in a level: a number, which is opened if need be, or a level definition as JSON",
        };
        var command = new Command("drive", "Plays the game from a script, with no window") { script, level };
        // This is a function, which reads the launch options only when the action hands it the
        // parsed result.
        var options = LaunchArguments.AddTo(command);
        command.SetAction(result =>
        {
            string path = result.GetRequiredValue(script);
            using TextReader lines = path == "-" ? Console.In : File.OpenText(path);
            LaunchOptions launch = options(result);
            using SaveFolder? saves = launch.SaveDirectory is { } folder ? SaveFolder.Open(folder) : null;
            // Disposal runs in reverse order, so the game goes before the save folder that it
            // uses.
            using var game = new Driver(launch) { Echo = Console.Out };
            Launch(game, result.GetValue(level));
            new Script(game, Console.Out).Run(lines);
            game.Quit();
            return Runtime.Failure == null ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// Text that parses as an integer is a level's number, so "20" never means a file of that name,
    /// while "./20" does.
    /// </summary>
    private static void Launch(Driver game, string? level)
    {
        if (level == null)
        {
            game.Launch();
        }
        else if (int.TryParse(level, out int number))
        {
            game.LaunchLevel(number);
        }
        else
        {
            game.LaunchLevel(LevelPlay.ReadLevel(level));
        }
    }
}

using System.CommandLine;

namespace Morva.Tools;

/// <summary>"drive": plays the whole game from a script, with no window.</summary>
internal static class DriveVerb
{
    public static Command Create(OptionReader options)
    {
        var script = new Argument<string>("SCRIPT") { Description = $"A file, or - for standard input. {Script.kCommands}" };
        var command = new Command("drive", "Plays the game from a script, with no window") { script };
        command.SetAction(result =>
        {
            string path = result.GetRequiredValue(script);
            using TextReader lines = path == "-" ? Console.In : File.OpenText(path);
            using var game = new Driver(options(result)) { Echo = Console.Out };
            game.Launch();
            new Script(game, Console.Out).Run(lines);
            game.Quit();
            return Runtime.Failure == null ? 0 : 1;
        });
        return command;
    }
}

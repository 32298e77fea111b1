using System.CommandLine;

namespace Morva.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        var command = new RootCommand("Morva Bubbles, a bubble-shooting puzzle game.");
        Func<ParseResult, LaunchOptions> readOptions = LaunchArguments.AddTo(command);
        command.SetAction(result => Play(readOptions(result)));
        return LaunchArguments.Invoke(command, arguments);
    }

    private static int Play(LaunchOptions options)
    {
        Log.Written += (level, message) => Console.WriteLine(Log.Format(level, message));
        try
        {
            using var game = new DesktopGame(options);
            game.Run();
            return Runtime.Failure == null ? 0 : Report(Runtime.Failure);
        }
        catch (StartupException exception)
        {
            return Report(exception.Message);
        }
        catch (Exception exception) when (ContentException.Behind(exception) is { } fault)
        {
            return Report(fault.Message);
        }
    }

    private static int Report(string failure)
    {
        Console.Error.WriteLine(failure);

        // Elsewhere the game is started from a terminal, where a box would only hold up a script.
        if (!OperatingSystem.IsLinux())
        {
            GameWindow.ShowError(failure);
        }

        return 1;
    }
}

using System.CommandLine;

namespace Morva.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        var command = new RootCommand("Morva Bubbles, a bubble-shooting puzzle game.");
        Func<ParseResult, LaunchOptions> readOptions = LaunchArguments.AddTo(command);
        var verbose = new Option<bool>("--verbose") { Description = "Prints the game's log on the terminal too" };
        command.Add(verbose);
        command.SetAction(result => Play(readOptions(result), result.GetValue(verbose)));
        return LaunchArguments.Invoke(command, arguments);
    }

    private static int Play(LaunchOptions options, bool isVerbose)
    {
        if (isVerbose)
        {
            Log.Written += (level, message) => Console.WriteLine(Log.Format(level, message));
        }

        // The game is gone before the box comes, so that its window and its hold on the quit signals are gone too.
        try
        {
            using (var game = new DesktopGame(options))
            {
                game.Run();
            }

            return Runtime.Failure == null ? 0 : Refuse(Runtime.Failure);
        }
        catch (Exception exception) when (DesktopGame.RefusalIn(exception) is { } refusal)
        {
            return Refuse(refusal);
        }
    }

    /// <summary>
    /// Tells the player why the game cannot go on: on the terminal, and in a box, as a game started from a launcher has
    /// no terminal to be seen. Without a display the box fails at once; under CI, where nobody would close it, it is
    /// not shown.
    /// </summary>
    private static int Refuse(string failure)
    {
        Console.Error.WriteLine(failure);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
        {
            GameWindow.ShowError(failure);
        }

        return 1;
    }
}

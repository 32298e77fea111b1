namespace Morva.Engine;

/// <summary>The game's log. Whoever runs the game decides where the lines go.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    /// <summary>A failure that the game handles.</summary>
    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    /// <summary>
    /// A defect: an exception that nothing expected. It fails any test or script during which it is logged.
    /// If content is to blame, whatever needed it would wait for ever, so the game ends and tells the player why. So it
    /// does for a save file that cannot be used, which is no defect but the machine's doing.
    /// </summary>
    public static void Exception(Exception exception)
    {
        if (SaveFileException.Behind(exception) is { } refusal)
        {
            AtomicFile.StopWriting(refusal);
            Runtime.Fail(refusal.Message);
            return;
        }

        Written?.Invoke(LogLevel.Exception, exception.ToString());
        if (ContentException.Behind(exception) is { } fault)
        {
            Runtime.Fail(fault.Message);
        }
    }

    /// <summary>A line as it is printed.</summary>
    public static string Format(LogLevel level, string message) =>
        level == LogLevel.Info ? message : $"{level.ToString().ToLowerInvariant()}: {message}";

    /// <summary>Calls game code from the frame loop, which must outlive its exceptions.</summary>
    internal static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}

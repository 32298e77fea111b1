namespace Morva.Engine;

/// <summary>
/// A save file that is there but cannot be used: it cannot be read, or it is not a file at all. That is the machine's
/// doing, not damage, so nothing sets it aside or writes over it, and the game ends with this message for the player.
/// It is no <see cref="IOException"/>, so that the code which outlives a failed read or write lets it through.
/// </summary>
public sealed class SaveFileException(string path, string problem, string remedy, Exception? cause = null)
    : Exception(
        $"The save file {path} {problem.TrimEnd('.')}. Nothing of it has been changed. {remedy}, and start again.",
        cause)
{
    /// <summary>What is wrong, in words that follow the file's name.</summary>
    public string Problem { get; } = problem.TrimEnd('.');

    /// <summary>Finds the refusal behind an exception, if there is one.</summary>
    public static SaveFileException? Behind(Exception? exception) =>
        exception == null ? null : exception as SaveFileException ?? Behind(exception.InnerException);
}

namespace Morva.Tools;

/// <summary>
/// What the engine logs while a game runs with no window, and the exceptions among it that nobody has yet been told
/// of. The engine's tests share this file, as they run the engine alone in the same way.
/// </summary>
internal sealed class LogRecording
{
    private readonly Queue<string> m_exceptions = [];

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public void Add(LogLevel level, string message)
    {
        Lines.Add((level, message));
        if (level == LogLevel.Exception)
        {
            m_exceptions.Enqueue(message);
        }
    }

    /// <summary>The first exception logged since the last call, if any; those after it are forgotten with it.</summary>
    public string? TakeException()
    {
        if (!m_exceptions.TryPeek(out string? first))
        {
            return null;
        }

        m_exceptions.Clear();
        return first;
    }
}

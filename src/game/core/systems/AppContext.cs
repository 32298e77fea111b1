namespace Morva;

/// <summary>How far the start-up has come.</summary>
public sealed class AppContext
{
    private static AppContext? sInstance;

    /// <summary>Set for good once the levels are loaded and the systems have been told.</summary>
    public bool m_isInitCompleted;

    public static AppContext Instance => sInstance ??= new AppContext();

    public bool IsInitCompleted() => m_isInitCompleted;
}

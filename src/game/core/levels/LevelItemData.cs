namespace Morva;

/// <summary>One entry of the level catalogue.</summary>
public sealed class LevelItemData
{
    private readonly Func<LevelDef>? m_read;
    private readonly bool m_isHard;

    public LevelItemData()
    {
    }

    /// <summary>An entry whose level is read only when it is first asked for, and then kept.</summary>
    public LevelItemData(Func<LevelDef> read, bool isHard)
    {
        m_read = read;
        m_isHard = isHard;
    }

    public LevelName levelName;

    /// <summary>The level itself. Once read it is the same object, so a change made to it stays.</summary>
    public LevelDef levelDef
    {
        get => field ??= m_read?.Invoke() ?? throw new InvalidOperationException($"Level {levelName} has no content.");
        init;
    }

    /// <summary>Whether the level is a hard one, known without reading the level.</summary>
    public bool isHard => m_read != null ? m_isHard : levelDef is BubbleGameNS.BubbleLevelDef { isHard: true };

    /// <summary>The very object in the group's store, so a change made here is saved with the group.</summary>
    public LevelStatus status;

    // The catalogue never sets these two; the player's counts are those of the status.
    public int loseCount;
    public int winCount;
}

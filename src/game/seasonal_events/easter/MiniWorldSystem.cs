namespace Morva;

/// <summary>
/// The rules that yearly mini-worlds share. Every state update clears the stored record, so none of them ever starts.
/// </summary>
public abstract class MiniWorldSystem<T> : GameSystem<T>
    where T : MiniWorldSystem<T>
{
    /// <summary>An event's stored record, its level group's name and this year's dates.</summary>
    protected sealed record Info(
        GameStorage.MiniWorldData m_data,
        int requiredLevel,
        string levelBundleName,
        DateTime startDate,
        DateTime endDate,
        DateTime forceShowEndDate);

    private LevelManager.LevelInfo? m_levelInfo;

    /// <summary>Absent until the level catalogue has loaded.</summary>
    protected Info? m_info;

    private Info Loaded =>
        m_info ?? throw new InvalidOperationException($"{typeof(T).Name} waits for the level catalogue.");

    private GameStorage.MiniWorldData Data => Loaded.m_data;

    /// <summary>Whether the record belongs to another year than this one.</summary>
    private bool IsStale => GetState() != MiniWorldState.None
        && (Data.activatedYear != Clock.Now.Year
            || (GetState() == MiniWorldState.Ended && Data.completeYear != Clock.Now.Year));

    public override void OnLevelLoaded()
    {
        base.OnLevelLoaded();
        LoadInfo();
        m_levelInfo = LevelManager.Instance.GetLevelInfo(Loaded.levelBundleName);
        if (m_levelInfo == null || IsStale)
        {
            Reset();
        }

        SetLevel(GetLevel());
        UpdateState();
    }

    public virtual DateTime GetEndDate() => Loaded.endDate;

    public virtual DateTime GetForeshowEndDate() => Loaded.forceShowEndDate;

    public virtual void UpdateState()
    {
        if (m_levelInfo != null)
        {
            Reset();
        }
    }

    public virtual int GetLevel() => Data.level;

    public virtual void SetLevel(int level) => Data.level = Math.Clamp(level, 0, m_levelInfo?.levelCount ?? 0);

    public virtual void SetCompleted() => Data.completeYear = Clock.Now.Year;

    public virtual bool IsCompleted() => Data is { state: > 0, completeYear: > 0 };

    public virtual LevelManager.LevelInfo? GetLevelInfo() => m_levelInfo;

    public virtual MiniWorldState GetState() => (MiniWorldState)Data.state;

    public virtual int GetRequiredLevel() => Loaded.requiredLevel;

    public virtual int GetPanelOpenCount() => m_info?.m_data.panelOpenCount ?? 0;

    public virtual void IncreasePanelOpenCount() => m_info?.m_data.panelOpenCount += 1;

    public virtual void SetEnd()
    {
        if (m_info == null)
        {
            return;
        }

        SetCompleted();
        Data.state = (int)MiniWorldState.Ended;
    }

    public void Reset() => m_info?.m_data.Reset();

    /// <summary>Fills <see cref="m_info"/>.</summary>
    protected abstract void LoadInfo();
}

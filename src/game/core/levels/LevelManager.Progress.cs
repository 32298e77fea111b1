namespace Morva;

public sealed partial class LevelManager
{
    private const int kDebugScore = 100000;

    /// <summary>Sets a level's stars and returns how many it gained. The caller marks the group for saving.</summary>
    public int SetRate(LevelName levelName, int newRate)
    {
        if (GetLevel(levelName) is not { } level)
        {
            return 0;
        }

        var gained = newRate - level.status.rate;
        level.status.rate = newRate;
        m_levelInfos[levelName.group].calculatedRateCount += gained;
        return gained;
    }

    /// <summary>
    /// Opens a level. A cheat does not count as progress and is undone by the next load unless it is won.
    /// </summary>
    public void UnlockLevel(LevelName levelName, bool cheat)
    {
        if (GetLevel(levelName)?.status is not { } status)
        {
            return;
        }

        if (!status.isUnlock)
        {
            var info = m_levelInfos[levelName.group];
            info.save.m_dirty = true;
            status.unlock = LevelStatus.kUnlockedByCheat;
            if (!cheat)
            {
                info.lastUnlockedLevelIndex = Math.Max(info.lastUnlockedLevelIndex, levelName.index);
            }
        }

        if (!cheat)
        {
            status.unlock = LevelStatus.kUnlocked;
        }
    }

    public void UnLockAllLevel()
    {
        foreach (var level in m_levelInfos.SelectMany(info => info.levels))
        {
            UnlockLevel(level.levelName, cheat: true);
        }
    }

    public void SetSaveDirty(LevelName levelName) => GetLevelInfo(levelName.group)?.save.m_dirty = true;

    /// <summary>Writes the progress of the groups that have changed.</summary>
    public void Save()
    {
        if (!m_isLevelLoaded)
        {
            return;
        }

        foreach (var info in m_levelInfos.Where(info => info.save.m_dirty))
        {
            info.save.Save();
        }
    }

    /// <summary>
    /// Replaces a group's progress with the opened levels of a cloud snapshot, and writes it at once.
    /// </summary>
    public void ReloadLevelStatus(LevelInfo info, List<LevelStatus> restored)
    {
        foreach (var (index, status) in info.save.m_levelStatus.Index())
        {
            if (index < restored.Count)
            {
                restored[index].unlock = LevelStatus.kUnlocked;
                status.CopyWith(restored[index]);
            }
            else
            {
                status.unlock = status.rate = status.score = status.winCount = 0;
            }
        }

        info.lastUnlockedLevelIndex = Math.Min(info.levelCount, restored.Count) - 1;
        if (info.lastUnlockedLevelIndex < 0)
        {
            info.lastUnlockedLevelIndex = 0;
            info.save.m_levelStatus.FirstOrDefault()?.unlock = LevelStatus.kUnlocked;
        }

        CountStars(info);
        info.save.Save();
    }

    /// <summary>
    /// Saves the main group as if the player had just reached that level. It shows at the next start.
    /// </summary>
    public void SetMainLevelForDebug(int levelIndex)
    {
        var info = m_levelInfos[LevelName.kMainGroup];
        foreach (var (index, level) in info.levels.Index())
        {
            var status = level.status;
            if (index >= levelIndex)
            {
                status.Reset();
                status.unlock = index == levelIndex ? LevelStatus.kUnlocked : LevelStatus.kLocked;
            }
            else if (!status.isUnlock)
            {
                status.unlock = LevelStatus.kUnlocked;
                status.rate = status.winCount = 1;
                status.score = kDebugScore;
            }
        }

        info.save.m_dirty = true;
        Save();
    }

    protected override void OnStart() => Scenes.ActiveChanged += OnActiveSceneChanged;

    protected override void OnDestroy()
    {
        Scenes.ActiveChanged -= OnActiveSceneChanged;
        base.OnDestroy();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            Save();
        }
    }

    protected override void OnAppQuit() => Save();

    private void OnActiveSceneChanged(Scene previous, Scene next) => Save();
}

namespace Morva;

public sealed partial class LevelManager
{
    // That one release shipped with more levels than it was meant to offer.
    private const string kCappedVersion = "5.18.5086";
    private const int kCappedLevelCount = 2650;

    private bool m_isLoading;

    public event Action<LevelBundle, LevelBundleInfo>? m_onLevelLoadedFromBundleEvent;

    /// <summary>
    /// The bundle that <see cref="LoadLevel"/> reads: the shipped one, unless another is named first.
    /// </summary>
    public static string BundlePath
    {
        get => field ?? ContentFiles.PathOf(LevelBundle.kContentPath);
        set;
    }

    public bool m_isLevelLoaded { get; private set; }

    /// <summary>Identifies the loaded bundle.</summary>
    public string m_guid { get; private set; } = "";

    /// <summary>Starts loading the catalogue. There is no game without levels, so a failure ends the run.</summary>
    public void LoadLevel()
    {
        if (!m_isLevelLoaded && !m_isLoading)
        {
            m_isLoading = true;
            StartRoutine(LoadLevelCo());
        }
    }

    private IEnumerator<Wait> LoadLevelCo()
    {
        yield return Wait.Frame;
        try
        {
            using var bundle = LevelBundle.Open(BundlePath);
            BuildCatalogue(bundle);
            m_isLevelLoaded = true;
        }
        catch (Exception exception) when (LevelBundle.IsLoadError(exception))
        {
            Runtime.Fail($"Cannot load the levels from {BundlePath}: {exception.Message}");
        }

        m_isLoading = false;
    }

    private void BuildCatalogue(LevelBundle bundle)
    {
        var bundleInfo = bundle.LoadInfo();
        m_guid = bundleInfo.guid;
        foreach (var container in bundleInfo.levels)
        {
            AddLevel(container, m_levelInfos.Count);
        }

        m_onLevelLoadedFromBundleEvent?.Invoke(bundle, bundleInfo);
    }

    private void AddLevel(GameLevelContainer container, int group)
    {
        var count = container.m_levels.Count;
        if (Runtime.Version == kCappedVersion)
        {
            count = Math.Min(count, kCappedLevelCount);
        }

        var save = LevelStatusSave.Load(container.m_levelName);
        save.SetMaxLevel(count);
        var info = new LevelInfo { levelGroup = group, name = container.m_levelName, save = save };
        for (var index = 0; index < count; index++)
        {
            info.levels.Add(new LevelItemData
            {
                levelName = new LevelName(group, index),
                levelDef = container.m_levels[index].GetLevelDef(),
                status = save.Get(index),
            });
        }

        RepairProgress(info);
        CountStars(info);
        m_levelInfos.Add(info);
    }

    /// <summary>
    /// Finds how far the player has come: up to the gap, the first level that is neither won nor open.
    /// </summary>
    private static void RepairProgress(LevelInfo info)
    {
        var isPastGap = false;
        foreach (var level in info.levels)
        {
            var status = level.status;
            RepairStatus(status, isPastGap);
            if (level.levelName is { group: LevelName.kMainGroup, index: 0 })
            {
                status.unlock = LevelStatus.kUnlocked;
            }

            isPastGap |= status.winCount < 1 && status.unlock != LevelStatus.kUnlocked;
            if (!isPastGap)
            {
                info.lastUnlockedLevelIndex = level.levelName.index;
            }
        }
    }

    private static void RepairStatus(LevelStatus status, bool isPastGap)
    {
        status.rate = Math.Clamp(status.rate, 0, LevelStatus.kMaxRate);
        var isCheat = status.unlock >= LevelStatus.kUnlockedByCheat;
        var wasPlayed = status.winCount > 0 || status.loseCount > 0;

        // A level opened by a cheat is kept only if it was won and joins up with the honest progress.
        if (isCheat && (isPastGap || status.winCount == 0))
        {
            status.Reset();
        }
        else if (isCheat || (status.unlock == LevelStatus.kLocked && wasPlayed))
        {
            status.unlock = LevelStatus.kUnlocked;
        }
    }

    private static void CountStars(LevelInfo info) =>
        info.calculatedRateCount = info.levels.Sum(level => level.status.rate);
}

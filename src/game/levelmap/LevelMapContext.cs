namespace Morva.LevelMapNS;

/// <summary>
/// The state of one show of the map: what holds it busy, where the player came from, what is still due.
/// </summary>
public sealed class LevelMapContext(LevelMap levelMap)
{
    /// <summary>Keeps the map busy until it is disposed.</summary>
    public readonly struct Hold(LevelMapContext context) : IDisposable
    {
        public void Dispose() => context.ReleaseLock();
    }

    public bool tutorialShouldDelay;
    public bool starChestShowHintTutorial;
    public bool starChestShowOpenTutorial;
    public int tutorialShowCount;
    public bool spinWheelShowOpenTutorial;
    public bool levelChestShowOpenTutorial;

    /// <summary>The level that the player comes back from; invalid when the map was entered another way.</summary>
    public LevelName levelName;

    /// <summary>Start the focused level as soon as the arrival completes.</summary>
    public bool requestPlayNext;

    public LevelResultStatus lastPlayLevelStatus;
    public bool hasRewardVideo;
    public readonly LevelMap levelMap = levelMap;

    /// <summary>The arrival has finished; input and the icons' refresh wait for it.</summary>
    public bool showCompleted;

    /// <summary>Flights of stars and gold-pass tokens that are still under way.</summary>
    public int trophiesCollectCount;

    private readonly List<Node> m_lockedGameObjectList = [];

    public int busyCount { get; private set; }

    public bool IsBusy() => busyCount > 0 || m_lockedGameObjectList.Count > 0;

    public void AddLock() => busyCount++;

    public void ReleaseLock() => busyCount--;

    public void AddLock(Node holder) => m_lockedGameObjectList.Add(holder);

    public void ReleaseLock(Node holder) => m_lockedGameObjectList.Remove(holder);

    /// <summary>Adds a lock for the length of a <c>using</c> block, so that every way out releases it.</summary>
    public Hold HoldBusy()
    {
        AddLock();
        return new Hold(this);
    }

    /// <summary>Begins an arrival. Locks and running flights are left alone.</summary>
    public void OnStart()
    {
        tutorialShouldDelay = starChestShowHintTutorial = starChestShowOpenTutorial = false;
        spinWheelShowOpenTutorial = levelChestShowOpenTutorial = false;
        requestPlayNext = hasRewardVideo = showCompleted = false;
        tutorialShowCount = 0;
        levelName = LevelName.InvalidLevelName;
        lastPlayLevelStatus = LevelResultStatus.None;
    }
}

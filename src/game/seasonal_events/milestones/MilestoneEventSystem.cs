/*
 * Tracks one player's run through a table of milestones and stages in a saved record.
 * StartActivity opens the run and CompleteCurrentActivity ends it; in between, AddCollectionOnly
 * just raises the pending amount, while AddCollection also turns it into at most one stage.
 * GetLevel hands out a snapshot of the position, which GetTargetStage and GetCurrentStage look up
 * in the table. OnCreate must run first, since it supplies the table and the record that the other
 * methods read without checking.
 */
namespace Morva;

/// <summary>
/// The rules of a milestone event. A player joins once, inside its window; won levels add to a pending collection,
/// and the event's screen turns that into stages one at a time.
/// </summary>
public abstract class MilestoneEventSystem<T>(DateTime startDate, DateTime endDate) : GameSystem<T>, IMilestoneEvent
    where T : MilestoneEventSystem<T>
{
    public const int kRequiredLevel = 25;

    /// <summary>A run was ended since the game was started.</summary>
    protected bool m_completed;

    private DateTime m_currentActivityEndDate;
    /// <summary>
    /// Kept in memory only, for the screen, which subtracts it to draw the bar as it was before the
    /// last win.
    /// </summary>
    private int m_lastAddedCollection;

    public MilestoneEventData m_data { get; set; }

    public GameStorage.MilestoneRunData m_saveData { get; protected set; }

    private int LastMilestoneIndex => m_data.milestones.Count - 1;

    private MilestoneEventData.Milestone CurrentMilestone => m_data.milestones[m_saveData.milestoneIndex];

    public virtual EventState SolveState()
    {
        if (m_saveData.isStarted)
        {
            return new EventState(EventStateType.Started, timeToEnd: m_currentActivityEndDate);
        }

        // This flag is not saved, so End is reported only in the session in which the run ended;
        // after a restart, a join date other than 0 leads to the default state below.
        if (m_completed)
        {
            return new EventState(EventStateType.End);
        }

        if (m_saveData.joinDate != 0 || Clock.Now >= endDate)
        {
            return default;
        }

        var isOpen = Clock.Now >= startDate;
        var isQualified = Player.Instance.GetPlayerLevel_Pass() >= kRequiredLevel;
        return isOpen && isQualified
            ? new EventState(EventStateType.CanStart)
            : new EventState(EventStateType.WillStart, kRequiredLevel, isQualified, isOpen, startDate, endDate);
    }

    public bool ShouldCurrentActivityCompleted() =>
        m_saveData.isStarted
            && (IsAllStageCompleted() || EventRun.IsOver(m_saveData.joinDate, m_currentActivityEndDate));

    public void CompleteCurrentActivity()
    {
        if (!m_saveData.isStarted)
        {
            return;
        }

        m_completed = true;
        m_saveData.isCompleted = IsAllStageCompleted();
        m_saveData.isStarted = false;
    }

    public void StartActivity()
    {
        if (EventRun.Start(ref m_saveData.isStarted, ref m_saveData.joinDate, ref m_saveData.endDate, endDate))
        {
            m_currentActivityEndDate = endDate;
            m_saveData.milestoneIndex = 0;
            m_saveData.stageIndex = -1;
        }
    }

    public bool IsActivityStarted() => m_saveData.isStarted;

    public MilestoneLevel? GetLevel()
    {
        if (!m_saveData.isStarted)
        {
            return null;
        }

        var (milestone, stage) = (m_saveData.milestoneIndex, m_saveData.stageIndex);
        // With 3 stages in milestone 0, position (1, 0) gives 3 + 0 + 1 = 4 completed stages, and
        // the starting position (0, -1) gives 0.
        var earlierStages = m_data.milestones.Take(milestone).Sum(earlier => earlier.stages.Count);
        return new MilestoneLevel(milestone, stage, earlierStages + stage + 1, m_saveData.curStageCollection);
    }

    /// <summary>
    /// Null once the last milestone is completed, as the index then lies past its stages; an
    /// earlier milestone is left as soon as it is completed.
    /// </summary>
    public MilestoneEventData.Stage? GetTargetStage(MilestoneLevel level) =>
        m_data.milestones[level.milestoneIndex].stages.ElementAtOrDefault(level.stageIndex + 1);

    /// <summary>The stage that was completed last in the position's milestone, if any.</summary>
    public MilestoneEventData.Stage? GetCurrentStage(MilestoneLevel level) =>
        m_data.milestones[level.milestoneIndex].stages.ElementAtOrDefault(level.stageIndex);

    public bool IsAllStageCompleted() => m_saveData.milestoneIndex == LastMilestoneIndex && IsMilestoneCompleted();

    public bool WillCurrentLevelUpgrade(int collection) =>
        GetLevel() is { } level && GetTargetStage(level) is { } target && level.collection + collection >= target.value;

    public int AddCollectionOnly(int collection)
    {
        if (!m_saveData.isStarted)
        {
            return 0;
        }

        m_lastAddedCollection = collection;
        return m_saveData.curStageCollection += collection;
    }

    /// <summary>
    /// With 7 pending and a target value of 10, adding 5 makes 12, so the stage uses 10 and 2 stay
    /// pending. If the remainder covers the next stage too, that takes another call, for which an
    /// amount of 0 is enough. Returns null when no run is active.
    /// </summary>
    public MilestoneLevelChange? AddCollection(int collection)
    {
        if (GetLevel() is not { } oldLevel)
        {
            return null;
        }

        var target = GetTargetStage(oldLevel);
        // With no stage left, both the new amount and what was pending become 0, and the
        // comparison with a null target below is false.
        var pending = target == null ? 0 : collection + oldLevel.collection;
        var used = 0;
        if (pending >= target?.value)
        {
            used = target.value;
            UpgradeToNextStage();
        }

        // GetLevel has to run before the remainder is stored, so that newLevel pairs the new
        // position with the old pending amount.
        var change = new MilestoneLevelChange(oldLevel, GetLevel() ?? oldLevel, pending - used, used);
        m_saveData.curStageCollection = change.remainCollection;
        return change;
    }

    public void UpgradeToNextStage()
    {
        m_saveData.stageIndex++;
        LeaveCompletedMilestone();
    }

    public int GetLastAddedCollection() => m_lastAddedCollection;

    public void ClearLastAddedCollection() => m_lastAddedCollection = 0;

    public Sprite? GetCurrentMilestoneIcon() => m_saveData.isStarted ? CurrentMilestone.icon : null;

    public DateTime? GetCurrentActivityEndDate() => m_saveData.isStarted ? m_currentActivityEndDate : null;

    /// <summary>
    /// Call this before using the count, whose getter and setter do not check the day. On another
    /// day, or when the stored day cannot be decoded, the day becomes the current one and the count
    /// restarts at 0.
    /// </summary>
    public void UpdateWatchVideoInfo()
    {
        try
        {
            if (DateTime.FromBinary(m_saveData.checkInDate).Date == Clock.Today)
            {
                return;
            }
        }
        catch (ArgumentException exception)
        {
            Log.Error($"{typeof(T).Name}: the day of the video count is unreadable. {exception.Message}");
        }

        m_saveData.checkInDate = Clock.Now.ToBinary();
        m_saveData.watchedVideoCount = 0;
    }

    public int GetWatchedVideoCount() => m_saveData.watchedVideoCount;

    public void SetWatchVideoCount(int count) => m_saveData.watchedVideoCount = count;

    protected abstract MilestoneEventData LoadTable();

    /// <summary>The event's record in the saved game, made ready for use.</summary>
    protected abstract GameStorage.MilestoneRunData TakeRecord();

    protected override void OnCreate()
    {
        base.OnCreate();
        m_data ??= LoadTable();
        m_saveData = TakeRecord();
        if (m_saveData.isStarted)
        {
            m_currentActivityEndDate = DateTime.FromBinary(m_saveData.endDate);
        }

        // The table may have changed since the position was stored.
        m_saveData.milestoneIndex = Math.Clamp(m_saveData.milestoneIndex, 0, LastMilestoneIndex);
        // Only the lower bound is enforced: a stage index beyond the end of a shortened milestone
        // counts as completed, so the call below moves on to the following milestone if there is
        // one.
        m_saveData.stageIndex = Math.Max(m_saveData.stageIndex, -1);
        LeaveCompletedMilestone();
    }

    private bool IsMilestoneCompleted() => m_saveData.stageIndex >= CurrentMilestone.stages.Count - 1;

    /// <summary>Only the last milestone is ever stored as completed; any other gives way to the next.</summary>
    private void LeaveCompletedMilestone()
    {
        if (IsMilestoneCompleted() && m_saveData.milestoneIndex < LastMilestoneIndex)
        {
            m_saveData.milestoneIndex++;
            m_saveData.stageIndex = -1;
        }
    }
}

/*
 * Decides whether the endless treasure is open and how far the player has come on its ladder.
 * OnCreate repairs the stored run, UpdateActivityState ends or starts one, and SolveActivityState
 * works the state out from the record on each call. During a run, LevelUp and UnlockLevel move two
 * separate marks: the next pack to collect and the last one open. The record holds only the moment
 * a run began; after a restart its window is worked out again from that with GetDateRange.
 */
namespace Morva.EndlessTreasureNS;

/// <summary>A ladder of free and paid packs that starts over in each of a month's five windows.</summary>
public sealed class EndlessTreasureSystem : GameSystem<EndlessTreasureSystem>
{
    private const int kWindowDays = 6;

    /// <summary>Closes the event and drops a stored run.</summary>
    public static bool s_forceClosed { get; set; }

    private GameStorage.EndlessTreasureData m_saveData;
    /// <summary>
    /// Both range dates count only while a run is on. StartActivity sets them, or OnCreate does
    /// from the stored start.
    /// </summary>
    private DateTime m_rangeDateStart;
    private DateTime m_rangeDateEnd;

    public EndlessTreasureData m_data { get; set; }

    /// <summary>The window that holds a date, its end exclusive. A month's last day lies in none.</summary>
    public static (DateTime start, DateTime end)? GetDateRange(DateTime date)
    {
        var lastDay = DateTime.DaysInMonth(date.Year, date.Month);
        if (date.Day == lastDay)
        {
            return null;
        }

        // Windows begin on days 1, 7, 13, 19 and 25. Day 15 gives 15 - 14 % 6 = 13, so its window
        // runs from the 13th to the midnight that opens the 19th; the one from the 25th is cut off
        // at the month's last day.
        var firstDay = date.Day - (date.Day - 1) % kWindowDays;
        return (Midnight(firstDay), Midnight(Math.Min(firstDay + kWindowDays, lastDay)));

        DateTime Midnight(int day) => date.Date.AddDays(day - date.Day);
    }

    public EndlessTreasureActivityState SolveActivityState()
    {
        if (s_forceClosed)
        {
            return EndlessTreasureActivityState.None;
        }

        if (!m_saveData.isRequirementMeet)
        {
            return EndlessTreasureActivityState.Requirement;
        }

        if (m_saveData.isActivityStarted)
        {
            // LevelUp stops at packCount, one past the last index: with 12 packs, level 12 > 11
            // reads as Completed.
            return m_saveData.level > m_data.lastLevelIndex
                ? EndlessTreasureActivityState.Completed
                : EndlessTreasureActivityState.Playing;
        }

        return GetDateRange(Clock.Now) == null
            ? EndlessTreasureActivityState.None
            : EndlessTreasureActivityState.ReadyToStart;
    }

    /// <summary>Ends a run whose window has passed, and starts one when today lies in a window.</summary>
    public void UpdateActivityState()
    {
        // Stopping comes first, so that one call can close an old run and open the next. While
        // s_forceClosed is set, both tests fail and nothing changes.
        if (IsActivityStarted() && IsTimeout())
        {
            StopActivity();
        }

        if (SolveActivityState() == EndlessTreasureActivityState.ReadyToStart)
        {
            StartActivity();
        }
    }

    public void StartActivity()
    {
        var now = Clock.Now;
        if (GetDateRange(now) is not { } window)
        {
            return;
        }

        (m_rangeDateStart, m_rangeDateEnd) = window;
        m_saveData.startDate = now.ToBinary();
        m_saveData.isActivityStarted = true;
        m_saveData.level = 0;
        // With a paid first pack this is -1, so nothing is open until that pack is bought.
        m_saveData.unlockedLevel = m_data.GetDefaultFreeLevel();
    }

    public void StopActivity()
    {
        // isRequirementMeet is left alone, so the next run can start without the map being seen
        // again.
        m_saveData.startDate = 0;
        m_saveData.isActivityStarted = false;
        m_saveData.level = m_saveData.unlockedLevel = 0;
    }

    public void SetRequirementIsMeet() => m_saveData.isRequirementMeet = true;

    /// <summary>The next pack to collect, and the last that can be collected without paying.</summary>
    public (int level, int unlockedLevel) GetLevelInfo() => (m_saveData.level, m_saveData.unlockedLevel);

    public void LevelUp() => m_saveData.level = Math.Clamp(m_saveData.level + 1, 0, m_data.packCount);

    /// <summary>Opens a pack that was bought, with the free packs that follow it.</summary>
    public void UnlockLevel(int level) => m_saveData.unlockedLevel = m_data.GetLastFreeLevelAfter(level);

    public DateTime? GetCurActivityExpiredDate() => m_saveData.isActivityStarted ? m_rangeDateEnd : null;

    public bool IsTimeout() =>
        m_saveData.isActivityStarted && (Clock.Now < m_rangeDateStart || Clock.Now > m_rangeDateEnd);

    public bool IsActivityStarted() =>
        SolveActivityState() is EndlessTreasureActivityState.Playing or EndlessTreasureActivityState.Completed;

    public bool IsActivityCompleted() => SolveActivityState() == EndlessTreasureActivityState.Completed;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_data ??= ConfigFile.Load<EndlessTreasureData>("endless_treasure");
        m_saveData = GameStorage.GetData().endlessTreasureData ??= new GameStorage.EndlessTreasureData();

        var window = GetStoredWindow();
        if (window == null)
        {
            m_saveData.startDate = 0;
        }

        m_saveData.isActivityStarted &= m_saveData.isRequirementMeet && window != null;
        if (m_saveData.isActivityStarted)
        {
            // The ladder may have changed since the run was stored.
            m_saveData.level = Math.Clamp(m_saveData.level, 0, m_data.packCount);
            // GetDefaultFreeLevel never exceeds lastLevelIndex, and on an empty ladder both are
            // -1, so Clamp gets a valid range.
            m_saveData.unlockedLevel =
                Math.Clamp(m_saveData.unlockedLevel, m_data.GetDefaultFreeLevel(), m_data.lastLevelIndex);
        }

        m_saveData.isActivityStarted &= !s_forceClosed;
        (m_rangeDateStart, m_rangeDateEnd) = window.GetValueOrDefault();
    }

    private (DateTime start, DateTime end)? GetStoredWindow()
    {
        try
        {
            // 0 stands for no run. FromBinary throws an ArgumentException on a value that is no
            // date; the window is then null, and OnCreate drops the run.
            return m_saveData.startDate == 0 ? null : GetDateRange(DateTime.FromBinary(m_saveData.startDate));
        }
        catch (ArgumentException exception)
        {
            Log.Error($"The endless treasure's start date is unreadable. {exception.Message}");
            return null;
        }
    }
}

/*
 * Keeps the launch, day and playing-time counts inside the game storage record and publishes a few
 * of them as static values. OnCreate binds the system to the record and then works out the install
 * day, the launch number and the new-player flag, in that order. From then on ticks add playing
 * time and won levels add to the day's count. Each pause after start-up hands the totals to the
 * trackers.
 */
namespace Morva;

/// <summary>
/// Counts launches, days and playing time, and feeds them to the trackers. The daily counts roll over at start-up, not
/// when the game runs past midnight.
/// </summary>
public sealed class GameStatistics : GameSystem<GameStatistics>
{
    /// <summary>Counts that last for one run.</summary>
    public sealed class Context
    {
        public int shopCloseCountInLevel;
    }

    private readonly Context m_context = new();
    /// <summary>
    /// This and the next field point into the record of GameStorage rather than holding copies, so
    /// a change made through them is saved with that record.
    /// </summary>
    private GameStorage.PromotionData m_saveData;
    private GameStorage.StatisticData m_statisticData;

    /// <summary>Whole days since the install day.</summary>
    public static int s_playDays { get; private set; }

    /// <summary>The midnight that began the install day.</summary>
    public static DateTime s_appInstallDate { get; private set; }

    /// <summary>Launches, this one included.</summary>
    public static int s_appLaunchCount { get; private set; }

    /// <summary>Whether this run began on the install day.</summary>
    public static bool s_isNewPlayer { get; private set; }

    /// <summary>
    /// Binds to the current record again. After GameStorage.Load has replaced its Data, the old
    /// references would count into a record that is no longer saved. The launch is not counted a
    /// second time.
    /// </summary>
    public void Initialize() => Load();

    /// <summary>
    /// Has nothing to do: the counts live in the game storage record, which the save sequence writes.
    /// </summary>
    public void Save()
    {
    }

    public void OnWinLevel(LevelName levelName)
    {
        m_statisticData.passLevelToday++;
        // Every win counts for the day, but only main-group levels won in a run begun on the
        // install day are tracked. The index starts at 0, so index 4 is reported as level 5.
        if (s_isNewPlayer && levelName.IsMainGroup())
        {
            MorvaAnalytics.Instance.TrackDay0LevelComplete(levelName.index + 1);
        }
    }

    public void SetDontRemindAgainForPromotion(bool isChecked) =>
        m_saveData.dontRemindAgainForPromotionIsCheck = isChecked;

    public bool IsDontRemindAgainForPromotionChecked() => m_saveData.dontRemindAgainForPromotionIsCheck;

    public void AddShopCloseCountInLevel() => m_context.shopCloseCountInLevel++;

    public int GetShopCloseCountInLevel() => m_context.shopCloseCountInLevel;

    public int GetTodayPositivePromotionPopupCount() => m_saveData.todayData.promotionPopupCount;

    public int GetPositivePromotionPopupCount() => m_saveData.promotionPopupCount;

    public void AddPositivePromotionPopup()
    {
        m_saveData.todayData.promotionPopupCount++;
        m_saveData.promotionPopupCount++;
    }

    public override void OnLongTick(float deltaTime)
    {
        // Only ticked time counts as playing time; time spent away arrives through
        // OnRestoreOfflineTime and is not added here.
        m_statisticData.playingTime += deltaTime;
        m_statisticData.playingTimeToday += deltaTime;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Load comes first because the next two calls use m_statisticData, and the new-player
        // check needs the install date set by UpdateInstallDate.
        Load();
        UpdateInstallDate();
        UpdateLaunchCount();
        CalculateNewPlayerState();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused && AppContext.Instance.m_isInitCompleted)
        {
            ReportPlayingTime();
        }
    }

    private static void CalculateNewPlayerState() => s_isNewPlayer = Clock.Now.Date == s_appInstallDate;

    private void Load()
    {
        var day = Clock.Now.DayOfYear;
        var data = GameStorage.GetData();
        m_saveData = data.promotionData;
        if (m_saveData.today != day)
        {
            m_saveData.todayData = new GameStorage.PromotionData.TodayData();
            m_saveData.today = day;
        }

        // Assigning the new part to the record, not just to the field, is what gets it saved. Its
        // dayOfYear of 0 matches no real day, so the reset below also runs for it.
        m_statisticData = data.statisticData ??= new GameStorage.StatisticData();
        if (m_statisticData.dayOfYear != day)
        {
            m_statisticData.playingTimeToday = 0;
            m_statisticData.passLevelToday = 0;
            m_statisticData.dayOfYear = day;
        }
    }

    private void UpdateInstallDate()
    {
        var now = Clock.Now;
        if (m_statisticData.appInstallDate == 0)
        {
            m_statisticData.appInstallDate = now.ToBinary();
        }

        s_appInstallDate = DateTime.FromBinary(m_statisticData.appInstallDate).Date;
        // Days are counted from midnight: installed on the 10th at 23:00 and started on the 11th
        // at 01:00 gives 25 hours, so 1 day. The floor of 0 covers a clock set back before the
        // install day.
        s_playDays = Math.Max(0, (now - s_appInstallDate).Days);
        Log.Info($"App play days: {s_playDays}");
    }

    private void UpdateLaunchCount()
    {
        s_appLaunchCount = ++m_statisticData.appLaunchCount;
        Log.Info($"App launch count: {s_appLaunchCount}");
    }

    private void ReportPlayingTime()
    {
        var tracker = AdjustTracker.Instance;
        // A fraction counted from the install day's midnight: 06:00 on the next day is 1.25, which
        // skips the first report below and still sends the second.
        var daysSinceInstall = (Clock.Now - s_appInstallDate).TotalDays;
        if (daysSinceInstall <= 1)
        {
            tracker.Track24InstallationPlayingTime(m_statisticData.playingTime);
        }

        if (daysSinceInstall <= 2)
        {
            tracker.Track48InstallationPlayingTime(m_statisticData.playingTime);
        }

        tracker.TrackTodayPlayingTime(m_statisticData.playingTimeToday);
        tracker.TrackPassLevelToday(m_statisticData.passLevelToday);
    }
}

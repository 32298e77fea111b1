/*
 * Covers the systems that run for the whole game: their ticks, the collecting of save data,
 * singletons, the country lookup and the play statistics. Tests spawn systems and drive them by
 * calling the manager or OnLongTick directly, by running frames or by setting the clock. Probe
 * records its ticks in a shared list and counts its saves in the stored record, so both order and
 * number can be read afterwards.
 */
namespace Morva.Tests;

public sealed class GameSystemTests : CoreTest
{
    private sealed class Probe(string name, List<string> calls) : GameSystem
    {
        public override void OnTick(float deltaTime) => calls.Add(name);

        public override void OnLongTick(float deltaTime) => calls.Add($"{name}:{deltaTime:0.00}");

        /// <summary>
        /// Counting in the saved record itself lets a test read from disk how often OnSave had run.
        /// </summary>
        public override void OnSave() => GameStorage.GetData().starsInChest++;
    }

    private readonly List<string> m_calls = [];

    [Fact]
    public void SystemsTickInEnablingOrderWithALongTickForEachTenthOfASecond()
    {
        var first = Spawn(new Probe("a", m_calls));
        Spawn(new Probe("b", m_calls));
        // Enabling again puts a system at the end of the order, hence "b" before "a" below.
        first.Enabled = false;
        first.Enabled = true;

        foreach (var delta in (float[])[0.04f, 0.04f, 0.04f, 0.5f])
        {
            GameSystemManager.Instance.OnTick(delta);
        }

        // Three ticks of 0.04 add up to 0.12, the first sum past a tenth, and are passed on whole.
        // The tick of 0.5 then gives one long tick of 0.50, not five. Each system's long tick
        // follows its own tick, before the next system's turn.
        Assert.Equal("b a b a b b:0.12 a a:0.12 b b:0.50 a a:0.50", string.Join(' ', m_calls));
    }

    [Fact]
    public void ASaveReachesTheDiskOnceAFrameUnlessForced()
    {
        Spawn(new Probe("a", m_calls));
        // The value is set while data is being collected, so it reaches the file only if writing
        // comes after this event.
        GameSystemManager.s_onCollectSaveDataEvent += () => GameResourceHelper.GetPlayerDataSave().SetValue("late", 1);

        foreach (var force in (bool[])[false, false, true])
        {
            GameSystemManager.Instance.CollectAndSaveData(force);
        }

        Assert.Single(Messages, "Skip CollectAndSaveData");
        Assert.Contains("late", Read("DataSave.dat"));
        // Opening the preferences again drops what is in memory. The count is 2, as the skipped
        // second call does not run OnSave either.
        Preferences.Open(SaveDirectory);
        Assert.Equal(2, PreferenceRecord.Load<GameStorage.Data>("GameStorage")?.starsInChest);
    }

    [Fact]
    public void ASecondSingletonRemovesItselfAndLeavesTheFirst()
    {
        var first = Spawn<BattleRecordSystem>();
        var second = Spawn<BattleRecordSystem>();
        RunFrames(1);

        Assert.Same(first, BattleRecordSystem.Instance);
        Assert.False(second.Exists());
        Assert.Equal(["Singleton Duplicate"], Errors);
    }

    [Fact]
    public void TheHostIsAskedForTheCountryUntilItAnswers()
    {
        var geo = Spawn<GeoSystem>();
        Assert.Null(geo.GetCountryCode());

        Host.Answers[nameof(IEmberHost.GetDeviceCountryCode)] = "jp";
        Assert.Equal("jp", geo.GetCountryCode());

        // An answer is kept once given, so the changed one has no effect; the null before it was
        // not kept.
        Host.Answers[nameof(IEmberHost.GetDeviceCountryCode)] = "us";
        Assert.Equal("jp", geo.GetCountryCode());
    }

    /// <summary>
    /// The windows run from midnight of the install day, not from 12:30: at 30 hours the first is
    /// closed, though only 17.5 hours have passed since the install.
    /// </summary>
    [Theory]
    [InlineData(20, "installation24 installation48 today")]
    [InlineData(30, "installation48 today")]
    [InlineData(50, "today")]
    public void PausingReportsThePlayingTimeOfTheWindowsStillOpen(int hoursSinceMidnight, string expected)
    {
        Game.SetDate(new DateTime(2026, 5, 10, 12, 30, 0));
        Spawn<GameStatistics>().OnLongTick(30 * 60);
        AppContext.Instance.m_isInitCompleted = true;

        Game.SetDate(new DateTime(2026, 5, 10).AddHours(hoursSinceMidnight));
        Runtime.RaisePause(true);

        var reports = Host.Calls.Where(call => call.EndsWith("_playing_times_30)"));
        // Splitting at the bracket and underscore leaves the start of the argument, which names
        // the window.
        Assert.Equal(expected, string.Join(' ', reports.Select(call => call.Split('(', '_')[1])));
    }

    /// <summary>
    /// Two minutes around midnight make the difference between day 0 and day 1. With the clock set
    /// back before the install the days stay at 0, but the player is not new and today's time
    /// starts over.
    /// </summary>
    [Theory]
    [InlineData("2026-05-10T23:59", 0, true, 90)]
    [InlineData("2026-05-11T00:01", 1, false, 0)]
    [InlineData("2026-05-12T00:30", 2, false, 0)]
    [InlineData("2026-05-01T12:00", 0, false, 0)]
    public void DaysAreCountedFromTheInstallDaysMidnight(string secondStart, int playDays, bool isNew, float timeToday)
    {
        Game.SetDate(new DateTime(2026, 5, 10, 12, 30, 0));
        Spawn<ATTSystem>();
        Spawn<GameStatistics>().OnLongTick(90);
        RunFrames(1);
        GameStorage.Save();

        Restart();
        Game.SetDate(DateTime.Parse(secondStart));
        Spawn<ATTSystem>();
        Spawn<GameStatistics>();
        RunFrames(1);

        var stored = GameStorage.GetData().statisticData!;
        Assert.Equal((playDays, isNew), (GameStatistics.s_playDays, GameStatistics.s_isNewPlayer));
        Assert.Equal(
            (2, 90f, timeToday), (GameStatistics.s_appLaunchCount, stored.playingTime, stored.playingTimeToday));
        Assert.True(GameStorage.GetData().attData!.isNewUser);
    }

    [Fact]
    public void AnInstallDateBeyondTheCalendarIsTakenAsTodayAndTheLaunchesGoOnCounting()
    {
        // One tick past the last date cannot be turned into a DateTime. The launch count of 4
        // beside it must survive and go on to 5.
        Saved.statisticData = new() { appInstallDate = DateTime.MaxValue.Ticks + 1, appLaunchCount = 4 };
        GameStorage.Save();
        Restart();

        Spawn<GameStatistics>();

        Assert.Equal(
            (5, true, 0), (GameStatistics.s_appLaunchCount, GameStatistics.s_isNewPlayer, GameStatistics.s_playDays));
        GameStorage.Save();
        Restart();
        Assert.Contains(
            "\"statisticData.appInstallDate\" in \"GameStorage\" of preferences.json", Assert.Single(Errors));
        // Read after another restart, so the replacement date must have been stored, not just used
        // in memory.
        Assert.Equal(Clock.Today, DateTime.FromBinary(Saved.statisticData!.appInstallDate).Date);
    }
}


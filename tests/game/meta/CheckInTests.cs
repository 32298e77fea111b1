/*
 * Plays out the daily check-in cycle and the older check-in stamps by setting the game's date,
 * restarting the core and reading the result. `Cycle` asks for the singleton on each use, so after
 * a restart the tests see the instance of that moment. Stored data is written before the first use
 * of `Cycle`, since reading `Days` is what brings the cycle up.
 */
namespace Morva.Tests;

public sealed class CheckInTests : CoreTest
{
    private static ContinualCheckInReward Cycle => ContinualCheckInReward.Instance;

    /// <summary>The seven days as letters: Future, Missed, collected (X) or Today.</summary>
    private static string Days => string.Concat(Cycle.m_checkInData.dayStatus.Select(day => "FMXT"[(int)day]));

    /// <summary>
    /// Opening on day 2 after collecting on day 0 leaves day 1 missed and day 2 open: XMTFFFF. A
    /// date outside the seven days (7 or -2), or one before the last collection (2 after 3), begins
    /// a new cycle.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 0, "XFFFFFF")]
    [InlineData(new[] { 0 }, 2, "XMTFFFF")]
    [InlineData(new[] { 0, 1, 3 }, 6, "XXMXMMT")]
    [InlineData(new[] { 0, 6 }, 7, "TFFFFFF")]
    [InlineData(new[] { 0, 3 }, 2, "TFFFFFF")]
    [InlineData(new[] { 0 }, -2, "TFFFFFF")]
    public void TheCycleFollowsTheCalendarAcrossRestarts(int[] collectedOn, int openedOn, string expected)
    {
        foreach (int day in collectedOn)
        {
            StartOnDay(day);
            Cycle.CheckIn(Cycle.CanCheckInToday().index);
        }

        StartOnDay(openedOn);
        Assert.Equal(expected, Days);
    }

    /// <summary>
    /// A list that is too short is filled up to seven days and keeps its progress; a start of -5 or
    /// broken JSON costs the whole cycle.
    /// </summary>
    [Theory]
    [InlineData("{\"dayStatus\":[2],\"startTime\":YESTERDAY}", "XTFFFFF", null)]
    [InlineData("{\"dayStatus\":[2,2],\"startTime\":-5}", "TFFFFFF", "\"startTime\" in \"checkInData\"")]
    [InlineData("{\"dayStatus\":", "TFFFFFF", "\"checkInData\" in preferences.json is damaged")]
    public void AStoredCycleIsMendedOrReplaced(string json, string expected, string? error)
    {
        // Three hours before midnight is already yesterday, so today has to be the second day.
        json = json.Replace("YESTERDAY", $"{Clock.Today.AddHours(-3).Ticks}");
        Preferences.SetString("checkInData", FileIoUtility.EncodeString(json));
        Assert.Equal(expected, Days);
        // Exactly one logged error is expected, or none when `error` is null.
        Assert.Equal(
            error == null ? [] : [true], Errors.Select(line => line.StartsWith(error!, StringComparison.Ordinal)));
    }

    [Fact]
    public void TheOlderStampsAndThePackedIndexReadBack()
    {
        Assert.False(DailyRewardHelper.GetCheckInIndex(out _, out _));
        DailyRewardHelper.SaveCheckInIndex(2, 5);
        Assert.True(DailyRewardHelper.GetCheckInIndex(out int page, out int index));
        Assert.Equal((2, 5), (page, index));

        Assert.True(DailyRewardHelper.IsCheckInAvailable());
        DailyRewardHelper.SaveLastCheckIn();
        Assert.False(DailyRewardHelper.IsCheckInAvailable());
        Game.SetDate(Clock.Today.AddDays(1));
        Assert.True(DailyRewardHelper.IsCheckInAvailable());
    }

    /// <summary>
    /// Days count from the fixed default date and not from the last call, so 0, 1, 3 are absolute.
    /// </summary>
    private void StartOnDay(int day)
    {
        Restart();
        Game.SetDate(Driver.DefaultDate.AddDays(day));
    }
}

/*
 * Checks how lives are lost, recovered and made unlimited, and how time away from the game is
 * measured. Most tests pass time by handing seconds to the lives system, so no real waiting is
 * involved; only the time stamp tests move the clock. A started system has unlimited lives, which
 * is why tests of recovery call `ResetLivesForDebug` first.
 */
using ItemName = Morva.GameItemName.Name;

namespace Morva.Tests;

public sealed class LivesTests : CoreTest
{
    private readonly LivesSystem m_lives;

    public LivesTests()
    {
        Spawn<Player>();
        m_lives = Spawn<LivesSystem>();
        // One frame lets the spawned systems start before a test touches them.
        RunFrames(1);
    }

    /// <summary>
    /// With lives already unlimited, neither a loss nor a change of -3 shows in the count, and a
    /// tick leaves the 60 seconds in stock instead of taking them.
    /// </summary>
    [Fact]
    public void EveryStartMakesLivesUnlimited()
    {
        m_lives.DecreaseLives();
        Assert.Equal(5, m_lives.GetLivesCount());

        Change(ItemName.Lives, -3);
        Change(ItemName.UnlimitedLivesTime, 60);
        m_lives.OnTick(0.1f);
        Assert.Equal(5, m_lives.GetLivesCount());
        Assert.Equal(60, GameItem.Of(ItemName.UnlimitedLivesTime).value);
    }

    /// <summary>
    /// The reset leaves no lives and a timer of 300 seconds, so 299 brings nothing and one more
    /// second brings the first life and a fresh timer.
    /// </summary>
    [Fact]
    public void AfterTheResetALifeTakesFiveMinutesAndALongAbsenceBringsOnlyOne()
    {
        m_lives.ResetLivesForDebug();
        m_lives.OnTick(299);
        Assert.Equal(0, m_lives.GetLivesCount());

        m_lives.OnTick(1);
        Assert.Equal((1, 300f), (m_lives.GetLivesCount(), m_lives.m_nextLivesRecoveryTime));

        // An hour holds twelve periods of 300 seconds, yet this path gives one life and starts the
        // timer anew.
        m_lives.OnRestoreOfflineTime(3600);
        m_lives.OnTick(0);
        Assert.Equal((2, 300f), (m_lives.GetLivesCount(), m_lives.m_nextLivesRecoveryTime));

        m_lives.DecreaseLives();
        Assert.Equal(1, m_lives.GetLivesCount());
    }

    [Fact]
    public void UnlimitedTimeRefillsAndProtectsUntilItRunsOut()
    {
        m_lives.ResetLivesForDebug();
        Change(ItemName.UnlimitedLivesTime, 7200);
        // One tick takes the 7200 seconds out of stock, fills the lives to five and counts its own
        // 200 off, which leaves 7000.
        m_lives.OnTick(200);
        m_lives.DecreaseLives();
        Assert.Equal((5, 7000f), (m_lives.GetLivesCount(), m_lives.m_unlimitedTime));
        Assert.Equal(0, GameItem.Of(ItemName.UnlimitedLivesTime).value);

        // Once the time is used up a loss counts again, and falling below five starts the recovery
        // timer at 300.
        m_lives.OnTick(7000);
        m_lives.DecreaseLives();
        Assert.Equal((4, 300f), (m_lives.GetLivesCount(), m_lives.m_nextLivesRecoveryTime));
    }

    /// <summary>
    /// The doubled reward is paid by the quit: 3600 becomes 7200 in stock, while 999999999 sets the
    /// unlimited state and leaves no stock. The second run returns false because nothing is owed
    /// any more.
    /// </summary>
    [Theory]
    [InlineData(3600, 7200, false)]
    [InlineData(999999999, 0, true)]
    public void ADoubledRewardOfTimeIsAddedUnlessItMeansForEver(int seconds, int stock, bool forever)
    {
        m_lives.ResetLivesForDebug();
        OwedReward.Open([new GameItemValue(ItemName.UnlimitedLivesTime, seconds)], default, OwedReward.NoMark).Double();
        Assert.True(QuitSettlement.Run());
        Assert.False(QuitSettlement.Run());

        Assert.Equal(stock, GameItem.Of(ItemName.UnlimitedLivesTime).value);
        Assert.Equal(forever, m_lives.IsUnlimitedLivesForever());
    }

    /// <summary>
    /// Here each full period counts: 700 seconds are two lives, and the 100 left over bring the
    /// timer to 200. The last case goes far beyond the range of an int and must still stop at five
    /// lives with the timer at 0.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 200)]
    [InlineData(700, 2, 200)]
    [InlineData(6e10f, 5, 0)]
    public void PassingTimeAtOnceBringsALifeForEachPeriod(float seconds, int lives, float timer)
    {
        m_lives.ResetLivesForDebug();
        m_lives.UpdateOfflineTime(seconds);
        Assert.Equal((lives, timer), (m_lives.GetLivesCount(), m_lives.m_nextLivesRecoveryTime));
    }

    /// <summary>
    /// Parts are cut off, not rounded: 100000 seconds are a little over one day, and half an hour
    /// is 0H.
    /// </summary>
    [Theory]
    [InlineData(999999999, "Unlimited")]
    [InlineData(100000, "1D")]
    [InlineData(7200, "2H")]
    [InlineData(1800, "0H")]
    public void UnlimitedTimeIsWordedInWholeDaysOrHours(int seconds, string text) =>
        Assert.Equal(text, LivesSystem.GetUnlimitedLivesFormatString(seconds));

    [Fact]
    public void OnlyAResumeAfterAPauseMeasuresTheTimeAway()
    {
        var stamp = Spawn<LastOnlineTimeStampSystem>();
        RunFrames(1);
        stamp.ClearOfflineTime();
        // The forced save sets the stamp from which the ten minutes are counted; the clock does
        // not move between the pause and the resume below.
        new GameSystemManager().CollectAndSaveData(force: true);
        Game.SetDate(Clock.Now.AddMinutes(10));

        Runtime.RaisePause(false);
        Assert.Equal(0, stamp.GetOfflineTime());

        Runtime.RaisePause(true);
        Runtime.RaisePause(false);
        Assert.Equal(600, stamp.GetOfflineTime(), 0.1f);
    }

    [Fact]
    public void AStampBeyondTheCalendarIsNamedAndTakenAsTheZeroDate()
    {
        var store = GameResourceHelper.GetPlayerDataSave();
        // Stored before the spawn, because the system reads its stamp as it starts.
        store.SetValue(LastOnlineTimeStampSystem.kOnlineTimeStamp, long.MaxValue);

        var stamp = Spawn<LastOnlineTimeStampSystem>();
        RunFrames(1);

        Assert.Contains("\"lastOnlineTimeStamp\" in DataSave.dat", Assert.Single(Errors));
        // Time since the zero date is about 6e10 seconds, too large for a fixed tolerance, so the
        // ratio is compared.
        Assert.Equal(1, stamp.GetOfflineTime() / (Clock.Now - DateTime.MinValue).TotalSeconds, 1e-5);
        // The next save replaces the bad stamp with the present time, and reading that one logs no
        // second error.
        new GameSystemManager().CollectAndSaveData(force: true);
        Assert.Equal(Clock.Now, DateTime.FromBinary(stamp.GetLastOnlineTimeStamp()), TimeSpan.FromSeconds(1));
        Assert.Single(Errors);
    }

    private static void Change(ItemName item, int delta) => GameItem.Of(item).ChangeGameItemValue(delta, default);
}

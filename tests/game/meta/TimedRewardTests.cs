/*
 * Collects a free reward or uses the video spin, then saves, restarts at another time and checks
 * what is left of the wait. A clock set back must not lengthen a wait beyond its full span.
 */
namespace Morva.Tests;

/// <summary>The timers of the free rewards and of the video spin, across restarts and changes of the clock.</summary>
public sealed class TimedRewardTests : CoreTest
{
    /// <summary>
    /// Of a ten minute wait, four minutes later six remain. Going back fifteen would make it 25, so
    /// it is cut to ten.
    /// </summary>
    [Theory]
    [InlineData(4, 6)]
    [InlineData(-15, 10)]
    public void AFreeSlotsTimerSurvivesARestartButNeverExceedsItsWait(int minutesLater, int minutesLeft)
    {
        Spawn<FreeRewardSystem>().CollectReward(1);
        var rewards = RestartWith<FreeRewardSystem>(TimeSpan.FromMinutes(minutesLater));

        Assert.Equal(Clock.Now.AddMinutes(minutesLeft), rewards.GetMinNextFillDate());
        Assert.Equal([1, 4, 0, 0], FreeCounts(rewards));
    }

    /// <summary>
    /// A tick on the next day keeps the used counts at 0 and 4; the restart on that same day brings
    /// them back to 1 and 5.
    /// </summary>
    [Fact]
    public void FreeRewardsAreResetByAStartOnAnotherDayAndNotByMidnight()
    {
        var rewards = Spawn<FreeRewardSystem>();
        rewards.CollectReward(0);
        rewards.CollectReward(1);
        Game.SetDate(Clock.Now.AddDays(1));
        rewards.OnLongTick(0.1f);
        Assert.Equal([0, 4, 1, 0], FreeCounts(rewards));

        Assert.Equal([1, 5, 0, 0], FreeCounts(RestartWith<FreeRewardSystem>(TimeSpan.Zero)));
    }

    /// <summary>
    /// An hour covers twelve waits of 300 seconds but returns a single spin, and no new wait
    /// begins.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 200)]
    [InlineData(3600, 1, 0)]
    [InlineData(-7200, 0, 300)]
    public void TheVideoSpinComesBackOnceAfterFiveMinutes(int secondsLater, int spins, int secondsLeft)
    {
        Spawn<SpinWheelSystem>().UseSpinWithVideo();
        var wheel = RestartWith<SpinWheelSystem>(TimeSpan.FromSeconds(secondsLater));
        wheel.OnLongTick(0.1f);

        Assert.Equal(spins, GameStorage.GetData().spinWheelFreeVideoCount);
        Assert.Equal(TimeSpan.FromSeconds(secondsLeft), wheel.NextFreeVideoTimeSpan());
    }

    private static IEnumerable<int> FreeCounts(FreeRewardSystem rewards) =>
        Enumerable.Range(0, 4).Select(rewards.GetFreeCount);

    /// <summary>
    /// Saving must come before the restart, or the timers are lost, and the date must be set before
    /// the spawn, so that the new system starts at the later time.
    /// </summary>
    private T RestartWith<T>(TimeSpan later) where T : GameSystem, new()
    {
        GameStorage.Save();
        Restart();
        Game.SetDate(Clock.Now + later);
        return Spawn<T>();
    }
}

namespace Morva.Tests;

/// <summary>
/// The waits of the tests. Each has a bound, and running out of it fails the test with what it waited for, so that a
/// fault which keeps a condition from ever holding shows as a failure and not as a run that never ends.
/// </summary>
public static class Patience
{
    /// <summary>A minute of frames: more than any wait in a test needs, far less than a run's hang time-out.</summary>
    public const int kSteps = 3600;

    public static readonly TimeSpan s_realTime = TimeSpan.FromSeconds(10);

    /// <summary>Takes steps, such as frames, until a condition holds.</summary>
    public static void Until(Func<bool> condition, Action step, string what, int steps = kSteps)
    {
        for (int left = steps; !condition(); left--)
        {
            if (left == 0)
            {
                Assert.Fail($"Gave up waiting for {what} after {steps} steps.");
            }

            step();
        }
    }

    /// <summary>Waits in real time for what another thread does.</summary>
    public static void UntilSoon(Func<bool> condition, string what, TimeSpan? limit = null)
    {
        TimeSpan bound = limit ?? s_realTime;
        if (!SpinWait.SpinUntil(condition, bound))
        {
            Assert.Fail($"Gave up waiting for {what} after {bound.TotalSeconds} s.");
        }
    }
}

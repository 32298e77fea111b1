/*
 * Checks frame pacing against a clock that moves only when a test adds to m_now, so nothing here
 * sleeps. A test asks the pacer for a frame, then moves the clock by the wait it was given, or by
 * some other amount to play a late, slow or minimised frame. xUnit builds the class anew for each
 * case, so no pacer carries time from one case to the next.
 */
using Morva.Desktop;

namespace Morva.Tests;

public sealed class FramePacerTests
{
    private const double kSixtieth = FramePacer.kFrameSeconds;

    private readonly FramePacer m_pacer;
    /// <summary>
    /// In seconds. The pacer reads it through the lambda, so a change is seen the next time it
    /// looks; expected clock times count from this 100.
    /// </summary>
    private double m_now = 100;

    public FramePacerTests() => m_pacer = new FramePacer(() => m_now);

    [Theory]
    [InlineData(0)]
    [InlineData(0.004)]
    [InlineData(-0.004)]
    public void FramesThatWakeNearTheirTimeLastASixtiethEach(double jitter)
    {
        double gameTime = 0;
        for (int frame = 0; frame < 600; frame++)
        {
            float elapsed = m_pacer.BeginFrame();
            Assert.Equal(kSixtieth, elapsed, tolerance: 1e-6);
            gameTime += elapsed;
            // The sign alternates, so one frame wakes 4 ms late and the next 4 ms early, and 600
            // sixtieths still come to 10 seconds.
            m_now += m_pacer.SecondsToNextFrame + (frame % 2 == 0 ? jitter : -jitter);
        }

        Assert.Equal(10, gameTime, tolerance: 1e-3);
        Assert.Equal(110, m_now, tolerance: 0.01);
    }

    [Theory]
    [InlineData(false, 0.002, 1, true)]
    [InlineData(true, 0.002, 1, false)]
    [InlineData(true, 0.002, 2, true)]
    [InlineData(true, 0.017, 1, true)]
    public void AnUncappedFrameSoonAfterTheLastShownIsNotShownUnlessACameraCameOrWent(
        bool isUncapped, double later, int cameras, bool isShown)
    {
        m_pacer.IsUncapped = isUncapped;
        Assert.True(m_pacer.IsShown(1));
        m_now += later;
        Assert.Equal(isShown, m_pacer.IsShown(cameras));

        // A frame that is not shown leaves the time of the last one that was, so the pictures keep to sixty a second.
        m_now += kSixtieth - later + 0.001;
        // The clock is now a sixtieth and 1 ms past the first picture. If the second was refused,
        // that is long enough to show one; if it was shown uncapped at 2 ms, only 15.7 ms have
        // passed and this one is refused.
        Assert.Equal(!isShown || !isUncapped, m_pacer.IsShown(cameras));
    }

    [Fact]
    public void ASlowFrameIsAsLongAsItTook()
    {
        m_pacer.BeginFrame();
        m_now += 0.05;
        Assert.Equal(0.05, m_pacer.BeginFrame(), tolerance: 1e-6);
        Assert.Equal(kSixtieth, m_pacer.SecondsToNextFrame, tolerance: 1e-6);
    }

    [Fact]
    public void UncappedFramesFollowAtOnceAndLastAsLongAsTheyTookThenThePaceResumes()
    {
        m_pacer.IsUncapped = true;
        m_pacer.BeginFrame();
        m_now += 0.002;
        Assert.Equal(0, m_pacer.SecondsToNextFrame);
        Assert.Equal(0.002, m_pacer.BeginFrame(), tolerance: 1e-6);

        // Paced again, the game's time keeps to the clock's.
        m_pacer.IsUncapped = false;
        double gameTime = 0.002;
        m_now += 0.003;
        for (int frame = 0; frame < 3; frame++)
        {
            gameTime += m_pacer.BeginFrame();
            m_now += m_pacer.SecondsToNextFrame;
        }

        // The clock already includes the wait after the last frame, which game time does not,
        // hence the sixtieth taken off.
        Assert.Equal(100 + gameTime, m_now - kSixtieth, tolerance: 1e-6);
    }

    [Fact]
    public void TimeSpentMinimisedNeverEntersTheNextFrame()
    {
        m_pacer.BeginFrame();
        // 200 polls of 50 ms are 10 seconds at rest, none of which may show up in the frame after
        // them.
        for (int poll = 0; poll < 200; poll++)
        {
            m_now += 0.05;
            m_pacer.Rest();
        }

        m_now += 0.001;
        Assert.Equal(kSixtieth, m_pacer.BeginFrame(), tolerance: 1e-6);
    }
}

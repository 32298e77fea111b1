/*
 * Checks tweens by running them on one node over simulated time and reading the node's values at
 * chosen moments. A one-off tween, made by calls such as TweenScale, begins by itself, while one
 * from ReusableScaleTween stays idle until Restart gives it a target and a duration. When several
 * tweens drive the same value, the one started last writes it, and the others still run to their
 * end and complete. Completion callbacks leave their mark in Trace, which AssertTrace compares.
 */
namespace Morva.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly Node m_node;

    public TweenTests() => m_node = Root.AddChild("Moved");

    [Fact]
    public void ATweenAnimatesFromItsCallStartsAfterItsDelayAndEasesOut()
    {
        m_node.TweenLocalPosition(new Vector2(12, 0), 1).Delayed(0.5f).OnComplete(() => Trace.Add("complete"));
        Assert.True(Tween.IsAnimating(m_node));
        // Moved during the delay, so the tween must start from 4, not 0. After 1 s it is halfway
        // through its second, where easing out has covered three quarters: 4 + 0.75 * 8 = 10.
        m_node.At(4, 0);
        Engine.Wait(1);
        AssertNear(new Vector2(10, 0), m_node.LocalPosition);
        Engine.Wait(0.5f);
        Assert.Equal(new Vector2(12, 0), m_node.LocalPosition);
        Assert.False(Tween.IsAnimating(m_node));
        AssertTrace("complete");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void TheNewerOfTwoTweensWinsEvenIfItIsShorterOrTheOlderBeginsLater(float olderDelay)
    {
        // The older tween ends last, at 2 s or 2.5 s, and would leave the scale at 5 if it could
        // still write. It completes all the same.
        m_node.TweenScale(5, 2).Delayed(olderDelay).OnComplete(() => Trace.Add("older complete"));
        m_node.TweenScale(2, 1);
        Engine.Wait(2.5f);
        Assert.Equal(new Vector2(2), m_node.LocalScale);
        AssertTrace("older complete");
    }

    [Fact]
    public void APathAtASpeedPassesItsPointsAndTakesItsLength()
    {
        // With BySpeed the 3 is units per second, not seconds: a path of 6 units takes 2 s and is
        // at its middle point after 1 s.
        Tween tween = m_node.TweenPath([new(3, 0), new(6, 0)], 3).BySpeed().Eased(Ease.Linear);
        Engine.Wait(1);
        AssertNear(new Vector2(3, 0), m_node.Position);
        Engine.Wait(1);
        Assert.False(tween.IsRunning);
    }

    [Fact]
    public void ACompletingStopEndsATweenThatCouldNeverArrive()
    {
        // At a speed of nothing the tween's lap is endless, so only the stop itself can end it.
        Tween tween = m_node.TweenLocalPosition(new Vector2(5, 0), 0).BySpeed();
        Engine.Frames(2);
        tween.Stop(complete: true);
        Assert.False(tween.IsRunning);
        Assert.False(Tween.IsAnimating(m_node));
    }

    [Fact]
    public void LoopsAndUnscaledTime()
    {
        // Scaled time stands still, so the scale tween never moves. The unscaled rotation reaches
        // 720 after 1 s and is a quarter of the way back at 1.25 s: 720 - 180 = 540.
        Time.Scale = 0;
        m_node.TweenRotation(720, 1).Eased(Ease.Linear).Looped(Tween.kForever, LoopMode.PingPong).Unscaled();
        m_node.TweenScale(3, 1);
        Engine.Wait(1.25f);
        Assert.Equal(540, m_node.LocalRotation, tolerance: 0.1f);
        Assert.Equal(Vector2.One, m_node.LocalScale);
    }

    [Fact]
    public void OverlappingPunchesComeBackToRest()
    {
        m_node.PunchScale(0.3f, 0.5f);
        Engine.Frames(4);
        Assert.True(m_node.LocalScale.X > 1.2f);
        // The second punch begins while the first still holds the scale above 1.2. Taking that as
        // the scale to rest at would leave the node too large.
        m_node.PunchScale(0.3f, 0.5f);
        Engine.Wait(1);
        AssertNear(Vector2.One, m_node.LocalScale);
    }

    [Fact]
    public void ATweenEndsSilentlyWithItsTarget()
    {
        Tween tween = m_node.TweenScale(2, 0.5f).OnComplete(() => Trace.Add("complete"));
        m_node.Destroy();
        Engine.Wait(1);
        Assert.False(tween.IsRunning);
        // No arguments: the trace must be empty, so the callback did not run.
        AssertTrace();
    }

    [Fact]
    public void AReusableTweenRunsAgainFromWhereItsValueIsAndMakesNoGarbage()
    {
        Tween tween = m_node.ReusableScaleTween().Eased(Ease.Linear);
        Assert.False(Tween.IsAnimating(m_node));
        tween.Restart(new Vector2(3), 1);
        Engine.Wait(0.5f);
        AssertNear(new Vector2(2), m_node.LocalScale);

        // Starts from the present 2, not from 1 or from the last target 3, so halfway to 0 it is
        // at 1.
        tween.Restart(Vector2.Zero, 0.5f);
        Engine.Wait(0.25f);
        AssertNear(Vector2.One, m_node.LocalScale);
        Engine.Wait(0.25f);
        Assert.Equal((Vector2.Zero, false), (m_node.LocalScale, tween.IsRunning));

        // The runs above have already used the tween once, so what is measured is its repeated
        // use. Ten frames last longer than the 0.1 s of a run, so each run ends before the next
        // begins.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int run = 1; run <= 3; run++)
        {
            tween.Restart(new Vector2(run), 0.1f).Eased(Ease.OutBack);
            for (int frame = 0; frame < 10; frame++)
            {
                Runtime.RunFrame(TestEngine.kFrameSeconds);
            }
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new Vector2(3), m_node.LocalScale);
    }

    [Fact]
    public void OfAReusableAndAOneOffTweenTheOneStartedLaterWrites()
    {
        Tween reusable = m_node.ReusableScaleTween().OnComplete(() => Trace.Add("reusable complete"));
        reusable.Restart(new Vector2(4), 1);
        // Started later, so it wins although it ends first; the reusable tween goes on to 1 s and
        // completes without writing.
        m_node.TweenScale(2, 0.5f);
        Engine.Wait(1.1f);
        Assert.Equal(new Vector2(2), m_node.LocalScale);
        AssertTrace("reusable complete");

        reusable.Restart(new Vector2(4), 1);
        m_node.TweenScale(5, 1);
        Engine.Frames();
        // The restart makes the reusable tween the newer one. It ends after 0.5 s, yet the one-off
        // tween, which runs on, must not write its 5 over the 3.
        reusable.Restart(new Vector2(3), 0.5f);
        Engine.Wait(1);
        Assert.Equal(new Vector2(3), m_node.LocalScale);
    }

    [Fact]
    public void AReusableTweenKeepsThePromisesOfStoppingAndAnimating()
    {
        int completions = 0;
        Tween tween = m_node.ReusableScaleTween().Delayed(0.5f).OnComplete(() => completions++);
        tween.Restart(new Vector2(2), 1);
        Engine.Wait(0.25f);
        // Still within the delay, which counts as animating.
        Assert.True(Tween.IsAnimating(m_node));

        tween.Restart(new Vector2(4), 1);
        // Jumps to the target of the current run and completes once. The run towards 2, which the
        // restart replaced, never completes.
        Tween.StopAll(m_node, complete: true);
        Assert.Equal((new Vector2(4), 1, false), (m_node.LocalScale, completions, Tween.IsAnimating(m_node)));

        tween.Restart(Vector2.One, 1);
        Engine.Wait(0.75f);
        // A plain stop leaves the value where it is and calls no completion, so the count stays at
        // 1.
        tween.Stop();
        Engine.Wait(1);
        Assert.Equal(1, completions);
        Assert.True(m_node.LocalScale.X is > 1 and < 4);
    }

    [Fact]
    public void AReusableTweenThatItsCompletionRestartsGoesOnEvenWhenStoppedToItsEnd()
    {
        Tween tween = m_node.ReusableScaleTween().Eased(Ease.Linear);
        tween.OnComplete(() =>
        {
            Trace.Add($"at {m_node.LocalScale.X}");
            if (m_node.LocalScale.X < 3)
            {
                tween.Restart(m_node.LocalScale + Vector2.One, 0.5f);
            }
        });
        tween.Restart(new Vector2(2), 0.5f);
        // The callback runs inside this call, at 2, and restarts the tween towards 3. Stop must
        // not end that new run afterwards. At 3 the callback restarts nothing, so the chain ends.
        tween.Stop(complete: true);
        Assert.True(tween.IsRunning);

        Engine.Wait(0.5f);
        AssertTrace("at 2", "at 3");
        Assert.False(Tween.IsAnimating(m_node));
    }

    [Fact]
    public void AOneOffTweenCannotBeRestartedNorStopAnotherOnceItHasEnded()
    {
        Tween ended = m_node.TweenScale(2, 0.25f);
        Engine.Wait(0.5f);
        Tween current = m_node.TweenScale(4, 0.5f);
        // The tween is over, so this must neither set the scale to its 2 nor end the tween that
        // now drives the node.
        ended.Stop(complete: true);

        Assert.Throws<InvalidOperationException>(() => ended.Restart(Vector2.One, 1));
        Assert.True(current.IsRunning);
        Engine.Wait(0.5f);
        Assert.Equal(new Vector2(4), m_node.LocalScale);
    }
}

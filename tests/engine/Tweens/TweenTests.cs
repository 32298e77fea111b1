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
        m_node.At(4, 0);
        Game.Wait(1);
        AssertNear(new Vector2(10, 0), m_node.LocalPosition);
        Game.Wait(0.5f);
        Assert.Equal(new Vector2(12, 0), m_node.LocalPosition);
        Assert.False(Tween.IsAnimating(m_node));
        AssertTrace("complete");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void TheNewerOfTwoTweensWinsEvenIfItIsShorterOrTheOlderBeginsLater(float olderDelay)
    {
        m_node.TweenScale(5, 2).Delayed(olderDelay).OnComplete(() => Trace.Add("older complete"));
        m_node.TweenScale(2, 1);
        Game.Wait(2.5f);
        Assert.Equal(new Vector2(2), m_node.LocalScale);
        AssertTrace("older complete");
    }

    [Fact]
    public void APathAtASpeedPassesItsPointsAndTakesItsLength()
    {
        Tween tween = m_node.TweenPath([new(3, 0), new(6, 0)], 3).BySpeed().Eased(Ease.Linear);
        Game.Wait(1);
        AssertNear(new Vector2(3, 0), m_node.Position);
        Game.Wait(1);
        Assert.False(tween.IsRunning);
    }

    [Fact]
    public void LoopsAndUnscaledTime()
    {
        Time.Scale = 0;
        m_node.TweenRotation(720, 1).Eased(Ease.Linear).Looped(Tween.kForever, LoopMode.PingPong).Unscaled();
        m_node.TweenScale(3, 1);
        Game.Wait(1.25f);
        Assert.Equal(540, m_node.LocalRotation, tolerance: 0.1f);
        Assert.Equal(Vector2.One, m_node.LocalScale);
    }

    [Fact]
    public void OverlappingPunchesComeBackToRest()
    {
        m_node.PunchScale(0.3f, 0.5f);
        Game.Frames(4);
        Assert.True(m_node.LocalScale.X > 1.2f);
        m_node.PunchScale(0.3f, 0.5f);
        Game.Wait(1);
        AssertNear(Vector2.One, m_node.LocalScale);
    }

    [Fact]
    public void ATweenEndsSilentlyWithItsTarget()
    {
        Tween tween = m_node.TweenScale(2, 0.5f).OnComplete(() => Trace.Add("complete"));
        m_node.Destroy();
        Game.Wait(1);
        Assert.False(tween.IsRunning);
        AssertTrace();
    }
}

/*
 * Checks animators, figures, particle effects and child lists on a small node tree, with engine
 * time moved by hand. The constructor gives each test its own "Animated" node to build on. The
 * allocation tests do their set-up first and count bytes around a single call, so work moved
 * between the two readings would change the result.
 */
namespace Morva.Tests;

public sealed class AnimationTests : EngineTest
{
    private readonly Node m_node;

    public AnimationTests() => m_node = Root.AddChild("Animated");

    /// <summary>
    /// 1.25 seconds of a 0.5 second clip make 2.5 passes. Looping, "start" falls at 0, 0.5 and 1
    /// and "middle" at 0.2, 0.7 and 1.2: six events, with the turn halfway at 5. Without loops
    /// there are two events and the turn rests at 10, yet NormalizedTime still reaches 2.5.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 10)]
    [InlineData(true, 6, 5)]
    public void AStateRaisesItsEventsOnEachPassAndItsTimeKeepsGrowing(bool loops, int events, float rotation)
    {
        Clip clip = new Clip("Turn", 0.5f) { Loops = loops }
            .Rotation(m_node, (0, 0), (0.5f, 10, Ease.Linear))
            .Event(0, () => Trace.Add("start"))
            .Event(0.2f, () => Trace.Add("middle"));
        StateAnimator animator = m_node.Add(new StateAnimator { Clips = [clip], Default = "Turn" });
        Engine.Wait(1.25f);
        Assert.Equal(2.5f, animator.NormalizedTime, tolerance: 0.001f);
        Assert.Equal(rotation, m_node.LocalRotation, tolerance: 0.01f);
        Assert.Equal((events, loops), (Trace.Count, animator.IsPlaying));
    }

    [Fact]
    public void AFigureStartsEachAnimationFromItsSetupPose()
    {
        Node ear = m_node.AddChild("Ear").Turned(15);
        Figure figure = m_node.Add(
            new Figure { Clips = [new Clip("wag", 1).Rotation(ear, (0, 40)), new Clip("idle", 1)] });
        figure.Play("wag");
        // No frame has run, so Play itself must apply the clip's first key.
        Assert.Equal(40, ear.LocalRotation);
        figure.Play("idle");
        // "idle" has no track for the ear, so the 15 can only come from the setup pose.
        Assert.Equal(15, ear.LocalRotation);
    }

    [Fact]
    public void AnEffectIsAliveFromThePlayCallUntilItsLastChildsParticleDies()
    {
        ParticleEmitter effect = m_node.Add<ParticleEmitter>();
        m_node.AddNode(
            new ParticleEmitter { Sprites = [Sprite.Load("test/star")], Burst = 3, Delay = 0.5f, Lifetime = 0.5f });
        Assert.False(effect.IsAlive);
        effect.Play();
        Assert.True(effect.IsAlive);
        // The child's burst starts at 0.5 and lives 0.5 more, so it ends at 1; the checks fall at
        // 0.95 and 1.05.
        Engine.Wait(0.95f);
        Assert.True(effect.IsAlive);
        Engine.Wait(0.1f);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void AnEffectWithRoomReservedPlaysItsFirstRoundWithoutGarbage()
    {
        ParticleEmitter effect = m_node.Add(new ParticleEmitter { Sprites = [Sprite.Load("test/star")], Burst = 5 });
        m_node.AddNode(new ParticleEmitter { Sprites = [Sprite.Load("test/star")], Rate = 60, Duration = 1 });
        effect.Reserve();
        long before = GC.GetAllocatedBytesForCurrentThread();
        effect.Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a Play that allocates nothing because it started nothing.
        Assert.True(effect.IsAlive);
    }

    [Fact]
    public void ANodeWithRoomForChildrenTakesOneWithoutGarbage()
    {
        // Four fill a list's first room; the fifth would make a larger one. The first moves of all may also make the
        // runtime's own objects.
        Node[] children = [.. Enumerable.Range(0, 5).Select(index => Root.AddChild($"Child {index}"))];
        // Must come before the moves, since the room for all five has to exist before the measured
        // one.
        m_node.ReserveChildren(children.Length);
        foreach (Node child in children[..^1])
        {
            child.SetParent(m_node, keepWorld: false);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        children[^1].SetParent(m_node, keepWorld: false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The children also keep the order in which they were moved.
        Assert.Equal(children, m_node.Children);
    }
}

namespace Morva.BubbleGameNS.EffectNS;

/// <summary>Something small that flies across the level and leaves a trail of sparkles.</summary>
public abstract class TrailedFlight : Component
{
    protected ParticleEmitter m_particleSystem;

    private readonly ParticleEmitter m_tail = Particles.Trail(Particles.kGold).With(tail => tail.Lifetime = 0.25f);

    public Node m_transform => Node;

    public bool m_isMoving { get; protected set; }

    protected Wait UntilTrailDies => Wait.While(() => m_particleSystem.IsAlive);

    /// <summary>Gives the flight its node, with a picture that rides on it for as long as the flight lasts.</summary>
    protected static T Build<T>(T flight, string sprite, float size) where T : TrailedFlight
    {
        var head = new ParticleEmitter
        {
            Sprites = Particles.Art(sprite),
            Burst = 1,
            Size = size,
            SizeOverLife = new Curve((0, 0.6f), (0.2f, 1), (0.8f, 1), (1, 0.4f)),
            AlphaOverLife = new Curve((0.9f, 1), (1, 0)),
        };
        flight.m_particleSystem = Particles.Mix(typeof(T).Name, head, flight.m_tail);
        return head.Node.Scaled(BubbleView.kDefaultScale).Add(flight);
    }

    /// <summary>Shows the flight to its end. One by speed knows its duration only a frame after its start.</summary>
    protected IEnumerator<Wait> FollowCo(Tween flight)
    {
        yield return Wait.Frame;
        m_particleSystem.Lifetime = flight.Duration;
        m_tail.Duration = flight.Duration * 0.7f;
        m_particleSystem.Play();
        yield return Wait.For(flight);
    }
}

namespace Morva.BubbleGameNS;

/// <summary>A one-shot effect that lives in a <see cref="RecycleParticlePool"/>.</summary>
public class RecycleParticle : Component
{
    public ParticleEmitter m_particleSystem { get; init; }

    /// <summary>Its place in the pool's running list, made once so that playing allocates nothing.</summary>
    public LinkedListNode<RecycleParticle> m_node { get; private set; }

    public void Init() => m_node = new LinkedListNode<RecycleParticle>(this);
}

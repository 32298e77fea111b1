namespace Morva.BubbleGameNS;

/// <summary>The burst of a coloured bubble: its own picture popping, a ring, and shards in its colour.</summary>
public sealed class ColorMatchParticle : RecycleParticle
{
    public ParticleEmitter m_spriteShapeParticleSystem { get; init; }

    /// <summary>The ring, which runs through the colour's gradient.</summary>
    public ParticleEmitter m_particleSystem1 { get; init; }

    /// <summary>The shards.</summary>
    public ParticleEmitter m_particleSystem2 { get; init; }

    public void Tint(BubbleColorSkinDesc skin)
    {
        m_particleSystem1.Color = skin.gradient.From;
        m_particleSystem1.EndTint = skin.gradient.To;
        m_particleSystem2.Color = skin.color;
        m_spriteShapeParticleSystem.Sprites[0] = skin.baseSprite;
    }
}

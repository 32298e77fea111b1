namespace Morva.LevelMapNS;

/// <summary>The pin with the dog's face that hovers over the current level.</summary>
public sealed class LevelEntryIndicator : Component
{
    public Node m_transform;
    public bool m_isMoving;

    /// <summary>Rings that spread from the level for as long as it waits to be played.</summary>
    public ParticleEmitter m_particleSystem;

    public ParticleEmitter m_particleSystemBurst;

    public static LevelEntryIndicator Create()
    {
        var node = new Node("Marker").Pinned(Anchor.Bottom);
        var rings = node.AddNode(new ParticleEmitter
        {
            Sprites = [Sprite.Load("fx/ring")],
            Palette = [Color.Hex(0xfffbe0)],
            Burst = 1,
            Duration = 0.9f,
            Loops = true,
            Lifetime = 1.4f,
            Size = 1.5f,
            Stretch = 0.86f,
            SizeOverLife = new Curve((0, 0.52f), (1, 1)),
            AlphaOverLife = new Curve((0, 0), (0.15f, 0.9f), (1, 0)),
        }, "Rings").At(0, -0.02f);

        var pin = node.Picture("map/marker", 0.84f).At(0, 0.6f).Bobbing(0.04f, 1.4f).Node;
        pin.Picture("dog/portrait_happy", 0.56f).At(0, 0.15f);
        return node.Add(new LevelEntryIndicator
        {
            m_transform = node,
            m_particleSystem = rings,
            m_particleSystemBurst = node.AddNode(Glitter.Burst(count: 22, reach: 0.9f), "Sparks"),
        });
    }
}

/*
 * Assembles the star's picture, its trail and the burst for its arrival under one node, and
 * exposes them to the code that moves it; nothing here moves the star or plays the burst.
 */
namespace Morva.BubbleGameNS;

/// <summary>A star on its way from the turret to the score bar. The star controller drives the flight.</summary>
public sealed class StarCollectEffect : Component
{
    public Node m_transform => Node;

    public WorldSprite m_renderer { get; private init; }

    public ParticleEmitter m_particleOnReach { get; private init; }

    public static StarCollectEffect Create()
    {
        var node = new Node(nameof(StarCollectEffect));
        node.Add(new DrawGroup { SortingLayer = "UI", SortingOrder = 10 });
        var trail = Particles.Trail(Particles.kGold).With(trail =>
        {
            // Trail emits for one round of 0.3 s unless told otherwise; this stretches it to 1.5
            // s, counted from when the star is enabled.
            trail.Duration = 1.5f;
            trail.PlayOnEnable = true;
        });
        node.AddNode(trail).Scaled(0.5f);
        return node.Add(new StarCollectEffect
        {
            m_renderer = node.AddNode(new WorldSprite { Sprite = Sprite.Load("items/star") }).Scaled(0.36f),
            m_particleOnReach = node.AddChild(Particles.StarBurst()).Scaled(0.4f),
        });
    }
}

namespace Morva.BubbleGameNS;

/// <summary>A gem on its way to the top bar. The gem controller drives the flight.</summary>
public sealed class GemCollectEffect : Component
{
    public Node m_transform => Node;

    public WorldSprite m_renderer { get; private init; }

    /// <summary>The burst on arrival.</summary>
    public ParticleEmitter m_particleSystem { get; private init; }

    public static GemCollectEffect Create()
    {
        var node = new Node(nameof(GemCollectEffect));
        node.Add(new DrawGroup { SortingLayer = "UI", SortingOrder = 10 });
        node.AddNode(Particles.Trail(Color.White).With(trail => trail.Loops = trail.PlayOnEnable = true));
        node.AddNode(new WorldSprite { Sprite = Sprite.Load("fx/glow"), Additive = true, Alpha = 0.7f }).Scaled(2);
        var burst = Particles.Mix(
            "GemArrival", Particles.Ring(Color.Hex(0xb8f0ff), 2), Particles.Sparkles(9, Color.White, reach: 1.4f));
        burst.Node.Add(new DrawGroup { SortingLayer = "UI", SortingOrder = 11 });
        return node.Add(new GemCollectEffect
        {
            m_renderer = node.AddNode(new WorldSprite()),
            m_particleSystem = burst.Scaled(BubbleView.kScale),
        });
    }

    // The gem shrinks to nothing as it arrives. Its burst must not, so it stands beside the gem and follows it.
    protected override void OnStart() => Node.Parent!.AddChild(m_particleSystem);

    protected override void OnLateUpdate() => m_particleSystem.Node.Position = Node.Position;

    protected override void OnDestroy() => m_particleSystem.Node.Destroy();
}

namespace Morva.GameItemCollectNS;

/// <summary>One icon on its way to a counter of the reward overlay, which moves it.</summary>
public sealed class GameItemFly : Component
{
    public WorldSprite m_renderer;
    public ParticleEmitter m_burstParticleSystem;

    /// <summary>Its number among the flights of its reward.</summary>
    public int m_index;

    /// <summary>Whether it has landed.</summary>
    public bool m_isDrop;

    /// <summary>The scale at which the icon fits its target.</summary>
    public float m_scale;

    public GameItemValue m_gameItemValue;

    public static GameItemFly Create()
    {
        var node = new Node(nameof(GameItemFly));
        return node.Add(new GameItemFly
        {
            m_renderer = node.Add<WorldSprite>(),
            m_burstParticleSystem = node.AddNode(Glitter.Burst(count: 7, reach: 2), "Burst"),
        });
    }
}

namespace Morva.LevelMapNS;

/// <summary>The item that is tossed into an event's icon, with the sparks of its landing.</summary>
public sealed class DropCollectionToEntryIconEffect_DropItem : Component
{
    /// <summary>Swells before the toss and shrinks into the icon.</summary>
    public const string kEnterClip = "IconEnter";

    public ClipPlayer m_animation;
    public WorldSprite m_renderer;
    public ParticleEmitter m_particleSystem;

    public static DropCollectionToEntryIconEffect_DropItem Create()
    {
        var node = new Node("DropItem");
        var body = node.AddChild("Body");
        var enter = new Clip(kEnterClip, 0.55f)
            .Scale(body, (0, 1), (0.15f, 1.3f), (0.4f, 1), (0.55f, 0.4f))
            .Rotation(body, (0, 0), (0.15f, -15), (0.55f, 25));
        return node.Add(new DropCollectionToEntryIconEffect_DropItem
        {
            m_animation = node.Add(new ClipPlayer { Clips = [enter] }),
            m_renderer = body.AddNode(new WorldSprite(), "Picture"),
            m_particleSystem = node.AddNode(Glitter.Burst(count: 12, reach: 0.6f), "Sparks").Hidden(),
        });
    }
}

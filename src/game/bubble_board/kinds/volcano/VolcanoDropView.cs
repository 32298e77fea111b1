/*
 * Builds a lava drop from three children: the drop art, trailing embers and a splash.
 * VolcanoController moves the root node, calls Splash on landing and destroys the node afterwards.
 * Create fills the fields that Splash uses, so a view has to be made through it.
 */
namespace Morva.BubbleGameNS;

/// <summary>A glowing drop of lava on its way down from a volcano.</summary>
public sealed class VolcanoDropView : Component
{
    private Node m_drop;
    private ParticleEmitter m_embers;
    private ParticleEmitter m_splash;

    public Node m_transform => Node;

    public static VolcanoDropView Create()
    {
        var node = new Node(nameof(VolcanoDropView)).Scaled(BubbleView.kScale).AboveBoard();
        var embers = node.AddNode(Particles.Embers());
        var drop = node.AddBubbleArt("lava").Node;
        // The drop narrows to 0.88 as it stretches to 1.1, and returns to its first shape by 0.4
        // s.
        node.AddIdle(0.4f, clip => clip
            .ScaleX(drop, (0, 1), (0.2f, 0.88f), (0.4f, 1))
            .ScaleY(drop, (0, 0.94f), (0.2f, 1.1f), (0.4f, 0.94f)));

        var lava = Color.Hex(0xff8a1c);
        var splash = node.AddChild(Particles.Mix(
            "Splash",
            Particles.Flash(lava, 2.4f),
            Particles.Spray("fx/drop", 9, (0.2f, 0.36f), speed: (3, 5.5f), lava)
                .With(drops => drops.Direction = (10, 170))));
        return node.Add(new VolcanoDropView { m_drop = drop, m_embers = embers, m_splash = splash });
    }

    /// <summary>Turns the drop into a splash where it has landed.</summary>
    public void Splash()
    {
        // Only the drop's child is hidden, since the splash hangs on the same root and must stay
        // visible.
        m_drop.SetActive(false);
        m_embers.Stop();
        m_splash.Play();
    }
}

/*
 * Draws a volcano and pulses its glow; the first and last alpha are both 0.15, so the pulse can
 * repeat without a jump.
 */
namespace Morva.BubbleGameNS;

/// <summary>A volcano with a glowing crater.</summary>
public sealed class VolcanoBubbleView() : WebbedBubbleView(BubblePrefab.Type.Volcano)
{
    public WorldSprite m_effectRenderer;

    protected override void BuildBody()
    {
        Node.AddBubbleArt("volcano");
        m_effectRenderer = Node.AddBubbleArt("volcano_glow", BubbleOrder.kDetail);
        Node.AddIdle(1.6f, clip => clip.Alpha(m_effectRenderer, (0, 0.15f), (0.8f, 0.9f), (1.6f, 0.15f)));
    }
}

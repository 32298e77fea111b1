/*
 * Draws the ice on one layer, with a sprite picked from the bubble's fragile count on
 * construction.
 */
namespace Morva.BubbleGameNS;

/// <summary>A ball of ice, whole or cracked by its first hit.</summary>
public sealed class IceBubbleView() : WebbedBubbleView(BubblePrefab.Type.Ice)
{
    private const int kHitsWhenWhole = 2;

    public WorldSprite m_baseRenderer;
    public Sprite m_iceFullSprite = BubbleArt.Load("ice");
    public Sprite m_iceBreakSprite = BubbleArt.Load("ice_cracked");

    protected override void BuildBody() => m_baseRenderer = Node.AddBubbleLayer("Base");

    protected override void OnConstruct()
    {
        base.OnConstruct();
        // Only a count of exactly 2 shows whole ice; 1, or anything else, shows the cracked
        // sprite.
        m_baseRenderer.Sprite = m_def.fragile == kHitsWhenWhole ? m_iceFullSprite : m_iceBreakSprite;
    }
}

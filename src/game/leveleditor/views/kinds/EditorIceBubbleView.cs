/*
 * Chooses between two ice sprites by m_def.fragile. Only a value of exactly 2 gives the whole
 * ball; 1, or anything else, gives the cracked one.
 */
using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A ball of ice, whole or cracked.</summary>
public sealed class EditorIceBubbleView() : EditorBubbleView(BubblePrefab.Type.Ice)
{
    private const int kHitsWhenWhole = 2;

    public readonly Sprite m_iceFullSprite = BubbleArt.Load("ice");
    public readonly Sprite m_iceBreakSprite = BubbleArt.Load("ice_cracked");

    protected override void OnConstruct() =>
        m_baseRenderer.Sprite = m_def.fragile == kHitsWhenWhole ? m_iceFullSprite : m_iceBreakSprite;
}

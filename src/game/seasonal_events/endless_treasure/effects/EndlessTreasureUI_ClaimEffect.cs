/*
 * Floats a plate with a text 200 units upwards, fades it out and then destroys its own node, so an
 * instance plays once. PlayEffect starts the routine and does not wait for it.
 */
namespace Morva.UINS.EndlessTreasureNS;

/// <summary>The rising hint that the packs are collected from the top.</summary>
public sealed class EndlessTreasureUI_ClaimEffect : Component
{
    private const float kRise = 200;
    private const float kRiseSeconds = 1.2f;
    private const float kFadeDelay = 0.7f;
    private const float kFadeSeconds = 0.5f;

    private Label m_label;
    private Image m_plateImage;

    public static EndlessTreasureUI_ClaimEffect Create()
    {
        Node node = new Node(nameof(EndlessTreasureUI_ClaimEffect)).At(0, -kRise);
        Chip plate = node.Pill("EndlessTreasure_Locked", 900, 96);
        return node.Add(new EndlessTreasureUI_ClaimEffect
        {
            m_label = plate.Label,
            m_plateImage = plate.Node.Get<Image>(),
        });
    }

    public void PlayEffect() => StartRoutine(ShowClaimEffectCo());

    public IEnumerator<Wait> ShowClaimEffectCo()
    {
        yield return Wait.Frame;
        Node.At(0, -kRise).TweenAnchoredPosition(Vector2.Zero, kRiseSeconds);
        // The fade begins at 0.7 s and lasts 0.5 s, so it ends with the rise at 1.2 s. If either
        // time changes, the wait below still keeps the node until the label's fade and the rise
        // are both over.
        yield return Wait.Seconds(kFadeDelay);

        m_label.TweenAlpha(0, kFadeSeconds);
        m_plateImage.TweenAlpha(0, kFadeSeconds);
        yield return Wait.While(() => Tween.IsAnimating(m_label) || Tween.IsAnimating(Node));
        Node.Destroy();
    }
}

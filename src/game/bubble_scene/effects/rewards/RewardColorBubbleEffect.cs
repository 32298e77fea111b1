/*
 * Shows a ring of coloured bubbles with a "+N" label, then sends N bubbles one after another to
 * the turret's drop target. RewardBubble starts RewardCo, which leans on the base class for the
 * presentation, each launch and the closing burst. The landed bubbles stay until the last has
 * arrived, and the burst routine destroys the whole effect.
 */
using Morva.BubbleGameNS.EffectNS.RewardBubbleNS;

namespace Morva.BubbleGameNS.EffectNS;

/// <summary>Extra bubbles fly to the turret's counter. It is for the caller to credit them.</summary>
public sealed class RewardColorBubbleEffect : RewardEffect
{
    private const int kColorsShown = 5;

    private Label m_bubbleCountLabel;

    public bool m_isRewarding { get; private set; }

    public static RewardColorBubbleEffect Create()
    {
        var effect = new RewardColorBubbleEffect();
        var picture = effect.Build();
        Light(picture);
        for (var i = 0; i < kColorsShown; i++)
        {
            // Five bubbles stand 72 degrees apart, starting at the top: 90, 162, 234, 306 and 378
            // degrees.
            var bubble = picture.AddNode(new WorldSprite { Sprite = BubbleSprite(i) });
            bubble.At(Maths.Direction(90 + 360f / kColorsShown * i) * 0.72f).Scaled(0.84f);
        }

        var style = new TextStyle(0.85f, Color.White) { BottomColor = Color.Hex(0xffe680) };
        var label = new Label { Style = style.Outlined(Color.Hex(0x2b1d52)), Wrap = false };
        effect.m_bubbleCountLabel = picture.AddNode(label).Sized(0, 0);
        return effect;
    }

    public void RewardBubble(int bubbleCount)
    {
        m_isRewarding = true;
        Node.SetActive(true);
        StartRoutine(RewardCo(bubbleCount));
    }

    /// <summary>
    /// The index wraps round the five colours, so the eighth bubble launched, index 7, looks like
    /// index 2.
    /// </summary>
    private static Sprite BubbleSprite(int index) =>
        BubbleResource.Instance.GetColorDesc(BubbleDef.kColorIndexStart + index % kColorsShown).baseSprite;

    private IEnumerator<Wait> RewardCo(int bubbleCount)
    {
        yield return Wait.Frame;
        // Read once, so all flights and the burst share one point even if the turret moves later.
        var target = Game.m_turret.GetBubbleDropTarget();
        Log.Info($"Target position is {target}");
        m_bubbleCountLabel.Text = $"+{bubbleCount}";
        FadeIn(0.15f);
        yield return Wait.For(PresentCo());

        var flying = new List<BubbleMoveEffect>();
        for (var i = 0; i < bubbleCount; i++)
        {
            flying.Add(Launch(BubbleSprite(i), target, i));
            yield return Wait.Seconds(kLaunchInterval);
        }

        // With a count of zero the list is empty and this wait ends at once.
        yield return Wait.While(() => flying.Exists(bubble => bubble.m_isMoving));
        flying.ForEach(bubble => bubble.Node.Destroy());
        m_isRewarding = false;
        PlayOut();
        yield return Wait.For(BurstAndEndCo(target));
    }
}

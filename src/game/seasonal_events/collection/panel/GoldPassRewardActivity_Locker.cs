/*
 * Draws the locker as two half-width bars with a padlock between them, and moves it through the
 * list. The Set methods change the bars at once and the Play methods tween them to the same two
 * states. JumpTo strings these together in a routine: draw in, hop, spread. The panel starts it
 * and then waits until m_isJumpingToTarget is false.
 */
namespace Morva.LevelMapNS.GoldPassRewardActivityNS;

/// <summary>The padlocked bar across the list, which bars the levels that have not been reached.</summary>
public sealed class GoldPassRewardActivity_Locker : Component
{
    private const float kBarSeconds = 0.25f;

    /// <summary>The share of the width by which each bar draws in from its side when the locker closes.</summary>
    private const float kClosedInset = 0.4f;

    private const float kJumpHeight = 150;
    private const float kJumpSeconds = 0.35f;

    public Node m_lockRect;

    private Node m_leftBarRect;
    private Node m_rightBarRect;

    public Node m_rectTransform => Node;

    public bool m_isJumpingToTarget { get; private set; }

    public static GoldPassRewardActivity_Locker Create(Node parent)
    {
        Node node = parent.Area(0, 36).Named("Locker");
        var locker = node.Add(new GoldPassRewardActivity_Locker
        {
            m_leftBarRect = node.Picture("gold_pass/locker_bar").Stretched().Node,
            m_rightBarRect = node.Picture("gold_pass/locker_bar").Stretched().Node,
            m_lockRect = node.Picture("kit/lock", 112).At(0, 8).Node,
        });
        // Pins the inner ends of both bars to the middle, so that only the outer ends move. An
        // inset of 0 gives each bar half the width; 0.4 leaves the left one from 0.4 to 0.5 and
        // the right one from 0.5 to 0.6.
        locker.m_leftBarRect.AnchorMax = Anchor.Top;
        locker.m_rightBarRect.AnchorMin = Anchor.Bottom;
        return locker;
    }

    public void SetOpenState() => SetBars(inset: 0, alpha: 1);

    /// <summary>
    /// Closed means that the bars are drawn in and transparent. The padlock picture is not touched
    /// and stays in view.
    /// </summary>
    public void SetCloseState() => SetBars(kClosedInset, alpha: 0);

    public void PlayOpenAnimation() => AnimateBars(inset: 0, alpha: 1);

    public void PlayCloseAnimation() => AnimateBars(kClosedInset, alpha: 0);

    /// <summary>Draws the bars in, hops to a height in the list and spreads them again.</summary>
    public void JumpTo(float anchorY) => StartRoutine(JumpToCo(anchorY));

    private IEnumerator<Wait> JumpToCo(float anchorY)
    {
        m_isJumpingToTarget = true;
        PlayCloseAnimation();
        // Twice the length of the bar tweens, so the bars are gone before the hop begins.
        yield return Wait.Seconds(0.5f);

        // The tween works in local space while anchorY is an anchored height, and the difference
        // of the two positions converts between them. At local (540, -900) and anchored (0, -300)
        // the difference is (540, -600), so an anchorY of -500 gives (540, -1100).
        Vector2 target = Node.LocalPosition - Node.AnchoredPosition + new Vector2(0, anchorY);
        yield return Wait.For(Node.TweenLocalJump(target, kJumpHeight, hops: 1, kJumpSeconds));
        yield return Wait.Seconds(0.15f);

        PlayOpenAnimation();
        // The flag falls only when both bars have come to rest, so a waiting caller sees the
        // locker complete.
        yield return Wait.While(() => Tween.IsAnimating(m_leftBarRect) || Tween.IsAnimating(m_rightBarRect));
        m_isJumpingToTarget = false;
    }

    private void SetBars(float inset, float alpha)
    {
        m_leftBarRect.AnchorMin = new Vector2(inset, 0);
        m_rightBarRect.AnchorMax = new Vector2(1 - inset, 1);
        m_leftBarRect.Get<Image>().Color = m_rightBarRect.Get<Image>().Color = Color.White.WithAlpha(alpha);
    }

    private void AnimateBars(float inset, float alpha)
    {
        m_leftBarRect.TweenAnchorMin(new Vector2(inset, 0), kBarSeconds);
        m_rightBarRect.TweenAnchorMax(new Vector2(1 - inset, 1), kBarSeconds);
        m_leftBarRect.Get<Image>().TweenAlpha(alpha, kBarSeconds);
        m_rightBarRect.Get<Image>().TweenAlpha(alpha, kBarSeconds);
    }
}

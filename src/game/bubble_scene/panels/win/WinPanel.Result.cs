namespace Morva.BubbleGameNS;

// The stars flying into their slots, and the score counting up to its stamp.
public sealed partial class WinPanel
{
    private const float kStarInterval = 0.35f;
    private const float kStarFlightTime = 0.25f;
    private const float kStarStartDistance = 2;
    private const float kStampGap = 50;

    private Node m_bestScoreStampTr;
    private UINumberAnimation m_scoreAnimation;
    private bool m_isStarAnimationCompleted;

    public StarInfo[] m_stars { get; private set; }

    private IEnumerator<Wait> StarAnimationCo()
    {
        var count = Math.Min(Game.stars, m_stars.Length);
        for (var i = 0; i < count; i++)
        {
            var fromAbove = new Vector2(i - 1, 1) * kStarStartDistance;
            StartRoutine(StarAnimationCo(m_stars[i], m_stars[i].targetTransform.Position + fromAbove));
            yield return Wait.Seconds(kStarInterval);
        }

        m_isStarAnimationCompleted = true;
    }

    private static IEnumerator<Wait> StarAnimationCo(StarInfo star, Vector2 fromPos)
    {
        var node = star.transform;
        node.SetActive(true);
        node.Scaled(1.5f).Position = fromPos;
        node.TweenPosition(star.targetTransform.Position, kStarFlightTime);
        node.TweenRotation(node.LocalRotation + 360, kStarFlightTime);
        node.TweenScale(1, kStarFlightTime);
        yield return Wait.While(() => Tween.IsAnimating(node));
        star.particle.Play();
        node.Get<SoundSource>().Play();
    }

    private IEnumerator<Wait> PlayScoreAnimationCo()
    {
        m_scoreAnimation.SetValue(m_bubbleGame.m_bubbleSystem.m_scoreController.m_score, instant: false);
        yield return Wait.Frame;
        if (Game.lastScore < Game.newScore)
        {
            yield return Wait.Until(m_scoreAnimation.IsTargetValueReach);
            StampBestScore();
        }
    }

    private void StampBestScore()
    {
        var stamp = m_bestScoreStampTr;
        var restingScale = stamp.LocalScale;
        stamp.At(m_scoreAnimation.m_label.PreferredSize.X / 2 + kStampGap, stamp.AnchoredPosition.Y);
        stamp.SetActive(true);
        stamp.LocalScale = restingScale * 2;
        stamp.TweenScale(restingScale, 0.25f);

        // The stamp is a seal with words on it, so it fades as a group.
        var group = stamp.Get<FadeGroup>();
        group.Alpha = 0;
        group.TweenAlpha(1, 0.1f);
    }

    /// <summary>
    /// One star: the slot where it ends, the star itself with its landing sound, and the landing burst.
    /// </summary>
    public sealed record StarInfo(Node targetTransform, Node transform, ParticleEmitter particle);
}

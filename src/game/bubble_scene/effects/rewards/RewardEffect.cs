using Morva.BubbleGameNS.EffectNS.RewardBubbleNS;

namespace Morva.BubbleGameNS.EffectNS;

/// <summary>
/// A reward that shows itself over the dimmed level before it flies to its place. It destroys itself.
/// </summary>
public abstract partial class RewardEffect : Component
{
    protected const float kLaunchInterval = 0.25f;

    private const string kOutState = "Out";

    protected FadeGroup m_canvasGroup;

    /// <summary>The picture of the reward, hidden until it is presented.</summary>
    protected StateAnimator m_animator;
    protected ParticleEmitter m_inParticleSystem;
    protected ParticleEmitter m_hitParticleSystem;

    private readonly Template<BubbleMoveEffect> m_bubbleMoveEffectPrefab = BubbleMoveEffect.Create;
    private Node m_effectTransform;

    public Canvas m_canvas { get; private set; }

    protected static BubbleGame Game => BubbleGame.Instance;

    protected void FadeIn(float duration)
    {
        m_canvasGroup.Alpha = 0.3f;
        m_canvasGroup.TweenAlpha(1, duration);
    }

    protected Wait FadeOut() => Wait.For(m_canvasGroup.TweenAlpha(0, 0.1f));

    protected void PlayOut() => m_animator.Play(kOutState);

    protected IEnumerator<Wait> PresentCo()
    {
        yield return Wait.Seconds(0.1f);
        m_animator.Node.SetActive(true);
        yield return Wait.Seconds(0.25f);
        m_inParticleSystem.Play();
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>Sends a bubble from the picture to a target. Successive ones bend right and left by turns.</summary>
    protected BubbleMoveEffect Launch(Sprite picture, Vector2 target, int launchedBefore)
    {
        AudioManager.Instance.PlayShoot();
        var bubble = m_bubbleMoveEffectPrefab.Spawn(m_effectTransform);
        bubble.Picture = picture;
        bubble.Node.Position = m_animator.Node.Position;
        bubble.MoveTo(target, leftOrRight: launchedBefore % 2 == 1);
        return bubble;
    }

    protected IEnumerator<Wait> BurstAndEndCo(Vector2 target)
    {
        m_hitParticleSystem.Node.Position = target;
        m_hitParticleSystem.Play();
        yield return Wait.While(() => m_hitParticleSystem.IsAlive);
        yield return FadeOut();
        Node.Destroy();
    }
}

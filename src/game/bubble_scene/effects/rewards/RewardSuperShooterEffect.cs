/*
 * Presents the super shooter and flies it to the turret slot, shrinking on the way. UnlockSlot
 * starts UnlockCo, which times its own entrance instead of using PresentCo and hands over to
 * BurstAndEndCo to finish and destroy the effect. The node that moves is the animator's own, while
 * the clips act on its child.
 */
namespace Morva.BubbleGameNS.EffectNS;

/// <summary>The super shooter flies to the turret's third slot. It is for the caller to unlock the slot.</summary>
public sealed class RewardSuperShooterEffect : RewardEffect
{
    private const int kSlot = 2;
    private const float kFlightSeconds = 1;

    private Node m_moveTransform;
    private Node m_lightTransform;

    public bool m_isUnlocking { get; private set; }

    private static Vector2 Swerve => new(-0.8f, 1);

    public static RewardSuperShooterEffect Create()
    {
        var effect = new RewardSuperShooterEffect();
        var picture = effect.Build();
        effect.m_lightTransform = Light(picture).Hidden();
        picture.AddNode(new WorldSprite { Sprite = Sprite.Load("items/super_shooter") }).Scaled(0.9f);
        effect.m_moveTransform = effect.m_animator.Node;
        return effect;
    }

    public void UnlockSlot()
    {
        m_isUnlocking = true;
        m_animator.Node.SetActive(false);
        Node.SetActive(true);
        StartRoutine(UnlockCo());
    }

    private IEnumerator<Wait> UnlockCo()
    {
        yield return Wait.Frame;
        var target = Game.m_turret.GetSlotPosition(kSlot);
        FadeIn(0.1f);
        m_lightTransform.SetActive(true);
        yield return Wait.Seconds(0.1f);
        m_moveTransform.Position = Stage;
        m_animator.Node.SetActive(true);
        yield return Wait.Seconds(0.1f);
        m_inParticleSystem.Node.Position = Stage;
        m_inParticleSystem.Play();
        yield return Wait.Seconds(0.6f);

        m_lightTransform.SetActive(false);
        // Stops the looping pulse of the child, so that only the tween below changes the size in
        // flight.
        m_animator.Enabled = false;
        // The path bends through the midpoint shifted by Swerve: from (0, 1) to (1, -5) it passes
        // (-0.3, -1). Both tweens last equally long, so waiting for the scale covers the path too.
        m_moveTransform.TweenPath([(Stage + target) / 2 + Swerve, target], kFlightSeconds);
        yield return Wait.For(m_moveTransform.TweenScale(0.4f, kFlightSeconds));
        m_moveTransform.SetActive(false);
        // Cleared on landing, before the burst and the fade.
        m_isUnlocking = false;
        yield return Wait.For(BurstAndEndCo(target));
    }
}

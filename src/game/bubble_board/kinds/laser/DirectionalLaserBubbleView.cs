/*
 * Draws a laser as a fixed ball, an aim node that turns and an arrow inside that node. The
 * rotation in the definition sets the aim on construction, and DirectionalLaserController tweens
 * the same node each turn.
 */
namespace Morva.BubbleGameNS;

/// <summary>A laser whose arrow shows where it will fire. Unturned, it points east.</summary>
public sealed class DirectionalLaserBubbleView()
    : CloudedBubbleView(BubblePrefab.Type.DirectionalLaser), IBubbleIdleAnimation
{
    /// <summary>The part that turns.</summary>
    public Node m_ctrlTransform;

    public Node m_arrowTransform;
    public ClipPlayer m_idleAnimation;

    public void PlayIdleAnimation() => m_idleAnimation.Play();

    public void StopIdleAnimation()
    {
        m_idleAnimation.Stop();
        // The clip can stop midway, with the arrow off centre, so it is put back.
        m_arrowTransform.LocalPosition = Vector2.Zero;
    }

    public override void ResetState()
    {
        base.ResetState();
        Settle(m_ctrlTransform);
        StopIdleAnimation();
    }

    protected override void BuildBody()
    {
        Node.AddBubbleArt("laser");
        m_ctrlTransform = Node.AddChild("Aim");
        m_arrowTransform = m_ctrlTransform.AddBubbleArt("laser_arrow", BubbleOrder.kDetail).Node;
        // The nudge runs along the aim node's own X axis, so it follows the direction in which the
        // laser points.
        m_idleAnimation = Node.AddIdle(
            0.9f,
            clip => clip.OffsetX(m_arrowTransform, (0, 0), (0.25f, -0.04f), (0.55f, 0.05f), (0.9f, 0)),
            autoPlay: false);
    }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        m_ctrlTransform.LocalRotation = BubbleSystem.DirectionalLaserController.RotationToDegree(m_def.rotation);
    }
}

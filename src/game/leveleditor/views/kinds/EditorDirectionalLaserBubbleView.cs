/*
 * Lays an arrow layer over the fixed laser sprite and turns only the arrow. BuildLook must have
 * created the arrow's node before OnConstruct sets its angle from m_def.rotation.
 */
using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A laser, with its arrow where it first points.</summary>
public sealed class EditorDirectionalLaserBubbleView() : EditorBubbleView(BubblePrefab.Type.DirectionalLaser, "laser")
{
    public Node m_ctrlTransform;

    protected override void BuildLook()
    {
        base.BuildLook();
        m_ctrlTransform = Node.AddBubbleArt("laser_arrow", BubbleOrder.kDetail).Node;
    }

    protected override void OnConstruct() =>
        m_ctrlTransform.LocalRotation = BubbleSystem.DirectionalLaserController.RotationToDegree(m_def.rotation);
}

/*
 * Plays the beam at the angle of the laser's rotation, then hands SweepCo the gathered bubbles in
 * the order they came.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>Clears the line that a laser points along.</summary>
    public sealed class DirectionalLaserEffect : BeamModifier
    {
        public override IEnumerator<Wait> Start()
        {
            var degrees = DirectionalLaserController.RotationToDegree(sourceBubble.def.rotation);
            Effects.PlayDirectionalLaser(sourceBubble.boardPosition, degrees);
            return SweepCo(matchedBubble);
        }
    }
}

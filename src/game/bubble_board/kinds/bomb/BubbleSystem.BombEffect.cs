/*
 * Pushes the springs and shows the explosion once, waits a frame, then pairs each matched bubble
 * with its distance from the bomb and hands the pairs to SpreadCo; Treat strikes the bubble of an
 * entry.
 */
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>The blast of a bomb, or of the bigger one that is a booster.</summary>
    public sealed class BombEffect : RingModifier
    {
        private const float kForce = 30;
        private const float kBoosterForce = 50;

        public override IEnumerator<Wait> Start()
        {
            var isBig = sourceBubble.Has(Tag.Booster);
            Springs.AddCircleForce(sourceBubble.WorldPosition, isBig ? kBoosterForce : kForce);
            Effects.PlayBombBurstWorld(sourceBubble.WorldPosition, isBig);
            yield return Wait.Frame;

            // Offset positions become cube points first, since rows of a hex grid are shifted; a
            // touching neighbour is at 1.
            var center = sourceBubble.pos.OffsetPointToCubePoint();
            yield return Wait.For(SpreadCo(matchedBubble.Select(
                bubble => new Data(center.CubePointDistance(bubble.pos.OffsetPointToCubePoint()), bubble))));
        }

        protected override void Treat(Data entry) => Strike(entry.bubble);
    }
}

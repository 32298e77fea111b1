using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>Clears a row, from the lightning outward.</summary>
    public sealed class LightningEffect : BeamModifier
    {
        public override IEnumerator<Wait> Start()
        {
            Effects.PlayLightning(sourceBubble.boardPosition with { X = 0 });
            return SweepCo(matchedBubble.OrderBy(bubble => Math.Abs(bubble.pos.x - sourceBubble.pos.x)));
        }

        protected override void BurstSource()
        {
            // The booster was never on the board, so there is nothing to score or to remove.
            if (sourceBubble.Has(Tag.Booster))
            {
                sourceBubble.PlayBurst();
                m_bubbleSystem.m_boardManager.DestroyBubbleView(sourceBubble.View);
            }
            else
            {
                base.BurstSource();
            }
        }
    }
}

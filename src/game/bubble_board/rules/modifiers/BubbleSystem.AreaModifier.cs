using Reason = Morva.BubbleGameNS.BubbleSystem.TriggerBubbleInfo.Reason;

namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>
    /// A modifier that works through a list of bubbles. Others may list the same ones: whichever reaches a bubble first
    /// bursts it, and the rest pass it over.
    /// </summary>
    public abstract class AreaModifier : BoardModifier
    {
        /// <summary>The bubbles in reach, the source among them.</summary>
        public List<OnBoardBubble> matchedBubble;

        public override bool IsPositive => true;

        /// <summary>
        /// Bursts the source at once. Any other bubble is treated after a delay, if it is still there.
        /// </summary>
        protected IEnumerator<Wait> ReachCo(OnBoardBubble bubble, float delay, Action<OnBoardBubble> treat)
        {
            if (delay > 0 && !bubble.isMarkedTobeRemoved)
            {
                yield return Wait.Seconds(delay);
            }

            if (Reach(bubble))
            {
                treat(bubble);
            }
        }

        /// <summary>
        /// The modifier's arrival at a bubble: the source bursts at once, and any other is to be treated unless it is
        /// gone already.
        /// </summary>
        protected bool Reach(OnBoardBubble bubble)
        {
            bubble.inModify--;
            if (bubble == sourceBubble)
            {
                BurstSource();
                return false;
            }

            return !bubble.isMarkedTobeRemoved;
        }

        protected virtual void BurstSource() => Burst(sourceBubble);

        protected void Burst(OnBoardBubble bubble)
        {
            bubble.PlayBurst();
            if (!m_bubbleSystem.OnBubbleWillBeDestroyByEffect(this, bubble))
            {
                m_bubbleSystem.RemoveWithView(bubble);
            }
        }

        /// <summary>Leaves the bubble to the processors.</summary>
        protected void PassOn(OnBoardBubble bubble) => m_bubbleSystem.AddTriggerBubble(bubble, Reason.None);

        /// <summary>
        /// The hit of a blast or a beam: it bursts plain bubbles, and sets off or wears down the others.
        /// </summary>
        protected void Strike(OnBoardBubble bubble)
        {
            if (bubble.IsCovered || bubble.IsFragile || bubble.Has(BubbleTagDef.kEffectTag))
            {
                PassOn(bubble);
            }
            else
            {
                Burst(bubble);
            }
        }
    }
}

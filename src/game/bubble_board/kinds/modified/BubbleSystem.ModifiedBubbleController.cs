/*
 * Flips the plus or minus state of the Modified bubbles up to the top row, and animates the sign
 * as it changes. ChangeBubbleState copies the bubbles into a pooled list, and the routine it
 * starts owns that list until it ends. While a routine runs it holds m_runningCount up, so each
 * increment needs its decrement.
 */
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;

namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>
    /// Every turn, swaps plus and minus on the bubbles in view that give or take a shot. The turn waits for it.
    /// </summary>
    public sealed class ModifiedBubbleController : BubbleController, IChangeState
    {
        private const float kSeconds = 0.3f;
        private const float kShrunkScale = 0.5f;

        public bool ChangeBubbleState(int stage, int topRow)
        {
            var all = Board.GetKind(Kind.Modified);
            if (stage != kFirstStage || all.Count == 0)
            {
                return false;
            }

            var bubbles = ListPool<OnBoardBubble>.Get();
            // The list can end up empty; the routine then still runs its time, and the method
            // still returns true.
            bubbles.AddRange(all.Where(bubble => bubble.pos.y <= topRow));
            m_bubbleSystem.StartRoutine(SwitchStateCoroutine(bubbles));
            return true;
        }

        /// <summary>The swap as a squeeze of the whole view, instead of its sign alone.</summary>
        public IEnumerator<Wait> SwitchStateCoroutineOld(LinkedList<OnBoardBubble> bubbles)
        {
            const float kShrinkSeconds = 0.1f;
            const float kSwapDelay = 0.11f;
            const float kGrowSeconds = 0.15f;

            m_runningCount++;
            foreach (var (bubble, view) in Staying<BubbleView>(bubbles))
            {
                view.Node.TweenScale(kShrunkScale * BubbleView.kScale, kShrinkSeconds);
                bubble.def.modifiedAddState ^= true;
            }

            // Slightly longer than the shrink, 0.11 against 0.1 seconds, so the view is at its
            // smallest when it is constructed anew.
            yield return Wait.Seconds(kSwapDelay);
            foreach (var (_, view) in Staying<BubbleView>(bubbles))
            {
                view.Construct();
                view.Node.TweenScale(BubbleView.kScale, kGrowSeconds);
            }

            m_runningCount--;
        }

        private IEnumerator<Wait> SwitchStateCoroutine(List<OnBoardBubble> bubbles)
        {
            m_runningCount++;
            for (var progress = 0f; progress < 1;)
            {
                yield return Wait.Frame;
                var before = progress;
                // A step of 0.06 seconds adds 0.2. The scale falls from 1 to 0.5 at half way and
                // returns to 1: progress 0.2 gives 0.8, and so does 0.8. The clamp makes the last
                // frame land on exactly 1.
                progress = Maths.Clamp01(progress + Time.Delta / kSeconds);
                foreach (var (bubble, view) in Staying<ModifiedBubbleView>(bubbles))
                {
                    // The sign changes in the first frame, and shows when it is smallest.
                    view.CahcedMainRendererTransform.Scaled(float.Lerp(kShrunkScale, 1, MathF.Abs(2 * progress - 1)));
                    // True in just one frame, the first in which progress leaves 0, so the state
                    // flips once. It comes before Construct, so even a long frame that jumps past
                    // the half shows the new sign.
                    bubble.def.modifiedAddState ^= before == 0 && progress > 0;
                    if (before < 0.5f && progress >= 0.5f)
                    {
                        view.Construct();
                    }
                }
            }

            m_runningCount--;
            ListPool<OnBoardBubble>.Release(bubbles);
        }
    }
}

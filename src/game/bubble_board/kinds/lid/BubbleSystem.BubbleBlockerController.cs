/*
 * Flips the lid state of each bubble it is given, then lets two routines play the lid frames to
 * match. Game state changes at once and only the picture lags behind, so rules read during the
 * animation already see the new state.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>Every turn, opens the closed lids in view and closes the open ones. The state holds at once.</summary>
    public sealed class BubbleBlockerController : BubbleController
    {
        private const float kSeconds = 0.15f;

        /// <summary>
        /// Takes over the list and releases it to the pool at the end, so the caller must not use
        /// it afterwards.
        /// </summary>
        public void ChangeBubbleState(List<OnBoardBubble> bubbles)
        {
            var opening = ListPool<OnBoardBubble>.Get();
            var closing = ListPool<OnBoardBubble>.Get();
            foreach (var bubble in bubbles.Where(HasLid))
            {
                (bubble.def.blockerCloseState ? opening : closing).Add(bubble);
                bubble.def.blockerCloseState ^= true;
                // Asked for after the flip, so that the layer is chosen from the new lid state.
                bubble.bubbleColliderHolder?.bubbleCollider.Node.Layer = BoardManager.GetTargetBubbleLayer(bubble);
            }

            m_bubbleSystem.StartRoutine(ChangeBlockerStateCoroutine(opening, toOpen: true));
            m_bubbleSystem.StartRoutine(ChangeBlockerStateCoroutine(closing, toOpen: false));
            ListPool<OnBoardBubble>.Release(bubbles);
        }

        private static bool HasLid(OnBoardBubble bubble) =>
            bubble is { isMarkedTobeRemoved: false, blockerViewHolder: not null };

        private static IEnumerator<Wait> ChangeBlockerStateCoroutine(List<OnBoardBubble> bubbles, bool toOpen)
        {
            var frames = Resource.m_blockerSprites;
            foreach (var frame in toOpen ? frames : Enumerable.Reverse(frames))
            {
                // HasLid is tested again for each frame, since a bubble can be marked for removal
                // or lose its lid during the waits.
                foreach (var bubble in bubbles.Where(HasLid))
                {
                    bubble.blockerViewHolder?.spriteRenderer.Sprite = frame;
                }

                yield return Wait.Seconds(kSeconds / frames.Length);
            }

            ListPool<OnBoardBubble>.Release(bubbles);
        }
    }
}

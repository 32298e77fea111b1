namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>
    /// Every turn, opens or closes the black holes in view that have a shutter. The state holds at once.
    /// </summary>
    public sealed class BlackHoleController : BubbleController
    {
        private const float kShrunkScale = 0.5f;
        private const float kShrinkSeconds = 0.1f;
        private const float kSwapDelay = 0.11f;
        private const float kGrowSeconds = 0.15f;

        public void ChangeBubbleState(List<OnBoardBubble> bubbles) =>
            m_bubbleSystem.StartRoutine(SwitchStateCoroutine(bubbles));

        private static IEnumerator<Wait> SwitchStateCoroutine(List<OnBoardBubble> bubbles)
        {
            // The views are remembered, since a hole that leaves during the wait has none any more.
            var holes = Staying<BlackHoleBubbleView>(bubbles).ToList();
            ListPool<OnBoardBubble>.Release(bubbles);
            foreach (var (bubble, view) in holes)
            {
                view.m_renderer.Node.TweenScale(kShrunkScale, kShrinkSeconds);
                bubble.def.blackHoleCloseState ^= true;
            }

            yield return Wait.Seconds(kSwapDelay);
            foreach (var (bubble, view) in holes)
            {
                if (bubble.isMarkedTobeRemoved)
                {
                    view.m_renderer.Scaled(1);
                }
                else
                {
                    view.Construct();
                    view.m_renderer.Node.TweenScale(1, kGrowSeconds);
                }
            }
        }
    }
}

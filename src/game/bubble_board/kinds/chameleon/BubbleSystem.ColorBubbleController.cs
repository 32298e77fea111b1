namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>
    /// Gives the colour-changing bubbles a new colour every turn. The colour holds at once; the look follows.
    /// </summary>
    public sealed class ColorBubbleController : BubbleController
    {
        /// <summary>The time that the ring takes to close over the bubble, and again to open.</summary>
        private const float kRingSeconds = 0.2f;

        public void ChangeChameleonState(List<OnBoardBubble> bubbles) =>
            m_bubbleSystem.StartRoutine(ChangeColorCoroutine(bubbles));

        private static IEnumerator<Wait> PlayRingCo(List<OnBoardBubble> bubbles, IEnumerable<Sprite> frames)
        {
            foreach (var frame in frames)
            {
                foreach (var (_, view) in Staying<ColorBubbleView>(bubbles))
                {
                    view.ChameleonRing.Sprite = frame;
                }

                yield return Wait.Seconds(kRingSeconds / Resource.m_chameleonSprites.Length);
            }
        }

        private IEnumerator<Wait> ChangeColorCoroutine(List<OnBoardBubble> bubbles)
        {
            foreach (var (bubble, _) in Staying<ColorBubbleView>(bubbles))
            {
                bubble.def.color =
                    m_bubbleSystem.ShootQueue.NextOtherColor(filter: true, onlyVisualColor: false, [bubble.def.color]);
            }

            yield return Wait.For(PlayRingCo(bubbles, Resource.m_chameleonSprites));
            foreach (var (bubble, view) in Staying<ColorBubbleView>(bubbles))
            {
                view.m_baseRenderer.Sprite = Resource.GetColorSprite(bubble.def.color);
            }

            yield return Wait.For(PlayRingCo(bubbles, Enumerable.Reverse(Resource.m_chameleonSprites)));
            ListPool<OnBoardBubble>.Release(bubbles);
        }
    }
}

namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>
    /// A modifier that strikes its bubbles one after another, and lasts for as long as its beam shows.
    /// </summary>
    public abstract class BeamModifier : AreaModifier
    {
        private const float kSecondsPerBubble = 0.02f;
        private const float kShortestSeconds = 0.7f;

        protected IEnumerator<Wait> SweepCo(IEnumerable<OnBoardBubble> bubbles)
        {
            var endTime = Time.Exact + kShortestSeconds;
            foreach (var bubble in bubbles)
            {
                yield return Wait.For(ReachCo(bubble, kSecondsPerBubble, Strike));
            }

            yield return Wait.While(() => Time.Exact < endTime);
            yield return Wait.For(CompleteCo());
        }
    }
}

namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>Bursts every group that a rainbow touches, however small. An instance serves one rainbow.</summary>
    public sealed class RainbowMatchEffect : RingModifier
    {
        public readonly List<Data> bubbles = [];

        private readonly HashSet<Cell> m_positionSet = [];

        public bool isRunning { get; private set; }

        /// <summary>Takes on a group that has just been found. A bubble in two groups stays with the first.</summary>
        public void AddGroup(List<OnBoardBubble> group, int color)
        {
            foreach (var bubble in group)
            {
                if (m_positionSet.Add(bubble.pos))
                {
                    bubbles.Add(new Data(bubble.distanceFromSource, bubble, color));
                }
            }
        }

        public override IEnumerator<Wait> Start()
        {
            isRunning = true;
            yield return Wait.Frame;
            yield return Wait.For(SpreadCo(bubbles));
            isRunning = false;
        }

        // What the rainbow itself touches bursts whole.
        protected override void Treat(Data entry) =>
            Match(entry.bubble, entry.color, sparesPigment: entry.distance != 1);
    }
}

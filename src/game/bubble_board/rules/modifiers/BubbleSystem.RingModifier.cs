namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>A modifier that spreads from its source ring by ring.</summary>
    public abstract class RingModifier : AreaModifier
    {
        private const float kRingSeconds = 0.08f;

        // The lists of entries that spreads have let go, for the next ones: a cascade starts one spread after another.
        private static readonly Stack<List<Data>> s_spareLists = [];

        /// <summary>Spreads over bubbles at the distances from the source that the colour search gave them.</summary>
        protected IEnumerator<Wait> SpreadCo(List<OnBoardBubble> bubbles)
        {
            var ordered = SpareList();
            foreach (var bubble in bubbles)
            {
                InsertInRingOrder(ordered, new Data(bubble.distanceFromSource, bubble));
            }

            return SpreadInOrderCo(ordered);
        }

        protected IEnumerator<Wait> SpreadCo(IEnumerable<Data> entries)
        {
            var ordered = SpareList();
            foreach (var entry in entries)
            {
                InsertInRingOrder(ordered, entry);
            }

            return SpreadInOrderCo(ordered);
        }

        protected abstract void Treat(Data entry);

        private static List<Data> SpareList() => s_spareLists.TryPop(out var list) ? list : [];

        /// <summary>
        /// Keeps the entries from the nearest ring out, each ring in the order given. A loop of its own, where a query
        /// would have the first burst of a run stop to compile its sorting for these entries.
        /// </summary>
        private static void InsertInRingOrder(List<Data> ordered, Data entry)
        {
            var place = ordered.Count;
            while (place > 0 && ordered[place - 1].distance > entry.distance)
            {
                place--;
            }

            ordered.Insert(place, entry);
        }

        // The entries are listed before the first step, as the next colour search writes new distances into the bubbles.
        private IEnumerator<Wait> SpreadInOrderCo(List<Data> ordered)
        {
            try
            {
                var lastDistance = 0;
                for (var index = 0; index < ordered.Count; index++)
                {
                    var entry = ordered[index];
                    var opensRing = entry.distance != lastDistance && !entry.bubble.isMarkedTobeRemoved;
                    lastDistance = opensRing ? entry.distance : lastDistance;

                    // Each bubble is reached here, not in a routine of its own, as a hundred in a cascade would each
                    // leave a routine and a closure behind.
                    if (opensRing)
                    {
                        yield return Wait.Seconds(kRingSeconds);
                    }

                    if (Reach(entry.bubble))
                    {
                        Treat(entry);
                    }
                }
            }
            finally
            {
                ordered.Clear();
                s_spareLists.Push(ordered);
            }

            yield return Wait.For(CompleteCo());
        }

        /// <summary>
        /// The hit of a matching colour. A bubble of two colours loses that one and stays, if it may.
        /// </summary>
        protected void Match(OnBoardBubble bubble, int color, bool sparesPigment)
        {
            if (bubble.IsCovered)
            {
                PassOn(bubble);
            }
            else if (sparesPigment && bubble.HasPigment)
            {
                Peel(bubble, color);
            }
            else
            {
                Burst(bubble);
            }
        }

        private void Peel(OnBoardBubble bubble, int color)
        {
            var def = bubble.def;
            m_bubbleSystem.ClearCloud(bubble);
            def.color = def.extraPigment == color ? def.color : def.extraPigment;
            def.extraPigment = BubbleDef.kNoColorIndex;
            bubble.View.Construct();
            bubble.PlayBurst();
        }

        /// <summary>A bubble, its ring, and for a rainbow the colour through which it was reached.</summary>
        public readonly record struct Data(int distance, OnBoardBubble bubble, int color = BubbleDef.kNoColorIndex);
    }
}

namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>A modifier that spreads from its source ring by ring.</summary>
    public abstract class RingModifier : AreaModifier
    {
        private const float kRingSeconds = 0.08f;

        protected IEnumerator<Wait> SpreadCo(IEnumerable<Data> entries)
        {
            // Listed now, as the next colour search writes new distances into the bubbles.
            var ordered = InRingOrder(entries);
            var lastDistance = 0;
            for (var index = 0; index < ordered.Count; index++)
            {
                var entry = ordered[index];
                var opensRing = entry.distance != lastDistance && !entry.bubble.isMarkedTobeRemoved;
                lastDistance = opensRing ? entry.distance : lastDistance;

                // Each bubble is reached here, not in a routine of its own, as a hundred in a cascade would each leave
                // a routine and a closure behind.
                if (opensRing)
                {
                    yield return Wait.Seconds(kRingSeconds);
                }

                if (Reach(entry.bubble))
                {
                    Treat(entry);
                }
            }

            yield return Wait.For(CompleteCo());
        }

        protected abstract void Treat(Data entry);

        /// <summary>
        /// The entries from the nearest ring out, each ring in the order given. A loop of its own, where a query would
        /// have the first burst of a run stop to compile its sorting for these entries.
        /// </summary>
        private static List<Data> InRingOrder(IEnumerable<Data> entries)
        {
            List<Data> ordered = [];
            foreach (var entry in entries)
            {
                var place = ordered.Count;
                while (place > 0 && ordered[place - 1].distance > entry.distance)
                {
                    place--;
                }

                ordered.Insert(place, entry);
            }

            return ordered;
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

namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>The level's score, and the labels that show each bubble's points.</summary>
    public sealed class BubbleScoreController
    {
        private const int kPointsPerComboStep = 10;
        private const int kDropFactor = 2;
        public const int kPointsForShotLeft = 500;
        private const int kPreparedLabels = 32;

        private readonly List<BubbleScoreEffect> m_playingEffets = [];
        private readonly Queue<BubbleScoreEffect> m_pool = new(kPreparedLabels);
        private readonly Queue<BubbleScoreEffect> m_prepared = new(kPreparedLabels);
        private BubbleSystem m_bubbleSystem;
        private bool m_dirty;

        public int m_score { get; set; }

        public void Init(BubbleSystem bubbleSystem) => m_bubbleSystem = bubbleSystem;

        /// <summary>Makes labels ahead of play, as many as a great cascade shows at once.</summary>
        public void Prepare()
        {
            while (m_prepared.Count + m_pool.Count + m_playingEffets.Count < kPreparedLabels)
            {
                m_prepared.Enqueue(
                    BubbleResource.Instance.m_bubbleScorePrefab.Spawn(m_bubbleSystem.m_rootTransform).Hidden());
            }
        }

        public void AddScore(Vector2 worldPos, int combo, bool isDrop) =>
            AddWithLabel(kPointsPerComboStep * (1 + combo) * (isDrop ? kDropFactor : 1), worldPos);

        /// <summary>Scores a shot that was left over at the win, where it bursts.</summary>
        public void AddEmitScore(Vector2 worldPos) => AddWithLabel(kPointsForShotLeft, worldPos);

        /// <summary>Scores left-over shots whose flights were skipped.</summary>
        public void AddEmitScore(int count) => Add(kPointsForShotLeft * count);

        /// <summary>
        /// Tells the display of the frame's points all at once, and takes back the labels that are done.
        /// </summary>
        public void OnEndOfFrame()
        {
            if (m_dirty)
            {
                Announce();
            }

            for (var i = m_playingEffets.Count - 1; i >= 0; i--)
            {
                if (!m_playingEffets[i].IsPlaying())
                {
                    RecycleScoreEffect(m_playingEffets[i]);
                    m_playingEffets.RemoveBySwap(i);
                }
            }
        }

        public void ResetState()
        {
            m_score = 0;
            Announce();
            m_playingEffets.ForEach(RecycleScoreEffect);
            m_playingEffets.Clear();
        }

        private void Announce()
        {
            m_dirty = false;
            m_bubbleSystem.m_onScoreChangeEvent?.Invoke(m_score);
        }

        private void Add(int points)
        {
            m_score += points;
            m_dirty = true;
        }

        private void AddWithLabel(int points, Vector2 worldPos)
        {
            Add(points);
            var label = GetScoreEffect();
            m_playingEffets.Add(label);
            label.Node.Position = worldPos;
            label.SetScore(points);
            label.Show();
        }

        /// <summary>
        /// A label that was shown before, or else one made ahead, which goes last among its siblings as a new one
        /// would, so that it is drawn over the labels before it.
        /// </summary>
        private BubbleScoreEffect GetScoreEffect()
        {
            if (!m_pool.TryDequeue(out var label))
            {
                if (m_prepared.TryDequeue(out label))
                {
                    label.Node.SiblingIndex = int.MaxValue;
                }
                else
                {
                    label = BubbleResource.Instance.m_bubbleScorePrefab.Spawn(m_bubbleSystem.m_rootTransform);
                }
            }

            label.Node.SetActive(true);
            return label;
        }

        private void RecycleScoreEffect(BubbleScoreEffect scoreView) => m_pool.Enqueue(scoreView.Hidden());
    }
}

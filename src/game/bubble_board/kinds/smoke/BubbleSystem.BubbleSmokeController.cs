/*
 * Owns the holders of the live clouds and a pool of views to reuse. A holder is made by
 * CreateSmoke, switched by ChangeBubbleState as the turn passes through its stages, and given up
 * through RemoveSmoke, which lets the cloud clear before its view returns to the pool.
 * GetIsRunning stays true during that clearing.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>
    /// Keeps the clouds of the smoke bubbles, which hide the cells around them every other turn: an open one clears in
    /// the first stage of a turn, and one that was clear opens in the last.
    /// </summary>
    public sealed class BubbleSmokeController : BubbleController, IChangeState
    {
        private const int kAnimatedRowsAboveView = 2;

        private readonly List<BubbleSmokeHolder> m_smokes = [];
        private readonly Stack<SmokeView> m_pool = [];

        /// <summary>The clouds whose bubbles have gone, and which are still clearing.</summary>
        private int m_hidingCount;

        public override bool GetIsRunning() => m_hidingCount > 0;

        public BubbleSmokeHolder CreateSmoke(Cell targetPoint)
        {
            var view = m_pool.TryPop(out var idle)
                ? idle
                : Resource.m_smokeViewPrefab.Spawn(Board.m_effectContainerTransform);
            // A pooled view was switched off by ResetState. Its state is None until Show or Hide
            // is called, so turns leave it alone.
            view.Node.SetActive(true);
            view.Init(m_bubbleSystem.m_bubbleGame, targetPoint);

            var smoke = new BubbleSmokeHolder { gridPoint = targetPoint, smokeView = view };
            m_smokes.Add(smoke);
            return smoke;
        }

        public void RemoveSmoke(BubbleSmokeHolder smoke)
        {
            // Remove fails for a holder that has already been given up, so a view enters the pool
            // only once.
            if (m_smokes.Remove(smoke) && smoke.smokeView is { } view)
            {
                m_bubbleSystem.StartRoutine(HideThenRecycleTask(smoke, view));
            }
        }

        public void ShowSmoke(BubbleSmokeHolder smoke, bool instant) => smoke.smokeView?.Show(instant);

        public void HideSmoke(BubbleSmokeHolder smoke, bool instant) => smoke.smokeView?.Hide(instant);

        public bool ChangeBubbleState(int stage, int topRow)
        {
            foreach (var smoke in m_smokes)
            {
                // The mark is wiped in the first stage and kept in the others. A cloud open at the
                // start of turn 1 clears and is marked, so the last stage of turn 1 skips it; turn
                // 2 wipes the mark and its last stage opens the cloud again.
                smoke.updated &= stage != kFirstStage;
                if (!smoke.updated && smoke.smokeView is { m_isAnimating: false } view)
                {
                    SwitchState(smoke, view.m_state, stage);
                }
            }

            return m_smokes.Count > 0;
        }

        protected override void OnLevelLoadComplete()
        {
            foreach (var smoke in m_smokes)
            {
                // When the cloud was made, the rows above it may not have been loaded yet.
                smoke.smokeView?.Init(m_bubbleSystem.m_bubbleGame, smoke.gridPoint);
                // A cell with no bubble fails the pattern as well, and its cloud is hidden.
                if (Board.GetBubble(smoke.gridPoint) is { def.smokeCloseState: false })
                {
                    ShowSmoke(smoke, IsOutOfSight(smoke));
                }
                else
                {
                    HideSmoke(smoke, IsOutOfSight(smoke));
                }
            }
        }

        private bool IsOutOfSight(BubbleSmokeHolder smoke) => smoke.gridPoint.y > TopRowInView(kAnimatedRowsAboveView);

        private void SwitchState(BubbleSmokeHolder smoke, SmokeView.State state, int stage)
        {
            if (stage == kFirstStage && state == SmokeView.State.Open)
            {
                smoke.updated = true;
                HideSmoke(smoke, IsOutOfSight(smoke));
            }
            else if (stage == kLastStage && state == SmokeView.State.Close)
            {
                ShowSmoke(smoke, IsOutOfSight(smoke));
            }
        }

        private IEnumerator<Wait> HideThenRecycleTask(BubbleSmokeHolder smoke, SmokeView view)
        {
            m_hidingCount++;
            if (view.m_state == SmokeView.State.Open)
            {
                view.Hide(instant: false);
            }

            // A cloud may already be closing when its bubble goes, so this waits for whichever
            // animation is running, or until the node is switched off.
            yield return Wait.While(() => view.Node.IsActive && view.m_isAnimating);
            view.ResetState();
            m_pool.Push(view);
            // Later calls to ShowSmoke or HideSmoke with this holder do nothing, so they can't
            // disturb the view once another bubble uses it.
            smoke.smokeView = null;
            m_hidingCount--;
        }
    }
}

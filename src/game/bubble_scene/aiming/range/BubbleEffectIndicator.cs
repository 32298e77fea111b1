/*
 * Owns the marks that one strategy has on screen, while its subclasses decide in Serves and
 * MarkRange which shots they handle and what to mark. RefreshData drops the old marks and asks
 * MarkRange for new ones, which MarkBubbles and MarkCell place through MarkAt. Marks are borrowed
 * from the controller's pool and go back in Stop. Between refreshes, Draw turns them by one shared
 * angle.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleEffectRangeIndicatorController
{
    /// <summary>The preview for one kind of shot, and the spinning marks that it has out.</summary>
    private abstract class BubbleEffectIndicator(BubbleEffectRangeIndicatorController controller)
    {
        private const float kDegreesPerSecond = -180;

        private readonly List<Node> m_indicatorList = [];
        /// <summary>
        /// Keeps a bubble that is found more than once in a refresh from getting a second mark.
        /// </summary>
        private readonly HashSet<OnBoardBubble> m_markedBubbles = [];
        private float m_rotation;

        protected static BubbleGame Game => BubbleGame.Instance;

        protected IndicatorContext Aim => controller.m_indicatorContext;

        public abstract bool Serves(BubbleDef shot);

        public void Start() => m_rotation = 0;

        public void RefreshData()
        {
            // Runs even when nothing is marked afterwards, so an aim without a landing cell clears
            // the old marks. The rotation is kept, so the new marks carry on at the same angle.
            Stop();
            if (Aim is { hasTargetCell: true, bubbleToShoot: { } shot } && Serves(shot))
            {
                MarkRange(shot);
            }
        }

        public void Stop()
        {
            // Recycling reads the list, so it has to come before the Clear.
            controller.RecycleAll(m_indicatorList);
            m_indicatorList.Clear();
            m_markedBubbles.Clear();
        }

        public void Draw()
        {
            // The remainder keeps its sign, so the angle stays above -360 and at most 0: -350 less
            // 18 gives -8.
            m_rotation = (m_rotation + kDegreesPerSecond * Time.Delta) % 360;
            foreach (var mark in m_indicatorList)
            {
                mark.LocalRotation = m_rotation;
            }
        }

        /// <summary>Whether a shot that lands beside the bubble sets it off, whatever the shot's colour.</summary>
        protected static bool IsTriggeredByTouch(BubbleDef def) =>
            def.color == BubbleDef.kNoColorIndex
            && !def.blockerCloseState
            && !def.HasAnyTag(BubbleTagDef.Tag.Absort | BubbleTagDef.Tag.Penetrable)
            && (def.fragile > 0 || def.HasAnyTag(BubbleTagDef.kEffectTag));

        protected abstract void MarkRange(BubbleDef shot);

        protected void MarkBubbles(List<OnBoardBubble> bubbles)
        {
            foreach (var bubble in bubbles)
            {
                // A bubble without a view is skipped and, since Add is not reached, not remembered
                // as marked.
                if (bubble.bubbleView is { } view && m_markedBubbles.Add(bubble))
                {
                    MarkAt(view.Node.Position);
                }
            }
        }

        protected void MarkNeighbours(Func<OnBoardBubble, bool> accept)
        {
            var neighbours = ListPool<OnBoardBubble>.Get();
            Game.m_bubbleSystem.m_bubbleFinder.GetNeighourBubbles(
                Aim.targetCellPoint, BubblePattern.Type.One, 0, neighbours, OnBoardBubble.NextVersion(), accept);
            // Nothing keeps the list itself after this, so it can go straight back to the pool.
            MarkBubbles(neighbours);
            ListPool<OnBoardBubble>.Release(neighbours);
        }

        /// <summary>Marks a cell, empty or not, unless it lies outside the board.</summary>
        protected void MarkCell(Cell cell)
        {
            // The top row has the greatest y; no lower limit is checked here.
            if (cell.y <= Game.m_board.m_topRowY && Board.IsWithinWidth(cell))
            {
                MarkAt(Game.m_board.OffsetPointToWorldPosition(cell));
            }
        }

        private void MarkAt(Vector2 worldPosition)
        {
            var mark = controller.GetIndicator().Scaled(BubbleView.kScale);
            mark.Position = worldPosition;
            m_indicatorList.Add(mark);
        }
    }
}

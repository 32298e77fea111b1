/*
 * Keeps the bugs of the board and moves each by one bubble at a time. MoveBug starts a routine
 * that finds free neighbours and fills m_movingBugs; Tick then moves those bugs until they arrive
 * or their bubble is marked for removal, and an arrival lets the system leave a cloud or a web.
 * The routine lowers m_isBugMoving once m_movingBugs is empty. A bug and its bubble point at each
 * other, so both links must change together.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>At the end of a turn, each bug in view crawls to a neighbouring bubble that has no bug.</summary>
    public sealed class BubbleBugController : BubbleController, ITickable
    {
        private const float kSpeed = 2;
        /// <summary>
        /// Compared with a squared distance, so a bug has arrived within about 0.032 units of its
        /// bubble.
        /// </summary>
        private const float kArrivalSquared = 0.001f;

        private readonly LinkedList<BubbleBugContext> m_bugs = [];
        private readonly LinkedList<BubbleBugContext> m_movingBugs = [];

        /// <summary>The turn watches this, and so goes on with its other work while the bugs crawl.</summary>
        public bool m_isBugMoving { get; private set; }

        /// <summary>
        /// The caller must link the new bug and its bubble both ways, since MoveCoroutine reads
        /// attachedBubble of the bugs in m_bugs.
        /// </summary>
        public BubbleBugContext CreateBug(BubbleBugView.BugType bugType, Node parentTr)
        {
            var template = bugType == BubbleBugView.BugType.Spider
                ? Resource.m_spiderViewPrefab
                : Resource.m_beetleViewPrefab;
            var bug = new BubbleBugContext(template.Spawn(parentTr));
            bug.bugView.m_renderer.SortingOrder = BubbleOrder.kAboveAll;
            m_bugs.AddLast(bug.node);
            return bug;
        }

        public void RemoveBug(BubbleBugContext bubbleBugContext)
        {
            // A resting bug's movingNode is in no list, so List is null and nothing is removed.
            // For a crawling bug this removal is what lets MoveCoroutine stop waiting.
            bubbleBugContext.movingNode.List?.Remove(bubbleBugContext.movingNode);
            m_bugs.Remove(bubbleBugContext.node);
            bubbleBugContext.bugView.Hidden().Node.Destroy();
        }

        public void MoveBug()
        {
            if (m_bugs.Count > 0)
            {
                m_bubbleSystem.StartRoutine(MoveCoroutine());
            }
        }

        public void Tick()
        {
            if (m_isBugMoving)
            {
                UpdateMovingBug();
            }
        }

        private static bool ChooseTargetBubble(OnBoardBubble boardGridBubble) =>
            boardGridBubble is { bubbleBug: null, isMarkedTobeRemoved: false };

        private IEnumerator<Wait> MoveCoroutine()
        {
            m_isBugMoving = true;
            yield return Wait.Frame;

            var topRow = TopRowInView();
            foreach (var bug in m_bugs)
            {
                // A bug above the top row in view, or on a bubble that is about to go, sits this
                // turn out.
                if (!bug.attachedBubble.isMarkedTobeRemoved && bug.attachedBubble.pos.y <= topRow)
                {
                    SelectNextPointForBug(bug);
                }
            }

            yield return Wait.While(() => m_movingBugs.Count > 0);
            m_isBugMoving = false;
        }

        /// <summary>
        /// The next bubble is the bug's from the moment it sets off, so that no two bugs choose the same.
        /// </summary>
        private void SelectNextPointForBug(BubbleBugContext bubbleBugContext)
        {
            var from = bubbleBugContext.attachedBubble;
            var neighbours = m_bubbleSystem.m_bubbleFinder.BorrowNeighbours(from, ChooseTargetBubble);
            neighbours.Shuffle();
            if (neighbours is [var to, ..])
            {
                // The old bubble is free at once, so a bug handled later in the same pass may move
                // into it.
                from.bubbleBug = null;
                to.bubbleBug = bubbleBugContext;
                bubbleBugContext.attachedBubble = to;
                // Under the board's container the bug's LocalPosition can be compared with
                // boardPosition, which UpdateBugMovement relies on.
                bubbleBugContext.bugView.m_transform.SetParent(Board.m_bubbleContainerTransform, keepWorld: true);
                bubbleBugContext.bugView.Turned(0).Crawl(to.boardPosition - from.boardPosition);
                m_movingBugs.AddLast(bubbleBugContext.movingNode);
            }

            ListPool<OnBoardBubble>.Release(neighbours);
        }

        /// <summary>
        /// Both ways a crawl can end unlink the bug during the walk, which a plain foreach over a
        /// LinkedList would answer with an exception.
        /// </summary>
        private void UpdateMovingBug() => m_movingBugs.ForEachUnlinkable(UpdateBugMovement);

        private void UpdateBugMovement(BubbleBugContext bubbleBugContext)
        {
            var bubble = bubbleBugContext.attachedBubble;
            if (bubble.isMarkedTobeRemoved)
            {
                m_bubbleSystem.OnBugHang(bubbleBugContext);
                return;
            }

            var node = bubbleBugContext.bugView.m_transform;
            node.LocalPosition = Maths.MoveTowards(node.LocalPosition, bubble.boardPosition, kSpeed * Time.Delta);
            if (Vector2.DistanceSquared(node.LocalPosition, bubble.boardPosition) < kArrivalSquared)
            {
                Arrive(bubbleBugContext);
            }
        }

        private void Arrive(BubbleBugContext bug)
        {
            // The bug becomes a child of its bubble again and is centred on it, so that it moves
            // along with it.
            bug.bugView.m_transform.SetParent(bug.attachedBubble.View.Node, keepWorld: false);
            bug.bugView.At(Vector2.Zero).Scaled(1).Rest();
            m_movingBugs.Remove(bug.movingNode);
            if (bug.bugView.m_bugType == BubbleBugView.BugType.Beetle)
            {
                m_bubbleSystem.OnBugBeetleReachNewBubble(bug);
            }
            else
            {
                m_bubbleSystem.OnBugSpiderReachNewBubble(bug);
            }
        }
    }
}

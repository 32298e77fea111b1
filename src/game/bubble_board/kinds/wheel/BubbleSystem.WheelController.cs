using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>At the end of a turn, each wheel in view carries its neighbours one cell clockwise.</summary>
    public sealed class WheelController : BubbleController
    {
        private const float kSeconds = 0.5f;

        private bool m_isRunning;

        public override bool GetIsRunning() => m_isRunning;

        public void ChangeBubbleState(List<OnBoardBubble> wheelBubbles) =>
            m_bubbleSystem.StartRoutine(RotationCo(wheelBubbles));

        private IEnumerator<Wait> RotationCo(List<OnBoardBubble> wheelBubbles)
        {
            m_isRunning = true;
            m_bubbleSystem.m_blockTickHang++;

            // The wheels take their neighbours in order, so one between two wheels goes with the first.
            HashSet<Cell> claimedCells = [];
            var turning = wheelBubbles.ConvertAll(wheel => new WheelAnimation(wheel));
            turning.ForEach(wheel => wheel.Init(m_bubbleSystem, claimedCells));
            turning.RemoveAll(wheel => !wheel.shouldMove);

            for (var elapsed = 0f; turning.Count > 0; elapsed += Time.Delta)
            {
                var angle = elapsed < kSeconds
                    ? HexGrid.kDegreesPerStep * Mathfx.SmoothStep(elapsed, 0, kSeconds)
                    : HexGrid.kDegreesPerStep;
                turning.ForEach(wheel => wheel.Tick(angle));
                if (angle >= HexGrid.kDegreesPerStep)
                {
                    break;
                }

                yield return Wait.Frame;
            }

            ListPool<OnBoardBubble>.Release(wheelBubbles);
            m_isRunning = false;
            m_bubbleSystem.m_blockTickHang--;
        }

        /// <summary>One step of one wheel. Its neighbours are off the board until the step is complete.</summary>
        private sealed class WheelAnimation(OnBoardBubble wheelBubble)
        {
            private readonly List<TargetInfo> m_targetInfos = [];
            private BoardManager m_boardManager;
            private BubbleSmokeController m_smokes;

            public bool shouldMove { get; private set; }

            /// <summary>
            /// Lifts the neighbours and claims their next cells, unless one of them cannot be moved, would be carried
            /// off the board, or an earlier wheel is sending a bubble to one of those cells.
            /// </summary>
            public void Init(BubbleSystem bubbleSystem, HashSet<Cell> claimedCells)
            {
                m_boardManager = bubbleSystem.m_boardManager;
                m_smokes = bubbleSystem.GetBubbleController<BubbleSmokeController>()!;
                var aroundBubbles = bubbleSystem.m_bubbleFinder.BorrowNeighbours(wheelBubble);
                m_targetInfos.AddRange(aroundBubbles.Select(TargetOf));
                shouldMove = aroundBubbles.TrueForAll(Choose) && m_targetInfos.TrueForAll(StaysOnBoard)
                    && !m_targetInfos.Exists(target => claimedCells.Contains(target.targetGridPoint));
                ListPool<OnBoardBubble>.Release(aroundBubbles);
                if (!shouldMove)
                {
                    return;
                }

                foreach (var target in m_targetInfos)
                {
                    claimedCells.Add(target.targetGridPoint);
                    m_boardManager.DetachBubbleOnBoard(target.bubble, keepBubbleCollider: true);
                }
            }

            public void Tick(float angle)
            {
                ((WheelBubbleView)wheelBubble.View).m_bodyTransform.LocalRotation = -(angle % HexGrid.kDegreesPerStep);
                var progress = Maths.Clamp01(angle / HexGrid.kDegreesPerStep);
                foreach (var (bubble, cell, position, cloudIsOpen) in m_targetInfos)
                {
                    bubble.View.Node.LocalPosition = Vector2.Lerp(bubble.boardPosition, position, progress);
                    if (progress >= 1)
                    {
                        bubble.def.pos = cell;
                        m_boardManager.ReAttachBubbleOnBoard(bubble);

                        // Lifting a smoke bubble clears its cloud, and setting it down makes a clear one. Had the
                        // cloud been left so, it would open in the last stage of every turn only to be lifted again.
                        if (cloudIsOpen && bubble.smoke is { } smoke)
                        {
                            m_smokes.ShowSmoke(smoke, instant: false);
                        }
                    }
                }
            }

            private static bool Choose(OnBoardBubble bubble) =>
                bubble.def.patternType == BubblePattern.Type.One && !bubble.Has(Tag.MoveAround | Tag.Timbo);

            /// <summary>
            /// A bubble above the roof would hang there out of reach and one beyond a wall would be lost, so a wheel
            /// that would send one there stands still instead, like one held by a nail.
            /// </summary>
            private bool StaysOnBoard(TargetInfo target)
            {
                var cell = target.targetGridPoint;
                if (Board.IsWithinWidth(cell) && cell.y <= m_boardManager.m_levelStartTopRow)
                {
                    return true;
                }

                Log.Warning($"The wheel at {wheelBubble.pos} stands still, as it would turn the bubble at "
                    + $"{target.bubble.pos} off the board to {cell}.");
                return false;
            }

            private TargetInfo TargetOf(OnBoardBubble bubble)
            {
                var hub = wheelBubble.pos.OffsetPointToCubePoint();
                var spoke = bubble.pos.OffsetPointToCubePoint() - hub;
                var cell = (hub + spoke.HexPointRotate300()).CubePointToOffsetPoint();
                var cloudIsOpen = bubble.smoke?.smokeView?.m_state == SmokeView.State.Open;
                return new TargetInfo(
                    bubble, cell, m_boardManager.m_board.OffsetPointToBoardPosition(cell), cloudIsOpen);
            }
        }

        /// <summary>Where a neighbour goes, and whether it carries a cloud that is open or opening.</summary>
        private readonly record struct TargetInfo(
            OnBoardBubble bubble, Cell targetGridPoint, Vector2 targetBoardPosition, bool cloudIsOpen);
    }
}

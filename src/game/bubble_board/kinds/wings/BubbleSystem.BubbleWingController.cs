namespace Morva.BubbleGameNS;

public sealed partial class BubbleSystem
{
    /// <summary>
    /// A winged bubble that is cut off wanders, off the board, until the turn hands it a free cell near the bottom.
    /// From then on it is on the board again, though its view is still flying there.
    /// </summary>
    public sealed class BubbleWingController : BubbleController, ITickable
    {
        private const int kLandingRows = 7;

        private readonly LinkedList<BubbleWing> m_flyingWings = [];
        private readonly List<OnBoardBubble> m_wanderBubbles = [];
        private BubbleFactory m_bubbleFactory;

        public Sprite[] m_wingSprites { get; private set; }

        public override bool GetIsRunning() => m_flyingWings.Count > 0;

        public bool HasWanderBubble() => m_wanderBubbles.Count > 0;

        public bool HasMovingWings() => m_flyingWings.Any(wing => !wing.m_isWander);

        public void CreateWing(OnBoardBubble bubble)
        {
            var layer = m_bubbleFactory.GetBubbleSpriteRenderer(bubble.View.Node);
            layer.spriteRenderer.At(Vector2.Zero).Scaled(1).SortingOrder = BubbleOrder.kWings;
            bubble.wing = new BubbleWing { bubble = bubble, m_renderHolder = layer, m_wingController = this };
            bubble.wing.SetIdleFrame();
        }

        public void RemoveWing(BubbleWing bubbleWing)
        {
            if (bubbleWing.m_isFlying)
            {
                StopFly(bubbleWing);
            }

            m_bubbleFactory.RecycleBubbleSpriteRenderer(bubbleWing.m_renderHolder);
            bubbleWing.bubble.wing = null;
        }

        /// <summary>Sends a bubble off the board, also one that was still on its way to a cell.</summary>
        public void AddWanderBubble(OnBoardBubble wingBubble)
        {
            var wing = wingBubble.wing ?? throw new ArgumentException("The bubble has no wings.", nameof(wingBubble));
            BoardManager.DetachBubbleOnBoard(wingBubble, keepBubbleCollider: false);
            m_wanderBubbles.Add(wingBubble);
            wing.ClearTarget();
            wing.SetWander();
            if (!wing.m_isFlying)
            {
                StartFly(wing);
            }
        }

        public void StartFly(BubbleWing bubbleWing)
        {
            if (bubbleWing.m_node.List == null)
            {
                m_flyingWings.AddLast(bubbleWing.m_node);
            }

            var view = bubbleWing.bubble.View.Node;
            bubbleWing.m_sortingGroup =
                view.Add(new DrawGroup { SortingLayer = "Default+1", SortingOrder = BubbleOrder.kWings });
            view.SetParent(m_bubbleSystem.m_rootTransform, keepWorld: true);
            bubbleWing.StartFly();
        }

        /// <summary>Ends a flight, be it by landing or because the bubble has burst in the air.</summary>
        public void StopFly(BubbleWing bubbleWing)
        {
            if (!bubbleWing.m_isFlying)
            {
                Log.Error("Not Fly....");
                return;
            }

            bubbleWing.m_sortingGroup?.RemoveNow();
            bubbleWing.m_sortingGroup = null;

            var bubble = bubbleWing.bubble;
            bubble.View.Node.SetParent(Board.m_bubbleContainerTransform, keepWorld: true);
            if (!bubble.isMarkedTobeRemoved)
            {
                bubble.View.Node.LocalPosition = bubble.boardPosition;
                bubble.bubbleSpring?.EnableSpring(true);
            }

            OnFlyFinish(bubbleWing);
        }

        public void Tick() => m_flyingWings.ForEachUnlinkable(static wing =>
        {
            if (wing.bubble.isMarkedTobeRemoved)
            {
                wing.m_wingController.StopFly(wing);
            }
            else
            {
                wing.Update();
            }
        });

        /// <summary>Hands the wanderers their cells. Any that are left over wait for the next time.</summary>
        public IEnumerator<Wait> GiveBubbleWingTargetCo()
        {
            var cells = ListPool<Cell>.Get();
            m_bubbleSystem.m_bubbleFinder.FindWingPoint(cells, Board.IsEmpty ? 0 : Board.m_bottomRowY + kLandingRows);
            yield return Wait.Frame;

            cells.Shuffle();
            m_wanderBubbles.RemoveAll(static bubble => bubble.isMarkedTobeRemoved);
            for (var i = cells.Count - 1; i >= 0 && m_wanderBubbles is [.., var bubble]; i--)
            {
                m_wanderBubbles.Remove(bubble);
                bubble.def.pos = cells[i];
                if (BoardManager.ReAttachBubbleOnBoard(bubble))
                {
                    bubble.bubbleSpring?.EnableSpring(false);
                    bubble.wing?.SetHasTarget();
                }
            }

            ListPool<Cell>.Release(cells);
        }

        /// <summary>Lets every bubble in the air fall from where it is. For when the level's goal is met.</summary>
        public void DropAllActiveWingBubble()
        {
            while (m_wanderBubbles is [{ wing: { } wing }, ..])
            {
                Drop(wing);
            }

            DropFlyingBubble();
        }

        public void DropFlyingBubble() => m_flyingWings.ForEachUnlinkable(Drop);

        protected override void OnInit()
        {
            m_bubbleFactory = BubbleFactory.Instance;
            m_wingSprites = Resource.m_wingSprites;
        }

        private void OnFlyFinish(BubbleWing bubbleWing)
        {
            bubbleWing.m_isFlying = false;
            m_flyingWings.Remove(bubbleWing.m_node);
            m_wanderBubbles.Remove(bubbleWing.bubble);
        }

        private void Drop(BubbleWing wing)
        {
            var bubble = wing.bubble;
            var position = bubble.WorldPosition;
            RemoveWing(wing);

            // One that is about to burst, or to give up its gem, is somebody else's to remove.
            if (!bubble.isMarkedTobeRemoved)
            {
                bubble.View.Node.Position = position;
                m_bubbleSystem.m_bubbleDropManager.DropSingleBubble(bubble);
            }
        }
    }
}

namespace Morva.BubbleGameNS;

/// <summary>
/// Lets bubbles that are cut off fall, the lowest row first. On the floor each one scores, and then charges a booster
/// or bursts.
/// </summary>
public sealed class BubbleDropManager : Component
{
    private const float kSecondsPerRow = 0.02f;
    private const float kFloorHeightInCellSizes = 3;
    private const float kPush = 2;
    private const float kLift = 0.5f;
    private const int kMostSideways = 2;
    private const int kMostTorque = 12;
    private const int kPreparedFalls = 128;

    private readonly HashSet<OnBoardBubble> m_droppingBubbles = [];
    private BubbleGame m_bubbleGame;
    private BoosterManager m_boosterManager;
    private Node m_rootTransform;
    private Node m_floorTransform;

    /// <summary>How many drops are still letting their rows go.</summary>
    public int m_inDrapStartCount { get; private set; }

    private BubbleSystem Rules => m_bubbleGame.m_bubbleSystem;

    public static BubbleDropManager Create()
    {
        var manager = new Node(nameof(BubbleDropManager)).Add<BubbleDropManager>();
        var floor = manager.Node.AddNode(new Floor());
        floor.Touched += manager.OnFloorTouched;
        manager.m_floorTransform = floor.Node;
        manager.m_rootTransform = manager.Node.AddChild("Falling");
        return manager;
    }

    /// <summary>Makes room ahead for the bubbles of a great drop, so that letting them fall makes nothing.</summary>
    public void Prepare()
    {
        m_rootTransform.ReserveChildren(kPreparedFalls);
        m_droppingBubbles.EnsureCapacity(kPreparedFalls);

        // The colliders of falling bubbles leave the board's world for the scene's own.
        PhysicsWorld.Of(m_rootTransform).Reserve(kPreparedFalls);
    }

    public void SetupFloor(Vector2 slot1Position) => m_floorTransform.Position =
        slot1Position + new Vector2(0, kFloorHeightInCellSizes * m_bubbleGame.m_board.m_cellSize);

    public bool IsInDropStart() => m_inDrapStartCount > 0;

    public bool HasBubbleDroping() => m_droppingBubbles.Count > 0;

    /// <summary>
    /// Drops those of the bubbles that the rules let fall. The list becomes the manager's, which gives it to the pool of
    /// lists once all have been let go.
    /// </summary>
    public void StartDropBubble(
        List<OnBoardBubble> bubbles, int combo, bool canbeCollectedByBooster, Action? onDropStartCompleteEvent = null)
    {
        for (var i = bubbles.Count - 1; i >= 0; i--)
        {
            var bubble = bubbles[i];
            if (bubble.isMarkedTobeRemoved || !TryCutLoose(bubble))
            {
                bubbles.RemoveBySwap(i);
                continue;
            }

            bubble.combo = combo;
            bubble.canbeCollectedByBooster = canbeCollectedByBooster;
        }

        if (bubbles.Count > 0)
        {
            StartRoutine(DropBubbleCo(bubbles, onDropStartCompleteEvent));
        }
        else
        {
            ListPool<OnBoardBubble>.Release(bubbles);
        }
    }

    public void DropSingleBubble(OnBoardBubble bubble)
    {
        if (TryCutLoose(bubble))
        {
            DropBubble(bubble);
        }
    }

    public void ResetState()
    {
        foreach (var bubble in m_droppingBubbles)
        {
            EndFall(bubble.View);
            m_bubbleGame.m_boardManager.DestroyBubbleView(bubble.View);
        }

        m_droppingBubbles.Clear();
    }

    protected override void OnStart()
    {
        m_bubbleGame = BubbleGame.Instance;
        m_boosterManager = m_bubbleGame.m_boosterManager;
    }

    private static void ApplyRandomDropForce(FallingBody body)
    {
        var direction = new Vector2(Rng.Range(-kMostSideways, kMostSideways), 1).Normalized();
        body.AddImpulse(direction * kPush + new Vector2(0, kLift));
        body.AddTorque(Rng.Range(-kMostTorque, kMostTorque));
    }

    /// <summary>
    /// Stills what a fall has switched on, as the view's next use may come in this very frame. The body and the group
    /// stay on the view, switched off, for its next fall.
    /// </summary>
    private static void EndFall(BubbleView view)
    {
        if (view.m_fall is { } fall)
        {
            (fall.Body.Enabled, fall.Group.Enabled) = (false, false);
        }
    }

    private bool TryCutLoose(OnBoardBubble bubble)
    {
        if (Rules.OnBubbleWillBeDrop(bubble))
        {
            return false;
        }

        m_bubbleGame.m_boardManager.RemoveBubbleFromBoard(bubble, keepBubbleCollider: true);
        bubble.View.Node.SetParent(m_rootTransform, keepWorld: true);
        return true;
    }

    private IEnumerator<Wait> DropBubbleCo(List<OnBoardBubble> bubbles, Action? onDropStartCompleteEvent)
    {
        m_inDrapStartCount++;
        bubbles.Sort(static (a, b) => a.pos.y.CompareTo(b.pos.y));
        try
        {
            yield return Wait.Frame;

            var row = bubbles[0].pos.y;
            foreach (var bubble in bubbles)
            {
                DropBubble(bubble);
                if (bubble.pos.y != row)
                {
                    row = bubble.pos.y;
                    yield return Wait.Seconds(kSecondsPerRow);
                }
            }
        }
        finally
        {
            ListPool<OnBoardBubble>.Release(bubbles);
        }

        if (--m_inDrapStartCount == 0)
        {
            onDropStartCompleteEvent?.Invoke();
        }
    }

    private void DropBubble(OnBoardBubble bubble)
    {
        // Under the view, the collider is out of the world in which shots are traced. A wanderer has none.
        var view = bubble.View.Node;
        bubble.bubbleColliderHolder?.bubbleCollider.At(Vector2.Zero).Scaled(1).Node.SetParent(view, keepWorld: false);

        var (body, group) = bubble.View.PrepareFall();
        (body.Velocity, body.Spin, body.Enabled, group.Enabled) = (Vector2.Zero, 0, true, true);
        ApplyRandomDropForce(body);
        m_droppingBubbles.Add(bubble);
    }

    private void OnFloorTouched(FallingBody body)
    {
        if (body.Node.Find<BubbleView>() is not { m_onBoardBubble: { } bubble } view
            || !m_droppingBubbles.Remove(bubble))
        {
            return;
        }

        Rules.m_scoreController.AddScore(view.Node.Position, bubble.combo, isDrop: true);
        EndFall(view);

        var mayCharge = bubble.canbeCollectedByBooster
            && !m_bubbleGame.m_gameTarget.m_isTargetCompleted && !App.sDisableCollectDropBubble;
        if (mayCharge && m_boosterManager.CollectBubble(bubble))
        {
            return;
        }

        if (App.IsHighEndDevice())
        {
            Rules.m_effectManager.PlaySoapBubbleBurstWorld(view.Node.Position, withSound: false);
        }

        m_bubbleGame.m_boardManager.DestroyBubbleView(view);
    }
}

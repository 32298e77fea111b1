/*
 * StartMove puts the shot's view under this node and starts one of two coroutines: FlightCo
 * follows a path traced in full beforehand, while FireBallFlightCo heads for a single computed
 * point. Both move the view through SegmentCo, which hands each frame's step to a sweep callback
 * that hits the bubbles crossed on the way. Both then call EndPlayerBubbleMove and clear
 * m_isMoving. The traced path, the hit buffers and the set of burnt bubbles are reused, so one
 * flight must end before the next starts.
 */
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

/// <summary>
/// Flies the shot: along its traced path to its cell or, for a fireball, straight through the board. Positions are in
/// board space. However a flight ends, it reports the end, since the turn waits for nothing else.
/// </summary>
public sealed class BubbleMovement : Component
{
    private const float kFireBallSpeed = 24;
    private const float kFireBallBurstSeconds = 0.25f;
    /// <summary>
    /// Compared with a squared distance, so a shot has arrived within about 0.03 units.
    /// </summary>
    private const float kArrivalSquared = 0.001f;
    private const int kBounceLimit = 1000;
    private const int kMostSegments = 11;
    /// <summary>
    /// Counts frames, not seconds: at 60 frames a second it allows 3.35 seconds, or some 63 units
    /// at speed 19.
    /// </summary>
    private const int kMostFramesInSegment = 201;

    public float m_speed = 19;

    /// <summary>
    /// Bubbles already met by the current fireball; steps of successive frames can touch the same
    /// one again.
    /// </summary>
    private readonly HashSet<OnBoardBubble> m_bubbleHitByFireBubble = [];
    private readonly BubblePathResult m_pathResult = new();
    private readonly CastHit[] m_soapHits = new CastHit[2];
    private readonly CastHit[] m_fireHits = new CastHit[10];
    private BubbleGame m_bubbleGame;
    private DrawGroup m_sortingGroup;

    public bool m_isMoving { get; private set; }

    public Node m_transform => Node;

    private BubbleSystem Rules => m_bubbleGame.m_bubbleSystem;

    private Board Board => m_bubbleGame.m_board;

    private Node BoardSpace => Board.m_boardTransform;

    public static BubbleMovement Create()
    {
        var node = new Node(nameof(BubbleMovement));
        return node.Add(new BubbleMovement { m_sortingGroup = node.Add<DrawGroup>() });
    }

    public bool IsRunning() => m_isMoving;

    public void StartMove(PlayerBubble playerBubble, Vector2 dir)
    {
        playerBubble.dir = dir.Normalized();
        m_isMoving = true;
        playerBubble.bubbleView.Node.SetParent(m_transform, keepWorld: true);

        var isBooster = playerBubble.bubbleDef.HasAnyTag(Tag.Booster);
        m_sortingGroup.SortingLayer = isBooster ? "Foreground" : "Default";
        m_sortingGroup.SortingOrder = isBooster ? 0 : -1;
        playerBubble.shouldNotAttachToBoard = playerBubble.bubbleDef.HasAnyTag(Tag.FireBall | Tag.Lightning);
        // The view's type picks the flight, not the tag, so lightning with any other view follows
        // a traced path.
        StartRoutine(playerBubble.bubbleView is FireBallBubbleView fireBall
            ? FireBallFlightCo(playerBubble, fireBall)
            : FlightCo(playerBubble));
    }

    /// <summary>
    /// Where a fireball bursts: one radius short of a side of the board, its roof or the top of the view.
    /// </summary>
    public Vector2 GetFireBallTargetPosition(Vector2 start, Vector2 dir)
    {
        var stage = m_bubbleGame.m_stage;
        var area = stage.m_boardWorldBounds;
        var top = MathF.Min(area.Top + Board.m_cellRadius, stage.GetBoardTopWorldPosition().Y);
        var min = BoardSpace.ToLocal(new Vector2(area.Left, stage.m_worldBounds.Bottom));
        var max = BoardSpace.ToLocal(new Vector2(area.Right, top));

        // With a unit direction these are distances, and the nearer edge wins. From (0, 0) along
        // (0.6, 0.8) with edges at 3 and 8, the exits are 5 and 10; a radius of 0.5 leaves 4.5,
        // which ends at (2.7, 3.6).
        var reach = MathF.Min(Exit(start.X, dir.X, min.X, max.X), Exit(start.Y, dir.Y, min.Y, max.Y));
        // A zero direction never exits, so the result is the start itself.
        return float.IsFinite(reach) ? start + dir * (reach - m_bubbleGame.m_gameContext.cellRadius) : start;

        static float Exit(float from, float pace, float low, float high) =>
            pace == 0 ? float.PositiveInfinity : ((pace > 0 ? high : low) - from) / pace;
    }

    protected override void OnStart() => m_bubbleGame = BubbleGame.Instance;

    /// <summary>
    /// The span is a view of the caller's buffer, so its hits must be used before the next sweep
    /// into that buffer.
    /// </summary>
    private static Span<CastHit> Sweep(Vector2 from, Vector2 to, float radius, CastHit[] hits, int mask) =>
        hits.AsSpan(0, BoardPhysicsScene.Instance.physicsScene.CircleCast(
            from, radius, (to - from).Normalized(), Vector2.Distance(from, to), hits, mask));

    private IEnumerator<Wait> FlightCo(PlayerBubble shot)
    {
        var view = shot.bubbleView.Node;
        var trace = m_pathResult;
        BubblePathUtil.GetMovePath(m_bubbleGame, view.Position, shot.dir, kBounceLimit, trace);
        shot.dir = trace.dir;
        shot.hitOnBoardBubble = trace.bubble;
        // Lightning ends in the cell of the bubble it strikes, any other shot in the cell that the
        // trace found.
        shot.gridPoint = shot.bubbleDef.HasAnyTag(Tag.Lightning) && trace.bubble != null
            ? trace.bubble.pos
            : trace.hitOffsetPosition;

        // Plain loops: the first shot of a run would otherwise stop to compile the queries for points.
        var (space, path) = (BoardSpace, trace.path);
        var targets = new List<Vector2>(Math.Max(path.Count - 1, 0));
        for (var point = 1; point < path.Count; point++)
        {
            targets.Add(space.ToLocal(path[point]));
        }

        var hasEnd = trace.bubble != null || trace.wallTransform != null;
        if (hasEnd)
        {
            // The last leg aims at the centre of the cell instead of the traced point of contact,
            // so the shot comes to rest in its place.
            targets[^1] = Board.OffsetPointToBoardPosition(shot.gridPoint);
        }

        for (var segment = 0; segment < Math.Min(targets.Count, kMostSegments); segment++)
        {
            yield return Wait.For(SegmentCo(shot, targets[segment], m_speed, BurstSoapBubbles));
            if (shot.isLost || HasLeftView(shot))
            {
                break;
            }
        }

        // Tested first, so that a booster above the view is not given up: it ends in the cell
        // under its position, with no bubble hit.
        if (HasLeftView(shot))
        {
            shot.gridPoint = Board.WorldPositionToOffsetPoint(view.Position);
            shot.hitOnBoardBubble = null;
        }
        else if (shot.isLost || !hasEnd || targets.Count > kMostSegments)
        {
            GiveUp(shot);
        }

        // Runs for lost shots too, and while IsRunning is still true.
        Rules.EndPlayerBubbleMove(shot);
        m_isMoving = false;
        AudioManager.Instance.PlayBubbleCollide();
    }

    private IEnumerator<Wait> FireBallFlightCo(PlayerBubble shot, FireBallBubbleView view)
    {
        m_bubbleHitByFireBubble.Clear();
        var target = GetFireBallTargetPosition(BoardSpace.ToLocal(view.Node.Position), shot.dir);
        yield return Wait.For(SegmentCo(shot, target, kFireBallSpeed, BurnBubbles));
        // The rules hear of the end on arrival, but m_isMoving stays true until the burst has
        // played and the view is recycled.
        Rules.EndPlayerBubbleMove(shot);
        yield return Wait.Frame;

        view.m_renderer.Enabled = false;
        view.StopShootReadyEffect();
        Rules.m_effectManager.PlayBombBurstWorld(view.Node.Position, bigBomb: false);
        yield return Wait.Seconds(kFireBallBurstSeconds);

        BubbleFactory.Instance.RecycleBubble(view);
        // The renderer was hidden for the burst only; it is switched on again so that the recycled
        // view shows when reused.
        view.m_renderer.Enabled = true;
        m_isMoving = false;
    }

    /// <summary>Flies straight to a point, with a first step at once. A shot that never gets there is lost.</summary>
    private IEnumerator<Wait> SegmentCo(
        PlayerBubble shot, Vector2 target, float speed, Action<PlayerBubble, Vector2, Vector2> sweep)
    {
        var view = shot.bubbleView.Node;
        var position = BoardSpace.ToLocal(view.Position);
        for (var frame = 0; frame < kMostFramesInSegment; frame++)
        {
            var from = position;
            position = Maths.MoveTowards(from, target, speed * Time.Delta);
            // Sweeps the whole step rather than its end point, so a long frame does not skip
            // bubbles in between.
            sweep(shot, from, position);
            view.Position = BoardSpace.ToWorld(position);
            if (Vector2.DistanceSquared(position, target) < kArrivalSquared || HasLeftView(shot))
            {
                yield break;
            }

            yield return Wait.Frame;
        }

        // Reached only when the frames run out; arrival and leaving the view both exit above.
        shot.isLost = true;
    }

    /// <summary>A booster is not spent on rows that the player cannot see: it stops at the top of the screen.</summary>
    private bool HasLeftView(PlayerBubble shot) => shot.bubbleDef.HasAnyTag(Tag.Booster)
        && shot.bubbleView.Node.Position.Y > m_bubbleGame.m_stage.m_worldBounds.Top;

    /// <summary>
    /// Only bursts and marks the shot; FlightCo still reports the end afterwards.
    /// </summary>
    private void GiveUp(PlayerBubble shot)
    {
        Log.Error("The shot has no path to a cell, and is given up.");
        Rules.m_effectManager.PlaySoapBubbleBurstWorld(shot.bubbleView.Node.Position, withSound: true);
        shot.isLost = true;
    }

    /// <summary>
    /// The mask holds the penetrable layer alone, so this flight bursts nothing on the ordinary
    /// bubble layer.
    /// </summary>
    private void BurstSoapBubbles(PlayerBubble shot, Vector2 from, Vector2 to)
    {
        var mask = PhysicsLayers.MaskOf(GameObjectLayer.s_onboardPenetrableBubbleLayer);
        foreach (var hit in Sweep(from, to, shot.cellInnerRadius, m_soapHits, mask))
        {
            if (BubbleCollider.BubbleOf(hit.Collider) is { isMarkedTobeRemoved: false } bubble)
            {
                Rules.DestroyBubbleByPlayerBubble(bubble);
            }
        }
    }

    private void BurnBubbles(PlayerBubble shot, Vector2 from, Vector2 to)
    {
        var mask = PhysicsLayers.MaskOf(GameObjectLayer.s_onboardPenetrableBubbleLayer)
            | PhysicsLayers.MaskOf(GameObjectLayer.s_onboardBubbleLayer);
        foreach (var hit in Sweep(from, to, m_bubbleGame.m_gameContext.fireBallRadius, m_fireHits, mask))
        {
            // Add comes before the check for removal, so each bubble is judged once per flight,
            // even if it survives the first touch.
            if (BubbleCollider.BubbleOf(hit.Collider) is { } bubble
                && m_bubbleHitByFireBubble.Add(bubble) && !bubble.isMarkedTobeRemoved)
            {
                Rules.OnBubbleOverlapByPlayerBubbleWhileMove(shot.bubbleView, bubble);
            }
        }
    }
}

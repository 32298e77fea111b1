/*
 * Connects the aim to its two views through one shared context. OnInput stores the direction and
 * the shot, traces the path with BubblePathUtil into that context, and then has the drawer and the
 * effect-range preview redraw from it. SetStartPosition has to supply the turret's position first,
 * since the trace starts there. Without a shot, or when told not to show, both views are stopped
 * and the last path is left as it was.
 */
namespace Morva.BubbleGameNS;

/// <summary>Turns the aim into a path, and has the aim guide and the effect-range preview show it.</summary>
public sealed class PhysicsIndicatorController : Component
{
    private const int kMaxReflectionCount = 2;

    public ShooterIndicatorDrawer m_drawer;
    public BubbleEffectRangeIndicatorController m_collisionIndicator;

    private readonly BubblePathResult m_pathResult = new();
    private readonly CastHit[] m_tmpRaycastResult = new CastHit[2];

    public IndicatorContext m_context { get; } = new();

    public static PhysicsIndicatorController Create()
    {
        var guide = new Node("AimGuide").Add<PhysicsIndicatorController>();
        guide.m_drawer = guide.Node.AddChild(DotShooterIndicatorDrawer.Create());
        guide.m_collisionIndicator = guide.Node.AddChild(BubbleEffectRangeIndicatorController.Create());
        return guide;
    }

    public void SetStartPosition(Vector2 pos) => m_context.startPosition = pos;

    public void OnInput(Vector2 dir, bool show, BubbleDef? bubbleToShoot)
    {
        m_context.dir = dir;
        m_context.bubbleToShoot = bubbleToShoot;
        if (bubbleToShoot == null || !show)
        {
            m_drawer.StopDraw();
            m_collisionIndicator.StopShow();
            return;
        }

        // A fire ball is allowed no bounce, any other shot up to two.
        UpdateKeyPointsFromPhysics(bubbleToShoot.HasAnyTag(BubbleTagDef.Tag.FireBall) ? 0 : kMaxReflectionCount);
        m_context.showTargetCellHint = !bubbleToShoot.HasAnyTag(BubbleTagDef.Tag.Lightning | BubbleTagDef.Tag.FireBall);

        // Called only on the change from hidden to shown, because the dot drawer's StartDraw
        // recycles its dots and a call on each input would restart the row.
        if (!m_drawer.IsDrawing())
        {
            m_drawer.StartDraw();
        }

        // StartShow picks the strategy that RefreshData uses, and both read the context filled
        // above.
        m_collisionIndicator.StartShow();
        m_drawer.OnDraw();
        m_collisionIndicator.RefreshData();
    }

    /// <summary>
    /// A plainer trace, with the whole shot's radius throughout, to compare the real one with: it shows where a shot
    /// would go if it could not slip through gaps.
    /// </summary>
    public void UpdateKeyPointsFromPhysics2()
    {
        var game = BubbleGame.Instance;
        var board = game.m_board.m_boardTransform;
        float radius = game.m_gameContext.cellRadius;
        int mask = PhysicsLayers.MaskOf("OnBoardBubble", "Wall", "TopWall");
        // The casts run in the board's local space; each point is turned back to world space as it
        // is stored.
        var (position, direction) = (board.ToLocal(m_context.startPosition), m_context.dir);
        var points = m_context.collisionPoints;
        points.Clear();
        points.Add(m_context.startPosition);
        m_context.hasTargetCell = false;

        // Two reflections allow three casts, so there are at most four points including the start.
        for (int leg = 0; leg <= kMaxReflectionCount && !m_context.hasTargetCell; leg++)
        {
            // Starts a hundredth of the radius ahead, so that the cast does not hit again the wall
            // it has just bounced off.
            var clearOfWall = position + direction * (0.01f * radius);
            var world = BoardPhysicsScene.Instance.physicsScene;
            int hits = world.CircleCast(
                clearOfWall, radius, direction, BubblePathUtil.kCastLength, m_tmpRaycastResult, mask);
            if (hits == 0)
            {
                break;
            }

            var hit = m_tmpRaycastResult[0];
            (position, direction) = (hit.Centroid, Vector2.Reflect(direction, hit.Normal));
            points.Add(board.ToWorld(position));
            // A hit outside the wall layer ends the trace; a wall hit goes round again with the
            // reflected direction.
            m_context.hasTargetCell = hit.Collider.Layer != GameObjectLayer.s_wallLayer;
            m_context.targetCellPoint = game.m_board.BoardPositionToOffsetPoint(position);
        }

        Log.Info($"CollisionPoint Count: {points.Count}, has Target:{m_context.hasTargetCell}");
    }

    protected override void OnCreate()
    {
        // Both views hold this same object, so later changes to its fields reach them without
        // another call.
        m_drawer.SetContext(m_context);
        m_collisionIndicator.m_indicatorContext = m_context;
    }

    private void UpdateKeyPointsFromPhysics(int maxBounceCount)
    {
        var path = m_pathResult;
        BubblePathUtil.GetMovePath(BubbleGame.Instance, m_context.startPosition, m_context.dir, maxBounceCount, path);
        m_context.collisionPoints.Clear();
        // Copies the points, because m_pathResult is filled again by the next trace.
        m_context.collisionPoints.AddRange(path.path);
        m_context.hasTargetCell = path.isTopWall || path.bubble != null;
        m_context.targetCellPoint = path.hitOffsetPosition;
        m_context.hasHitCell = path.bubble != null;
        // Without a bubble the old hitCellPoint remains, so readers have to check hasHitCell
        // first.
        if (path.bubble != null)
        {
            m_context.hitCellPoint = path.bubble.pos;
        }
    }
}

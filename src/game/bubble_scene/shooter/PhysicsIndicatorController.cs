/*
 * Works out the shot's path on each aim input and writes it into one context object that the guide
 * and the range preview both hold. The start position has to be set before OnInput, which traces
 * from it. OnInput then fills the context first and lets the two children draw from it, or stops
 * both when there is nothing to show.
 */
namespace Morva.BubbleGameNS;

/// <summary>Turns the aim into a path, and has the aim guide and the effect-range preview show it.</summary>
public sealed class PhysicsIndicatorController : Component
{
    private const int kMaxReflectionCount = 2;

    public ShooterIndicatorDrawer m_drawer;
    public BubbleEffectRangeIndicatorController m_collisionIndicator;

    private readonly BubblePathResult m_pathResult = new();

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

        // A fireball's path is traced without bounces; other shots get up to 2.
        UpdateKeyPointsFromPhysics(bubbleToShoot.HasAnyTag(BubbleTagDef.Tag.FireBall) ? 0 : kMaxReflectionCount);
        m_context.showTargetCellHint = !bubbleToShoot.HasAnyTag(BubbleTagDef.Tag.Lightning | BubbleTagDef.Tag.FireBall);

        // StartDraw runs only when drawing begins, while OnDraw runs on every shown input.
        if (!m_drawer.IsDrawing())
            m_drawer.StartDraw();
        m_collisionIndicator.StartShow();
        m_drawer.OnDraw();
        m_collisionIndicator.RefreshData();
    }

    protected override void OnCreate()
    {
        // Both children must be assigned by now. They get the same instance, so later aims change
        // its fields and never replace it.
        m_drawer.SetContext(m_context);
        m_collisionIndicator.m_indicatorContext = m_context;
    }

    private void UpdateKeyPointsFromPhysics(int maxBounceCount)
    {
        var path = m_pathResult;
        BubblePathUtil.GetMovePath(BubbleGame.Instance, m_context.startPosition, m_context.dir, maxBounceCount, path);
        m_context.collisionPoints.Clear();
        m_context.collisionPoints.AddRange(path.path);
        // The top wall offers a landing cell with no bubble hit, so hasTargetCell can be true
        // while hasHitCell is false.
        m_context.hasTargetCell = path.isTopWall || path.bubble != null;
        m_context.targetCellPoint = path.hitOffsetPosition;
        m_context.hasHitCell = path.bubble != null;
        // Without a hit, hitCellPoint keeps its former value, so it counts only while hasHitCell
        // is true.
        if (path.bubble != null)
            m_context.hitCellPoint = path.bubble.pos;
    }
}

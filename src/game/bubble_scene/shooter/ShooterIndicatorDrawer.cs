namespace Morva.BubbleGameNS;

/// <summary>Draws the aim guide, and a ghost of the shot in the cell where it would land.</summary>
public abstract class ShooterIndicatorDrawer : Component
{
    private Node m_gridHintBubbleTransform;
    private bool m_isDrawing;

    protected IndicatorContext m_context { get; private set; }

    /// <summary>The tint of the shot's colour; null for a shot without one.</summary>
    protected Color? ShotColor => m_context.bubbleToShoot is { color: not BubbleDef.kNoColorIndex } shot
        ? BubbleResource.Instance.GetColorDesc(shot.color).color
        : null;

    public void SetContext(IndicatorContext context) => m_context = context;

    public bool IsDrawing() => m_isDrawing;

    public virtual void StartDraw() => m_isDrawing = true;

    public virtual void StopDraw()
    {
        m_isDrawing = false;
        m_gridHintBubbleTransform.SetActive(false);
    }

    /// <summary>Shows the path that the context holds now.</summary>
    public void OnDraw()
    {
        if (m_context.collisionPoints.Count < 2)
            return;

        DrawPath(m_context.collisionPoints);
        DrawGhost();
    }

    /// <summary>Builds what every drawer has: the ghost, and the sorting group that a tutorial lifts.</summary>
    protected static T CreateDrawer<T>() where T : ShooterIndicatorDrawer, new()
    {
        var drawer = new Node(typeof(T).Name).Add<T>();
        drawer.Node.Add(new SortingGroup { SortingLayer = SceneSorting.kAboveBoard, SortingOrder = SceneSorting.kAimGuide });
        drawer.m_gridHintBubbleTransform = drawer.Node
            .AddNode(new SpriteRenderer { Sprite = Sprite.Load("scene/aim_ghost") }, "LandingCell").Node.Hidden();
        return drawer;
    }

    protected abstract void DrawPath(List<Vector2> points);

    protected void DrawGhost()
    {
        var game = BubbleGame.Instance;
        var ghost = m_gridHintBubbleTransform;
        bool show = m_context.hasTargetCell && m_context.showTargetCellHint
            && game.m_board.IsCellEmpty(m_context.targetCellPoint);
        ghost.SetActive(show);
        if (!show)
            return;

        ghost.Scaled(2 * game.m_gameContext.cellRadius);
        ghost.Position = game.m_board.OffsetPointToWorldPosition(m_context.targetCellPoint);
    }
}

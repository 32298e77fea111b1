namespace Morva.BubbleGameNS;

/// <summary>Draws the aim guide, and a ghost of the shot in the cell where it would land.</summary>
public abstract class ShooterIndicatorDrawer : Component
{
    private Node m_gridHintBubbleTransform;

    /// <summary>Holds whatever draws the path, and is active while the guide shows.</summary>
    protected Node PathRoot { get; private set; }

    protected IndicatorContext m_context { get; private set; }

    /// <summary>The tint of the shot's colour; null for a shot without one.</summary>
    protected Color? ShotColor => m_context.bubbleToShoot is { color: not BubbleDef.kNoColorIndex } shot
        ? BubbleResource.Instance.GetColorDesc(shot.color).color
        : null;

    public void SetContext(IndicatorContext context) => m_context = context;

    public bool IsDrawing() => PathRoot.ActiveSelf;

    public virtual void StartDraw() => PathRoot.SetActive(true);

    public void StopDraw()
    {
        PathRoot.SetActive(false);
        m_gridHintBubbleTransform.SetActive(false);
    }

    /// <summary>Shows the path that the context holds now.</summary>
    public void OnDraw()
    {
        if (m_context.collisionPoints.Count < 2)
        {
            return;
        }

        DrawPath(m_context.collisionPoints);
        DrawGhost();
    }

    /// <summary>Builds what every drawer has: the ghost, and the draw group that a tutorial lifts.</summary>
    protected static T CreateDrawer<T>() where T : ShooterIndicatorDrawer, new()
    {
        var drawer = new Node(typeof(T).Name).Add<T>();
        drawer.Node.Add(SceneSorting.AimGuideGroup());
        drawer.PathRoot = drawer.Node.AddChild("Path").Hidden();
        drawer.m_gridHintBubbleTransform = drawer.Node
            .AddNode(new WorldSprite { Sprite = Sprite.Load("scene/aim_ghost") }, "LandingCell").Node.Hidden();
        return drawer;
    }

    /// <summary>Shows the first pieces of a list and hides the rest, making more only when there are too few.</summary>
    protected void ShowPieces<T>(List<T> pieces, int count, Func<T> create) where T : Component
    {
        while (pieces.Count < count)
        {
            pieces.Add(PathRoot.AddNode(create()));
        }

        for (int i = 0; i < pieces.Count; i++)
        {
            pieces[i].Node.SetActive(i < count);
        }
    }

    protected abstract void DrawPath(List<Vector2> points);

    protected void DrawGhost()
    {
        var game = BubbleGame.Instance;
        bool show = m_context.hasTargetCell && m_context.showTargetCellHint
            && game.m_board.IsCellEmpty(m_context.targetCellPoint);
        m_gridHintBubbleTransform.SetActive(show);
        if (show)
        {
            m_gridHintBubbleTransform.Scaled(2 * game.m_gameContext.cellRadius);
            m_gridHintBubbleTransform.Position = game.m_board.OffsetPointToWorldPosition(m_context.targetCellPoint);
        }
    }
}

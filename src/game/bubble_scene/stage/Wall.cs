namespace Morva.BubbleGameNS;

/// <summary>The walls that a shot bounces off. They live in the board's physics world, in board coordinates.</summary>
public sealed class Wall : Component
{
    private const float kThickness = 1;
    private const float kSideHeight = 60;
    private const float kReachBelowBoard = 10;

    private SolidBox m_leftWallCollider;
    private SolidBox m_rightWallCollider;
    private SolidBox m_topWallCollider;
    private Node m_wallRootTransform;
    private Node m_sideWallTransform;

    public static Wall Create()
    {
        var wall = new Node(nameof(Wall)).Add<Wall>();
        wall.m_wallRootTransform = wall.Node.AddChild("Walls");
        wall.m_sideWallTransform = wall.m_wallRootTransform.AddChild("SideWalls");
        wall.m_leftWallCollider = wall.AddSideWall("LeftWall");
        wall.m_rightWallCollider = wall.AddSideWall("RightWall");

        // Offset so that the lower face lies on the node, and so on the board's top edge.
        var top = new SolidBox { Offset = new Vector2(0, kThickness / 2) };
        wall.m_topWallCollider = wall.m_wallRootTransform.AddNode(top, "TopWall");
        top.Layer = GameObjectLayer.s_topWallLayer;
        return wall;
    }

    /// <summary>Puts the walls around the board's area, for a level that is about to start.</summary>
    public void Enclose(Rect boardBounds, float cellRadius)
    {
        m_wallRootTransform.SetParent(BoardPhysicsScene.Instance.wallTransform, keepWorld: true);
        m_sideWallTransform.LocalPosition = Vector2.Zero;

        // Slightly inside the board, so that a shot along a wall is nearer to a cell of the row than to one outside.
        float fromEdge = kThickness / 2 - 0.1f * cellRadius;
        m_leftWallCollider.At(boardBounds.Left - fromEdge, 0);
        m_rightWallCollider.At(boardBounds.Right + fromEdge, 0);

        // Out of the way until play begins, or the last level's ceiling would cut a tutorial's aim guide short.
        m_topWallCollider.At(0, kSideHeight / 2).Size = new Vector2(boardBounds.Width, kThickness);
    }

    protected override void OnLateUpdate()
    {
        var game = BubbleGame.Instance;
        var board = game.m_board;
        if (!game.m_gameContext.gameIsStarted || game.m_boardManager.m_boardScroller.m_focusingTarget
            || board.m_bottomRowY == Board.kInvalidRowY)
        {
            return;
        }

        MoveToHeight(m_topWallCollider.Node, game.m_stage.GetBoardTopBoardPosition().Y);
        float bottomRowY = board.OffsetPointToBoardPosition(new Cell(0, board.m_bottomRowY)).Y;
        MoveToHeight(m_sideWallTransform, bottomRowY - kReachBelowBoard + kSideHeight / 2);
    }

    private SolidBox AddSideWall(string name)
    {
        var collider =
            m_sideWallTransform.AddNode(new SolidBox { Size = new Vector2(kThickness, kSideHeight) }, name);
        collider.Layer = GameObjectLayer.s_wallLayer;
        return collider;
    }

    private static void MoveToHeight(Node wall, float y)
    {
        if (!Maths.Approximately(wall.LocalPosition.Y, y))
        {
            wall.LocalPosition = new Vector2(0, y);
        }
    }
}

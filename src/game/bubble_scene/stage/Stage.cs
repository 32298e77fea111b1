namespace Morva.BubbleGameNS;

/// <summary>Fits the board, the top bar and the bottom area to the screen, and places the walls.</summary>
public sealed partial class Stage : Component
{
    private const int kNarrowestBoard = 11;
    private const float kNarrowestBoardWidth = 5.72f;
    private const int kVisibleRowsOfNarrowestBoard = 16;

    /// <summary>The part of any spare height that goes to the bottom area. The top bar gets the rest.</summary>
    private const float kBottomShareOfSpareHeight = 0.8f;

    public Camera m_camera;

    /// <summary>A rectangle as large as the view.</summary>
    public Node m_rootRectTransform;

    /// <summary>The area below the board, which holds the turret.</summary>
    public Node m_bottomLayoutRect;

    /// <summary>The board's top edge, a child of the board.</summary>
    public Node m_boardTopTransform;

    private Wall m_wall;

    /// <summary>What the camera sees.</summary>
    public Rect m_worldBounds { get; private set; }

    /// <summary>The part of the world in which the board is played.</summary>
    public Rect m_boardWorldBounds { get; private set; }

    /// <summary>The world y of the centre of the lowest row of <see cref="m_boardWorldBounds"/>.</summary>
    public float m_zeroRowWorldPositionY { get; private set; }

    public bool m_isBuildCompleted { get; private set; }

    private static Board Board => BubbleGame.Instance.m_board;

    public void BuildStage()
    {
        m_isBuildCompleted = false;
        CalculateLayoutAsync();
    }

    public void SetupWall() => m_wall.Enclose(m_boardWorldBounds, Board.m_cellRadius);

    public Vector2 GetBoardTopBoardPosition() => Board.m_boardTransform.ToLocal(GetBoardTopWorldPosition());

    public Vector2 GetBoardTopWorldPosition() => m_boardTopTransform.Position;

    public int GetWorldRowY(float worldY) => Maths.RoundToInt((worldY - m_zeroRowWorldPositionY) / Board.m_rowHeight);

    /// <summary>Sizes the board and the view for the screen. It is complete when it returns.</summary>
    private void CalculateLayoutAsync()
    {
        int cells = Board.sNumberCellInRow;
        float boardWidth = kNarrowestBoardWidth * (1 + 0.33f * Maths.Clamp01((cells - kNarrowestBoard) / 10f));
        float cellWidth = boardWidth / cells;
        BubbleView.kScale = cellWidth;
        BubbleView.kDefaultScale = kNarrowestBoardWidth / kNarrowestBoard;
        BubbleView.kRelativeScale = cellWidth / BubbleView.kDefaultScale;

        float rowHeight = HexGrid.GetRowHeight(HexGrid.CellWidthToCellHeight(cellWidth));
        int visibleRows = Maths.CeilToInt((float)(kVisibleRowsOfNarrowestBoard * cells) / kNarrowestBoard);
        var boardSize = new Vector2(boardWidth, rowHeight * visibleRows);
        FitView(boardSize);

        float bottom = m_bottomLayoutRect.WorldRect.Top;
        m_boardWorldBounds = new Rect(-boardWidth / 2, bottom, boardWidth, boardSize.Y);
        m_zeroRowWorldPositionY = bottom + rowHeight / 2;
        Board.m_boardTransform.Position = new Vector2(0, m_zeroRowWorldPositionY);
        Board.InitBoard(cellWidth);
        m_boardTopTransform.SizeDelta = m_boardTopTransform.SizeDelta with { X = m_worldBounds.Width };
        BubbleGame.Instance.m_hud.SetupLayout();
        m_isBuildCompleted = true;
    }

    /// <summary>Makes the view as wide as the board, or wider where the screen is not high enough for that.</summary>
    private void FitView(Vector2 boardSize)
    {
        var hud = BubbleGame.Instance.m_hud;
        float aspect = (float)Screen.Width / Screen.Height;
        float paddingRatio = SafeArea.GetTopPaddingRatio();
        float topBarHeight = hud.m_topBar.m_minHeight;
        float neededHeight = boardSize.Y + m_bottomLayoutRect.Size.Y + topBarHeight;
        neededHeight += LeaveRoomForBanner(neededHeight, widthLimitedHeight: boardSize.X / aspect);

        float viewHeight = MathF.Max(boardSize.X / aspect, neededHeight);
        float topPadding = paddingRatio * viewHeight;
        float spare = viewHeight - neededHeight - topPadding;
        if (spare < 0)
        {
            viewHeight = (1 + paddingRatio) * neededHeight;
        }
        else
        {
            m_bottomLayoutRect.SizeDelta += new Vector2(0, spare * kBottomShareOfSpareHeight);
            topBarHeight += spare * (1 - kBottomShareOfSpareHeight);
        }

        var view = new Vector2(aspect * viewHeight, viewHeight);
        m_camera.HalfHeight = viewHeight / 2;
        m_worldBounds = Rect.FromCenter(Vector2.Zero, view);
        m_rootRectTransform.SizeDelta = view;
        hud.SetupTopBar(view.X, topBarHeight, topPadding);
    }

    /// <summary>Lifts the bottom area clear of the host's banner, if there may be one, and says by how much.</summary>
    private float LeaveRoomForBanner(float neededHeight, float widthLimitedHeight)
    {
        float share = PlatformSupport.Instance.GetBannerHeight() / Screen.Height;
        float room = share * MathF.Max(widthLimitedHeight, neededHeight / (1 - share));
        m_bottomLayoutRect.AnchoredPosition = m_bottomLayoutRect.AnchoredPosition with { Y = room };
        return room;
    }
}

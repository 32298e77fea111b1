using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>
/// The board that is painted: its width, its bubbles and their views. Its rows are as many as its store holds.
/// </summary>
public sealed class EditorBoard : Component
{
    /// <summary>The width of the game's own levels, and the least there is.</summary>
    public const int kUsualWidth = Board.kDefaultCellsInRow;

    private const int kNamedLeftOutBubbles = 5;

    /// <summary>What is moved to scroll and scaled to zoom.</summary>
    public Node m_ctrlTransform;

    public BoardGrid m_boardGrid;
    public Node m_bubbleContainerTr;

    private readonly List<Cell> m_tmpBuffer = [];
    private BubbleEditorScene m_editor;

    public BubbleStorage m_storage { get; private set; }

    public int m_cellNumInRow { get; private set; }

    public static EditorBoard Create(Camera camera)
    {
        EditorBoard board = new Node(nameof(EditorBoard)).Add<EditorBoard>();
        board.Node.Add<BoardInput>();
        board.m_ctrlTransform = board.Node.AddChild("Control");
        board.m_boardGrid = board.m_ctrlTransform.AddNode(new BoardGrid());
        Node grid = board.m_boardGrid.Node;
        grid.Add<GridMesh>();
        board.m_boardGrid.m_gridLayout = grid.AddNode(new CellGuide(camera));
        board.m_bubbleContainerTr = grid.AddChild("Bubbles");
        return board;
    }

    /// <summary>The nearest width that can be played: odd, from 11 to 51.</summary>
    public static int ClampToValidBoardWidth(int width) => Math.Clamp(width, kUsualWidth, Board.kMaxCellsInRow) | 1;

    public static List<Cell> GetPointFromPattern(Cell cell, BubblePattern.Type pattern, int rotation)
    {
        List<Cell> points = [];
        BubbleStorage.GetOffsetPointWithPattern(cell, pattern, rotation, points);
        return points;
    }

    public void OnSetup()
    {
        m_storage = new BubbleStorage();
        m_storage.Init();
    }

    public void SetCellNumberInRow(int width)
    {
        m_cellNumInRow = width;
        m_boardGrid.m_gridLayout.Cover(width);
    }

    public float GetBoardScale() => m_ctrlTransform.LocalScale.X;

    public Vector2 GetBoardSize() => Vector2.One;

    public Vector2 GetBoardOriginPosition() => m_ctrlTransform.Position;

    /// <summary>The board's whole width, from the middle of its bottom row to that of its top row.</summary>
    public Rect GetBoundsInWorld()
    {
        float middle = GetBoardOriginPosition().X, half = GetBoardScale() * m_cellNumInRow / 2;
        return Rect.FromCorners(
            new Vector2(middle - half, HeightOf(m_storage.m_bottomRowY)),
            new Vector2(middle + half, HeightOf(m_storage.m_topRowY)));

        float HeightOf(int row) =>
            row == BubbleStorage.kInvalidRowY ? 0 : m_boardGrid.OffsetPointToWorldPosition(new Cell(0, row)).Y;
    }

    public bool IsValidOffsetPoint(Cell cell) => BubbleStorage.IsValidOffsetPoint(cell, m_cellNumInRow / 2);

    /// <summary>Whether a whole footprint lies on the board.</summary>
    public bool IsValidOffsetPoint(Cell cell, BubblePattern.Type pattern, int rotation)
    {
        m_tmpBuffer.Clear();
        BubbleStorage.GetOffsetPointWithPattern(cell, pattern, rotation, m_tmpBuffer);
        return m_tmpBuffer.TrueForAll(IsValidOffsetPoint);
    }

    public void GetAllBubbleDef(List<BubbleDef> defs) =>
        defs.AddRange(m_storage.m_bubbles.Select(bubble => bubble.def));

    /// <summary>Puts a copy of the def on the board, with its view; none when its footprint is taken.</summary>
    public Bubble? CreateBubble(Cell cell, BubbleDef def)
    {
        if (!m_storage.IsCellEmpty(cell, def.patternType, def.rotation))
        {
            Log.Error($"Cell is not empty {cell}");
            return null;
        }

        BubbleDef copy = def.Clone();
        copy.pos = cell;
        Bubble bubble = m_storage.CreateBubble(copy)!;
        bubble.view = m_editor.m_bubbleFactory.CreateBubble(bubble.def, m_bubbleContainerTr, construct: true);
        bubble.view.OnAttachToOnBoard(bubble);
        PlaceView(bubble);
        return bubble;
    }

    /// <summary>
    /// Normalises stored bubbles in place, and adds those that are of a known kind and fit. Each one left out is named,
    /// as the next save loses it for good; past the first few, one line counts the rest, so that a file of thousands
    /// does not bury the log.
    /// </summary>
    public void CreateBubbles(IEnumerable<BubbleDef> defs)
    {
        int leftOut = 0;
        foreach (BubbleDef def in defs)
        {
            if (EditorResource.Instance.GetPrefab(def.prefabType) == null)
            {
                LeaveOut($"The bubble at {def.pos} is left out, as its kind {def.prefabType} cannot be edited.");
                continue;
            }

            BubbleDefBuilder.Build(def);
            def.extraPigment = Math.Min(def.extraPigment, BubbleDef.kColorIndexLast);
            if (!IsValidOffsetPoint(def.pos, def.patternType, def.rotation))
            {
                LeaveOut($"The bubble at {def.pos} is left out, as it lies outside the board of {m_cellNumInRow} cells.");
            }
            else if (!m_storage.IsCellEmpty(def.pos, def.patternType, def.rotation))
            {
                LeaveOut($"Cell is not empty {def.pos}");
            }
            else
            {
                CreateBubble(def.pos, def);
            }
        }

        if (leftOut > kNamedLeftOutBubbles)
        {
            Log.Error($"{leftOut - kNamedLeftOutBubbles} more bubbles are left out, {leftOut} in all.");
        }

        void LeaveOut(string why)
        {
            if (++leftOut <= kNamedLeftOutBubbles)
            {
                Log.Error(why);
            }
        }
    }

    public void LoadLevelFromLevel(BubbleLevelDef levelDef) => CreateBubbles(levelDef.bubbles);

    public void RemoveBubble(Bubble bubble)
    {
        bubble.view?.OnDetachFromBoard();
        bubble.view?.Node.Destroy();
        m_storage.RemoveBubble(bubble);
    }

    /// <summary>Removes every bubble that sticks out of a board that has been narrowed.</summary>
    public void RemoveInvalidPositionBubble() => m_storage.m_bubbles
        .Where(bubble => bubble.OccupiedCells.Any(cell => !IsValidOffsetPoint(cell.Position)))
        .ToList()
        .ForEach(RemoveBubble);

    /// <summary>
    /// Renumbers the rows so that the lowest is 0, or 1 if it is a short one, and says whether that changed any. The
    /// board moves the other way, so the picture stays put.
    /// </summary>
    public bool ResetBottomRowToZero()
    {
        if (m_storage.m_bottomRowY is 0 or 1 or BubbleStorage.kInvalidRowY)
        {
            return false;
        }

        var newOrigin = new Cell(0, m_storage.m_bottomRowY & ~1);
        List<Bubble> bubbles = [.. m_storage.m_bubbles];
        bubbles.ForEach(m_storage.RemoveBubble);
        foreach (Bubble bubble in bubbles)
        {
            bubble.def.pos -= newOrigin;
            m_storage.ReAttachBubbleOnBoard(bubble);
            PlaceView(bubble);
        }

        m_ctrlTransform.Position = m_boardGrid.OffsetPointToWorldPosition(newOrigin);
        return true;
    }

    public void ResetState()
    {
        m_storage.m_bubbles.ToList().ForEach(RemoveBubble);
        m_ctrlTransform.At(0, 0).Scaled(1);
    }

    protected override void OnStart() => m_editor = Node.FindAbove<BubbleEditorScene>()!;

    private void PlaceView(Bubble bubble) => bubble.view?.At(m_boardGrid.OffsetPointToBoardPosition(bubble.pos));
}

namespace Morva.BubbleGameNS;

/// <summary>
/// The store of the bubbles in play: their cells, the lists through which the rules walk them, and the rows in use.
/// It knows nothing of views; changes go through the <see cref="BoardManager"/>.
/// </summary>
public sealed partial class Board : Component
{
    /// <summary>The top and bottom row of an empty board.</summary>
    public const int kInvalidRowY = int.MaxValue;

    public const int kDefaultCellsInRow = 11;
    public const int kMaxCellsInRow = 51;
    /// <summary>
    /// The most rows that a level may span. The store keeps its rows in a ring of <see cref="kStoredRows"/>, where two
    /// rows that far apart would share their cells, and the board grows below the level as shots attach there.
    /// </summary>
    public const int kMostLevelRows = kStoredRows - 100;

    /// <summary>
    /// The farthest from row 0 that a level's bubbles may lie. The board places its bubbles at single-precision
    /// positions, which some ten million rows away no longer tell one cell from the next: the turret would wait for
    /// ever for a shot that cannot land. The campaign's levels lie within a few hundred rows of it.
    /// </summary>
    public const int kFarthestLevelRow = 100_000;

    private const int kStoredRows = 500;

    public Node m_bubbleContainerTransform;
    public Node m_effectContainerTransform;

    /// <summary>Defines board space; the scroller moves it.</summary>
    public Node m_boardTransform;

    /// <summary>Every bubble on the board, in the order of attachment.</summary>
    public readonly LinkedList<OnBoardBubble> m_bubbles = [];

    /// <summary>The bubbles that hold up the rest: the roof row and those with a nail.</summary>
    public readonly LinkedList<OnBoardBubble> m_nailedBubbles = [];

    public readonly BoardRingBuffer<BoardGrid_Cell> m_ringBuffer = new();

    /// <summary>Counts removals, so that the rules can tell whether any bubble left during a wait.</summary>
    public int m_bubbleRemoveVersion;

    private readonly LinkedList<OnBoardBubble>[] m_bubbleKindList = CreateKindList();
    private BubbleSystem m_bubbleSystem;

    /// <summary>The cells in a long row; always odd.</summary>
    public static int sNumberCellInRow { get; private set; } = kDefaultCellsInRow;

    /// <summary>The largest x of a long row.</summary>
    public static int sMaxBubbleInRowHalf => sNumberCellInRow >> 1;

    public static float sBoardScale => (float)sNumberCellInRow / kDefaultCellsInRow;

    /// <summary>The highest row that has held a bubble since the board was last empty. It never falls.</summary>
    public int m_topRowY { get; private set; } = kInvalidRowY;

    /// <summary>The lowest occupied row.</summary>
    public int m_bottomRowY { get; private set; } = kInvalidRowY;

    /// <summary>The body on the board's own node, if it has been given one. The scroller needs none.</summary>
    public FallingBody? m_rootRigidbody { get; set; }

    public bool IsEmpty => m_bottomRowY == kInvalidRowY;

    /// <summary>Sets the width of every board that is initialised afterwards.</summary>
    public static void SetCellNumberInRow(int value)
    {
        sNumberCellInRow = Math.Clamp(value | 1, kDefaultCellsInRow, kMaxCellsInRow);
        BubbleGameStaticInfo.numberCellInRow = sNumberCellInRow;
    }

    /// <summary>Whether a cell lies between the side walls.</summary>
    public static bool IsWithinWidth(Cell pos) => IsWithinWidth(pos, sNumberCellInRow);

    /// <summary>Whether a cell lies between the side walls of a board with that many cells in a long row.</summary>
    public static bool IsWithinWidth(Cell pos, int cellsInRow)
    {
        int half = cellsInRow >> 1;
        return pos.x >= -half && pos.x <= half - (HexGridExtension.IsLongRow(pos.y) ? 0 : 1);
    }

    /// <summary>Gives the empty board its cell size and its store.</summary>
    public void InitBoard(float cellWidth)
    {
        InitGeometry(cellWidth);
        m_topRowY = m_bottomRowY = kInvalidRowY;

        // A column to spare beyond each wall: a cell there has a slot of its own, but lies off the board.
        var reach = sMaxBubbleInRowHalf + 1;
        m_ringBuffer.InitWith(-reach, reach, kStoredRows);
    }

    public void ResetState() => m_bubbleRemoveVersion = 0;

    /// <summary>Whether a cell lies between the side walls and, if asked, not above the top row.</summary>
    public bool IsValidOffsetPoint(Cell offsetPoint, bool includeTop) =>
        !(includeTop && offsetPoint.y > m_topRowY) && IsWithinWidth(offsetPoint);

    public OnBoardBubble? GetBubble(Cell pos) => m_ringBuffer.GetCell(pos)?.bubble;

    /// <summary>The live list of the bubbles of a kind.</summary>
    public LinkedList<OnBoardBubble> GetKind(BubblePrefab.Type kind) => m_bubbleKindList[(int)kind];

    public bool IsCellEmpty(Cell offsetPosition) => GetBubble(offsetPosition) == null;

    public bool IsCellEmpty(Cell offsetPoint, BubblePattern.Type patternType, int rotation)
    {
        foreach (var delta in BubblePattern.GetOffsetPoints(offsetPoint, patternType, rotation))
        {
            if (!IsCellEmpty(offsetPoint + delta))
            {
                return false;
            }
        }

        return true;
    }

    public bool IsCellEmptyWithCubePosition(Cell cubePosition) => IsCellEmpty(cubePosition.CubePointToOffsetPoint());

    /// <summary>Makes and attaches the bubble of a built record; none if there is no room for it.</summary>
    public OnBoardBubble? CreateBubble(BubbleDef def)
    {
        if (!CheckRoomFor(def))
        {
            return null;
        }

        var bubble = OnBoardBubble.CreateBubble(def.prefabType);
        bubble.def = def;
        bubble.Init(m_bubbleSystem);
        AttachBubbleOnBoard(bubble);
        return bubble;
    }

    /// <summary>Attaches a detached bubble at its present cell; false if there is no room for it.</summary>
    public bool ReAttachBubbleOnBoard(OnBoardBubble bubble)
    {
        var hasRoom = CheckRoomFor(bubble.def);
        if (hasRoom)
        {
            AttachBubbleOnBoard(bubble);
        }

        return hasRoom;
    }

    /// <summary>Lists the bubble and claims its cells, which the caller has found free.</summary>
    public void AttachBubbleOnBoard(OnBoardBubble bubble)
    {
        m_bubbles.AddLast(bubble.onBoardNode);
        GetKind(bubble.def.prefabType).AddLast(bubble.kindNode);
        if (bubble.def.patternType == BubblePattern.Type.One)
        {
            bubble.cell = AddBubbleCell(bubble, bubble.pos);
        }
        else
        {
            bubble.cells = [.. FootprintOf(bubble.def).Select(delta => AddBubbleCell(bubble, bubble.pos + delta))];
        }
    }

    /// <summary>Frees the bubble's cells and unlists it. Taking it off the roof is left to the caller.</summary>
    public void RemoveBubble(OnBoardBubble bubble)
    {
        m_bubbleRemoveVersion++;
        if (bubble.cell != null)
        {
            RemoveBubblCell(bubble.cell);
            bubble.cell = null;
        }

        bubble.cells?.ForEach(RemoveBubblCell);
        bubble.cells?.Clear();
        m_bubbles.Remove(bubble.onBoardNode);
        bubble.kindNode.List?.Remove(bubble.kindNode);
        ShrinkTopBottomRow();
    }

    /// <summary>Removes the bubble that owns an occupied cell.</summary>
    public void RemoveBlock(Cell offsetPos) => RemoveBubble(
        GetBubble(offsetPos) ?? throw new ArgumentException($"The cell {offsetPos} is free.", nameof(offsetPos)));

    public void OnGUI_Debug(Label label) => label.Text = $"Top:{m_topRowY}, Bottom:{m_bottomRowY}";

    /// <summary>The debug overlay's step for each frame. The board has no work in it.</summary>
    public void Update2()
    {
    }

    protected override void OnStart()
    {
        m_bubbleSystem = BubbleSceneManager.s_bubbleGame!.m_bubbleSystem;
        m_rootRigidbody = m_boardTransform.Find<FallingBody>();
    }

    private static LinkedList<OnBoardBubble>[] CreateKindList() =>
        [.. Enumerable.Range(0, BubblePrefab.LastIndex + 1).Select(_ => new LinkedList<OnBoardBubble>())];

    private static Cell[] FootprintOf(BubbleDef def) =>
        BubblePattern.GetOffsetPoints(def.pos, def.patternType, def.rotation);

    private bool CheckRoomFor(BubbleDef def)
    {
        foreach (var delta in FootprintOf(def))
        {
            if (!m_ringBuffer.IsValidOffsetPoint(def.pos + delta) || !IsCellEmpty(def.pos + delta))
            {
                Log.Error($"CreateBlock {def.pos} is Not empty");
                return false;
            }
        }

        return true;
    }

    private BoardGrid_Cell AddBubbleCell(OnBoardBubble bubble, Cell pos)
    {
        var cell = new BoardGrid_Cell(bubble, pos - bubble.pos);
        m_ringBuffer.SetCell(m_ringBuffer.GridPositionToBufferIndex(pos), cell);
        m_ringBuffer.GetRow(pos.y).AddLast(cell.rowNode);
        m_topRowY = IsEmpty ? pos.y : Math.Max(m_topRowY, pos.y);
        m_bottomRowY = Math.Min(m_bottomRowY, pos.y);
        return cell;
    }

    private void RemoveBubblCell(BoardGrid_Cell cell)
    {
        m_ringBuffer.SetCell(m_ringBuffer.GridPositionToBufferIndex(cell.bubble.pos + cell.offsetPos), null);
        cell.rowNode.List?.Remove(cell.rowNode);
    }

    private void ShrinkTopBottomRow()
    {
        if (m_bubbles.Count == 0)
        {
            m_topRowY = m_bottomRowY = kInvalidRowY;
            return;
        }

        while (m_ringBuffer.GetRow(m_bottomRowY).Count == 0)
        {
            m_bottomRowY++;
        }
    }
}

using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>Which bubble lies on which cell. Unlike the game's store, its top row falls when it is emptied.</summary>
public sealed class BubbleStorage
{
    /// <summary>The top and bottom row of an empty board.</summary>
    public const int kInvalidRowY = int.MaxValue;

    public const int sMaxBubbleInRow = 30;
    public const int sMaxBubbleInRowHalf = sMaxBubbleInRow / 2;

    /// <summary>A board must span fewer rows than this, as the store keeps its rows in a ring of that many.</summary>
    public const int kStoredRows = 1000;
    private const int kStoredColumnsEachSide = 30;

    /// <summary>In the order of attachment, which is the order in which they are saved.</summary>
    public readonly LinkedList<Bubble> m_bubbles = [];

    /// <summary>Stays empty: the roof's nails are driven only when a level is played.</summary>
    public readonly LinkedList<Bubble> m_nailedBubbles = [];

    private readonly BoardRingBuffer<GridCell> m_ringBuffer = new();

    /// <summary>The bubbles of each kind, indexed by the kind's number.</summary>
    public LinkedList<Bubble>[] m_bubbleKindList { get; private set; } = [];

    public int m_topRowY { get; private set; } = kInvalidRowY;

    public int m_bottomRowY { get; private set; } = kInvalidRowY;

    public int m_bubbleRemoveVersion { get; private set; }

    /// <summary>Appends the cells of a footprint that is anchored at a cell.</summary>
    public static void GetOffsetPointWithPattern(Cell cell, BubblePattern.Type pattern, int rotation, List<Cell> points)
    {
        foreach (Cell offset in BubblePattern.GetOffsetPoints(cell, pattern, rotation))
        {
            points.Add(cell + offset);
        }
    }

    /// <summary>Whether a cell lies on a board with that many columns either side of the middle one.</summary>
    public static bool IsValidOffsetPoint(Cell cell, int half = sMaxBubbleInRowHalf) =>
        cell.x >= -half && (HexGridExtension.IsLongRow(cell.y) ? cell.x <= half : cell.x < half);

    public void Init()
    {
        m_ringBuffer.InitWith(-kStoredColumnsEachSide, kStoredColumnsEachSide, kStoredRows);
        m_bubbleKindList = CreateKindList();
    }

    public Bubble? GetBubble(Cell cell) => m_ringBuffer.GetCell(cell)?.bubble;

    public bool IsCellEmpty(Cell cell, BubblePattern.Type pattern, int rotation) =>
        BubblePattern.GetOffsetPoints(cell, pattern, rotation).All(offset => GetBubble(cell + offset) == null);

    /// <summary>Attaches a new bubble that keeps the def itself; none when its footprint is taken.</summary>
    public Bubble? CreateBubble(BubbleDef def)
    {
        var bubble = new Bubble(def);
        ReAttachBubbleOnBoard(bubble);
        return bubble.isOnBoard ? bubble : null;
    }

    /// <summary>Attaches a bubble unless its footprint is taken.</summary>
    public void ReAttachBubbleOnBoard(Bubble bubble)
    {
        if (IsCellEmpty(bubble.pos, bubble.def.patternType, bubble.def.rotation))
        {
            AttachBubbleOnBoard(bubble);
        }
        else
        {
            Log.Error($"CreateBlock {bubble.pos} is Not empty");
        }
    }

    public void AttachBubbleOnBoard(Bubble bubble)
    {
        BubbleDef def = bubble.def;
        m_bubbles.AddLast(bubble.onBoardNode);
        m_bubbleKindList[(int)def.prefabType].AddLast(bubble.kindNode);
        if (def.patternType == BubblePattern.Type.One)
        {
            bubble.cell = AddBubbleCell(bubble, def.pos);
            return;
        }

        foreach (Cell offset in BubblePattern.GetOffsetPoints(def.pos, def.patternType, def.rotation))
        {
            bubble.cells.Add(AddBubbleCell(bubble, def.pos + offset));
        }
    }

    public void RemoveBubble(Bubble bubble)
    {
        m_bubbleRemoveVersion++;
        foreach (GridCell cell in bubble.OccupiedCells)
        {
            RemoveBubblCell(m_ringBuffer.GridPositionToBufferIndex(cell.Position));
        }

        bubble.cell = null;
        bubble.cells.Clear();
        bubble.onBoardNode.List?.Remove(bubble.onBoardNode);
        bubble.kindNode.List?.Remove(bubble.kindNode);
        ShrinkTopBottomRow();
    }

    private static LinkedList<Bubble>[] CreateKindList() =>
        [.. Enumerable.Range(0, BubblePrefab.LastIndex + 1).Select(_ => new LinkedList<Bubble>())];

    private GridCell AddBubbleCell(Bubble bubble, Cell position)
    {
        var cell = new GridCell(bubble, position - bubble.pos);
        m_ringBuffer.SetCell(m_ringBuffer.GridPositionToBufferIndex(position), cell);
        m_ringBuffer.GetRow(position.y).AddLast(cell.rowNode);
        m_topRowY = m_topRowY == kInvalidRowY ? position.y : Math.Max(m_topRowY, position.y);
        m_bottomRowY = Math.Min(m_bottomRowY, position.y);
        return cell;
    }

    private void RemoveBubblCell(int index)
    {
        if (m_ringBuffer.GetCell(index) is { } cell)
        {
            cell.rowNode.List?.Remove(cell.rowNode);
            m_ringBuffer.SetCell(index, null);
        }
    }

    private void ShrinkTopBottomRow()
    {
        if (m_bubbles.Count == 0)
        {
            m_topRowY = m_bottomRowY = kInvalidRowY;
            return;
        }

        while (m_ringBuffer.GetRow(m_topRowY).Count == 0)
        {
            m_topRowY--;
        }

        while (m_ringBuffer.GetRow(m_bottomRowY).Count == 0)
        {
            m_bottomRowY++;
        }
    }
}

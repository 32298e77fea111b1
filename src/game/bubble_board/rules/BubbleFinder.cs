namespace Morva.BubbleGameNS;

/// <summary>
/// The searches that the rules make over the board. Each appends to the caller's list. They share one work queue and
/// stamp the bubbles they visit, so a filter must never start another search.
/// </summary>
public sealed class BubbleFinder : Component
{
    private static readonly Queue<OnBoardBubble> s_queue = new(128);

    /// <summary>The scene's manager, unless another is set before the first frame.</summary>
    public BoardManager m_boardManager;

    private readonly HashSet<Cell> m_foundCells = [];
    private int m_flushVisitedId;

    private Board Board => m_boardManager.m_board;

    public bool IsColorMatch(OnBoardBubble bubble, int color) =>
        bubble.def.color == color || bubble.def.extraPigment == color;

    /// <summary>
    /// Stamps and appends the neighbours of a footprint that pass the filter and are not stamped yet.
    /// </summary>
    public void GetNeighourBubbles(
        Cell start, BubblePattern.Type patternType, int rotation, List<OnBoardBubble> result, int searchVersion,
        Func<OnBoardBubble, bool>? filter = null)
    {
        foreach (var delta in HexGrid.GetNeighbourOffsetPoints(start, patternType, rotation))
        {
            if (StayingBubbleAt(start + delta) is { } bubble && bubble.searchVersion != searchVersion
                && (filter?.Invoke(bubble) ?? true))
            {
                bubble.searchVersion = searchVersion;
                result.Add(bubble);
            }
        }
    }

    /// <summary>Appends a bubble and then the group of its colour, nearest first.</summary>
    public void FindMatchColor(OnBoardBubble start, List<OnBoardBubble> result, int searchVersion)
    {
        start.searchVersion = searchVersion;
        Collect(start, start.distanceFromSource, result);
        SpreadColor(start.def.color, result, searchVersion, filter: null);
    }

    /// <summary>
    /// Appends the bubbles of a colour that a shot of that colour would join at a cell, nearest first.
    /// </summary>
    public void FindMatchColor(
        Cell start, int targetColor, List<OnBoardBubble> result, Func<OnBoardBubble, bool>? filter = null)
    {
        var version = OnBoardBubble.NextVersion();
        foreach (var delta in HexGrid.GetNeighbourOffsetPoints(start, BubblePattern.Type.One, 0))
        {
            if (StayingBubbleAt(start + delta) is { } bubble && Joins(bubble, targetColor, filter)
                && bubble.TryVisit(version))
            {
                Collect(bubble, distance: 1, result);
            }
        }

        SpreadColor(targetColor, result, version, filter);
    }

    /// <summary>Stamps every bubble that hangs from the roof or from a nail.</summary>
    public void FlushBubbles()
    {
        m_flushVisitedId++;
        foreach (var nailed in Board.m_nailedBubbles)
        {
            Reach(nailed);
        }

        while (s_queue.TryDequeue(out var bubble))
        {
            foreach (var delta in NeighboursOf(bubble))
            {
                Reach(StayingBubbleAt(bubble.pos + delta));
            }
        }
    }

    /// <summary>
    /// Appends the bubbles that the last <see cref="FlushBubbles"/> did not reach: those that must drop.
    /// </summary>
    public void GetNotFlushBubbles(List<OnBoardBubble> result)
    {
        foreach (var bubble in Board.m_bubbles)
        {
            if (!bubble.isMarkedTobeRemoved && bubble.flushVisitedId != m_flushVisitedId)
            {
                result.Add(bubble);
            }
        }
    }

    /// <summary>Appends the colour bubbles along one of the six directions, as far as the given rows.</summary>
    public void FindLineCollidedBubble(Cell start, int direction, int topRow, int bottomRow, List<OnBoardBubble> result)
    {
        var count = HexGrid.MainDirections.Length;
        var step = HexGrid.MainDirections[((direction % count) + count) % count];
        for (var cube = start.OffsetPointToCubePoint() + step; cube.y <= topRow && cube.y >= bottomRow; cube += step)
        {
            var cell = cube.CubePointToOffsetPoint();
            if (!IsInside(cell))
            {
                break;
            }

            if (StayingBubbleAt(cell) is { def.color: not BubbleDef.kNoColorIndex } bubble && !result.Contains(bubble))
            {
                result.Add(bubble);
            }
        }
    }

    /// <summary>
    /// Appends the free cells, up to a row, where a winged bubble may land: beside any bubble, also below the bottom
    /// row, or along the roof of an empty board.
    /// </summary>
    public void FindWingPoint(List<Cell> result, int highestRow)
    {
        if (Board.IsEmpty)
        {
            AddRoofCells(result);
            return;
        }

        var version = OnBoardBubble.NextVersion();
        highestRow = Math.Min(highestRow, Board.m_topRowY);
        for (var row = Board.m_bottomRowY; row <= highestRow; row++)
        {
            foreach (var cell in Board.m_ringBuffer.GetRow(row))
            {
                if (cell.bubble.TryVisit(version))
                {
                    AddFreeNeighbours(cell.bubble, highestRow, result);
                }
            }
        }

        m_foundCells.Clear();
    }

    protected override void OnStart() => m_boardManager ??= BubbleSceneManager.s_bubbleGame!.m_boardManager;

    private static Cell[] NeighboursOf(OnBoardBubble bubble) =>
        HexGrid.GetNeighbourOffsetPoints(bubble.pos, bubble.def.patternType, bubble.def.rotation);

    private static void Collect(OnBoardBubble bubble, int distance, List<OnBoardBubble> result)
    {
        bubble.distanceFromSource = distance;
        result.Add(bubble);
        s_queue.Enqueue(bubble);
    }

    private bool IsInside(Cell cell) => Board.IsValidOffsetPoint(cell, includeTop: true);

    private OnBoardBubble? StayingBubbleAt(Cell cell) =>
        IsInside(cell) && Board.GetBubble(cell) is { isMarkedTobeRemoved: false } bubble ? bubble : null;

    private bool Joins(OnBoardBubble bubble, int color, Func<OnBoardBubble, bool>? filter) =>
        !bubble.IsColorBlocked() && (filter?.Invoke(bubble) ?? true) && IsColorMatch(bubble, color);

    private void SpreadColor(int color, List<OnBoardBubble> result, int version, Func<OnBoardBubble, bool>? filter)
    {
        while (s_queue.TryDequeue(out var from))
        {
            foreach (var delta in HexGrid.GetNeighbourOffsetPoints(from.pos, BubblePattern.Type.One, 0))
            {
                if (Board.GetBubble(from.pos + delta) is { } bubble && bubble.TryVisit(version)
                    && bubble.def.color != BubbleDef.kNoColorIndex && Joins(bubble, color, filter))
                {
                    Collect(bubble, from.distanceFromSource + 1, result);
                }
            }
        }
    }

    private void Reach(OnBoardBubble? bubble)
    {
        if (bubble != null && bubble.flushVisitedId != m_flushVisitedId)
        {
            bubble.flushVisitedId = m_flushVisitedId;
            s_queue.Enqueue(bubble);
        }
    }

    private void AddRoofCells(List<Cell> result)
    {
        var cell = new Cell(-Board.sMaxBubbleInRowHalf, m_boardManager.m_levelStartTopRow);
        for (; Board.IsWithinWidth(cell); cell.x++)
        {
            result.Add(cell);
        }
    }

    private void AddFreeNeighbours(OnBoardBubble bubble, int highestRow, List<Cell> result)
    {
        foreach (var delta in NeighboursOf(bubble))
        {
            var cell = bubble.pos + delta;
            if (cell.y <= highestRow && IsInside(cell) && Board.IsCellEmpty(cell) && m_foundCells.Add(cell))
            {
                result.Add(cell);
            }
        }
    }
}

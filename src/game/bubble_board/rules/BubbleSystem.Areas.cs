using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleGameNS;

// The cells that blasts and beams reach, and the bubbles that they take there.
public sealed partial class BubbleSystem
{
    private static bool IsBurstable(OnBoardBubble bubble) => bubble.IsBurstable;

    private static bool CanBeTinted(OnBoardBubble bubble) =>
        bubble.HasColor && bubble.inModify <= 0 && !bubble.def.IsBlocked() && !bubble.Has(Tag.Switch);

    /// <summary>The source, and then the staying bubbles in the cells that pass the filter, each once.</summary>
    private List<OnBoardBubble> Gather(OnBoardBubble source, IEnumerable<Cell> cells, Func<OnBoardBubble, bool> filter)
    {
        List<OnBoardBubble> bubbles = [source];
        var version = source.searchVersion = OnBoardBubble.NextVersion();
        foreach (var cell in cells)
        {
            if (m_board.GetBubble(cell) is { isMarkedTobeRemoved: false } bubble
                && bubble.TryVisit(version) && filter(bubble))
            {
                bubbles.Add(bubble);
            }
        }

        return bubbles;
    }

    private bool IsInBoard(Cell cell) => m_board.IsValidOffsetPoint(cell, includeTop: true);

    private IEnumerable<Cell> CellsAround(Cell center) => HexGrid
        .GetNeighbourOffsetPoints(center, BubblePattern.Type.One, rotation: 0)
        .Select(delta => center + delta)
        .Where(IsInBoard);

    private IEnumerable<Cell> CellsOfTwoRings(Cell center) => CellsAround(center).SelectMany(CellsAround);

    private IEnumerable<Cell> CellsOfRow(int row) =>
        m_board.m_ringBuffer.GetRow(row).Select(cell => cell.bubble.pos + cell.offsetPos);

    /// <summary>From a laser outward, to the side of the board, its bottom row or the top of the view.</summary>
    private IEnumerable<Cell> CellsOfBeam(OnBoardBubble laser)
    {
        var step = HexGrid.MainDirections[laser.def.rotation % HexGrid.MainDirections.Length];
        var topRow = Math.Max(m_boardManager.GetVisibleTopRow(worldTopOrUnderTopBar: true, offset: 1), laser.pos.y);
        for (var point = laser.pos.OffsetPointToCubePoint() + step; ; point += step)
        {
            var cell = point.CubePointToOffsetPoint();
            if (cell.y > topRow || cell.y < m_board.m_bottomRowY || !IsInBoard(cell))
            {
                yield break;
            }

            yield return cell;
        }
    }
}

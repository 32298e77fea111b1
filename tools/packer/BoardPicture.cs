using Morva.BubbleGameNS;

namespace Morva.Tools;

/// <summary>A board as it is drawn: rows of 11 and of 10 cells by turns, the roof first.</summary>
internal sealed class BoardPicture
{
    private const int kLongRow = 11;
    private const string kEmptyCell = ".";

    private readonly List<(SourceLine Line, string[] Cells)> m_rows = [];

    public void AddRow(SourceLine line, string[] cells)
    {
        bool isShortDue = m_rows.Count == 0 ? cells.Length < kLongRow : m_rows[^1].Cells.Length == kLongRow;
        int due = isShortDue ? kLongRow - 1 : kLongRow;
        if (cells.Length != due)
        {
            throw new LevelTextException(line, $"This row should have {due} cells, not {cells.Length}.");
        }

        m_rows.Add((line, cells));
    }

    /// <summary>Gives the level its bubbles and bugs.</summary>
    public void CopyTo(LevelSource level)
    {
        if (m_rows.Count == 0)
        {
            throw new LevelTextException(level.Heading, "The level has no board.");
        }

        // Long rows have an even y, so the lowest row is 0 or 1.
        int roof = m_rows.Count - (m_rows[^1].Cells.Length == kLongRow ? 1 : 0);
        var drawn = new List<BubbleDef>();
        var bugs = new List<BugPlacement>();
        foreach (var (depth, (line, cells)) in m_rows.Index())
        {
            level.RowLines[roof - depth] = line;
            foreach (var (column, signs) in cells.Index().Where(cell => cell.Item != kEmptyCell))
            {
                drawn.Add(BubbleSigns.Read(signs, new Cell(column - kLongRow / 2, roof - depth), bugs, line));
            }
        }

        level.Def.bubbles = [.. JoinSlates(drawn, level)];
        level.Def.bugs = [.. bugs];
    }

    /// <summary>A slate is drawn in all three of its cells, and stored once, in the middle one.</summary>
    private static IEnumerable<BubbleDef> JoinSlates(List<BubbleDef> drawn, LevelSource level)
    {
        var pieces = drawn.Where(bubble => bubble.prefabType == BubblePrefab.Type.Slate)
            .ToDictionary(piece => piece.pos);
        foreach (var bubble in drawn)
        {
            if (bubble.prefabType != BubblePrefab.Type.Slate)
            {
                yield return bubble;
            }
            else if (pieces.Remove(bubble.pos))
            {
                // Cells come in reading order, so this is the slate's upper or left end.
                var step = bubble.rotation switch { 0 => HexGrid.East, 1 => HexGrid.SouthWest, _ => HexGrid.SouthEast };
                var middle = TakeNextPiece(bubble, step);
                TakeNextPiece(middle, step);
                yield return middle;
            }
        }

        BubbleDef TakeNextPiece(BubbleDef piece, Cell step) =>
            pieces.Remove((piece.pos.OffsetPointToCubePoint() + step).CubePointToOffsetPoint(), out var next)
            && next.rotation == piece.rotation
                ? next
                : throw new LevelTextException(level.RowLines[piece.pos.y], "A slate is three equal signs in a line.");
    }
}

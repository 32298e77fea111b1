namespace Morva.BubbleGameNS;

// What a level must be to be played. Every way in checks it alike: the bundle, a file named at the start, the debug
// file and the editor's test play.
public sealed partial class BubbleLevelDef
{
    /// <summary>
    /// Makes the level fit to be played, or says why it cannot be. A shot colour that is no colour is left out, with
    /// a line in the log that names the level; the board leaves out each bubble that cannot be played as it loads.
    /// </summary>
    /// <param name="name">How the log names the level.</param>
    /// <param name="cellsInRow">The width of the board on which it is to be played.</param>
    /// <returns>Why the level cannot be played, to end a sentence; null if it can.</returns>
    public string? Check(string name, int cellsInRow)
    {
        LeaveOutUnknownShotColors(name);
        long rows = RowSpan(bubbles);
        return ballCount <= 0 ? $"it has no shots, as its \"ballCount\" is {ballCount}"
            : !Array.Exists(bubbles, bubble => IsPlayable(bubble, cellsInRow))
                ? "it has no bubble that can be played: none is of a known kind, with known colours, on a cell of a "
                    + $"board {cellsInRow} cells wide"
            : rows > Board.kMostLevelRows
                ? $"its bubbles span {rows} rows, and a level may span at most {Board.kMostLevelRows}"
            : FarthestRow(bubbles) is var farthest && Math.Abs(farthest) > Board.kFarthestLevelRow
                ? $"a bubble lies in row {farthest}, and a level's bubbles lie no farther than row "
                    + $"{Board.kFarthestLevelRow} either way"
            : bubbleColors.Length == 0 ? "it names no colour for its shots in \"bubbleColors\""
            : null;
    }

    /// <summary>
    /// Whether a bubble can be played on a board of that width. The board leaves out the others, and with none
    /// left the level's intro would wait for ever for a board to rise.
    /// </summary>
    public static bool IsPlayable(BubbleDef bubble, int cellsInRow) => BubbleDefBuilder.IsPlayable(bubble.prefabType)
        && Board.IsWithinWidth(bubble.pos, cellsInRow) && HasKnownColors(bubble);

    /// <summary>Whether the second colour is one that a bubble can show; the builder settles the others.</summary>
    public static bool HasKnownColors(BubbleDef bubble) => bubble.extraPigment <= BubbleDef.kColorIndexLast;

    /// <summary>The rows from the lowest that a bubble covers to the highest, both counted; 0 for none.</summary>
    public static long RowSpan(IEnumerable<BubbleDef> bubbles)
    {
        long top = long.MinValue, bottom = long.MaxValue;
        foreach (BubbleDef bubble in bubbles)
        {
            // A slate reaches the rows above and below its own.
            int reach = bubble.prefabType == BubblePrefab.Type.Slate ? 1 : 0;
            top = Math.Max(top, (long)bubble.pos.y + reach);
            bottom = Math.Min(bottom, (long)bubble.pos.y - reach);
        }

        return top < bottom ? 0 : top - bottom + 1;
    }

    /// <summary>How far from row 0, up or down, the farthest bubble lies; its sign is that of its row.</summary>
    private static long FarthestRow(IEnumerable<BubbleDef> bubbles) =>
        bubbles.Select(bubble => (long)bubble.pos.y).DefaultIfEmpty().MaxBy(Math.Abs);

    /// <summary>A shot is drawn in one of the eight colours; the random colour is for the board alone.</summary>
    private static bool IsShotColor(byte color) =>
        color is >= BubbleDef.kColorIndexStart and < BubbleDef.kRandomColorIndex;

    private void LeaveOutUnknownShotColors(string name)
    {
        foreach (byte color in bubbleColors.Where(color => !IsShotColor(color)).Distinct())
        {
            Log.Error($"{name} lists {color} among the colours of its shots: no colour, so left out.");
        }

        bubbleColors = [.. bubbleColors.Where(IsShotColor)];
    }
}

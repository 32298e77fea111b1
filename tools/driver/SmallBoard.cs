using Morva.BubbleGameNS;

namespace Morva.Tools;

/// <summary>Levels for trying out a rule: the middle of a board, drawn in the signs of the level files.</summary>
public static class SmallBoard
{
    /// <param name="rows">The roof first, a long row. Rows that are too short are filled up on both sides.</param>
    /// <param name="queue">The colours of the first shots, as letters with spaces between them.</param>
    /// <param name="shots">The level's shot count.</param>
    public static BubbleLevelDef Parse(string rows, string queue = "r", int shots = 20)
    {
        var lines =
            rows.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(Widen);
        string text = $"""
            level 1: Small
            {LevelText.kShots} {shots}
            {LevelText.kStars} 1000 2000 3000
            {LevelText.kColors} r y g b v o t p
            {LevelText.kQueue} {queue}
            {string.Join('\n', lines)}
            """;
        return LevelText.Parse(nameof(SmallBoard), text)[0].Def;
    }

    private static string Widen(string row)
    {
        int cells = row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
        string margin = string.Concat(Enumerable.Repeat(" .", (Board.kDefaultCellsInRow - cells) / 2));
        return $"{margin} {row}{margin}";
    }
}

using Morva.BubbleGameNS;

namespace Morva.Tools;

/// <summary>Small levels for tests and pictures, drawn as text.</summary>
public static class LevelSketch
{
    /// <summary>A board that one red shot straight up clears.</summary>
    public static BubbleLevelDef OneShot => Parse("r r r r r r r r r r r", queue: "r");

    /// <summary>Makes a level of a board's rows, the top one first, which is a long row. Spaces are ignored.</summary>
    /// <param name="rows">
    /// A colour's letter is a bubble and its capital a gem; '.' is an empty cell, '#' iron, '=' wood, '*' a bomb,
    /// '!' a lightning, '+' and '-' add and take a shot.
    /// </param>
    /// <param name="shots">The level's shot count.</param>
    /// <param name="queue">The colours of the first shots.</param>
    public static BubbleLevelDef Parse(string rows, int shots = 20, string queue = "")
    {
        string[] lines = rows.Replace(" ", "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        int topRow = lines.Length / 2 * 2;
        int half = lines[0].Length / 2;
        BubbleDef[] bubbles =
        [
            .. from row in lines.Index()
               from cell in row.Item.Index()
               where cell.Item != '.'
               select Bubble(cell.Item, new Cell(cell.Index - half, topRow - row.Index)),
        ];
        byte[] firstShots = [.. queue.Select(ColorOf)];
        return new BubbleLevelDef
        {
            bubbles = bubbles,
            ballCount = shots,
            scores = [100, 1000, 2000],
            shootQueue = firstShots,
            bubbleColors = [.. bubbles.Select(bubble => bubble.color).Where(color => color != 0).Union(firstShots)],
            gemCount = bubbles.Count(bubble => bubble.prefabType == BubblePrefab.Type.GemCollect),
        };
    }

    /// <summary>The number of the colour that a letter stands for; 0 for any other sign.</summary>
    public static byte ColorOf(char letter) => BubbleSigns.ColorOf(char.ToLowerInvariant(letter));

    private static BubbleDef Bubble(char sign, Cell cell) => new()
    {
        pos = cell,
        color = ColorOf(sign),
        modifiedAddState = sign == '+',
        prefabType = sign switch
        {
            '#' => BubblePrefab.Type.Iron,
            '=' => BubblePrefab.Type.Wood,
            '*' => BubblePrefab.Type.Bomb,
            '!' => BubblePrefab.Type.Lightning,
            '+' or '-' => BubblePrefab.Type.Modified,
            _ when ColorOf(sign) == 0 => throw new DriveException($"'{sign}' is no bubble."),
            _ => char.IsUpper(sign) ? BubblePrefab.Type.GemCollect : BubblePrefab.Type.Color,
        },
    };
}

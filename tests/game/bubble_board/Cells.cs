/*
 * Lets board tests write expected cells as short text; the order is kept, and empty text gives
 * none.
 */
namespace Morva.Tests;

public static class Cells
{
    /// <summary>Reads cells written as "0,-1 2,3".</summary>
    public static Cell[] Parse(string text) =>
    [
        .. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(','))
            .Select(parts => new Cell(int.Parse(parts[0]), int.Parse(parts[1]))),
    ];
}

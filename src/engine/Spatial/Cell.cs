namespace Morva.Engine;

/// <summary>A pair of whole coordinates. The members are named as they are stored in records.</summary>
public record struct Cell(int x, int y)
{
    public int x = x;
    public int y = y;

    public static Cell operator +(Cell a, Cell b) => new(a.x + b.x, a.y + b.y);

    public static Cell operator -(Cell a, Cell b) => new(a.x - b.x, a.y - b.y);

    public static Cell operator *(Cell cell, int factor) => new(cell.x * factor, cell.y * factor);

    public override readonly string ToString() => $"({x}, {y})";
}

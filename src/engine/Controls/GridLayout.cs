namespace Morva.Engine;

/// <summary>
/// Gives children one size and sets them in rows from the top; a short last row is aligned by itself.
/// </summary>
public sealed class GridLayout : Layout
{
    public int Columns { get; set; } = 1;

    public Vector2 CellSize { get; set; }

    public Vector2 Spacing { get; set; }

    protected override void PlaceMembers()
    {
        Vector2 pitch = CellSize + Spacing;
        float height = MathF.Max((Members.Count + Columns - 1) / Columns * pitch.Y - Spacing.Y, 0);
        if (FitContent)
        {
            Node.Size = Node.Size with { Y = height + Padding.Total.Y };
        }

        for (int i = 0; i < Members.Count; i++)
        {
            (int row, int column) = Math.DivRem(i, Columns);
            float rowWidth = Math.Min(Columns, Members.Count - row * Columns) * pitch.X - Spacing.X;
            Members[i].Size = CellSize;
            Put(Members[i], CornerOf(new Vector2(rowWidth, height)) + pitch * new Vector2(column, -row));
        }
    }
}

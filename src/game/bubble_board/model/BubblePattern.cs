namespace Morva.BubbleGameNS;

/// <summary>The footprints of bubbles: the cells that one covers, as deltas from its anchor cell.</summary>
public static class BubblePattern
{
    public enum Type : byte
    {
        One = 0,
        Triangle = 1,
        Seven = 2,

        /// <summary>Three cells in a line, turned by up to two steps of 60 degrees.</summary>
        Flat3 = 3,
    }

    public const int kFlat3Rotations = 3;

    private static readonly Cell[] s_one = [new(0, 0)];

    // These are indexed by the parity of the anchor's row.
    private static readonly Cell[][] s_triangle =
    [
        [new(0, 0), new(-1, -1), new(0, -1)],
        [new(0, 0), new(0, -1), new(1, -1)],
    ];

    private static readonly Cell[][] s_seven =
    [
        [new(0, 0), new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-1, -1), new(-1, 1)],
        [new(0, 0), new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(1, -1), new(1, 1)],
    ];

    private static readonly Cell[][][] s_flat3 = [Flat3Rotations(0), Flat3Rotations(1)];

    /// <summary>The footprint at an anchor, the anchor first. The array is shared and must not be changed.</summary>
    public static Cell[] GetOffsetPoints(Cell pos, Type type, int rotation) => type switch
    {
        Type.One => s_one,
        Type.Triangle => s_triangle[pos.y & 1],
        Type.Seven => s_seven[pos.y & 1],
        Type.Flat3 => s_flat3[pos.y & 1][rotation],
        _ => [],
    };

    private static Cell[][] Flat3Rotations(int parity)
    {
        Cell[] level = [new(0, 0), new(-1, 0), new(1, 0)];
        return
        [
            level,
            [.. level.Select(cell => cell.HexPointRotate60().CubeStepToOffsetDelta(parity))],
            [.. level.Select(cell => cell.HexPointRotate120().CubeStepToOffsetDelta(parity))],
        ];
    }
}

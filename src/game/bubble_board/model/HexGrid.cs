namespace Morva.BubbleGameNS;

/// <summary>
/// A grid of pointy-top hexagons of one size, and the neighbour tables that every search uses. The tables are shared:
/// callers add their deltas to a cell and never change them.
/// </summary>
public sealed class HexGrid(float cellSize)
{
    /// <summary>The angle between two neighbouring directions.</summary>
    public const int kDegreesPerStep = 60;

    private const float kSqrt3 = 1.7320508f;
    private const float kHalfSqrt3 = 0.8660254f;
    private const float kThirdSqrt3 = 0.57735026f;

    public static readonly Cell East = new(1, 0);
    public static readonly Cell NorthEast = new(0, 1);
    public static readonly Cell NorthWest = new(-1, 1);
    public static readonly Cell West = new(-1, 0);
    public static readonly Cell SouthWest = new(0, -1);
    public static readonly Cell SouthEast = new(1, -1);

    /// <summary>The six cube steps, clockwise from east.</summary>
    public static readonly Cell[] MainDirections = [East, SouthEast, SouthWest, West, NorthWest, NorthEast];

    // Every table is indexed by row parity first.
    private static readonly Cell[][] s_oneCell_offsetNeighbors =
    [
        [new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-1, -1), new(-1, 1)],
        [new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(1, -1), new(1, 1)],
    ];

    private static readonly Cell[][][] s_horizontal3_offsetNeighbors = [Flat3Neighbors(0), Flat3Neighbors(1)];
    private static readonly Cell[][] s_radius2_offsetPoints = [Radius2Points(0), Radius2Points(1)];

    private readonly Matrix3x2 m_cubeToPixelMatrix = new(kSqrt3, 0, kHalfSqrt3, 1.5f, 0, 0);
    private readonly Matrix3x2 m_pixelToCubeMatrix = new(kThirdSqrt3, 0, -1f / 3, 2f / 3, 0, 0);

    /// <summary>The distance from a hexagon's centre to a corner.</summary>
    public float m_cellSize { get; set; } = cellSize;

    public static float CellWidthToCellHeight(float cellWidth) => cellWidth / kHalfSqrt3;

    /// <summary>The vertical distance between the centres of two rows.</summary>
    public static float GetRowHeight(float cellHeight) => cellHeight * 3 * 0.25f;

    public Vector2 CubeToPixel(Cell cube) =>
        Vector2.TransformNormal(new Vector2(cube.x, cube.y), m_cubeToPixelMatrix) * m_cellSize;

    public Cell PixelToCube(Vector2 position) =>
        CubeRound(Vector2.TransformNormal(position, m_pixelToCubeMatrix) / m_cellSize);

    /// <summary>The cell that holds a fractional cube point.</summary>
    public static Cell CubeRound(Vector2 point)
    {
        var z = -point.X - point.Y;
        var (roundX, roundY, roundZ) = ((int)Math.Round(point.X), (int)Math.Round(point.Y), (int)Math.Round(z));
        var (errorX, errorY, errorZ) = (Math.Abs(roundX - point.X), Math.Abs(roundY - point.Y), Math.Abs(roundZ - z));

        // The three coordinates must sum to zero, so the one that was rounded furthest follows from the others.
        if (errorX > errorY && errorX > errorZ)
        {
            return new Cell(-roundY - roundZ, roundY);
        }

        return new Cell(roundX, errorY > errorZ ? -roundX - roundZ : roundY);
    }

    public static Cell CubePointToOffsetPoint(Cell cube) => cube.CubePointToOffsetPoint();

    public static void CubePointToOffsetPoint(int cubeX, int cubeY, out int x, out int y)
    {
        var offset = CubePointToOffsetPoint(new Cell(cubeX, cubeY));
        (x, y) = (offset.x, offset.y);
    }

    public static Cell OffsetPointToCubePoint(Cell offset) => offset.OffsetPointToCubePoint();

    public static void OffsetPointToCubePoint(int x, int y, out int cubeX, out int cubeY)
    {
        var cube = OffsetPointToCubePoint(new Cell(x, y));
        (cubeX, cubeY) = (cube.x, cube.y);
    }

    /// <summary>Appends every cube point within the range of the start.</summary>
    public static void GetRange(Cell start, int range, List<Cell> points)
    {
        for (var dx = -range; dx <= range; dx++)
        {
            for (var dy = Math.Max(-range, -dx - range); dy <= Math.Min(range, range - dx); dy++)
            {
                points.Add(new Cell(start.x + dx, start.y + dy));
            }
        }
    }

    /// <summary>Appends the cube points at exactly that distance, clockwise from the north-west corner.</summary>
    public static void GetRing(Cell start, int radius, List<Cell> points)
    {
        var point = start + NorthWest * radius;
        foreach (var direction in MainDirections)
        {
            for (var step = 0; step < radius; step++)
            {
                points.Add(point);
                point += direction;
            }
        }
    }

    /// <summary>
    /// The deltas from a footprint's anchor to the cells around it. The footprints that no kind uses have none.
    /// </summary>
    public static Cell[] GetNeighbourOffsetPoints(Cell pos, BubblePattern.Type type, int rotation) =>
        type switch
        {
            BubblePattern.Type.One => s_oneCell_offsetNeighbors[pos.y & 1],
            BubblePattern.Type.Flat3 => s_horizontal3_offsetNeighbors[pos.y & 1][rotation],
            _ => [],
        };

    /// <summary>The deltas to the 19 cells within two steps of a cell in that row, the cell itself included.</summary>
    public static Cell[] GetRange2_OffsetPoints(int y) => s_radius2_offsetPoints[y & 1];

    private static Cell[] Radius2Points(int parity)
    {
        var steps = new List<Cell>();
        GetRange(default, 2, steps);
        return [.. steps.Select(step => step.CubeStepToOffsetDelta(parity))];
    }

    private static Cell[][] Flat3Neighbors(int parity) =>
    [
        .. Enumerable.Range(0, BubblePattern.kFlat3Rotations).Select(rotation =>
        {
            var cells = BubblePattern.GetOffsetPoints(new Cell(0, parity), BubblePattern.Type.Flat3, rotation);
            return cells
                .SelectMany(cell => s_oneCell_offsetNeighbors[(cell.y + parity) & 1].Select(delta => cell + delta))
                .Except(cells)
                .ToArray();
        }),
    ];
}

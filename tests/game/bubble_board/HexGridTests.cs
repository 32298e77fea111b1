/*
 * Checks the grid's arithmetic: conversions between cells, cube points and positions, rounding,
 * neighbour tables, rings and rotations. The board names cells by offset points, whose odd rows
 * are shifted, while distances and rotations work on cube points, so cells are converted first.
 * Some tests compare with figures written out, others hold one function against another.
 */
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class HexGridTests
{
    /// <summary>
    /// Half of a cell's height as the size makes cells 1 wide and rows about 0.866 apart, so row
    /// 301 lies at 260.674.
    /// </summary>
    private static readonly HexGrid s_grid = new(HexGrid.CellWidthToCellHeight(1) / 2);

    [Theory]
    [InlineData(0, 0, 0f, 0f)]
    [InlineData(0, 1, 0.5f, 0.866f)]
    [InlineData(0, -1, 0.5f, -0.866f)]
    [InlineData(-5, -2, -5f, -1.732f)]
    [InlineData(4, 301, 4.5f, 260.674f)]
    public void OddRowsSitHalfACellToTheRight_AndEveryPointOfACellLeadsBackToIt(int x, int y, float atX, float atY)
    {
        var cell = new Cell(x, y);
        var centre = s_grid.CubeToPixel(cell.OffsetPointToCubePoint());

        Assert.Equal(atX, centre.X, 0.001f);
        Assert.Equal(atY, centre.Y, 0.001f);
        for (var degrees = 0; degrees < 360; degrees += 15)
        {
            // 0.49 is just less than half a cell's width, so the point stays inside the cell at
            // any angle.
            Assert.Equal(cell, s_grid.PixelToCube(centre + Maths.Direction(degrees) * 0.49f).CubePointToOffsetPoint());
        }
    }

    /// <summary>
    /// For 0.45 and 0.3 the third coordinate is -0.75. They round to 0, 0 and -1, which do not add
    /// up to 0; the first is furthest off, so it is worked out from the others and becomes 1.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0f, 2, 0)]
    [InlineData(3.5f, 0f, 4, 0)]
    [InlineData(0.5f, 0.5f, 0, 1)]
    [InlineData(0.45f, 0.3f, 1, 0)]
    public void APointBetweenCellsRoundsToEvenAndThenMendsTheWorstCoordinate(float x, float y, int cubeX, int cubeY) =>
        Assert.Equal(new Cell(cubeX, cubeY), HexGrid.CubeRound(new Vector2(x, y)));

    /// <summary>
    /// Whether the row is odd changes the offsets. Negative odd rows are included because -3 % 2 is
    /// -1 in C#, not 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0,-1 0,1 -1,-1 -1,1 -2,0 -2,-1 -2,1 2,0 1,-1 1,1")]
    [InlineData(0, 1, "-1,0 1,0 0,-1 -1,1 -2,-1 -1,-2 0,-2 1,1 0,2 1,2")]
    [InlineData(2, 2, "-1,0 1,0 0,1 -1,-1 1,-1 0,-2 1,-2 -2,1 -1,2 0,2")]
    [InlineData(1, 0, "0,-1 0,1 1,-1 1,1 -2,0 -1,-1 -1,1 2,0 2,-1 2,1")]
    [InlineData(-1, 1, "-1,0 1,0 0,1 1,-1 -1,-1 0,-2 -1,-2 2,1 1,2 0,2")]
    [InlineData(-3, 2, "-1,0 1,0 0,-1 1,1 2,-1 1,-2 0,-2 -1,1 0,2 -1,2")]
    public void ASlateHasTenNeighboursInAFixedOrder(int row, int rotation, string expected) => Assert.Equal(
        Cells.Parse(expected), HexGrid.GetNeighbourOffsetPoints(new Cell(0, row), BubblePattern.Type.Flat3, rotation));

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    public void TheAreaTablesAgreeWithDistance(int row)
    {
        var cell = new Cell(2, row);
        var cube = cell.OffsetPointToCubePoint();
        var ring = new List<Cell>();
        HexGrid.GetRing(cube, 2, ring);
        // Distinct drops repeated offsets, so a table that lists a cell twice in place of another
        // comes out too short.
        int[] Distances(IEnumerable<Cell> deltas) =>
            [.. deltas.Distinct().Select(
                delta => (cell + delta).OffsetPointToCubePoint().CubePointDistance(cube)).Order()];

        Assert.Equal([1, 1, 1, 1, 1, 1], Distances(HexGrid.GetNeighbourOffsetPoints(cell, BubblePattern.Type.One, 0)));
        Assert.Equal([0, .. Enumerable.Repeat(1, 6), .. Enumerable.Repeat(2, 12)],
            Distances(HexGrid.GetRange2_OffsetPoints(row)));
        // The ring already holds cube points, so unlike the tables it needs no conversion.
        Assert.Equal(Enumerable.Repeat(2, 12), ring.Distinct().Select(point => point.CubePointDistance(cube)));
    }

    [Fact]
    public void TheRotationsWalkTheDirectionsCounterClockwise()
    {
        var east = HexGrid.East;
        // A rotation turns counter-clockwise by its angle, so 300 degrees is one step of 60
        // clockwise, as from north-east to east. Falling angles therefore give the main directions
        // in clockwise order.
        Cell[] clockwise =
        [
            east, east.HexPointRotate300(), east.HexPointRotate240(), east.HexPointRotate180(),
            east.HexPointRotate120(), east.HexPointRotate60(),
        ];

        Assert.Equal(HexGrid.MainDirections, clockwise);
        Assert.Equal(east, HexGrid.NorthEast.HexPointRotate300());
    }
}

namespace Morva.BubbleGameNS;

/// <summary>
/// Arithmetic on cells. An offset point is a cell as it is stored and shown; a cube point is the same cell in axial
/// coordinates, in which steps, distances and turns are linear. Rows can be negative, hence the shifts and masks.
/// </summary>
public static class HexGridExtension
{
    public static Cell OffsetPointToCubePoint(this Cell offset) => new(offset.x - (offset.y >> 1), offset.y);

    public static Cell CubePointToOffsetPoint(this Cell cube) => new(cube.x + (cube.y >> 1), cube.y);

    public static int CubePointDistance(this Cell a, Cell b)
    {
        var d = a - b;
        return Math.Max(Math.Max(Math.Abs(d.x), Math.Abs(d.y)), Math.Abs(d.x + d.y));
    }

    /// <summary>Even rows hold one cell more than odd ones, which sit half a cell to the right.</summary>
    public static bool IsLongRow(int row) => (row & 1) == 0;

    /// <summary>Turns a cube point counter-clockwise about the origin, as do the other rotations.</summary>
    public static Cell HexPointRotate60(this Cell p) => new(-p.y, p.x + p.y);

    public static Cell HexPointRotate120(this Cell p) => new(-p.x - p.y, p.x);

    public static Cell HexPointRotate180(this Cell p) => new(-p.x, -p.y);

    public static Cell HexPointRotate240(this Cell p) => new(p.y, -p.x - p.y);

    public static Cell HexPointRotate300(this Cell p) => new(p.x + p.y, -p.x);

    /// <summary>The offset delta that a cube step makes from a cell in a row of the given parity.</summary>
    internal static Cell CubeStepToOffsetDelta(this Cell step, int rowParity) =>
        new(step.x + ((step.y + rowParity) >> 1), step.y);
}

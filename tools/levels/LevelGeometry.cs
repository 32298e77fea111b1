using Morva.BubbleGameNS;

namespace Morva.Tools;

/// <summary>The cells that a bubble's definition covers and touches, whether or not it has been built.</summary>
internal static class LevelGeometry
{
    public static IEnumerable<Cell> Footprint(this BubbleDef def) =>
        BubblePattern.GetOffsetPoints(def.pos, PatternOf(def), def.rotation).Select(delta => def.pos + delta);

    public static IEnumerable<Cell> Neighbours(this Cell cell) =>
        HexGrid.GetNeighbourOffsetPoints(cell, BubblePattern.Type.One, rotation: 0).Select(delta => cell + delta);

    public static int StepsTo(this Cell from, Cell to) =>
        from.OffsetPointToCubePoint().CubePointDistance(to.OffsetPointToCubePoint());

    /// <summary>Where the centre of a cell lies on a board whose bubbles are one unit wide.</summary>
    public static Vector2 Place(this Cell cell) => new(cell.x + (cell.y & 1) / 2f, cell.y * MathF.Sqrt(3) / 2);

    private static BubblePattern.Type PatternOf(BubbleDef def) =>
        def.prefabType == BubblePrefab.Type.Slate ? BubblePattern.Type.Flat3 : BubblePattern.Type.One;
}

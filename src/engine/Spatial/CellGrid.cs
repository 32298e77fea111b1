namespace Morva.Engine;

/// <summary>Describes the cells that a node's space is divided into. It places nothing by itself.</summary>
public sealed class CellGrid : Component
{
    public enum CellShape
    {
        Rectangle,
        Hexagon,
    }

    public CellShape Shape { get; set; }

    /// <summary>The width and height of one cell.</summary>
    public Vector2 CellSize { get; set; } = Vector2.One;
}

/*
 * Cube points are the hub of these conversions: an offset point is turned into one first, the hex
 * grid maps it to board space, and m_boardTransform carries that to world space; the way back runs
 * in reverse. Board positions hold while the board scrolls, but a world position is good only
 * until the transform moves. InitBoard has to run first, since it creates the hex grid.
 */
namespace Morva.BubbleGameNS;

// Conversions between cells, board positions and world positions. A position converts to the nearest cell.
public sealed partial class Board
{
    public CellGrid m_grid;

    public HexGrid m_hexGrid { get; private set; }

    /// <summary>Half the width of a cell: the radius of a bubble.</summary>
    public float m_cellRadius { get; private set; }

    /// <summary>The distance from a cell's centre to its corners.</summary>
    public float m_cellSize { get; private set; }

    public float m_rowHeight { get; private set; }

    public Vector2 CubePointToBoardPosition(Cell cubePoint) => m_hexGrid.CubeToPixel(cubePoint);

    public Vector2 OffsetPointToBoardPosition(Cell offsetPoint) =>
        CubePointToBoardPosition(offsetPoint.OffsetPointToCubePoint());

    public Vector2 CubePointToWorldPosition(Cell cubePoint) =>
        m_boardTransform.ToWorld(CubePointToBoardPosition(cubePoint));

    public Vector2 OffsetPointToWorldPosition(Cell offsetPoint) =>
        m_boardTransform.ToWorld(OffsetPointToBoardPosition(offsetPoint));

    public Cell BoardPositionToCubePoint(Vector2 boardPosition) => m_hexGrid.PixelToCube(boardPosition);

    public Cell BoardPositionToOffsetPoint(Vector2 boardPosition) =>
        BoardPositionToCubePoint(boardPosition).CubePointToOffsetPoint();

    public Cell WorldPositionToCubePoint(Vector2 worldPosition) =>
        BoardPositionToCubePoint(m_boardTransform.ToLocal(worldPosition));

    public Cell WorldPositionToOffsetPoint(Vector2 worldPosition) =>
        BoardPositionToOffsetPoint(m_boardTransform.ToLocal(worldPosition));

    /// <summary>
    /// The width alone fixes every other measure. The hex grid is built from m_cellSize, half the
    /// height, so that must be set before it, while m_grid must already be assigned and receives
    /// the full width and height.
    /// </summary>
    private void InitGeometry(float cellWidth)
    {
        var cellHeight = HexGrid.CellWidthToCellHeight(cellWidth);
        m_cellRadius = cellWidth / 2;
        m_cellSize = cellHeight / 2;
        m_rowHeight = HexGrid.GetRowHeight(cellHeight);
        m_hexGrid = new HexGrid(m_cellSize);
        m_grid.Shape = CellGrid.CellShape.Hexagon;
        m_grid.CellSize = new Vector2(cellWidth, cellHeight);
    }
}

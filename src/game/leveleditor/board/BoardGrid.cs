/*
 * Converts between cells and positions by way of cube coordinates, which HexGrid works in, so
 * offset cells are translated on the way in and out. The world variants also apply this node's
 * transform and so follow the board's scroll and zoom. OnCreate must run before any conversion, as
 * it builds the grid.
 */
using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>Turns cells into positions and back. A board position is in this node's space, a cell a unit.</summary>
public sealed class BoardGrid : Component
{
    private const float kCellWidth = 1;

    public CellGuide m_gridLayout;

    private HexGrid m_hexGrid;

    private static float CellHeight => HexGrid.CellWidthToCellHeight(kCellWidth);

    private Node m_transform => Node;

    public Vector2 CubePointToBoardPosition(Cell cube) => m_hexGrid.CubeToPixel(cube);

    public Vector2 OffsetPointToBoardPosition(Cell cell) => CubePointToBoardPosition(cell.OffsetPointToCubePoint());

    public Vector2 CubePointToWorldPosition(Cell cube) => m_transform.ToWorld(CubePointToBoardPosition(cube));

    public Vector2 OffsetPointToWorldPosition(Cell cell) => CubePointToWorldPosition(cell.OffsetPointToCubePoint());

    public Cell BoardPositionToCubePoint(Vector2 position) => m_hexGrid.PixelToCube(position);

    public Cell BoardPositionToOffsetPoint(Vector2 position) =>
        BoardPositionToCubePoint(position).CubePointToOffsetPoint();

    public Cell WorldPositionToCubePoint(Vector2 position) => BoardPositionToCubePoint(m_transform.ToLocal(position));

    /// <summary>
    /// Does not check the board's edges, so callers such as CellAt test the cell themselves.
    /// </summary>
    public Cell WorldPositionToOffsetPoint(Vector2 position) =>
        BoardPositionToOffsetPoint(m_transform.ToLocal(position));

    /// <summary>
    /// Needs m_gridLayout assigned beforehand, and must run before CellGuide.Cover, which divides
    /// by a height taken from CellSize.
    /// </summary>
    protected override void OnCreate()
    {
        InitGrid();
        InitGridLayout();
    }

    /// <summary>
    /// Half the corner-to-corner height is the hexagon's radius: a width of 1 gives a height of
    /// about 1.155 and a radius of about 0.577.
    /// </summary>
    private void InitGrid() => m_hexGrid = new HexGrid(CellHeight / 2);

    private void InitGridLayout() => m_gridLayout.CellSize = new Vector2(kCellWidth, CellHeight);
}

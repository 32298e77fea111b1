namespace Morva.BubbleGameNS;

/// <summary>
/// The cell store of a board: a fixed window of columns and a ring of rows, so that scrolling moves nothing. Each row
/// also lists its cells, so it can be walked without scanning empty slots; the owner keeps slots and lists in step.
/// </summary>
public sealed class BoardRingBuffer<T>
    where T : class
{
    private T?[] m_cells = [];
    private LinkedList<T>[] m_rowCells = [];

    public int m_minX { get; private set; }
    public int m_maxX { get; private set; }
    public int m_height { get; private set; }
    public int m_width { get; private set; }

    /// <summary>Empties the store and gives it a size, keeping the arrays when they are large enough.</summary>
    public void InitWith(int minX, int maxX, int height)
    {
        (m_minX, m_maxX, m_height, m_width) = (minX, maxX, height, maxX - minX + 1);

        if (m_cells.Length >= m_width * height)
        {
            Array.Clear(m_cells);
        }
        else
        {
            m_cells = new T?[m_width * height];
        }

        if (m_rowCells.Length >= height)
        {
            Array.ForEach(m_rowCells, row => row.Clear());
        }
        else
        {
            m_rowCells = [.. Enumerable.Range(0, height).Select(_ => new LinkedList<T>())];
        }
    }

    public T? GetCell(int index) => m_cells[index];

    /// <summary>The cell at a point; none beside the window, where a slot index would belong to another row.</summary>
    public T? GetCell(Cell pos) => IsValidOffsetPoint(pos) ? m_cells[GridPositionToBufferIndex(pos)] : null;

    public void SetCell(int index, T? cell) => m_cells[index] = cell;

    public LinkedList<T> GetRow(int y) => m_rowCells[WrapY(y)];

    public int WrapY(int y) => (y % m_height + m_height) % m_height;

    public int GridPositionToBufferIndex(Cell pos) => GridPositionToBubbleIndex(pos.x, pos.y);

    public int GridPositionToBubbleIndex(int x, int y) => x - m_minX + m_width * WrapY(y);

    /// <summary>Whether the point's column is stored. Every row is.</summary>
    public bool IsValidOffsetPoint(Cell pos) => pos.x >= m_minX && pos.x <= m_maxX;

    public int GetCount() => m_rowCells.Sum(row => row.Count);
}

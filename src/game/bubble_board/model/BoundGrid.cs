/*
 * Keeps cells in one flat array whose rows wrap, so a negative y also finds a slot and rows a full
 * height apart share one. SetDimension must come first, since the grid starts with no width and
 * IndexOf then throws. After that, single writes go through SetCell, which keeps the count and the
 * row bounds in step with the slots.
 */
namespace Morva;

/// <summary>A grid with wrapped rows that tracks the span of the rows in use.</summary>
public sealed class BoundGrid<T>
    where T : class
{
    /// <summary>Both bounds while no row is in use.</summary>
    public const int INVALID_Y = int.MinValue;

    private T?[] m_buffer = [];

    public int m_bufferWidth { get; private set; }
    public int m_bufferHeight { get; private set; }
    public int m_topY { get; private set; } = INVALID_Y;
    public int m_bottomY { get; private set; } = INVALID_Y;
    public int m_count { get; private set; }
    public int m_rowCount => m_topY == INVALID_Y ? 0 : m_topY - m_bottomY + 1;

    public void SetDimension(int width, int height)
    {
        if (width != m_bufferWidth || height != m_bufferHeight)
        {
            (m_bufferWidth, m_bufferHeight, m_buffer) = (width, height, new T?[width * height]);
        }

        Clear();
    }

    public void Clear()
    {
        m_topY = m_bottomY = INVALID_Y;
        m_count = 0;
        Array.Clear(m_buffer);
    }

    public T? GetCell(int x, int y) => m_buffer[IndexOf(x, y)];

    /// <summary>Stores a cell and returns the one it replaces.</summary>
    public T? SetCell(int x, int y, T? cell)
    {
        var index = IndexOf(x, y);
        var previous = m_buffer[index];
        m_buffer[index] = cell;
        // Swapping one cell for another, or null for null, leaves count and bounds true, so the
        // row scans are skipped.
        if (previous is null != cell is null)
        {
            m_count += cell is null ? -1 : 1;
            UpdateBounds(y);
        }

        return previous;
    }

    public T? SetCell(Cell pos, T? cell) => SetCell(pos.x, pos.y, cell);

    public T? RemoveCell(int x, int y) => SetCell(x, y, null);

    /// <summary>
    /// Tests the span only: a row between the bounds counts even when it is empty.
    /// </summary>
    public bool Contain(int y) => m_topY != INVALID_Y && y >= m_bottomY && y <= m_topY;

    public bool Contain(int x, int y) => GetCell(x, y) is not null;

    public bool Contain(Cell pos) => Contain(pos.x, pos.y);

    public bool IsRowClear(int y)
    {
        for (var x = 0; x < m_bufferWidth; x++)
        {
            if (Contain(x, y))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The second remainder brings negative rows into range: with height 10, y = -3 gives (-3 + 10)
    /// % 10 = 7. Columns must not wrap, as a stray x would land in a neighbouring row.
    /// </summary>
    private int IndexOf(int x, int y) => x >= 0 && x < m_bufferWidth
        ? x + m_bufferWidth * ((y % m_bufferHeight + m_bufferHeight) % m_bufferHeight)
        : throw new IndexOutOfRangeException($"Column {x} is outside a grid {m_bufferWidth} wide.");

    private void UpdateBounds(int y)
    {
        if (m_topY == INVALID_Y)
        {
            m_topY = m_bottomY = y;
            return;
        }

        m_topY = Math.Max(m_topY, y);
        m_bottomY = Math.Min(m_bottomY, y);
        // Clearing an edge row can expose empty rows behind it: with only rows 2 and 5 filled,
        // emptying 5 walks the top down to 2.
        while (m_topY >= m_bottomY && IsRowClear(m_topY))
        {
            m_topY--;
        }

        while (m_topY >= m_bottomY && IsRowClear(m_bottomY))
        {
            m_bottomY++;
        }

        if (m_topY < m_bottomY)
        {
            m_topY = m_bottomY = INVALID_Y;
        }
    }
}

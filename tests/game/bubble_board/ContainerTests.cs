/*
 * Checks three containers on their own, without a board: a ring of rows, a grid that tracks its
 * lowest and highest used row, and a circular buffer that reuses its items.
 */
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class ContainerTests
{
    [Fact]
    public void TheRingWrapsRowsButNotColumns_AndIsEmptyOnceResized()
    {
        var ring = new BoardRingBuffer<string>();
        ring.InitWith(-2, 2, 500);
        ring.SetCell(ring.GridPositionToBufferIndex(new Cell(-2, -1)), "a");
        ring.GetRow(-1).AddLast("a");

        // Row 499 shares its slots with row -1, 500 rows below. Column 3 is outside -2 to 2 and
        // must give null instead of running on into the next row, where "a" lies.
        Assert.Equal("a", ring.GetCell(new Cell(-2, 499)));
        Assert.Null(ring.GetCell(new Cell(3, 498)));
        Assert.Equal(1, ring.GetCount());

        ring.InitWith(-1, 1, 10);
        Assert.Equal(0, ring.GetCount());
        // The old size of 5 by 500 slots is searched, although the ring is now smaller, so that
        // nothing left over can hide.
        Assert.All(Enumerable.Range(0, 5 * 500), slot => Assert.Null(ring.GetCell(slot)));
    }

    [Fact]
    public void ABoundGridsRowsShrinkToWhatIsLeft()
    {
        var grid = new BoundGrid<string>();
        grid.SetDimension(3, 10);
        foreach (var row in (int[])[-2, 1, 5])
        {
            grid.SetCell(1, row, "a");
        }

        // SetCell returns the item it replaces, and the count stays 3. Rows -2 to 5 make 8, empty
        // ones included.
        Assert.Equal("a", grid.SetCell(1, 1, "b"));
        Assert.Equal((3, 8), (grid.m_count, grid.m_rowCount));
        grid.RemoveCell(1, 5);
        grid.RemoveCell(1, -2);
        Assert.Equal((1, 1), (grid.m_bottomY, grid.m_topY));
        grid.RemoveCell(1, 1);
        Assert.Equal((BoundGrid<string>.INVALID_Y, 0), (grid.m_topY, grid.m_rowCount));
        Assert.Throws<IndexOutOfRangeException>(() => grid.GetCell(-1, 0));
    }

    [Fact]
    public void AFullCircularBufferReusesItsOldestItem()
    {
        var buffer = new CircularBuffer<object>(3);
        Assert.Null(buffer.HeadData);
        buffer.MoveToNext();
        var first = buffer.HeadData;
        for (var i = 0; i < 3; i++)
        {
            buffer.MoveToNext();
        }

        // The indices keep growing past the capacity: the fourth item has index 3 and takes over
        // the object of index 0, which can no longer be read.
        Assert.Equal((3, 1, 3), (buffer.m_headIndex, buffer.m_tailIndex, buffer.Count));
        Assert.Null(buffer.GetData(0));
        Assert.Same(first, buffer.HeadData);
    }
}

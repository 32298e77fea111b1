/*
 * Checks the searches of BubbleFinder on small boards: colour groups, neighbours, bubbles that
 * have lost their hold, hits along a line and landing cells for a wing. A test loads a board, runs
 * a search that appends to a list, and compares the cells in their exact order. Searches stamp the
 * bubbles they list with a version, so two calls that share a version do not list a bubble twice.
 */
using Morva.BubbleGameNS;
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.Tests;

public sealed class BubbleFinderTests : BareBoard
{
    private readonly BubbleFinder m_finder;
    private readonly List<OnBoardBubble> m_found = [];

    public BubbleFinderTests() => m_finder = m_manager.Node.Add(new BubbleFinder { m_boardManager = m_manager });

    [Fact]
    public void AColourGroupRunsThroughSecondColours_AndStopsAtLidsAndCuttlefish()
    {
        // The bridge has colour 2 but carries 1 as its second colour, so the group passes through
        // it to 2,0. The closed lid at 3,0 cuts off 4,0, and the cuttlefish at -1,0 cuts off -2,0.
        var bridge = Def(1, 0, color: 2);
        bridge.extraPigment = 1;
        var closed = Def(3, 0, tags: Tag.Blocker);
        closed.blockerCloseState = true;
        Load(
            [.. Defs("0,0 2,0 4,0 -2,0 -1,-1"), bridge, closed, Def(-1, 0, tags: Tag.Cuttlefish), Def(1, 1, color: 2)]);

        m_finder.FindMatchColor(At(0, 0), m_found, OnBoardBubble.NextVersion());

        Assert.Equal(Cells.Parse("0,0 1,0 -1,-1 2,0"), CellsOf(m_found));
        Assert.Equal([0, 1, 1, 2], m_found.Select(bubble => bubble.distanceFromSource));
    }

    [Fact]
    public void TheGroupsAroundAFreeCellAreFoundTogether_AsFarAsTheFilterAllows()
    {
        Load([.. Defs("-1,0 -2,0 1,0 2,0 3,0"), Def(0, 1, color: 2)]);

        // The start cell holds no bubble, so distances begin at 1. The filter refuses 2,0, which
        // also keeps the search from reaching 3,0 behind it.
        m_finder.FindMatchColor(new Cell(0, 0), 1, m_found, bubble => bubble.pos.x != 2);

        Assert.Equal(Cells.Parse("-1,0 1,0 -2,0"), CellsOf(m_found));
        Assert.Equal([1, 1, 2], m_found.Select(bubble => bubble.distanceFromSource));
    }

    [Fact]
    public void NeighboursAreListedOnce_AndOnlyThoseThatWereListedAreStamped()
    {
        // The Slate covers 0,1 and 1,1, both beside the cell asked about, yet may be listed only
        // once.
        Load([Def(1, 1, kind: Kind.Slate), .. Defs("0,0 2,0 0,-1")]);
        At(2, 0).isMarkedTobeRemoved = true;
        var version = OnBoardBubble.NextVersion();

        // The filter skips 0,0 here without stamping it, so the second call with the same version
        // can still add it, while 2,0 stays out as marked for removal.
        m_finder.GetNeighourBubbles(
            new Cell(1, 0), BubblePattern.Type.One, 0, m_found, version, bubble => bubble.pos.y != 0);
        m_finder.GetNeighourBubbles(new Cell(1, 0), BubblePattern.Type.One, 0, m_found, version);

        Assert.Equal(Cells.Parse("1,1 0,-1 0,0"), CellsOf(m_found));
    }

    [Fact]
    public void WhatHangsFromNeitherRoofNorNailDrops()
    {
        // 2,2 hangs from the roof through the Slate's outer cells, and -4,-1 from the Timbo
        // bubble. 5,2 has only 4,3 above it, which is marked for removal and so carries nothing.
        Load([.. Defs("0,4 2,2 4,4 4,3 5,2 5,0 -4,-1"), Def(1, 3, kind: Kind.Slate), Def(-4, 0, tags: Tag.Timbo)]);
        At(4, 3).isMarkedTobeRemoved = true;

        m_finder.FlushBubbles();
        m_finder.GetNotFlushBubbles(m_found);

        Assert.Equal(Cells.Parse("5,2 5,0"), CellsOf(m_found));
    }

    [Theory]
    [InlineData(11)]
    [InlineData(-1)]
    public void ALineCrossesGapsAndPassesOverColourlessBubbles(int direction)
    {
        // With six directions, 11 and -1 both wrap to 5. The line crosses the gap at 1,2 and the
        // Wood at 1,3, misses 0,2, and ends before 3,6, which lies above topRow.
        Load([.. Defs("0,1 2,4 3,6 0,2"), Def(1, 3, kind: Kind.Wood)]);

        m_finder.FindLineCollidedBubble(new Cell(0, 0), direction, topRow: 5, bottomRow: 0, m_found);

        Assert.Equal(Cells.Parse("0,1 2,4"), CellsOf(m_found));
    }

    [Theory]
    [InlineData(9, "3,0 4,-1 4,1 3,-1 3,1 -4,2 -5,1")]
    [InlineData(0, "3,0 4,-1 3,-1")]
    public void AWingMayLandOnAnyFreeCellBesideABubble_EvenBelowTheBottomRow(int highestRow, string expected)
    {
        Load(Defs("4,0 5,0 -5,2 3,2"));
        // The burst bubble must no longer offer landing cells, so 2,2 beside it is not expected.
        Burst(At(3, 2));
        var cells = new List<Cell>();

        m_finder.FindWingPoint(cells, highestRow);

        Assert.Equal(Cells.Parse(expected), cells);
    }

    [Theory]
    [InlineData(4, 11)]
    [InlineData(3, 10)]
    public void OnAnEmptyBoardAWingLandsOnTheRoof(int roofRow, int count)
    {
        // Bursting the only bubble empties the board but leaves its roof row. Even rows have 11
        // cells, from -5 to 5, and odd rows 10; the highest row of 0 does not hold the wing back
        // here.
        Load(Def(0, roofRow));
        Burst(At(0, roofRow));
        var cells = new List<Cell>();

        m_finder.FindWingPoint(cells, 0);

        Assert.Equal(Enumerable.Range(-5, count).Select(x => new Cell(x, roofRow)), cells);
    }
}

/*
 * Checks the board's bookkeeping as bubbles are loaded, attached, moved and removed: cells, row
 * bounds, nailed bubbles, colliders, springs, pooled views and colour counts. The tests work on
 * the bare board of the base class, where Load replaces the level and Burst takes a bubble off
 * together with its view. Nothing runs on its own there, so a test steps the springs and updates
 * the colour counts itself. Several tests look for colliders within a radius of 10 to find any
 * that a removal left behind.
 */
using Morva.BubbleGameNS;
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.Tests;

public sealed class BoardTests : BareBoard
{
    /// <summary>
    /// An even width goes up to the next odd one, and the result is kept between 11 and 51: 10
    /// gives 11, 12 gives 13, but 52 gives 51.
    /// </summary>
    [Theory]
    [InlineData(0, 11)]
    [InlineData(10, 11)]
    [InlineData(12, 13)]
    [InlineData(52, 51)]
    public void TheWidthIsOddAndWithinBounds(int asked, int expected)
    {
        Board.SetCellNumberInRow(asked);
        Assert.Equal((expected, expected), (Board.sNumberCellInRow, BubbleGameStaticInfo.numberCellInRow));
    }

    [Theory]
    [InlineData(11)]
    [InlineData(21)]
    [InlineData(51)]
    public void EveryCellOfAnyWidthAndOneColumnMoreHasASlotOfItsOwn(int width)
    {
        SetWidth(width);
        // For a width of 11 the reach is 6, so x runs from -6 to 6: 13 columns, one more than the
        // row on each side.
        var reach = width / 2 + 1;
        var defs =
            (from y in Enumerable.Range(-1, 3) from x in Enumerable.Range(-reach, width + 2) select Def(x, y)).ToList();

        defs.ForEach(def => m_manager.CreateOnBoardBubble(def));

        // The lookups run after all bubbles are placed, so two cells sharing a slot would show as
        // one bubble found in place of another.
        Assert.All(defs, def => Assert.Same(def, m_board.GetBubble(def.pos)?.def));
        Assert.Null(m_board.GetBubble(new Cell(reach + 1, 0)));
        Assert.Null(m_board.GetBubble(new Cell(-reach - 1, 0)));
        Assert.Null(m_manager.CreateOnBoardBubble(Def(reach + 1, 5)));
    }

    [Fact]
    public void TheBottomRowRisesAsBubblesGo_ButTheTopRowNeverFalls()
    {
        // The top bound stays at 9 when row 9 empties, while the bottom jumps from -3 to 7, past
        // the empty rows. Only an empty board makes both invalid.
        Load(Defs("0,-3 0,7 0,9"));
        (int, int) Remove(int row)
        {
            Burst(At(0, row));
            return (m_board.m_bottomRowY, m_board.m_topRowY);
        }

        Assert.Equal((-3, 9), Remove(9));
        Assert.Equal((7, 9), Remove(-3));
        Assert.Equal((Board.kInvalidRowY, Board.kInvalidRowY), Remove(7));
        Assert.Equal(3, m_board.m_bubbleRemoveVersion);
    }

    [Fact]
    public void ASlateOwnsAndCoversThreeCells_IsListedOnce_AndFreesThemAll()
    {
        var def = Def(0, 1, kind: Kind.Slate);
        // At this rotation the slate at (0, 1) also owns (0, 0) and (1, 2). All three cells hold
        // the same object, so a walk over the cells has to avoid listing it three times.
        def.rotation = 1;
        Load(def);
        var slate = At(0, 1);
        var visible = new List<OnBoardBubble>();
        m_manager.GetVisibleBubbles(visible, worldTopOrUnderTopBar: true, offset: 0);
        var cells = Cells.Parse("0,0 0,1 1,2");

        Assert.Equal([slate], visible);
        Assert.All(cells, cell => Assert.Same(slate, m_board.GetBubble(cell)));
        Assert.All(cells, cell => Assert.Equal([slate], CollidersAt(m_board.OffsetPointToBoardPosition(cell))));

        Burst(slate);
        Assert.All(cells, cell => Assert.True(m_board.IsCellEmpty(cell)));
        Assert.Empty(CollidersAt(Vector2.Zero, radius: 10));
        Assert.Empty(m_board.GetKind(Kind.Slate));
    }

    [Fact]
    public void ALoadSkipsWhatCannotBePlayed_AndLeavesTheLevelAsItWas()
    {
        var badPigment = Def(0, 9);
        badPigment.extraPigment = 10;
        var stored = Def(1, 2, color: 0, Tag.Timbo | Tag.Bomb);

        // Of these nine bubbles three stay. Row 4 has x from -5 to 5 and the odd row 5 one cell
        // less, so (6, 4) and (5, 5) lie outside; the second (5, 4) finds its cell taken.
        Load(
            Def(6, 4), Def(5, 4), Def(5, 5), Def(5, 4), badPigment, Def(0, 8, kind: Kind.Animal_1), stored, Def(0, 0),
            Def(2, 2, kind: (Kind)77));

        Assert.Equal(Cells.Parse("5,4 1,2 0,0"), CellsOf(m_board.m_bubbles));
        // The bubble at (0, 0) has no tags and is not in the top row, so it is not nailed.
        Assert.Equal(Cells.Parse("1,2 5,4"), CellsOf(m_board.m_nailedBubbles));
        // The skipped bubbles in rows 5, 8 and 9 must not raise the starting top row.
        Assert.Equal(4, m_manager.m_levelStartTopRow);
        Assert.Equal(3, m_board.m_bubbleContainerTransform.Children.Count);
        Assert.Equal(
            ["Found invalid point in level (6, 4)", "Found invalid point in level (5, 5)",
                "CreateBlock (5, 4) is Not empty"],
            Game.Errors.Take(3));
        Assert.Equal(7, Game.Errors.Count());
        Assert.Contains("The level has a bubble of kind 77 at (2, 2), which cannot be played", Game.Errors.Last());
        // The definition belongs to the level, so what the load settles for the board must not be
        // written back into it.
        Assert.Equal((0, Tag.Timbo | Tag.Bomb), (stored.color, stored.tags));
    }

    [Fact]
    public void UndrawnColoursComeFromTheLevelsPalette_AndASecondColourDiffersFromTheFirst()
    {
        // With just two colours in the palette the second is forced by the first, so each bubble
        // must be 3 with 6 or 6 with 3, whatever is drawn.
        m_colors.SetRandomColor([3, 6]);
        var defs = Defs("0,0 1,0 2,0 3,0 4,0 5,0", BubbleDef.kRandomColorIndex);
        Array.ForEach(defs, def => def.extraPigment = BubbleDef.kRandomColorIndex);
        var chameleon = Def(0, 1, kind: Kind.Chameleon);
        chameleon.fragileColor = BubbleDef.kRandomColorIndex;

        Load([.. defs, chameleon]);

        Assert.All(
            m_board.GetKind(Kind.Color),
            bubble => Assert.True(bubble.def is { color: 3, extraPigment: 6 } or { color: 6, extraPigment: 3 }));
        Assert.True(At(0, 1).def.fragileColor is 3 or 6);
    }

    [Fact]
    public void TheDevelopersRandomBoardFillsEveryCell()
    {
        m_colors.SetRandomColor([1, 2, 3]);

        m_manager.LoadLevel_RandomGenerate(new BubbleLevelDef(), m_colors);

        // Rows 0 to 30 are filled: 16 even ones with 11 cells and 15 odd ones with 10, 326 bubbles
        // in all.
        Assert.Equal((16 * 11 + 15 * 10, 30), (m_board.m_bubbles.Count, m_manager.m_levelStartTopRow));
        Assert.Equal(Cells.Parse("0,5 0,15"), CellsOf(m_board.GetKind(Kind.Smoke)));
        // The kinds are drawn at random, so only a range can be expected.
        Assert.InRange(m_board.m_bubbles.DistinctBy(bubble => bubble.def.prefabType).Count(), 10, 18);
    }

    [Fact]
    public void AShotLandsWhereItIsAndIsPulledIn_UnlessItsCellIsTaken()
    {
        Load(Def(0, 2));
        var shot = BubbleFactory.Instance.CreateBubble(Def(0, 2), m_manager.Node, construct: true).At(0.3f, 0.6f);
        Assert.False(m_manager.AttachPlayerBubbleOnBoard(shot));
        Assert.Contains("AttachPlayerBubbleOnBoard fail", Game.Errors);

        // The definition's cell decides where the shot belongs, not the place of its node; after
        // the refusal the same shot can try again with another cell.
        shot.m_def.pos = new Cell(0, 1);
        Assert.True(m_manager.AttachPlayerBubbleOnBoard(shot));
        // Attaching leaves the view where the shot stopped, because a jump to the cell would be
        // seen; the spring then draws it in.
        Assert.Equal(new Vector2(0.3f, 0.6f), shot.Node.Position);

        var spring = At(0, 1).bubbleSpring!;
        spring.AddForce(new Vector2(0, 50));
        for (var step = 0; step < 100; step++)
        {
            m_manager.UpdateVisibleBubbleSpring(Time.kPhysicsStep);
        }

        // A spring sleeps only after it has settled, so the view has to be at its cell by then,
        // even after a push.
        Assert.True(spring.m_isSleep);
        Assert.InRange(Vector2.Distance(At(0, 1).boardPosition, shot.Node.Position), 0, 0.002f);
    }

    [Fact]
    public void APushedSpringWaitsWhileItsBubbleIsOffTheBoard_AndGoesBackToThePoolAsleep()
    {
        Load(Defs("0,2 0,1"));
        var bubble = At(0, 1);
        var (spring, view) = (bubble.bubbleSpring!, bubble.View.Node);
        void Steps(int count)
        {
            for (var step = 0; step < count; step++)
            {
                m_manager.UpdateVisibleBubbleSpring(Time.kPhysicsStep);
            }
        }

        spring.AddForce(new Vector2(0, 50));
        Steps(1);
        // RemoveBubble takes the bubble out of its cell but leaves it its spring, which must
        // neither move the view nor fall asleep until the bubble is back.
        m_board.RemoveBubble(bubble);
        var held = view.Position;
        Steps(10);
        Assert.Equal((held, false), (view.Position, spring.m_isSleep));

        m_board.AttachBubbleOnBoard(bubble);
        Steps(1);
        Assert.NotEqual(held, view.Position);
        // Pushed again so that the spring is awake when DetachBubbleOnBoard gives it up; a pooled
        // spring that kept its motion would pass it on to its next bubble.
        spring.AddForce(new Vector2(0, 50));
        m_manager.DetachBubbleOnBoard(bubble, keepBubbleCollider: false);
        Assert.True(spring.m_isSleep);
    }

    [Fact]
    public void AMovedBubbleTakesItsColliderAlong_AndARefusedOneLeavesNoGhost()
    {
        Load(Defs("0,2 0,1 1,1"));
        var (first, second) = (At(0, 1), At(1, 1));
        foreach (var bubble in (OnBoardBubble[])[first, second])
        {
            m_manager.DetachBubbleOnBoard(bubble, keepBubbleCollider: true);
            // The second call finds the bubble already detached and must change nothing.
            m_manager.DetachBubbleOnBoard(bubble, keepBubbleCollider: true);
            // Both bubbles claim the same cell, so the first takes it and the second is refused.
            bubble.def.pos = new Cell(1, 2);
        }

        Assert.True(m_manager.ReAttachBubbleOnBoard(first));
        Assert.False(m_manager.ReAttachBubbleOnBoard(second));

        Assert.Equal([first], CollidersAt(first.boardPosition));
        // The move to row 2, the top row, also nails the first bubble.
        Assert.Equal(Cells.Parse("0,2 1,2"), CellsOf(m_board.m_nailedBubbles));
        Assert.True(second.isMarkedTobeRemoved);
        // The colliders of (0, 2) and of the moved bubble remain; the refused one has lost its
        // collider and its view.
        Assert.Equal(2, CollidersAt(Vector2.Zero, radius: 10).Length);
        Assert.Equal(2, m_board.m_bubbleContainerTransform.Children.Count);
    }

    [Theory]
    [InlineData(false, "OnBoardPenetrableBubble")]
    [InlineData(true, "OnBoardBubble")]
    public void AClosedLidMakesASoapBubbleSolid(bool isClosed, string layer)
    {
        var def = Def(0, 0, tags: Tag.Blocker, kind: Kind.Empty);
        def.blockerCloseState = isClosed;
        Load(def);

        // The mask limits the search to one layer, so a collider on the wrong layer is not found.
        Assert.Single(CollidersAt(Vector2.Zero, mask: PhysicsLayers.MaskOf(layer)));
        Assert.Same(BubbleArt.Load(isClosed ? "lid_0" : "lid_4"), At(0, 0).blockerViewHolder?.spriteRenderer.Sprite);
    }

    [Fact]
    public void AResetLeavesNothingBehind_AndTheNextLevelReusesACleanView()
    {
        // Many tags and a second colour give the view extra layers, any of which could cling to it
        // when it is used again.
        var laden =
            Def(0, 0, tags: Tag.Timbo | Tag.Blocker | Tag.Cuttlefish | Tag.Clouded | Tag.SpiderWeb | Tag.Chameleon);
        laden.extraPigment = 2;
        Load(laden);
        var view = At(0, 0).View;
        m_manager.CreateOnBoardBubble(Def(1, 0));
        // Moved away from its origin so that the reset has a position to restore.
        m_board.m_boardTransform.At(0, -3);

        m_manager.ResetBoard();
        Assert.True(m_board.IsEmpty);
        Assert.Empty(m_board.m_nailedBubbles);
        Assert.Empty(CollidersAt(Vector2.Zero, radius: 10));
        Assert.Equal(Vector2.Zero, m_board.m_boardTransform.LocalPosition);

        Load(Def(2, 2, color: 4));
        Assert.Same(view, At(2, 2).View);
        // The blue bubble may show its own sprite and no other; a layer left from the laden one
        // would be listed here.
        Assert.Equal(
            ["bubbles/blue"], view.Node.FindAllBelow<WorldSprite>(false).Select(layer => layer.Sprite?.Name));
    }

    [Fact]
    public void ColoursAreCountedInViewAndOnTheWholeBoard()
    {
        var twoColours = Def(0, 14, color: 5);
        twoColours.extraPigment = 2;
        var wood = Def(0, 0, kind: Kind.Wood);
        wood.extraPigment = 3;
        // Colour 7 is only in row 15, above the view, so it counts for the whole board alone. The
        // wood's pigment 3 counts in neither list.
        Load(twoColours, wood, Def(0, 15, color: 7), Def(1, 15, color: 7));

        Assert.True(m_manager.UpdateBubbleColorStat());
        Assert.Equal([2, 5], m_manager.m_visualColors);
        Assert.Equal([2, 5, 7], m_manager.m_onBoardColors);

        Burst(At(0, 15));
        // One bubble of colour 7 is left, so the set of colours is the same and no change is
        // reported; when the last one goes it is, although it was out of view.
        Assert.False(m_manager.UpdateBubbleColorStat());
        Burst(At(1, 15));
        Assert.True(m_manager.UpdateBubbleColorStat());
    }
}

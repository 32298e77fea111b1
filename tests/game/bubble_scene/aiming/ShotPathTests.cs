/*
 * Checks the path that a shot would take and the guide that draws it for the player. Some tests
 * call BubblePathUtil directly through Trace and read the shared m_result; others aim through
 * Game, wait for the guide to appear and look for its sprites in the scene. Both work on boards
 * sketched as text with PlayRows, which has to come first because Trace and the marks read the
 * current Level.
 */
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class ShotPathTests : StagedLevel
{
    /// <summary>
    /// The rows hold eleven and ten cells. The gap is one cell wide at the top and two wide below,
    /// so a shot straight up reaches the ceiling. The blue group has 5 + 4 = 9 bubbles.
    /// </summary>
    private const string kGapInTheMiddle = """
        r r r r r . b b b b b
         r r r r . . b b b b
        """;

    /// <summary>
    /// One result is filled again by each trace, so what a test wants to know has to be read before
    /// the next Trace.
    /// </summary>
    private readonly BubblePathResult m_result = new();

    [Fact]
    public void APathEndsOnABubbleTheCeilingOrOneWallTooMany()
    {
        PlayRows(kGapInTheMiddle);

        // Column 0 is the middle one, where the gap is.
        Trace(90, bounces: 2);
        Assert.True(m_result.isTopWall);
        Assert.Equal(new Cell(0, Level.m_board.m_topRowY), m_result.hitOffsetPosition);

        // The path holds the start and the end, with no wall between them.
        Trace(75, bounces: 2);
        Assert.Equal((2, 0), (m_result.path.Count, m_result.bounceCount));
        Assert.Equal(LevelSketch.ColorOf('b'), m_result.bubble?.def.color);

        // Two bounces are allowed and the third wall ends the path: the start and three walls make
        // four points. The direction is mirrored at each wall, from 20 to 160, back to 20 and to
        // 160 again.
        Trace(20, bounces: 2);
        Assert.Equal((4, 3, true), (m_result.path.Count, m_result.bounceCount, m_result.isSideWall));
        Assert.Equal(160, m_result.dir.Angle(), 0.01f);
        Assert.Equal(-m_result.path[1].X, m_result.path[2].X, 0.001f);
        Assert.Null(m_result.bubble);

        Trace(20, bounces: 0);
        Assert.Equal((2, true), (m_result.path.Count, m_result.isSideWall));
    }

    [Fact]
    public void EveryAimLandsInAFreeCellOfTheBoardBesideWhatItHit()
    {
        PlayRows("""
            r y g b r . g b r y g
             r . g b . . g . r y
            r . . b r . . b . . g
             . . g . . . . b . y
            . . g . . . . b . . g
            """);

        // This makes about 3200 aims. The high bounce limit keeps flat ones from ending on a side
        // wall, so each must finish at a bubble or the ceiling.
        for (float degrees = 10; degrees <= 170; degrees += 0.05f)
        {
            Trace(degrees, bounces: 1000);

            var cell = m_result.hitOffsetPosition;
            Assert.True(Board.IsWithinWidth(cell) && Level.m_board.IsCellEmpty(cell), $"{degrees} lands in {cell}");
            // Rows further down have a smaller y, so only the top row sets a limit; a shot may
            // land below the lowest bubbles.
            Assert.InRange(cell.y, int.MinValue, Level.m_board.m_topRowY);
            Assert.True(
                m_result.isTopWall || CellsApart(cell, m_result.bubble!.pos) < 1.01f, $"{degrees} floats in {cell}");
        }

        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void APathThatLeadsNowhereIsReported()
    {
        PlayRows(kGapInTheMiddle);

        // Straight down there is nothing to hit, so the path keeps only its starting point.
        Trace(-90, bounces: 2);

        Assert.Single(m_result.path);
        Assert.Contains("Infinite Loop", Game.Errors);
    }

    /// <summary>
    /// The plain blue shot and the rainbow mark the nine blue bubbles. Lightning marks the ten
    /// cells of the short row, its two empty ones included.
    /// </summary>
    [Theory]
    [InlineData(null, 9, true)] // the blue group
    [InlineData("Rainbow", 9, true)]
    [InlineData("Lightning", 10, false)] // the short row that it hits
    [InlineData("Fireball", 0, false)] // it meets the wall first, and does not bounce
    public void TheGuideMarksWhatTheShotWouldBurst(string? booster, int marks, bool showsLandingCell)
    {
        PlayRows(kGapInTheMiddle, queue: "b");
        if (booster != null)
        {
            Game.Click($"{booster}Button");
        }

        Game.Aim(60);
        // The guide comes with a delay: it must be absent right after the aim and present 0.6
        // seconds later.
        Assert.False(Game.Sees(nameof(ShooterDot)));
        Game.Wait(0.6f);

        Assert.True(Game.Sees(nameof(ShooterDot)));
        Assert.Equal(showsLandingCell, Game.Sees("LandingCell"));
        Assert.Equal(marks, Scenes.FindAll<WorldSprite>().Count(sprite => sprite.Node.Name == "RangeMark"));

        Game.Release();
        Assert.False(Game.Sees(nameof(ShooterDot)) || Game.Sees("LandingCell") || Game.Sees("RangeMark"));
    }

    [Fact]
    public void AColourShotBesideASingleBubbleOfItsColourMarksOnlyTheBombThatItTouches()
    {
        // The bomb sits in the middle, between two single blues. The shot touches only one of
        // them, and two of a colour do not burst, so the bomb alone is marked.
        PlayRows("r r r r b * b r r r r", queue: "b");
        Game.Aim(90);
        Game.Wait(0.6f);

        var mark = Assert.Single(Marks());
        var cell = Level.m_board.WorldPositionToOffsetPoint(mark.Node.Position);
        Assert.Equal(BubblePrefab.Type.Bomb, Level.m_board.GetBubble(cell)?.def.prefabType);
    }

    /// <summary>
    /// The two angles mirror each other, 180 - 25 = 155, so both edges of the board are tried.
    /// </summary>
    [Theory]
    [InlineData(25)]
    [InlineData(155)]
    public void ABombAtTheEdgeMarksTheCellsWithinTheBoardEmptyOrNot(float degrees)
    {
        PlayRows("r r r r r r r r r r r \n r . . . . . . . . r \n r . . . . . . . . . r");
        Game.Click("BombButton");
        Game.Aim(degrees);
        Game.Wait(0.6f);

        var cells = Marks().Select(mark => Level.m_board.WorldPositionToOffsetPoint(mark.Node.Position)).ToList();
        Assert.InRange(cells.Count, 1, 18);
        Assert.All(
            cells, cell => Assert.True(Board.IsWithinWidth(cell) && cell.y <= Level.m_board.m_topRowY, $"{cell}"));
        // Empty and filled cells must both be among the marks; either kind alone would leave half
        // of the rule untested.
        Assert.Contains(cells, Level.m_board.IsCellEmpty);
        Assert.Contains(cells, cell => !Level.m_board.IsCellEmpty(cell));
    }

    /// <summary>
    /// Only active nodes count, so a mark that exists but is hidden is not taken for one on show.
    /// </summary>
    private static IEnumerable<WorldSprite> Marks() =>
        Scenes.FindAll<WorldSprite>().Where(sprite => sprite.Node.Name == "RangeMark" && sprite.Node.IsActive);

    [Fact]
    public void ThePlainTraceAgreesWithTheGuideWhereNoGapIsNear()
    {
        PlayRows(kGapInTheMiddle);
        Game.Aim(45);
        Game.Wait(0.6f);
        var guide = Level.m_physicsIndicatorController;
        // The values are copied first because the plain trace writes into the same context. Only
        // the row is compared, not the column.
        var (points, row) = (guide.m_context.collisionPoints.Count, guide.m_context.targetCellPoint.y);

        guide.UpdateKeyPointsFromPhysics2();

        Assert.True(guide.m_context.hasTargetCell);
        Assert.Equal((points, row), (guide.m_context.collisionPoints.Count, guide.m_context.targetCellPoint.y));
    }

    [Fact]
    public void AimingMakesNoGarbageFrameByFrame()
    {
        PlayRows(kGapInTheMiddle, queue: "b");
        Game.Aim(90);
        // Two sweeps run unmeasured, so that one-time costs such as compiling methods and growing
        // lists are paid before the count starts.
        Sweep();
        Sweep();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Sweep();

        // A sweep makes 250 moves, so 2000 bytes allow 8 a move. Even one small object per move
        // would exceed that.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2000);

        void Sweep()
        {
            for (int x = 20; x < 520; x += 2)
            {
                Game.Move(new Vector2(x, 500));
            }
        }
    }

    /// <summary>
    /// The distance in bubble diameters, where 1 means touching neighbours. It is measured between
    /// board positions because rows are staggered and cell coordinates alone do not give it.
    /// </summary>
    private static float CellsApart(Cell a, Cell b) =>
        Vector2.Distance(Level.m_board.OffsetPointToBoardPosition(a), Level.m_board.OffsetPointToBoardPosition(b))
        / (2 * Level.m_board.m_cellRadius);

    private void Trace(float degrees, int bounces) =>
        BubblePathUtil.GetMovePath(Level, Turret.GetSlotPosition(0), Maths.Direction(degrees), bounces, m_result);
}

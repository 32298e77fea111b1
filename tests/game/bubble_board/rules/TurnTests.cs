/*
 * Follows single shots from the turret to their rewards and checks paths, speeds, pauses and
 * points in the real scene. Tests that expect a logged error wait with Game.UntilPlayable, because
 * Settle fails on any error. Those that look at something in passing call Game.Shoot, and hold on
 * to the moving bubble before the turn goes on. Unless a test says otherwise, the shot is red and
 * the level has 20 shots.
 */
using Morva.BubbleGameNS;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.Tests;

/// <summary>The flight, the timing and the rewards of a turn.</summary>
public sealed class TurnTests : RulesTest
{
    /// <summary>
    /// Burst and fall together give 3 x 10 + 2 x 20 = 70 points.
    /// </summary>
    private const string kMatchWithADrop = "g g g g g \n . r r . \n . b . b .";

    [Fact]
    public void ABankShotLandsWhereItsPathWasTraced()
    {
        Play("g b g b g b g b g b g");
        // The path is traced before the shot, on the same board and from the same slot and angle.
        // The shot is the only red, so colour 1 in the traced cell proves that it landed there.
        var path = new BubblePathResult();
        BubblePathUtil.GetMovePath(Level, Level.m_turret.GetSlotPosition(0), Maths.Direction(35), 100, path);

        Game.Shoot(35);
        Settle();

        Assert.True(path.bounceCount >= 2);
        Assert.Equal<int?>(1, Level.m_board.GetBubble(path.hitOffsetPosition)?.def.color);
    }

    [Fact]
    public void NoShotPassesThroughASlate()
    {
        Play("g g g g g g g g g g g \n _ _ _ . . . . . . .");
        var slate = Assert.Single(Level.m_board.GetKind(BubblePrefab.Type.Slate));
        var start = Level.m_turret.GetSlotPosition(0);
        var path = new BubblePathResult();
        // Sweeps the aim across the slate in steps of 0.02, so that a gap between its cells would
        // let some path through to the greens.
        for (float along = -1; along <= 1; along += 0.02f)
        {
            var aim = slate.WorldPosition + new Vector2(along * BubbleView.kScale, 0) - start;
            BubblePathUtil.GetMovePath(Level, start, aim, 100, path);
            Assert.Same(slate, path.bubble);
        }
    }

    [Theory]
    [InlineData(5)]
    [InlineData(0.5f)]
    public void AShotWithTooManyBouncesIsGivenUp(float degrees)
    {
        Play("g g g g g");

        // So flat an aim bounces from wall to wall while hardly rising.
        Level.m_turret.ShootBubble(Maths.Direction(degrees));
        Game.UntilPlayable();

        // A shot that is given up never lands where it happens to be, and so never drops for points either.
        Assert.Equal((5, 19, 0), (Level.m_board.m_bubbles.Count, ShotsLeft, Score));
        Assert.Contains(Game.Errors, error => error.Contains("given up"));
        Assert.Empty(BoardAudit.Faults(Level));
    }

    [Fact]
    public void ABoosterThatWouldRiseOutOfViewStopsAtTheTopOfTheScreen()
    {
        // A shaft up the middle of a board far taller than the screen.
        Play(string.Join('\n', Enumerable.Range(0, 30)
            .Select(row => row % 2 == 0 ? "g g g g . . . g g g g" : "g g g . . . . g g g")));
        Game.LoadBooster(GameItemName.Name.Rainbow);
        Game.Shoot(kUp);
        // Kept now, so that its cell can be read after the movement has ended.
        var shot = Rules.m_context.playerBubble!;
        Game.Until(() => !Rules.m_bubbleMovement.IsRunning());

        var board = Level.m_board;
        var top = Level.m_stage.m_worldBounds.Top;
        // More than four rows below the roof, so it was the top of the screen and not the roof
        // that stopped the booster.
        Assert.True(shot.gridPoint.y < board.m_topRowY - 4);
        var height = board.OffsetPointToWorldPosition(shot.gridPoint).Y;
        Assert.InRange(height, top - board.m_rowHeight, top + board.m_rowHeight);
        Settle();
    }

    [Fact]
    public void AFireballFliesAtTwentyFourUnitsASecond_AndBurstsAQuarterOfASecondLater()
    {
        Play("g g g g g \n b # y b");
        Game.LoadBooster(GameItemName.Name.Fireball);
        Game.Shoot(kUp);
        var shot = Rules.m_context.playerBubble!;
        var (from, start) = (shot.bubbleView.Node.Position, Time.Now);
        // The moving flag drops on arrival, while the movement goes on running until the burst.
        // The two waits therefore time the flight and the pause apart.
        Game.Until(() => !Rules.m_context.isPlayerBubbleMoving);

        var flight = Vector2.Distance(from, shot.bubbleView.Node.Position) / 24;
        Assert.Equal(flight, Time.Now - start, 0.035f);

        var ended = Time.Now;
        Game.Until(() => !Rules.m_bubbleMovement.IsRunning());
        Assert.Equal(0.25f, Time.Now - ended, 0.035f);
        Settle();
    }

    [Fact]
    public void AShotThatNeverArrivesIsGivenUp()
    {
        Play("g g g g g");
        // At this speed the shot cannot reach the board in any reasonable time, so the turn ends
        // only if the game gives the shot up.
        Rules.m_bubbleMovement.m_speed = 0.01f;

        Game.PlayTurn(kUp);

        Assert.Equal((5, 19, 0), (Level.m_board.m_bubbles.Count, ShotsLeft, Score));
    }

    [Fact]
    public void AShotWhoseCellIsTakenOnTheWayIsSpent()
    {
        Play("g g g g g \n # # # #");
        Game.Shoot(kUp);
        // The landing cell is known as soon as the shot is fired, which lets the test fill it
        // while the shot is on its way.
        var cell = Rules.m_context.playerBubble!.gridPoint;
        var iron = new BubbleDef { prefabType = BubblePrefab.Type.Iron, pos = cell };
        Level.m_boardManager.CreateOnBoardBubbleWithView(iron);

        Game.UntilPlayable();

        Assert.Contains(Game.Errors, error => error.Contains($"invalid position for {cell}"));
        Assert.Equal(19, ShotsLeft);
        Assert.Empty(BoardAudit.Faults(Level));
    }

    [Fact]
    public void TheWarningOfFiveShotsComesOnceInALevel()
    {
        Play("g g g g g \n # @ # #", shots: 6);
        ShootUp();
        Assert.True(Game.Sees(nameof(FiveBubblesLeftHint)));
        Game.UntilGone(nameof(FiveBubblesLeftHint));

        // Adding a bubble brings the count back to 6, so the next shot passes five a second time,
        // now without the hint.
        Level.m_turret.m_shootBubbleQueue.AddPlayerColorBubble(1);
        ShootUp();

        Assert.Equal(5, ShotsLeft);
        Assert.False(Game.Sees(nameof(FiveBubblesLeftHint)));
    }

    [Fact]
    public void AGroupBurstsRingByRing_AndTheDisplayHearsOnceAFrame()
    {
        Play("g r r r g \n g r r g");
        List<(int Score, float Time)> heard = [];
        Rules.m_onScoreChangeEvent += score => heard.Add((score, Time.Now));

        ShootUp();

        // The shot bursts first for 10, then the two reds touching it for 20, then the three above
        // for 30. One entry for each ring shows that bubbles bursting together are reported once.
        Assert.Equal([10, 30, 60], heard.Select(entry => entry.Score));
        Assert.Equal(0.08f, heard[1].Time - heard[0].Time, Driver.kFrameSeconds);
        Assert.Equal(0.08f, heard[2].Time - heard[1].Time, Driver.kFrameSeconds);
    }

    [Fact]
    public void PlainShotsChargeTheBoosters_AndBoosterShotsDoNot()
    {
        Play("g g g g g \n . y y . \n . v r . . \n . r r . \n . b . . .");
        int Charge(GameItemName.Name name) => Level.m_boosterManager.GetInventoryBooster(name)!.m_currentEnergyLevel;

        ShootUp();
        Game.LoadBooster(GameItemName.Name.Rainbow);
        ShootUp();
        // Leaves time for a late charge to arrive. The combo of 2 proves that both shots counted,
        // so a charge of 1 means the booster shot added none.
        Game.Wait(3);

        Assert.Equal(2, Rules.m_combo);
        Assert.Equal((1, 1), (Charge(GameItemName.Name.Fireball), Charge(GameItemName.Name.Bomb)));
    }

    [Theory]
    [InlineData("g g g g g \n # + # #")]
    [InlineData("g g g g g \n # = # #")]
    public void ATouchedPlusOrABrokenWoodKeepsTheComboGoing(string rows)
    {
        Play(rows);

        ShootUp();

        Assert.Equal(1, Rules.m_combo);
    }

    [Fact]
    public void EveryMarkThatTheScorePassesFliesAStar()
    {
        var levelDef = SmallBoard.Parse(kMatchWithADrop);
        // The turn scores 70, which passes 20 and 30 but falls one short of 71.
        levelDef.scores = [20, 30, 71];
        Play(levelDef);

        Game.Shoot(kUp);
        Game.Until(() => Scenes.FindAll<StarCollectEffect>().Count == 2);
        Game.UntilGone(nameof(StarCollectEffect));

        Assert.Equal(2, Rules.m_starCount);
        Assert.Equal(
            2, Level.m_hud.m_topBar.Node.FindAllBelow<Image>().Count(image => image.Sprite?.Name == "hud/star_on"));
    }

    [Fact]
    public void AGemCountsWhenItArrives()
    {
        Play("G g g g g \n . R r .");

        ShootUp();
        // Settle waits for the turn but not for the gem's flight, so the count has not moved yet.
        Assert.Equal("0/2", Level.m_hud.m_topBar.m_gameTargetLabel.Text);

        Game.UntilGone(nameof(GemCollectEffect));
        Assert.Equal("1/2", Level.m_hud.m_topBar.m_gameTargetLabel.Text);
    }

    [Fact]
    public void TheGoalIsShownAgainInEveryFrameOfATurnWithNoGarbage()
    {
        Play("G g g g g \n . R r .");
        var bar = Level.m_hud.m_topBar;
        // The first call stays outside the measurement, so that one-time allocations are not
        // counted.
        bar.UpdateTarget();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 100; frame++)
        {
            bar.UpdateTarget();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("0/2", bar.m_gameTargetLabel.Text);
    }

    [Fact]
    public void ARestartLeavesNothingOfTheLastLevel()
    {
        Play("G g g g g \n . R r . \n . b . b .");
        Game.PlayTurn(kUp);
        Assert.True(Rules.m_bubbleDropManager.HasBubbleDroping() && Game.Sees(nameof(GemCollectEffect)));
        // The nodes are collected before the switch, since they could not be found as falling
        // bodies afterwards. The check that the list is not empty keeps the last assertion from
        // passing on nothing.
        var falling = Scenes.FindAll<FallingBody>().FindAll(body => body.Enabled).ConvertAll(body => body.Node);

        Game.SwitchLevel(SmallBoard.Parse(kMatchWithADrop));

        Assert.Equal((0, 0), (Score, Rules.m_combo));
        Assert.False(Game.Sees(nameof(GemCollectEffect)));
        Assert.NotEmpty(falling);
        Assert.DoesNotContain(
            falling.SelectMany(view => view.Components), part => part is DrawGroup { Enabled: true } or FallingBody { Enabled: true });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    public void AWinDropsTheRest_AndScoresEveryShotThatIsLeft(int shots)
    {
        Play("# # # # # \n . r r .", shots: shots);

        Game.Shoot(kUp);
        Game.Until<WinPanel>();

        // The match gives 30, the five irons 40 each and each unused shot 500. With 9 shots that
        // is 30 + 200 + 4000 = 4230.
        Assert.Equal(30 + 5 * 40 + (shots - 1) * 500, Score);
        Assert.Equal(0, ShotsLeft);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void ATapSkipsTheBonusFromTheSeventhLevelOn(int number, bool canSkip)
    {
        Game.WithLevels(Enumerable.Repeat(SmallBoard.Parse("r r r r r", shots: 40), number));
        Game.LaunchLevel(number);
        Game.DismissUntil(LevelPlay.IsPlayable);
        // A booster that is already in use would replace the plain red shot that the final score
        // counts on.
        if (Level.m_boosterController.IsUsingBooster())
        {
            Game.Click("CancelBoosterButton");
        }

        Game.Shoot(kUp);
        Game.Until(() => Level.m_emitAllBubbleController.m_isEmitting);
        Game.Wait(0.5f);
        Assert.Equal(canSkip, Game.Sees("Tap to skip"));

        Game.Click(Screen.Size / 2);
        Game.Frames(5);
        Assert.Equal(canSkip, !Level.m_emitAllBubbleController.m_isEmitting);

        Game.Until<WinPanel>();
        // Six reds give 60 and the 39 unused shots 19500, so a skip shortens the show without
        // costing points.
        Assert.Equal(60 + 39 * 500, Score);
    }

    [Fact]
    public void AnEventsItemsAreCollectedByBursts_AndLostByDrops()
    {
        Play("g* G # # g* \n # r r . \n . . . b .");
        var items = Rules.m_collectAttachedBubbleController;
        items.SetAttachableViewPrefab(EventItem.Create, maxNumberInScene: 10);

        items.SpawnAttachedBubbleOnLevel();
        Assert.True(Rules.IsBusy());
        Game.UntilPlayable();
        // The two reds and the blue get items, well under the limit of 10. The reds burst and
        // count, while the blue falls and its item is lost, which leaves 2.
        Assert.Equal(3, Level.m_board.m_bubbles.Count(bubble => bubble.Has(Tag.AttachedCollectable)));

        ShootUp();
        Game.UntilGone(nameof(AttachedBubbleView));
        Assert.Equal(2, items.m_collectItemCount);
        Assert.Equal(EventItem.kSprite, items.GetIcon()?.Name);
    }
}

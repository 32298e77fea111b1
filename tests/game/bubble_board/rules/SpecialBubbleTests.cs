/*
 * Plays small drawn boards in the real scene and checks what the special bubbles keep in their
 * controllers, tags and views. A test draws its board with Play and picks its bubble with Only,
 * which fails unless exactly one matches at that moment. It then fires with ShootUp, which waits
 * for the turn and the falls to end, or with Game.Shoot when it has to step in midway; some tests
 * drive a controller directly. A burst bubble scores 10 and a fallen one 20.
 */
using Morva.BubbleGameNS;
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.Tests;

/// <summary>What the special bubbles do that a picture of the board cannot show.</summary>
public sealed class SpecialBubbleTests : RulesTest
{
    /// <summary>
    /// The default red shot bursts with the two reds for 3 x 10 = 30 points and cuts off the winged
    /// blue. A plain bubble would then fall for 20 more.
    /// </summary>
    private const string kWingOnAMatch = "g g g g g \n . r r . \n . b^ . . .";

    [Fact]
    public void AWingedBubbleThatIsCutOffLandsElsewhere()
    {
        Play(kWingOnAMatch);
        var winged = Only(Tag.Wing);

        ShootUp();

        Assert.Same(winged, Only(Tag.Wing));
        Assert.False(winged.IsFlying);
        Assert.Equal(30, Score);
    }

    /// <summary>
    /// False steps in while the bubble wanders off the board, true once it holds a cell again but
    /// is still in the air. Both must leave just the five greens.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABubbleThatBurstsInTheAirEndsItsFlight(bool hasLandingCell)
    {
        Play(kWingOnAMatch);
        var winged = Only(Tag.Wing);
        Game.Shoot(kUp);
        Game.Until(() => winged.IsFlying && winged.isOnBoard == hasLandingCell);

        Rules.DestroyBubbleByPlayerBubble(winged);
        Settle();

        Assert.Equal(5, Level.m_board.m_bubbles.Count);
    }

    [Fact]
    public void AWandererThatIsDroppedReachesTheFloor()
    {
        Play(kWingOnAMatch);
        var winged = Only(Tag.Wing);
        Game.Shoot(kUp);
        // The drop acts on wing bubbles that are still active, so it has to come before this one
        // lands.
        Game.Until(() => winged.IsFlying);

        Rules.GetBubbleController<BubbleSystem.BubbleWingController>()!.DropAllActiveWingBubble();
        Settle();

        Assert.Equal(30 + 20, Score);
    }

    [Fact]
    public void AWingedBubbleWaitsThenFliesToItsCellAtFiveUnitsASecond_AndFoldsItsWingsThere()
    {
        Play(kWingOnAMatch);
        var winged = Only(Tag.Wing);
        var wing = winged.wing!;
        var wings = Rules.GetBubbleController<BubbleSystem.BubbleWingController>()!;
        // No shot is fired: the bubble is set wandering by hand, so that the test picks the
        // landing cell and starts the clock itself.
        wings.AddWanderBubble(winged);
        Game.Frames(10);

        winged.def.pos = new Cell(4, winged.pos.y);
        Assert.True(Level.m_boardManager.ReAttachBubbleOnBoard(winged));
        winged.bubbleSpring!.EnableSpring(false);
        // Measured before the flight starts, while pos is already the new cell and the view is
        // still at the old place. A gap of 2 units takes 0.4 seconds, which allows 0.7 to 1.1 in
        // all.
        var flight = Vector2.Distance(winged.WorldPosition, Level.m_board.OffsetPointToWorldPosition(winged.pos)) / 5;
        var start = Time.Exact;
        wing.SetHasTarget();
        Game.Until(() => !wing.m_isFlying);

        // Up to half a second's wait, the flight, and the rest of a wing beat.
        Assert.InRange(Time.Exact - start, 0.3 + flight, 0.5 + flight + 0.2);
        Assert.False(wing.m_isWander);
        Assert.Same(wings.m_wingSprites[0], wing.m_renderHolder.spriteRenderer.Sprite);
        Assert.Equal(winged.boardPosition, winged.View.Node.LocalPosition);
    }

    [Fact]
    public void AWheelTurnsForHalfASecond_AndStopsOnlyOnceItsNeighboursAreBack()
    {
        Play("g g g g g g g \n y b # # . . \n . W . . . . .");
        var wheels = Rules.GetBubbleController<BubbleSystem.WheelController>()!;
        // Colour 2 is the yellow, one of the neighbours that the wheel carries.
        var carried = Level.m_board.m_bubbles.Single(bubble => bubble.def.color == 2);
        var start = Time.Exact;

        wheels.ChangeBubbleState([Only(Kind.Wheel)]);
        Patience.Until(
            () => !wheels.IsRunning(),
            () =>
            {
                // Checked before each frame for as long as the wheel counts as running, so the
                // neighbour may return only as the wheel stops.
                Assert.False(carried.isOnBoard);
                Game.Frames();
            },
            "the wheel to stop");

        Assert.InRange(Time.Exact - start, 0.5, 0.55);
        Assert.True(carried.isOnBoard);
    }

    [Fact]
    public void AWheelThatWouldTurnABubbleAboveTheRoofSaysWhyItStandsStill()
    {
        // The wheel is in the top row, so a turn would carry its neighbours to cells above the
        // roof.
        Play("y W g g g g g");
        var wheel = Only(Kind.Wheel).pos;

        ShootUp();

        Assert.Contains(
            Game.Lines, line => line.Level == LogLevel.Warning && line.Message.StartsWith($"The wheel at {wheel}"));
    }

    [Fact]
    public void SmokeThatAWheelCarriesGoesOnClearingEveryOtherTurn()
    {
        // The wheel's ring is full, so that it always hangs from the roof.
        Play("g g g g g g g g g g g \n . y Z . . . . . . . \n . b W v . . . . . . . \n . o p . . . . . . .", "r t r t");
        List<Cell> places = [];
        List<SmokeView.State> states = [];
        for (int turn = 0; turn < 4; turn++)
        {
            // Two shots of each colour are fired and the board has neither, so no match of three
            // can form and disturb the ring.
            Game.Shoot(kUp - 10);
            Settle();
            places.Add(Only(Kind.Smoke).pos);
            states.Add(Only(Kind.Smoke).smoke!.smokeView!.m_state);
        }

        // Four different cells prove that the wheel carried the smoke. Without this, the states
        // could be those of a smoke at rest.
        Assert.Equal(4, places.Distinct().Count());
        Assert.Equal([SmokeView.State.Close, SmokeView.State.Open, SmokeView.State.Close, SmokeView.State.Open], states);
    }

    [Fact]
    public void WhatIsAboveTheViewSitsOutATurn_ButLasersTurnWhereverTheyAre()
    {
        // The roof holds what should wait, and the iron pushes it out of view. Long and short rows
        // alternate, so the even number of iron rows lets the last row be a long one.
        string[] roof = ["y8 y y + g| g g g M g >", " g g g g g g g y y g"];
        string[] iron = ["# # # # # # # # # # #", " # # # # # # # # # #"];
        var rows = Enumerable.Range(0, 24).Select(row => iron[row % 2]);
        Play(string.Join('\n', [.. roof, .. rows, "+ # # # # # # # # # #"]));
        var (top, bottom) = (Only(Kind.Volcano).pos.y, Level.m_board.m_bottomRowY);
        // A higher y is nearer the roof. The highest visible row is at least one below the top, so
        // the first row is out of view.
        Assert.InRange(Level.m_boardManager.GetVisibleTopRow(worldTopOrUnderTopBar: true, offset: 1), bottom, top - 1);
        var signs = Level.m_board.GetKind(Kind.Modified).ToDictionary(sign => sign.pos.y);
        var spider = Assert.Single(Level.m_board.m_bubbles, bubble => bubble.bubbleBug != null);
        var laser = Only(Kind.DirectionalLaser);
        var aim = laser.def.rotation;

        ShootUp();

        // The sign at the bottom shows that the turn did let the board change.
        Assert.Equal(5, Level.m_board.m_bubbles.Count(bubble => bubble.def.color == 2));
        Assert.NotNull(spider.bubbleBug);
        Assert.DoesNotContain(Level.m_board.m_bubbles, bubble => bubble.Has(Tag.SpiderWeb));
        Assert.True(Only(Tag.Blocker).def.blockerCloseState);
        Assert.Equal((true, false), (signs[top].def.modifiedAddState, signs[bottom].def.modifiedAddState));
        Assert.NotEqual(aim, laser.def.rotation);
    }

    [Fact]
    public void ASpiritHitsNothingUnderAShutLidOrInAnEmptyCell()
    {
        Play("g g g g g \n y| y( # #");
        var lids = Level.m_board.m_bubbles.Where(bubble => bubble.Has(Tag.Blocker)).ToList();
        var shut = lids.Single(bubble => bubble.def.blockerCloseState);
        var open = lids.Single(bubble => !bubble.def.blockerCloseState);

        // No frame runs between these calls, so the trigger list below holds what they alone
        // added: nothing for a refused hit, one entry for the accepted one.
        Assert.False(Rules.OnSpiritReachTarget(shut.pos, BubbleSpirit.SpiritType.FireElf));
        Assert.False(Rules.OnSpiritReachTarget(new Cell(0, open.pos.y - 1), BubbleSpirit.SpiritType.FireElf));
        Assert.True(Rules.OnSpiritReachTarget(open.pos, BubbleSpirit.SpiritType.Rocket));

        var trigger = Assert.Single(Rules.m_context.triggerBubbleList);
        Assert.Equal(
            (open, BubbleSystem.TriggerBubbleInfo.Reason.Spirit, BubbleSpirit.SpiritType.Rocket),
            (trigger.triggerBubble, trigger.reason, trigger.markBySpiritType));
    }

    [Fact]
    public void ACuttlefishInksABubbleAboveIt_AndTheInkTakesOneHit()
    {
        Play("# # y # # \n # r& # # \n . . . . .");
        var (source, target) = (Only(Tag.Cuttlefish), Level.m_board.m_bubbles.Single(bubble => bubble.def.color == 2));

        // The red shot stops under the red cuttlefish. Two reds are too few to burst, so the
        // cuttlefish survives to ink the yellow above it.
        ShootUp();
        Assert.Null(source.cuttleFishState);
        Assert.NotNull(target.cuttleFishState?.inkViewHolder);

        Game.LoadBooster(GameItemName.Name.Fireball);
        Game.Shoot(kUp);
        Game.Until(() => target.cuttleFishState == null);
        Settle();
        Assert.True(target.isOnBoard);
    }

    [Fact]
    public void InkIsOnlyEverAimedAtABareColour()
    {
        Play("g~ g# y g( g& \n # = # #");
        var controller = Rules.GetBubbleController<BubbleSystem.BubbleCuttleFishController>()!;

        // The pick is random, so it is repeated. A null or a covered bubble among the twenty would
        // be a second distinct entry and fail the Single below.
        var targets = Enumerable.Range(0, 20).Select(_ => controller.FindRandomInkTargetBubble()).Distinct();

        Assert.Equal<int?>(2, Assert.Single(targets)?.def.color);
    }

    [Fact]
    public void AGemOnAWheelIsNotCountedAsCollected()
    {
        // The shot bursts R with r, while the gem G sits in the wheel's ring. A turn takes G off
        // the board for a while, when a count of the gems still on it would give 2/2.
        Play("# # # # # # # \n # G R r . . \n . W . . . . .");
        var label = Level.m_hud.m_topBar.m_gameTargetLabel;
        Game.Shoot(kUp);
        Game.Until(() => Game.Sees(nameof(GemCollectEffect)));
        Settle();

        // The wheel is kept turning, so that the gem arrives while the other is off the board.
        var wheels = Rules.GetBubbleController<BubbleSystem.WheelController>()!;
        HashSet<string> shown = [];
        for (int turn = 0; turn < 6; turn++)
        {
            wheels.ChangeBubbleState([Only(Kind.Wheel)]);
            Patience.Until(
                () => !wheels.IsRunning(),
                () =>
                {
                    Game.Frames();
                    shown.Add(label.Text);
                },
                "the wheel to stop");
        }

        Game.UntilGone(nameof(GemCollectEffect));
        Assert.DoesNotContain("2/2", shown);
        Assert.Equal("1/2", label.Text);
    }

    [Fact]
    public void AGiftOpensIntoAnEffectBubble()
    {
        Play("g g g g g \n # ? # #");
        var cell = Only(Kind.RandomBooster).pos;

        ShootUp();

        Assert.Equal(cell, Only(BubbleTagDef.kEffectTag).pos);
        Assert.Equal(10, Score);
    }

    [Fact]
    public void ALaserTurnsEveryTurn_AndNeverPointsDown()
    {
        Play("g g g g g \n > @ # #");
        var laser = Only(Kind.DirectionalLaser);
        for (int turn = 0; turn < 8; turn++)
        {
            byte before = laser.def.rotation;
            ShootUp();

            Assert.NotEqual(before, laser.def.rotation);
            Assert.Contains(laser.def.rotation, (byte[])[0, 3, 4, 5]);
            // The arrow's drawn angle and the direction that the rotation selects are separate
            // values, so they are compared in board space to catch one turning without the other.
            var shown = Maths.Direction(((DirectionalLaserBubbleView)laser.View).m_ctrlTransform.LocalRotation);
            var fired = Level.m_board.CubePointToBoardPosition(HexGrid.MainDirections[laser.def.rotation]).Normalized();
            Assert.Equal(0, Vector2.Distance(shown, fired), 0.01f);
        }
    }

    [Fact]
    public void ASwitchFollowsTheNextShot()
    {
        // The switch starts as 1, the red about to be fired, and must show 4, the blue behind it,
        // once the red is gone.
        Play("r g g g b \n S @ # #", queue: "r b");
        Assert.Equal(1, Only(Kind.Switch).def.color);

        ShootUp();

        Assert.Equal(4, Only(Kind.Switch).def.color);
    }

    [Fact]
    public void NoShotIsFreedUntilTheLastOfTwoRecolouringsIsShown()
    {
        Play("r g g g b \n S @ # #");
        var switches = Rules.GetBubbleController<BubbleSystem.SwitchBubbleController>()!;

        switches.ChangeColor(3, instant: false);
        // The second change comes 0.2 seconds into the first. If the rules stopped being busy
        // after the first alone, the wait below would end too early.
        Game.Wait(0.2f);
        switches.ChangeColor(4, instant: false);
        Game.Until(() => !Rules.IsBusy());

        Assert.Equal(4, switches.PeekColor());
    }

    [Fact]
    public void TheSqueezeOfAWholeViewSwapsItsSign_AndGivesItsSizeBack()
    {
        Play("g g g g g \n + # # #");
        var view = (ModifiedBubbleView)Only(Kind.Modified).View;
        var controller = Rules.m_modifiedBubbleController;

        Rules.StartRoutine(controller.SwitchStateCoroutineOld(Level.m_board.GetKind(Kind.Modified)));
        Assert.True(controller.IsRunning());
        // Sprite and scale are read only after the routine has ended, since the squeeze changes
        // the scale on its way.
        Game.Wait(0.5f);

        Assert.False(controller.IsRunning());
        Assert.Same(view.m_subtractSprite, view.m_spriteRenderer.Sprite);
        Assert.Equal(BubbleView.kScale, view.Node.LocalScale.X, 0.001f);
    }

    [Fact]
    public void SmokeCoversTwoRingsWhateverTheOrderOfLoading_AndClearsEveryOtherTurn()
    {
        var levelDef = SmallBoard.Parse("g g g g g g g \n g g g g g g \n g g g Z g g g \n # # @ # # #");
        // Reversing the bubbles loads them in another order than the drawing's, which must not
        // change the cover.
        Array.Reverse(levelDef.bubbles);
        Play(levelDef);
        var cloud = Only(Kind.Smoke).smoke!.smokeView!;
        // Two full rings around the smoke are 6 + 12 = 18 cells.
        Assert.Equal(18, cloud.CoveredCells.Count);
        Assert.Equal(SmokeView.State.Open, cloud.m_state);

        ShootUp();
        Assert.Equal(SmokeView.State.Close, cloud.m_state);
        ShootUp();
        Assert.Equal(SmokeView.State.Open, cloud.m_state);

        // The same view, for the same cell of a board with a lower roof.
        var lower = SmallBoard.Parse("g g g Z g g g \n # # @ # # #");
        // The row of the old smoke is read while its board is still loaded, so this has to come
        // before SwitchLevel.
        Array.ForEach(lower.bubbles, def => def.pos.y += Only(Kind.Smoke).pos.y - 2);
        Game.SwitchLevel(lower);
        // The smoke is now in the top row and cells above the roof do not count: 4 beside it, 4 in
        // the next row and 3 in the one after make 11.
        Assert.Equal(11, Only(Kind.Smoke).smoke!.smokeView!.CoveredCells.Count);
    }

    [Fact]
    public void ABugLeavesNoCoverThatItsBubbleCannotShow()
    {
        // Each bug has a single neighbour to move to: the one on g8 the sign, the one on g6 the
        // switch.
        Play("+ g8 . . . S g6");

        ShootUp();

        var (sign, light) = (Only(Kind.Modified), Only(Kind.Switch));
        Assert.True(sign.bubbleBug != null && light.bubbleBug != null);
        Assert.False(sign.Has(Tag.SpiderWeb) || light.Has(Tag.Clouded));
    }

    [Fact]
    public void ABlackHoleThatLeavesWhileItShutsGetsItsSizeBack()
    {
        Play("g g g g g \n Q # # #");
        var hole = Only(Kind.BlackHole);
        // Fetched now, because the bubble has left the board by the time the scale is checked.
        var renderer = ((BlackHoleBubbleView)hole.View).m_renderer;
        Game.Shoot(kUp);
        Game.Until(() => renderer.Node.LocalScale.X < 1);

        Rules.DestroyBubbleByPlayerBubble(hole);
        Settle();

        Assert.Equal(Vector2.One, renderer.Node.LocalScale);
    }

    [Fact]
    public void ABugWithoutABubbleOfItsOwnIsLeftOut()
    {
        var levelDef = SmallBoard.Parse("g8 g g g g");
        // The first placement has no bubble and the last repeats a bug already placed, which makes
        // two errors and one view. Settle would fail on those errors, so it is not called.
        levelDef.bugs = [new BugPlacement(5, 0, 0), .. levelDef.bugs, .. levelDef.bugs];

        Play(levelDef);

        Assert.Equal(2, Game.Errors.Count());
        Assert.Single(Scenes.FindAll<BubbleBugView>());
    }

    [Fact]
    public void AMinusTakesAShotFromTheTurretWhenTheQueueIsEmpty()
    {
        // One shot is fired and the other waits in the turret with nothing queued behind it, so
        // the minus has to take that one: 2 - 1 - 1 = 0.
        Play("g g g g g \n # - # #", shots: 2);

        Game.Shoot(kUp);
        Game.Until(() => !Rules.IsBusy());

        Assert.Equal(0, ShotsLeft);
    }
}

/*
 * Checks the level's visual effects: pooled bursts, flights that are reused, and rewards that
 * change boosters or bubbles. Most tests start a level with Play, trigger an effect through the
 * EffectManager or by adding it to the scene, let game time pass and then look at what remains.
 * Effects that are built by hand need their camera or controller before they are started. The
 * pools belong to the current level and are found by searching its scene for RecycleParticle
 * copies.
 */
using Morva.BubbleGameNS;
using Morva.BubbleGameNS.EffectNS;
using Morva.BubbleGameNS.EffectNS.RewardBubbleNS;

namespace Morva.Tests;

public sealed class EffectTests : StagedLevel
{
    /// <summary>
    /// Looked up at each use, so it follows the level that is being played.
    /// </summary>
    private static EffectManager Effects => Level.m_bubbleSystem.m_effectManager;

    private static List<RecycleParticle> Copies => Level.Node.Scene!.Root.FindAllBelow<RecycleParticle>();

    // The colour bursts' pool is filled before play.
    private static List<RecycleParticle> WoodCopies => Copies.FindAll(copy => copy is not ColorMatchParticle);

    private static int MarkedBubbles => Level.m_board.m_bubbles.Count(
        bubble => bubble.def.HasAnyTag(BubbleTagDef.Tag.AttachedFireElf));

    [Fact]
    public void APoolKeepsTenCopiesReusesThemAndStopsThemOnReset()
    {
        Play();
        // Twice the number that the pool keeps: all twenty are shown at once, and the surplus is
        // gone when they have finished.
        PlayWood(20);
        Assert.Equal(20, WoodCopies.Count(copy => copy.m_particleSystem.IsAlive));
        Game.Wait(1);
        var kept = WoodCopies;
        Assert.Equal(10, kept.Count);
        Assert.DoesNotContain(kept, copy => copy.Node.IsActive);

        PlayWood(10);
        // The live copies are the very ones that were kept, in the same order, so nothing new was
        // made for the second round.
        Assert.Equal(kept, WoodCopies.Where(copy => copy.m_particleSystem.IsAlive));
        Effects.ResetState();
        Assert.DoesNotContain(Copies, copy => copy.Node.IsActive);

        static void PlayWood(int count)
        {
            for (var i = 0; i < count; i++)
            {
                Effects.PlayWoodBurstWorld(Vector2.Zero);
            }
        }
    }

    /// <summary>
    /// No frame passes between the three bursts. If the silent one took the frame's turn, the count
    /// would end at 0; if each burst sounded by itself, it would end at 2.
    /// </summary>
    [Fact]
    public void APoolSoundsOnceAFrameAndASilentBurstDoesNotTakeItsTurn()
    {
        Play();
        int sounds = 0;
        Mixer.Started += _ => sounds++;

        Effects.PlaySoapBubbleBurstWorld(Vector2.Zero, withSound: false);
        Assert.Equal(0, sounds);
        Effects.PlaySoapBubbleBurstWorld(Vector2.Zero, withSound: true);
        Effects.PlaySoapBubbleBurstWorld(Vector2.One, withSound: true);
        Assert.Equal(1, sounds);
    }

    [Fact]
    public void AReusedColorBurstTakesItsNewColorAndPlace()
    {
        Play();
        Effects.PlayColorMatchWorld(Vector2.One, color: 1);
        // After a second the first burst has finished and its copy can be used again.
        Game.Wait(1);
        var cell = new Cell(2, Level.m_board.m_topRowY);
        // This call takes a board position, while the first took a world position, so the check
        // below compares against the cell's place in the world.
        Effects.PlayColorMatch(Level.m_board.OffsetPointToBoardPosition(cell), color: 4);

        var burst = Assert.IsType<ColorMatchParticle>(Assert.Single(Copies, copy => copy.Node.IsActive));
        Assert.Equal("bubbles/blue", burst.m_spriteShapeParticleSystem.Sprites[0].Name);
        Assert.InRange(
            Vector2.Distance(burst.Node.Position, Level.m_board.OffsetPointToWorldPosition(cell)), 0, 0.001f);
    }

    [Fact]
    public void RewardedBoostersArriveChargedAndTheBarSinksBack()
    {
        Play();
        var bar = Level.m_boosterManager.Node.Get<Canvas>();
        // Remembered before the effect starts, since the bar has to return to exactly this sorting
        // at the end.
        var sorting = (bar.SortingLayer, bar.SortingOrder);
        InventoryBooster[] rewarded = [Booster(GameItemName.Name.Lightning), Booster(GameItemName.Name.Bomb)];
        List<BubbleDef> list = [.. rewarded.Select(booster => booster.m_boosterInfo.bubbleDef)];
        var effect = Level.Node.AddChild(RewardBoosterEffect.Create());
        effect.m_canvas.Camera = Level.m_stage.m_camera;
        effect.RewardBubble(list);
        Game.Until(() => effect.IsDestroyed, seconds: 5);

        // The effect takes the rewards out of the caller's own list, which is empty when it is
        // done.
        Assert.Empty(list);
        Assert.All(rewarded, booster => Assert.True(booster.IsEnergyFull()));
        // A booster that was not rewarded stays uncharged, which shows that the effect does not
        // fill the whole bar.
        Assert.False(Booster(GameItemName.Name.Rainbow).IsEnergyFull());
        Assert.Equal(sorting, (bar.SortingLayer, bar.SortingOrder));
    }

    /// <summary>
    /// Three elves are sent out each time. The second board has only two plain bubbles, r and g, so
    /// two settle and one leaves; the third board has none.
    /// </summary>
    [Theory]
    [InlineData(kWall, 3)]
    [InlineData("R R = = r g # # G G G", 2)]
    [InlineData("R R = = R G # # G G G", 0)]
    public void FireElvesSettleOnPlainBubblesAndTheRestLeave(string rows, int expected)
    {
        Play(LevelSketch.Parse(rows));
        var effect = StartElves();
        Game.Until(() => !effect.IsPlaying(), seconds: 6);
        Assert.Equal(expected, MarkedBubbles);
    }

    [Fact]
    public void AnElfWhoseBubbleHasGoneLeaves()
    {
        // Three plain bubbles for three elves, so each elf could settle if no bubble were lost.
        Play(LevelSketch.Parse("r g r # # # # # # # #"));
        var effect = StartElves();
        // The bubble may go only after an elf has picked a target, or the elves would simply
        // choose among those left.
        Game.Until(() => effect.Node.FindBelow<RewardFireElfEffect_FireElf>()?.HasTarget() == true);
        Level.m_board.GetKind(BubblePrefab.Type.Color).First!.Value.isMarkedTobeRemoved = true;
        Game.Until(() => !effect.IsPlaying(), seconds: 6);
        Assert.Equal(2, MarkedBubbles);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACuttlefishInksItsTargetUnlessThatBurstsFirst(bool targetBursts)
    {
        Play();
        var (source, target) = (Level.m_board.m_bubbles.Last(), Level.m_board.m_bubbles.First());
        // The source must be in the controller's care before the ink flies; the effect clears this
        // state at the end, whether or not the target bursts.
        source.cuttleFishState = new CuttleFishViewState { isInController = true };
        var effect = Level.m_bubbleSystem.m_rootTransform.AddChild(CuttleFishEffect.Create());
        effect.SetController(Level.m_bubbleSystem.GetBubbleController<BubbleSystem.BubbleCuttleFishController>()!);
        effect.InjectInkToBubble(source, target);
        // The target is marked while the ink is still on its way.
        Game.Wait(0.2f);
        target.isMarkedTobeRemoved = targetBursts;
        Game.Until(() => effect.IsDestroyed, seconds: 2);

        Assert.Null(source.cuttleFishState);
        // The target has a state in both cases, but no ink sprite if it burst, so the name
        // compared is then null.
        var mark = target.cuttleFishState!.inkViewHolder?.spriteRenderer.Sprite;
        Assert.Equal(targetBursts ? null : "bubbles/ink", mark?.Name);
    }

    [Fact]
    public void AReusedCollectFlightReportsToNoOneFromItsLastUse()
    {
        Play();
        var flight = Level.m_bubbleSystem.m_rootTransform.AddChild(CollectDropBubbleEffect.Create());
        int reports = 0;
        flight.m_onMoveCompletedEvent += _ => reports++;
        flight.MoveTo(new Vector2(0, 2));
        Assert.True(flight.m_isMoving);
        Game.Until(() => reports == 1, seconds: 3);

        // Switching the node off and on stands in for a return to a pool and a new use; the
        // handler added above must not survive it.
        flight.Node.SetActive(false);
        flight.Node.SetActive(true);
        flight.MoveTo(Vector2.Zero);
        // As long as the limit for the first flight, so the second has ended and a late report
        // would have been counted.
        Game.Wait(3);
        Assert.Equal(1, reports);
        Assert.False(flight.m_isMoving);
    }

    /// <summary>
    /// Sends out three elves. The camera is handed over in Setup before the reward starts.
    /// </summary>
    private static RewardFireElfEffect StartElves()
    {
        var effect = Level.Node.AddChild(RewardFireElfEffect.Create());
        effect.Setup(Level.m_stage.m_camera);
        effect.StartReward(3);
        return effect;
    }
}

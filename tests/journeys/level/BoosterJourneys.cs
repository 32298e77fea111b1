/*
 * Plays staged levels to check what boosters cost, how they are bought, charged and unlocked, and
 * when three more bubbles are offered for a video. Tests set the stock after Play or Launch, load
 * a booster through its button and then either cancel it or fire it with PlayTurn. Results are
 * read from the shared level: item stock, the turret's bubble count and the bubble ready to shoot.
 * An item is taken from the stock by the shot, not by loading the booster, and many of the
 * expected numbers rest on that.
 */
using Morva.BubbleGameNS;
using Morva.ShopNS;
using Item = Morva.GameItemName.Name;

namespace Morva.Tests;

public sealed class BoosterJourneys : StagedLevel
{
    /// <summary>
    /// The four colours repeat in order, and the rows are offset so that no two touching bubbles
    /// share a colour. What a booster bursts is therefore not helped along by groups that were
    /// there before.
    /// </summary>
    private const string kMixed = """
        r y g b r y g b r y g
         g b r y g b r y g b
        r y g b r y g b r y g
         g b r y g b r y g b
        """;

    [Theory]
    [InlineData(Item.Bomb, 7)]
    [InlineData(Item.Fireball, 6)]
    [InlineData(Item.Rainbow, 2)]
    [InlineData(Item.Lightning, 10)]
    public void ABoosterIsFreeToCancelAndCostsAnItemAndAShotToUse(Item item, int leastBurst)
    {
        Play(LevelSketch.Parse(kMixed, shots: 10, queue: "yb"));
        SetStock(GameItem.Of(item), 2);
        int bubbles = Level.m_gameTarget.GetCount();

        Game.Click($"{item}Button");
        Game.UntilPlayable();
        Game.Click("CancelBoosterButton");
        Game.UntilPlayable();
        // Cancelling gives everything back: still 2 items and 10 shots, with y in front. The shot
        // below then leaves 1 and 9.
        Assert.Equal((2, 10), (Stock(item), Turret.GetBubbleCount()));
        Assert.Equal(LevelSketch.ColorOf('y'), Turret.GetReadyShootBubbleDef()?.color);

        Game.Click($"{item}Button");
        Game.PlayTurn(90);
        Assert.Equal((1, 9), (Stock(item), Turret.GetBubbleCount()));
        // The booster used up a shot from the count but not the colour that was waiting, so y is
        // in front again.
        Assert.Equal(LevelSketch.ColorOf('y'), Turret.GetReadyShootBubbleDef()?.color);
        Assert.InRange(bubbles - Level.m_gameTarget.GetCount(), leastBurst, bubbles);

        Game.Click("PauseButton");
        Game.Until<BubblePausePanel>();
        Assert.DoesNotContain("Cannot Shoot", Game.Errors);
    }

    [Fact]
    public void AnEmptyBoosterIsSoldInThreesWithADetourThroughTheShop()
    {
        Play(LevelSketch.Parse(kMixed));
        int price = Booster(Item.Rainbow).m_boosterInfo.prize;
        SetStock(GameItem.Of(Item.Rainbow), 0);
        // One coin short of the price, so that CoinButton leads to the shop instead of buying.
        SetStock(GameItem.Of(Item.Coin), price - 1);

        Game.Click("RainbowButton");
        Answer<BuyBoosterPanel>("CloseButton");
        Game.UntilPlayable();
        Assert.False(Level.m_boosterController.IsUsingBooster());

        Game.Click("RainbowButton");
        Answer<BuyBoosterPanel>("CoinButton");
        Game.Until<ShopPanel>();
        Assert.Equal((0, price - 1), (Stock(Item.Rainbow), Stock(Item.Coin)));

        // Five coins above the price. Closing the shop leads back to the same offer, and buying
        // there leaves 5.
        SetStock(GameItem.Of(Item.Coin), price + 5);
        Answer<ShopPanel>("CloseButton");
        Answer<BuyBoosterPanel>("CoinButton");
        Game.UntilPlayable();
        // Three are in stock although one is already loaded in the turret, since the item is taken
        // when it is shot.
        Assert.Equal((3, 5), (Stock(Item.Rainbow), Stock(Item.Coin)));
        Assert.Equal(BubblePrefab.Type.Rainbow, Turret.GetReadyShootBubbleDef()?.prefabType);
    }

    [Fact]
    public void ABoosterBoughtWhileTheLevelStartsAgainIsNotLoadedIntoTheFreshTurret()
    {
        Play(LevelSketch.Parse(kMixed, shots: 10, queue: "yb"));
        int price = Booster(Item.Rainbow).m_boosterInfo.prize;
        SetStock(GameItem.Of(Item.Rainbow), 0);
        SetStock(GameItem.Of(Item.Coin), price);

        // The level starts afresh behind the open offer, which lets go of the booster that was on its way.
        Game.Click("RainbowButton");
        Settled<BuyBoosterPanel>();
        Level.RetryLevel(null, null);
        // Waits on the level's own state, because the offer still lies open over it until the next
        // line answers it.
        Game.Until(() => Level.m_gameContext.gameIsStarted && !Turret.IsBusy() && !Level.m_bubbleSystem.IsBusy());
        Answer<BuyBoosterPanel>("CoinButton");
        Game.UntilPlayable();
        Assert.Equal((3, 0), (Stock(Item.Rainbow), Stock(Item.Coin)));
        // The purchase went through, yet the turret holds its first colour and all 10 shots: the
        // booster was bought but not loaded.
        Assert.Equal((LevelSketch.ColorOf('y'), 10), (Turret.GetReadyShootBubbleDef()?.color, Turret.GetBubbleCount()));
        Assert.False(Game.Sees("CancelBoosterButton"));

        Game.Click("RainbowButton");
        Game.PlayTurn(90);
        Assert.Equal((2, 9), (Stock(Item.Rainbow), Turret.GetBubbleCount()));
        Assert.False(Game.Sees("CancelBoosterButton"));
    }

    [Fact]
    public void ACombosChargeIsLostOnAMissAndAFullOneIsAFreeFireball()
    {
        // Every shot straight up clears the lowest two rows, but for the second, which is of the wrong colour.
        string rows = string.Concat("ptovbgyr".Select(color => $"{new string(color, 11)}\n{new string(color, 10)}\n"));
        // The last colour of the string forms the lowest rows, so r, y, g, b, v, o, t, p is the
        // order from the bottom up. The first shot, r, clears the red rows; the second, g, meets
        // yellow and misses; the third, y, matches again. After the miss the queue holds six
        // matching shots, y g b v o t, which must be enough to reach energyFullLevel.
        Play(LevelSketch.Parse(rows, shots: 20, queue: "rgygbvot"));
        var fireball = Booster(Item.Fireball);
        SetStock(GameItem.Of(Item.Fireball), 1);

        Game.PlayTurn(90);
        Assert.Equal(1, fireball.m_currentEnergyLevel);
        Game.PlayTurn(70);
        Assert.Equal(0, fireball.m_currentEnergyLevel);

        for (int turn = 0; turn < fireball.m_boosterInfo.energyFullLevel; turn++)
        {
            Game.PlayTurn(90);
        }

        Assert.True(fireball.IsEnergyFull());
        Assert.True(Game.Sees("Fireball ready!") && Game.Sees("Combo"));

        int shots = Turret.GetBubbleCount();
        Game.Click("FireballButton");
        Game.PlayTurn(90);
        // The free fireball leaves both the stock and the shot count as they were and sets the
        // charge back to 0.
        Assert.Equal((1, shots, 0), (Stock(Item.Fireball), Turret.GetBubbleCount(), fireball.m_currentEnergyLevel));
        Assert.Equal(1, Level.m_levelStatistic.m_inGameEnergyBoostersUsedCount);
    }

    [Fact]
    public void DroppedBubblesChargeTheBomb()
    {
        // The gap in the middle lets a shot straight up reach the red row. Bursting that row cuts
        // the six rows below it off from the blue ones, so 6 times 8, or 48, bubbles drop, and
        // these fill the bomb's charge.
        Play(LevelSketch.Parse("""
            b b b b b b b b b b b
             r r r r r r r r r r
            g y g y . . . y g y g
             y g y g . . g y g y
            g y g y . . . y g y g
             y g y g . . g y g y
            g y g y . . . y g y g
             y g y g . . g y g y
            """, queue: "r"));

        Game.Shoot(90);

        Game.Until("Bomb ready!");
        Assert.True(Booster(Item.Bomb).IsEnergyFull());
    }

    [Theory]
    [InlineData(5, new Item[0])]
    [InlineData(9, new[] { Item.Bomb, Item.Fireball })]
    [InlineData(13, new[] { Item.Bomb, Item.Fireball, Item.Rainbow, Item.Lightning })]
    public void BoostersOpenLevelByLevel(int level, Item[] open)
    {
        Launch(LevelSketch.Parse(kMixed), level);

        var items = BubbleResource.Instance.m_boosterInfo.Select(info => info.boosterName);
        // The sequences are compared in order, so the expected items must stand in the order of
        // BubbleResource's list.
        Assert.Equal(open, items.Where(item => !Booster(item).IsLocked()));
    }

    [Fact]
    public void PreLevelBoostersArriveBeforeTheFirstShot()
    {
        PlayWith(
            LevelSketch.Parse(kMixed, shots: 10),
            BubbleGameBoosters.Type.Add5Bubbles, BubbleGameBoosters.Type.FireElf, BubbleGameBoosters.Type.SuperShooter);

        // The 10 shots of the sketch and 5 from Add5Bubbles make 15.
        Assert.Equal((15, 5), (Turret.GetBubbleCount(), Level.m_gameContext.extraStartBubbleCount));
        Assert.True(Turret.IsSlotHasBubble(2));
        Assert.Equal(
            3, Level.m_board.m_bubbles.Count(bubble => bubble.def.HasAnyTag(BubbleTagDef.Tag.AttachedFireElf)));
    }

    [Theory]
    [InlineData("CancelBoosterButton")]
    [InlineData("shot")]
    public void TheVideoOfferIsUnavailableWhileABoosterWaitsInFront(string end)
    {
        Play(LevelSketch.Parse(kIronWall, shots: 3, queue: "ryg"));
        // Tells the HUD directly that a round is over, so the offer appears at 3 shots left
        // without one being spent.
        Level.m_hud.OnPlayerRoundComplete();
        Game.Click("BombButton");
        Game.UntilPlayable();
        Game.Wait(0.5f);
        Assert.True(Game.Sees("AddBubblesButton"));
        // The button can be seen but has no place where a click would reach it, which is how the
        // test tells a blocked button from a hidden one.
        Assert.Null(Game.PlaceToClick("AddBubblesButton"));

        if (end == "shot")
        {
            Game.PlayTurn(90);
        }
        else
        {
            Game.Click(end);
        }

        Game.UntilPlayable();
        Game.Click("AddBubblesButton");
        Game.Until(() => Level.m_gameContext.gameIsPaused);
    }

    [Fact]
    public void ThreeBubblesAreOfferedOnceForAVideo()
    {
        Play(LevelSketch.Parse(kIronWall, shots: 5, queue: "rybgr"));
        // The offer is absent with 4 shots left and there with 3. The video then brings the count
        // from 3 to 6.
        Game.PlayTurn(90);
        Assert.False(Game.Sees("AddBubblesButton"));
        Game.PlayTurn(80);

        Game.Click("AddBubblesButton");
        Game.Until(() => Level.m_gameContext.gameIsPaused);
        Game.UntilPlayable();
        Assert.Equal(6, Turret.GetBubbleCount());

        // Three more turns bring the count from 6 back to 3, where the offer came the first time;
        // now it must stay away.
        foreach (int degrees in new[] { 100, 110, 70 })
        {
            Game.PlayTurn(degrees);
        }

        Assert.False(Game.Sees("AddBubblesButton"));
    }
}

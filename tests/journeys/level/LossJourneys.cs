/*
 * Plays levels that cannot be won and follows the popups that come once the shots are gone. RunOut
 * shoots until a popup ends play and returns it; ClickIn and Settled then answer the popups in the
 * order the game shows them. Each test ends by comparing coins, shots left or the loss count, or
 * by waiting for the level to be left. The numbers build on each other: the sketch has one shot,
 * and a first revive costs 100 coins and gives 5 shots.
 */
using Morva.BubbleGameNS;
using Morva.BubbleGameNS.EffectNS;
using Morva.ShopNS;

namespace Morva.Tests;

/// <summary>Running out of bubbles: the revives, the offers and the retry.</summary>
public sealed class LossJourneys : StagedLevel
{
    /// <summary>
    /// With this country the revive panel is expected to offer a video, giving 3 shots, in place of
    /// a purchase, giving 5.
    /// </summary>
    private const string kNoRevivesForSale = """{"country": "fr"}""";

    /// <summary>A gem behind iron, which no shot reaches.</summary>
    private static BubbleLevelDef Hopeless =>
        LevelSketch.Parse("# # # # # R # # # # # \n # # # # # # # # # #", shots: 1);

    private static int ShotsLeft => Level.m_turret.GetBubbleCount();

    [Fact]
    public void EachReviveForCoinsCostsAndGivesMore()
    {
        Play(Hopeless);
        SetStock(Coins, 350);
        ClickIn(RunOut<RevivePanel>(), "CoinButton");
        Game.UntilPlayable();
        // The first revive costs 100, from 350 to 250. The second costs 200, leaving 50, and loads
        // a BigBomb. The third cannot be paid with 50, so its button opens the shop, and closing
        // that without new coins ends in the loss.
        Assert.Equal((250, 5), (Coins.value, ShotsLeft));

        ClickIn(RunOut<RevivePanel>(), "CoinButton");
        Game.UntilPlayable();
        Assert.Equal(50, Coins.value);
        Assert.Equal(BubblePrefab.Type.BigBomb, Level.m_turret.GetReadyShootBubbleDef()!.prefabType);

        ClickIn(RunOut<RevivePanel>(), "CoinButton");
        ClickIn(Settled<ShopPanel>(), "CloseButton");
        Settled<LosePanel>();
        Assert.Equal(50, Coins.value);
    }

    [Theory]
    [InlineData("{}", "BuyButton", "StoreCancelButton", "StoreBuyButton", 5)]
    [InlineData(kNoRevivesForSale, "VideoButton", "SkipVideoButton", null, 3)]
    public void APurchaseOrAVideoRevivesOnlyWhenSeenThrough(
        string host, string offer, string abort, string? confirm, int shots)
    {
        Play(Hopeless, host: host);
        var coins = Coins.value;
        var panel = RunOut<RevivePanel>();
        ClickIn(panel, offer);
        Game.Click(abort);
        // Gives a revive granted by mistake time to show itself before the panel is checked to be
        // still open.
        Game.Wait(2);
        Assert.True(panel.IsShowCompleted());

        ClickIn(panel, offer);
        if (confirm != null)
        {
            // A video has no confirm button: it is seen through by not being skipped.
            Game.Click(confirm);
        }

        Game.UntilPlayable();
        Assert.Equal((coins, shots), (Coins.value, ShotsLeft));
    }

    [Fact]
    public void ARetryKeepsTheTickedBoostersOverAPurchaseAndHasNoRevive()
    {
        GameItem extraBubbles, elves;
        Play(Hopeless, host: """{"videos": false}""");
        Saved.preWarBoosterBarIsUnlock = true;
        SetStock(extraBubbles = GameItem.Of(GameItemName.Name.Add5Bubbles), 1);
        // With none in stock, ticking the elves opens the purchase panel. Closing that buys
        // nothing, and the earlier tick on Add5Bubbles has to outlast the detour.
        SetStock(elves = GameItem.Of(GameItemName.Name.FireElf), 0);
        ClickIn(RunOut<RevivePanel>(), "CloseButton");

        var lose = Settled<LosePanel>();
        ClickIn(lose, "Add5BubblesButton");
        ClickIn(lose, "FireElfButton");
        ClickIn(Settled<BuyPreWarBoosterPanel>(), "CloseButton");
        ClickIn(Settled<LosePanel>(), "TryAgainButton");
        Game.Until<RewardColorBubbleEffect>();
        Game.UntilPlayable();
        // The ticked item is spent, no elves were gained, and 1 shot plus 5 makes 6.
        Assert.Equal((0, 0, 6), (extraBubbles.value, elves.value, ShotsLeft));

        // RunOut fails on a popup of another class, so this also shows that no RevivePanel comes
        // before the loss.
        RunOut<LosePanel>();
        Game.Key(Keys.Escape);
        Game.Until(() => !Level.Enabled, what: "the level to be left");
    }

    [Fact]
    public void TheShopLeadsBackToTheReviveOnceThereAreCoinsForIt()
    {
        Play(Hopeless);
        SetStock(Coins, 0);
        ClickIn(RunOut<RevivePanel>(), "CoinButton");
        var shop = Settled<ShopPanel>();
        // Exactly the price of the first revive, so closing the shop leads back to the revive
        // panel instead of the loss, and paying leaves 0.
        SetStock(Coins, 100);
        ClickIn(shop, "CloseButton");

        ClickIn(Settled<RevivePanel>(), "CoinButton");
        Game.UntilPlayable();
        Assert.Equal((0, 5, 0), (Coins.value, ShotsLeft, Progress.loseCount));
    }

    [Fact]
    public void ASecondReviveHoldsNoBoosterThatIsStillLocked()
    {
        Play(Hopeless, number: 5);
        SetStock(Coins, 200);
        ClickIn(RunOut<RevivePanel>(), "CoinButton");
        ClickIn(RunOut<RevivePanel>(), "CoinButton");
        Game.UntilPlayable();

        // The two revives take 200 coins together here, against 300 in
        // EachReviveForCoinsCostsAndGivesMore.
        Assert.Equal(0, Coins.value);
        Assert.Null(Level.m_boosterManager.GetEnergyFullBooster());
    }

    [Fact]
    public void ALevelThatForbidsARetryLeadsToTheMapWhateverIsChosen()
    {
        Play(Hopeless);
        Level.m_gameContext.canNotRetry = true;
        ClickIn(RunOut<RevivePanel>(), "CloseButton");
        ClickIn(Settled<LosePanel>(), "TryAgainButton");

        Game.Until(() => !Level.Enabled, what: "the level to be left");
        // TryAgainButton was clicked, yet no retry is counted, and the attempt is recorded as one
        // loss.
        Assert.Equal((0, 1), (Level.m_gameContext.retryCount, Progress.loseCount));
    }

    [Fact]
    public void TheDontGiveUpOfferPaysForTheReviveThatWasDeclined()
    {
        Play(Hopeless);
        SetStock(Coins, 0);
        // Set beforehand so that closing the revive panel brings up the offer at once.
        Saved.dontGiveUpCloseReviveCount = 1;
        ClickIn(RunOut<RevivePanel>(), "CloseButton");
        ClickIn(Settled<DontGiveUpOfferPanel>(), "BuyButton");
        Game.Click("StoreBuyButton");

        ClickIn(Settled<RevivePanel>(), "CoinButton");
        Game.UntilPlayable();
        // The test starts from 0 coins, so 500 left after a revive of 100 means that the purchase
        // brought 600.
        Assert.Equal((500, 5), (Coins.value, ShotsLeft));
    }

    [Fact]
    public void AHardLevelMakesItsOfferOnceAndALostOneOffersABooster()
    {
        // Hopeless parses the sketch anew at each read, so the level is kept in a variable for the
        // flag to reach Launch.
        var hard = Hopeless;
        hard.isHard = true;
        Launch(hard);
        var offer = Settled<SpecialLevelOfferPanel>();
        var coins = Coins.value;
        ClickIn(offer, "BuyButton");
        Game.Click("StoreCancelButton");
        ClickIn(offer, "CloseButton");
        ClickIn(RunOut<RevivePanel>(), "CloseButton");
        ClickIn(Settled<LosePanel>(), "TryAgainButton");
        Assert.Equal(coins, Coins.value);

        // The retry opens with this panel and not with SpecialLevelOfferPanel, which was already
        // shown. Watching the video leaves a booster fully charged.
        ClickIn(Settled<RandomBoosterPanel>(), "WatchButton");
        Game.UntilPlayable();
        Assert.NotNull(Level.m_boosterManager.GetEnergyFullBooster());
    }

    [Fact]
    public void TheGoalPanelsVideoAddsFiveBubbles()
    {
        Launch(Hopeless, number: 15);
        ClickIn(Settled<TargetInfoPanel>(), "VideoButton");
        Game.UntilPlayable();
        // The sketch's single shot and 5 from the video.
        Assert.Equal(6, ShotsLeft);
    }

    /// <summary>Shoots until the level answers with a popup, which must be of that class.</summary>
    private T RunOut<T>() where T : UIPanel
    {
        // Without this wait the condition below would already hold during the intro or a revive,
        // and no shot would be fired.
        Game.UntilPlayable();
        // Counts the shots to pick the angle: 60, 72, 84, 96, 108 and 120 degrees, then 60 again.
        int shot = 0;
        Patience.Until(
            () => !LevelPlay.IsPlayable(),
            () =>
            {
                // Fanned out, so that the shots do not pile up into a match.
                Game.Shoot(60 + 12 * (shot++ % 6));
                // Waits for the turn to end either way, so that the outer condition is not met
                // merely because a shot is still in flight.
                Game.Until(() => LevelPlay.IsPlayable() || Game.Find<UIPanel>() != null);
            },
            "the level to end");

        return Settled<T>();
    }
}

/*
 * Buys from the shop, the piggy bank, the promotions and the lives popup, and checks that each
 * purchase is paid once, even when the game is quit or killed midway. Buy clicks a button twice
 * and confirms in the store. UntilCollected waits for the collect effect to come and go, and a
 * test that wants an interruption waits for an earlier sign and then calls Restart or Kill. Expect
 * changes pile up on the base taken by Arrive, so they must follow the order of the purchases and
 * be added once.
 */
using Morva.ShopNS;
using ItemName = Morva.GameItemName.Name;

namespace Morva.Tests;

/// <summary>Everything that is sold for money.</summary>
public sealed class ShopJourneys : MetaJourney
{
    /// <summary>
    /// Null while no promotion is running, which the promotion tests rely on between two offers.
    /// </summary>
    private static string? Offer => IAPPromotionSystem.Instance.GetCurrentProductId();

    private static IEnumerable<string> ShopRows => Scenes.FindAll<ShopListItem>().Select(row => row.Node.Name);

    [Fact]
    public void TheShopPaysWhatIsBoughtAndNothingForACancelledPurchase()
    {
        Arrive();
        OpenShop();
        DoubleClick("Buy_coins_2");
        Game.Click("StoreCancelButton");
        Buy("Buy_bundle_2");
        UntilCollected();
        // Only the second purchase is added. The cancelled coins_2 has no Expect, so any coins
        // paid for it would break the comparison.
        Expect(ProductCatalog.Get("bundle_2").gameItems);
        AssertInventoryFile();

        Game.Wait(1);
        Game.Key(Keys.Escape);
        Buy("Buy_coins_1");
        // Waits only for the effect to appear, so the restart comes while the coins are still
        // being presented.
        Game.Until<GameItemCollectEffect>();
        Restart();
        Expect(ItemName.Coin, 100);
        AssertInventoryFile();
    }

    [Fact]
    public void QuittingWhenOnlySomeOfABundleHasLandedPaysTheRestOnce()
    {
        Arrive();
        OpenShop();
        int bombs = GameItem.Of(ItemName.Bomb).value, fireballs = GameItem.Of(ItemName.Fireball).value;
        Buy("Buy_bundle_1");
        // Stops between two landings: the bombs have already risen while the fireballs still have
        // their old count. The restart then has to add the remainder without paying the bombs
        // twice.
        Game.Until(() => GameItem.Of(ItemName.Bomb).value > bombs);
        Assert.Equal(fireballs, GameItem.Of(ItemName.Fireball).value);

        Restart();
        Expect(ProductCatalog.Get("bundle_1").gameItems);
        AssertInventoryFile();
    }

    [Fact]
    public void TheListExpandsScrollsAndCollapsesWithoutEverShowingTheBeginnerBundle()
    {
        Arrive();
        OpenShop();
        string[] collapsed = [.. ShopRows];
        Assert.Equal(["bundle_1", "bundle_2", "coins_1", "coins_2", "coins_3", "ExpandButton"], collapsed);

        Game.Click("More Offers!");
        Game.Wait(1);
        Assert.Equal(12, ShopRows.Count());
        Assert.DoesNotContain(ProductCatalog.kStarterBundleId, ShopRows);

        // The list is scrolled first, so that collapsing is tried from a scrolled position and
        // must still give back the same rows in the same order.
        Game.Wheel(Screen.Size / 2, -40);
        Game.Wait(2);
        Game.Click("Show Less");
        Game.Wait(1);
        Assert.Equal(collapsed, ShopRows);
        Assert.True(Game.Sees("More Offers!"));
    }

    [Fact]
    public void ExpandingWhileRowsAreStillLeavingShowsThemAllInTheirPlaces()
    {
        Arrive();
        OpenShop();
        Game.Click("More Offers!");
        Game.Wait(1);
        List<Vector2> places = RowPlaces();

        var shop = Game.Until<ShopPanel>();
        var toggle = Game.Until<ShopListItemExpandButton>();
        // The handler is called directly so that the second toggle follows as soon as m_isExpand
        // is true, without the delay of a click. The list was expanded before, so two toggles must
        // bring every row back to its recorded place.
        shop.OnListItemClick(toggle);
        Game.Until(() => toggle.m_isExpand);
        shop.OnListItemClick(toggle);
        Game.Wait(1);

        Assert.Equal(places, RowPlaces());

        static List<Vector2> RowPlaces() => Scenes.FindAll<ShopListItem>().ConvertAll(row => row.Node.AnchoredPosition);
    }

    [Theory]
    [InlineData("ShopButton", "Buy_coins_1")]
    [InlineData("PromotionEntryIcon", "BuyButton")]
    [InlineData("AddLivesButton", "BuyButton")]
    public void ABuyClickOnAClosingPopupIsIgnored(string entry, string buyButton)
    {
        Arrive();
        LivesSystem.Instance.ResetLivesForDebug();
        Game.Click(entry);
        Game.Wait(1.5f);
        // The position is taken while the popup is open. The later click goes to that bare pixel,
        // because looking the button up by name could fail once the popup is closing.
        Vector2 buy = Game.PlaceToClick(buyButton)!.Value;
        Game.Click("CloseButton");
        Game.Click(buy);
        Game.Wait(2);

        Assert.False(Game.Sees(nameof(IapLoadingView)));
        Assert.True(MapSteps.IsMapIdle());
    }

    [Fact]
    public void WonStarsFillTheBankWhichIsSoldOnlyFromFiveHundredCoinsAndThenGrows()
    {
        // One coin below the 500 from which the bank is sold, so this first visit can only be left
        // with Continue.
        Arrive(() => Saved.piggyBankCoin = 499);
        OpenBank();
        Game.Click("Continue");
        Game.SettleOnMap();

        // The level's first stars drop their coins into the bank.
        WinFromTheMap();
        // Level indexes count from zero, so level 22, the one just won, has index 21.
        int stars = LevelManager.Instance.GetLevel(new LevelName(0, kLevel - 1))!.status.rate;
        // Each star earned adds its own value: with two stars the bank holds 499 + GetStarValue(1)
        // + GetStarValue(2).
        int banked = 499 + Enumerable.Range(1, stars).Sum(PiggyBankSystem.GetStarValue);
        Assert.InRange(stars, 1, 3);
        Assert.Equal(banked, Saved.piggyBankCoin);

        OpenBank();
        Buy("BuyButton");
        UntilCollected();
        // WinFromTheMap took a new base after the win, so only the bank's coins are added here and
        // not what the win paid.
        Expect(ItemName.Coin, banked);
        AssertInventoryFile();
        Game.Until("1000");
        Game.Click("Continue");
        Game.SettleOnMap();

        // The second bank is paid for, and the window closed before its coins fly.
        Saved.piggyBankCoin = 1020;
        OpenBank();
        Buy("BuyButton");
        // An empty bank shows that the purchase has been handled. Quitting here, without
        // UntilCollected, leaves the coins to be found after the restart.
        Game.Until(() => Saved.piggyBankCoin == 0);
        Restart();
        Expect(ItemName.Coin, 1020);
        AssertInventoryFile();
        Assert.Equal((0, 2), (Saved.piggyBankCoin, Saved.piggyBankLevel));
    }

    [Fact]
    public void ABoughtPromotionGivesWayAtOnceAndOneBoughtOnceNeverReturns()
    {
        Arrive();
        Game.Click("PromotionEntryIcon");
        Game.Until("One chance only!");
        Buy("BuyButton");
        UntilCollected();
        Game.UntilGone(nameof(PromotionPackPanel));
        Expect(ProductCatalog.Get("promotion_welcome").gameItems);
        AssertInventoryFile();
        Assert.Equal("promotion_booster", Offer);

        // After the welcome pack the offers run booster, royal, booster. The bought welcome pack
        // does not come round again.
        foreach (string next in new[] { "promotion_royal", "promotion_booster" })
        {
            // A promotion lasts 48 hours, so 48.1 hours puts the clock just past its end, when
            // nothing is offered.
            Restart(TimeSpan.FromHours(48.1));
            Assert.Null(Offer);
            Assert.False(Game.Sees("PromotionEntryIcon"));

            // Moves the clock to the next midnight, when the next offer begins. At 15:00, for
            // example, this adds nine hours.
            Restart(Clock.Today.AddDays(1) - Clock.Now);
            Assert.Equal(next, Offer);
            Assert.True(Game.Sees("PromotionEntryIcon"));
        }

        // A pack that is kept for good is not delivered again by the starts that follow.
        AssertInventoryFile();
    }

    [Fact]
    public void QuittingWhileABoughtPromotionIsShownPaysItOnceAndMovesOn()
    {
        Arrive();
        Game.Click("PromotionEntryIcon");
        Game.Until("One chance only!");
        Buy("BuyButton");
        Game.Until<GameItemCollectEffect>();

        Restart();
        Expect(ProductCatalog.Get("promotion_welcome").gameItems);
        AssertInventoryFile();
        Assert.Equal("promotion_booster", Offer);
    }

    [Fact]
    public void AClockSetBackDoesNotLengthenAPromotion()
    {
        Arrive();
        Restart(TimeSpan.FromDays(-5));
        Assert.Equal("promotion_welcome", Offer);
        // Had the end date stayed put, five days back would leave 48 + 120 = 168 hours. The
        // remaining time must instead stay within 48.
        Assert.InRange((IAPPromotionSystem.Instance.GetCurProductExpiredDate() - Clock.Now).TotalHours, 47.9, 48);
    }

    [Fact]
    public void TheLivesShopGivesLivesForAVideoForCoinsAndForMoney()
    {
        Arrive(() =>
        {
            LivesSystem.Instance.ResetLivesForDebug();
            // Lives cost 100 coins, so 199 pays for one purchase and leaves 99, one short of a
            // second. The extra clicks below must therefore cost nothing.
            Own(ItemName.Coin, 199);
        });
        Game.Click("AddLivesButton");
        DoubleClick("VideoButton");
        UntilCollected();
        Expect(ItemName.Lives, 1);
        AssertInventoryFile();

        DoubleClick("CoinButton");
        UntilCollected();
        Game.Click("CoinButton");
        Game.Wait(5);
        // Adds to the life from the video, so the file must now hold six lives more than the base.
        Expect(ItemName.Lives, 5);
        Expect(ItemName.Coin, -100);
        AssertInventoryFile();

        Buy("BuyButton");
        UntilCollected();
        // The unlimited time may already have begun to run down, so a value slightly under 7200 is
        // accepted.
        Assert.InRange(LivesSystem.Instance.m_unlimitedTime, 7190, 7200);
    }

    [Fact]
    public void ASecondClickThatGetsPastTheVideosCoverEarnsNoSecondLife()
    {
        Arrive(() => LivesSystem.Instance.ResetLivesForDebug());
        Game.Click("AddLivesButton");
        Game.Click("VideoButton");
        // Hides the canvas that covers the button during the video. The pointer is still where the
        // last click left it, so the press below needs no move.
        RewardVideoController.Instance.m_loadingCanvas.SetActive(false);
        Input.PostButton(MouseButton.Left, down: true);
        Game.Release();

        UntilCollected();
        Game.Wait(1);
        Assert.Equal(1, LivesSystem.Instance.GetLivesCount());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKillAsABoughtBundleIsPresentedPaysItOnce(bool afterThePresentation)
    {
        Arrive();
        OpenShop();
        Buy("Buy_bundle_2");
        if (afterThePresentation)
        {
            UntilCollected();
        }
        else
        {
            Game.Until<GameItemCollectEffect>();
        }

        // Kill without a save keeps only what the game itself had written by then. The frames that
        // follow give it time to deliver anything still owed before the file is read.
        Kill();
        Game.Frames(60);
        Expect(ProductCatalog.Get("bundle_2").gameItems);
        AssertInventoryFile();
        Assert.Empty(MorvaIAP.Instance.m_productsWillBeRestored);
    }

    [Fact]
    public void AKillAsTheBankIsBoughtPaysItsCoinsOnceAndEmptiesIt()
    {
        Arrive(() => Saved.piggyBankCoin = 600);
        OpenBank();
        Buy("BuyButton");
        Game.Until<GameItemCollectEffect>();

        Kill();
        Game.Frames(60);
        Expect(ItemName.Coin, 600);
        AssertInventoryFile();
        Assert.Equal((0, 1), (Saved.piggyBankCoin, Saved.piggyBankLevel));
    }

    [Fact]
    public void ABankThatTheStoreDeliversAgainAfterAKillPaysWhatTheBankHeldAndEmptiesIt()
    {
        Arrive(() => Saved.piggyBankCoin = 600);
        OpenBank();
        Buy("BuyButton");
        // The count is still 0, so the store has been confirmed but the game has not booked the
        // purchase. Killing it at this point makes the delivery after the launch the only one,
        // which raises the count to 1.
        Assert.Equal(0, Saved.iapCount);

        Kill();
        Game.Frames(60);
        Expect(ItemName.Coin, 600);
        AssertInventoryFile();
        Assert.Equal((0, 1, 1), (Saved.piggyBankCoin, Saved.piggyBankLevel, Saved.iapCount));
    }

    private void OpenShop()
    {
        Game.Click("ShopButton");
        // Lets the opening finish, so that rows and buttons are at rest before a test clicks or
        // measures them.
        Game.Wait(1.5f);
    }

    private void OpenBank()
    {
        Game.Click("PiggyBankEntryIcon");
        Game.Wait(1);
    }
}

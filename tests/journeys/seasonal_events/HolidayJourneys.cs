/*
 * Opens the Easter and Christmas panels on the map and checks their texts, their completion codes
 * and what they pay into the inventory. Open lets a test prepare a panel before use and gives it
 * half a second, after which the test buys or clicks through it. The Christmas tests restart the
 * game before AssertInventoryFile, so they also cover rewards that were still under way when the
 * game stopped.
 */
using Morva.UINS;

namespace Morva.Tests;

/// <summary>The popups of Easter and Christmas, opened by hand since nothing in the game opens them.</summary>
public sealed class HolidayJourneys : MetaJourney
{
    private static ChristmasPromotionSystem Christmas => ChristmasPromotionSystem.Instance;

    /// <summary>
    /// From 10:00 on 30 March to midnight on 5 April is 5 days and 14 hours, shown as whole days.
    /// At that midnight the countdown reads 00:00 and the pack can still be bought.
    /// </summary>
    [Theory]
    [InlineData(false, "easter_sale", "2027-03-30 10:00", "5days")]
    [InlineData(true, "easter_pack", "2027-04-05 00:00", "00:00")]
    public void TheEasterSaleSellsTheOfferForItsKindOfPlayer(
        bool isPayUser, string productId, string date, string timeLeft)
    {
        // The clock must be set before Arrive. The invariant culture keeps the parsing independent
        // of the machine's settings.
        Game.Reset(DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture));
        Arrive();
        MorvaIAPProduct product = ProductCatalog.Get(productId);
        EasterSalePanel panel = Open(EasterSalePanel.Create, sale => sale.SetProductType(isPayUser));
        // Amounts are compared in order, and inactive views are left out so that unused slots do
        // not count as items.
        Assert.Equal(
            product.gameItems.Select(item => $"{item.value}"),
            panel.Node.FindAllBelow<GameItemView>(includeInactive: false).Select(view => view.m_countLabel.Text));
        Assert.Contains($"{product.moreRate}%\nMORE", Game.Texts);
        Assert.Contains(timeLeft, Game.Texts);

        Game.Click("BuyButton");
        Game.Click("StoreCancelButton");
        Buy("BuyButton");
        Game.Until(() => panel.m_completionCode == EasterSalePanel.CompletionCode.Purchased);

        Expect(product.gameItems);
        AssertInventoryFile();
    }

    [Theory]
    [InlineData(false, "Finish", EasterCompletePanel.CompletionCode.Close)]
    [InlineData(true, "Easter Pack", EasterCompletePanel.CompletionCode.EasterPack)]
    public void TheEndOfTheHuntLeadsOnlyAPayerToThePack(
        bool isPayUser, string button, EasterCompletePanel.CompletionCode code)
    {
        Arrive();
        EasterCompletePanel panel = Open(EasterCompletePanel.Create, complete => complete.SetForPayUser(isPayUser));
        Game.Click(button);
        // Close is clicked right after the button under test. For a payer the code must stay
        // EasterPack, so the second click may not overwrite the first.
        Game.Click("CloseButton");
        Assert.Equal(code, panel.m_completionCode);
    }

    [Fact]
    public void AChristmasPackPaysItsCoinsAtOnceAndItsItemsOnceADay()
    {
        Arrive();
        ChristmasPromotionData.PromotionData pack = Christmas.m_promotionData.GetByName(ChristmasPromotionName.Basic)!;
        ChristmasPromotionPanel shop = Open(ChristmasPromotionPanel.Create);
        Assert.Contains("Finished", Game.Texts);
        // The turns must end on the Basic pack, because BuyShownPack buys whichever page is shown
        // and the items expected below are those of Basic.
        foreach (string turn in (string[])["Previous", "Next", "Next", "Next", "Previous"])
        {
            Game.Click($"{turn}PageButton");
        }

        BuyShownPack(shop);
        Game.Until(() => shop.m_completionCode == ChristmasPromotionPanel.CompletionCode.Purchased);
        shop.ClosePanel(instant: true);
        // On the first visit the code is not yet Collected when the double click returns, so it is
        // waited for. On the second visit it is already set, and the items must not be paid again.
        for (int visit = 0; visit < 2; visit++)
        {
            ChristmasDailyRewardPanel daily = Open(ChristmasDailyRewardPanel.Create);
            DoubleClick("CollectButton");
            Assert.Equal(visit == 1, daily.m_completionCode == ChristmasDailyRewardPanel.CompletionCode.Collected);
            Game.Until(() => daily.m_completionCode == ChristmasDailyRewardPanel.CompletionCode.Collected);
            daily.ClosePanel(instant: true);
        }

        Restart();
        Expect([pack.coinItem, .. pack.items]);
        AssertInventoryFile();
    }

    [Fact]
    public void QuittingDuringAChristmasPurchaseOrGiftLosesNeither()
    {
        Arrive();
        ChristmasPromotionData.PromotionData pack = Christmas.m_promotionData.GetByName(ChristmasPromotionName.Newbie)!;
        Expect([pack.coinItem, .. pack.items]);
        BuyShownPack(Open(ChristmasPromotionPanel.Create));
        // The restart comes while the bought coins are still flying, so they must not depend on
        // the effect reaching its end.
        Game.Until<GameItemCollectEffect>();
        Restart();
        // The daily panel is left without a click on its button, yet the day's items must be in
        // the inventory after the restart.
        Open(ChristmasDailyRewardPanel.Create);
        Restart();
        AssertInventoryFile();

        Open(ChristmasPromotionPanel.Create);
        // The Newbie pack was bought above, so its page is no longer offered.
        Assert.Equal(
            [ChristmasPromotionName.Basic, ChristmasPromotionName.Enhance],
            Scenes.FindAll<ChristmasPromotionPage>().Select(page => page.m_promotionName));
        Assert.Contains("Under the Tree", Game.Texts);
    }

    private T Open<T>(Template<T> template, Action<T>? prepare = null) where T : UIPanel
    {
        T panel = Game.OpenOnMap(template, prepare);
        Game.Wait(0.5f);
        return panel;
    }

    private void BuyShownPack(ChristmasPromotionPanel shop)
    {
        // The frames give the panel a chance to become busy first. Asked at once, IsBusy could be
        // false before an opening or a page turn has begun.
        Game.Frames(2);
        Game.Until(() => !shop.IsBusy());
        Buy("BuyButton");
    }
}

/*
 * Takes purchases through the store's dialog, the buying routine and the saved records, and checks
 * what each leaves behind. Run starts BuyProductCo without waiting; Buy also clicks an answer and
 * waits for the end, while PayWithoutConfirming goes round the routine so that the purchase stays
 * pending. Game.Reset followed by Start stands for the next launch, in which only what was written
 * down remains. Deliveries and failures that the dialog would not produce at the wanted moment are
 * sent straight to Listener.
 */
using Morva.Host;
using static Morva.IStoreListener;
using static Morva.MorvaIAP;

namespace Morva.Tests;

public sealed class PurchaseTests : ServicesTest
{
    private const string kCoins = "coins_1";
    private const string kStarter = ProductCatalog.kStarterBundleId;

    private static IStoreListener Listener => Morva_CodelessIAPStoreListener.Instance;

    private static bool IsOverlayShown => AppResource.Instance.IsShowingIapLoadingView();

    [Fact]
    public void ABoughtProductIsReportedRecordedAndClosedAtTheStore()
    {
        Start();
        // Set to 3 so that the 0 expected below shows that a purchase resets it.
        GameStorage.GetData().unpayOnReviveCount = 3;
        List<string> announced = [];
        Iap.m_onBuyProductCompletedEvent += product => announced.Add(product.productId);

        Assert.True(Buy(kCoins, "StoreBuyButton"));
        Assert.True(Buy(kStarter, "StoreBuyButton"));

        Assert.Equal([kCoins, kStarter], announced);
        Assert.Equal((2, 0), (GameStorage.GetData().iapCount, GameStorage.GetData().unpayOnReviveCount));
        var orders = Events("events").FindAll(line => line.Name == "order_finish");
        Assert.Matches("^enter=coins_bar level_index=0 .* order_id=coins_1 .* is_first_pay=1$", orders[0].Parameters);
        Assert.EndsWith("is_first_pay=0", orders[1].Parameters);
        // A receipt must not reach the log in any line.
        Assert.DoesNotContain(Game.Lines, line => line.Message.Contains("Receipt for"));

        Game.Reset();
        Start();
        // Both purchases were confirmed, so the store has nothing left to deliver at the next
        // start, and the records alone must carry the ownership.
        Assert.Empty(Iap.m_productsWillBeRestored);
        Assert.True(Iap.m_productRecord.HasRecord(kCoins) && Iap.m_productRecord.m_isStarterBundleBought);
        Assert.True(AdRemoveHelper.s_isAdRemoved);
    }

    [Fact]
    public void ACancelledPurchaseLeavesOnlyTheAttempt()
    {
        Start();

        Assert.False(Buy(kCoins, "StoreCancelButton"));

        Assert.False(Iap.IsPayUser() || AdRemoveHelper.s_isAdRemoved);
        // The attempt is counted although no product or transaction is recorded; the stored text
        // is encoded and has to be decoded before it can be compared.
        Assert.Equal(
            """{"productsId":[],"transactionID":[],"tryBuyCount":1}""",
            FileIoUtility.DecodeString(Preferences.GetString(MorvaProductRecord.kStoreKey)));
    }

    [Fact]
    public void TheOverlayStopsThePointerAtOnceAndASecondRunEnds()
    {
        Start();
        // With scaled time standing still, an overlay that waited for it would not be there yet
        // when the pointer is tested.
        Time.Scale = 0;
        var (_, first) = Run(kCoins);
        var (second, secondRoutine) = Run(kCoins);

        // No frame has passed since the second run started, so it must have ended within
        // StartTask, without success.
        Assert.False(secondRoutine.IsRunning || second.m_isSuccess);
        Assert.NotNull(Display.HitTest(Screen.Size / 2)?.FindAbove<IapLoadingView>());
        Game.Click("StoreBuyButton");
        Game.Until(() => !first.IsRunning);
        // One click completes the first run, and the refused second one adds nothing to the count.
        Assert.Equal(1, GameStorage.GetData().iapCount);
    }

    [Fact]
    public void ADeliveryAfterAFailureIsQueuedAndBlocksNewPurchases()
    {
        Start();
        Buy(kCoins, "StoreCancelButton");

        // No run is waiting at this point, so the product goes into the queue and the earlier
        // result stays Fail. While the queue holds anything, PurchaseProduct refuses other
        // products too.
        Listener.ProcessPurchase(Iap.GetEmberProduct(kCoins)!);
        Assert.False(Iap.PurchaseProduct(kStarter));
        Game.Frames(2);

        Assert.Equal([kCoins], Iap.m_productsWillBeRestored);
        Assert.Equal(PurchasingResult.Fail, Iap.m_purchaseResult);
        // A null answer means that no dialog is expected: the run has to end by itself.
        Assert.False(Buy(kStarter, answer: null));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(kCoins, true)]
    [InlineData(kStarter, false)]
    public void AFailureEndsTheRunUnlessItNamesAnotherProduct(string? named, bool ends)
    {
        Start();
        var (_, routine) = Run(kCoins);
        // The failure may come only once the store has been asked, which its dialog shows.
        Game.Until<StoreDialog>();

        Listener.OnPurchaseFailed(named == null ? null : Iap.GetEmberProduct(named), PurchaseFailure.Cancelled);
        Game.Wait(1);

        // The overlay must last exactly as long as the run; one that outlived it would keep
        // blocking the pointer.
        Assert.Equal((!ends, !ends), (routine.IsRunning, IsOverlayShown));
    }

    [Fact]
    public void AnUnconfirmedPurchaseIsDeliveredAtEachStartUntilItIsConfirmed()
    {
        Start();
        PayWithoutConfirming(kCoins);
        string? transaction = Iap.GetEmberProduct(kCoins)!.TransactionId;

        // Two starts, because being delivered once must not count as being confirmed.
        for (int start = 0; start < 2; start++)
        {
            Game.Reset();
            Start();
            Assert.Equal([kCoins], Iap.m_productsWillBeRestored);
        }

        Iap.ConfirmPurchaseProduct(ProductCatalog.Get(kCoins));
        Game.Reset();
        Start();
        Assert.Empty(Iap.m_productsWillBeRestored);
        Assert.True(Iap.m_productRecord.HasTransaction(transaction));
    }

    [Fact]
    public void TransactionIdsDifferAcrossRunsWithTheSameSeedAndDate()
    {
        HashSet<string?> ids = [];
        for (int run = 0; run < 3; run++)
        {
            // The same date is set for every run, so the ids can differ only through something
            // kept between runs.
            Game.Reset(Driver.DefaultDate);
            Start();
            Buy(kCoins, "StoreBuyButton");
            // Add returns false for an id that is already in the set.
            Assert.True(ids.Add(Iap.GetEmberProduct(kCoins)!.TransactionId));
        }
    }

    [Fact]
    public void ANegativeCountInTheStoresBooksIsNamedAndStartsAfresh()
    {
        File.WriteAllText(Game.PathOf("store.json"), """{"transactionCount":-3,"pending":[],"owned":[]}""");

        Start();
        Buy(kCoins, "StoreBuyButton");

        Assert.Contains("\"transactionCount\" in store.json is damaged (-3)", Assert.Single(Game.Errors));
        // A fresh count makes this the first transaction; counting on from -3 would end the id in
        // -2.
        Assert.EndsWith("-1", Iap.GetEmberProduct(kCoins)!.TransactionId);
    }

    [Fact]
    public void APurchaseThatTheStoreCannotWriteDownFails()
    {
        Start();
        // A directory that bears the temporary file's name makes the write fail, whatever rights
        // the user has. The purchase must then fail even though the buyer agreed.
        Directory.CreateDirectory(Game.PathOf("tmp_store.json"));

        Assert.False(Buy(kCoins, "StoreBuyButton"));
    }

    [Fact]
    public void AnEmptyTransactionIdNeverCountsAsRecorded()
    {
        Start();

        Iap.m_productRecord.AddRecord(kCoins, "");

        Assert.False(Iap.m_productRecord.HasTransaction(""));
    }

    [Fact]
    public void AGrantedStarterBundleLeftPendingIsReleasedOnAndroid()
    {
        Start();
        // The bundle is already recorded under another transaction, so the pending one brings
        // nothing new: the start must close it and note its id instead of queueing it.
        Iap.m_productRecord.AddRecord(kStarter, "earlier");
        PayWithoutConfirming(kStarter);

        Game.Reset();
        Start(platform: Platform.Android);

        Assert.Empty(Iap.m_productsWillBeRestored);
        Assert.True(Iap.m_productRecord.HasTransaction(Iap.GetEmberProduct(kStarter)!.TransactionId));
    }

    [Theory]
    [InlineData(Platform.IPhone, true)]
    [InlineData(Platform.Android, false)]
    public void OnlyAnIPhoneRestoresWhatIsOwnedForGood(Platform platform, bool restores)
    {
        // Both products are bought, but only the starter bundle is owned for good, so the coins
        // must not come back on either platform.
        Start();
        Buy(kCoins, "StoreBuyButton");
        Buy(kStarter, "StoreBuyButton");
        Game.Reset();
        Start(platform: platform);

        var run = new IapBuyProduct();
        var routine = Routine.StartTask(run.RestoreProductCo());
        Game.Wait(1);

        Assert.Equal(restores ? [kStarter] : [], Iap.m_productsWillBeRestored);
        Assert.Equal(restores, routine.IsRunning);
        // On an iPhone the routine waits until the queue is empty and then reports success; on
        // Android it has already ended without it.
        Iap.m_productsWillBeRestored.Clear();
        Game.Frames();
        Assert.Equal(restores, run.m_isSuccess);
    }

    [Fact]
    public void AClosedStoreIsTriedAgainOnlyWithANetworkAndAfterHalfAMinute()
    {
        Start("""{"store": false, "network": false}""");
        Assert.Equal("Loading", MorvaIapUtility.GetFormatPrice(ProductCatalog.Get(kCoins)));
        Assert.False(Buy(kCoins, answer: null));

        // The store is open from here on, but without a network the minute that follows must not
        // lead to a new attempt.
        HostServices.Store = new PracticeStore(isOpen: true);
        Game.Wait(60);
        Runtime.IsNetworkReachable = true;
        // The minute without a network does not count towards the wait: the store is still closed
        // 29 seconds after the network returns and has to be open by 32.
        Game.Wait(29);
        Assert.False(Iap.m_isIapInitialized);

        Game.Wait(3);
        var product = ProductCatalog.Get(kCoins);
        Assert.Equal($"USD {product.priceInDollar:0.00}", MorvaIapUtility.GetFormatPrice(product));
    }

    [Fact]
    public void ThePurchaseKeepsTheAdsWhenTheRemoteSwitchSaysSo()
    {
        // The switch is a remote parameter, which Start reads from the host's settings; the
        // purchase itself still succeeds.
        Start("""{"parameters": {"no_ads": "0"}}""");

        Assert.True(Buy(kCoins, "StoreBuyButton"));

        Assert.False(AdRemoveHelper.s_isAdRemoved);
    }

    [Fact]
    public void EveryProductIsInTheStoreWithAPriceAndATitleAndRemovesAds()
    {
        Start();

        Assert.All(Iap.m_morvaProducts, product =>
        {
            Assert.Same(product, ProductCatalog.Get(product.productId));
            // A product that the store does not know has a null price, and null > 0 is false, so
            // it fails here as well.
            Assert.True(product.emberProduct?.Price > 0 && product.removeAd, product.productId);
            Assert.True(Translations.Terms.ContainsKey(product.bundleNameTr), $"{product.productId} has no title");
        });
    }

    /// <summary>
    /// Returns while the purchase may still be under way, so that a test can act in the middle of
    /// it.
    /// </summary>
    private static (IapBuyProduct Run, Routine Routine) Run(string productId)
    {
        var run = new IapBuyProduct();
        return (run, Routine.StartTask(run.BuyProductCo(ProductCatalog.Get(productId), OrderSource.Type.LevelMap)));
    }

    /// <param name="answer">The button to click in the store's dialog; null if none is expected.</param>
    private bool Buy(string productId, string? answer)
    {
        var (run, routine) = Run(productId);
        if (answer != null)
        {
            Game.Click(answer);
        }

        // Success and failure both have to end within two seconds and take the overlay away.
        Game.Until(() => !routine.IsRunning, seconds: 2);
        Assert.False(IsOverlayShown);
        return run.m_isSuccess;
    }

    /// <summary>
    /// PurchaseProduct only asks the store; with no routine waiting for the answer, nobody confirms
    /// the payment.
    /// </summary>
    private void PayWithoutConfirming(string productId)
    {
        Assert.True(Iap.PurchaseProduct(productId));
        Game.Click("StoreBuyButton");
    }
}

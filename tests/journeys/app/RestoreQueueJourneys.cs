/*
 * Feeds product ids straight into the queue of purchases to restore and checks what the running
 * game makes of them. The game works the queue off as frames pass: it grants what it can, drops
 * what it does not know and keeps what the store cannot describe yet. Gains are measured against
 * the coins read after the first launch.
 */
namespace Morva.Tests;

/// <summary>Purchases that the store delivers while none is running.</summary>
public sealed class RestoreQueueJourneys : DrivenTest
{
    private readonly int m_coinsBefore;

    private static List<string> Queue => MorvaIAP.Instance.m_productsWillBeRestored;

    private int CoinsGained => CoinCount - m_coinsBefore;

    public RestoreQueueJourneys()
    {
        Game.WithLevels(LevelSketch.OneShot).Launch().PastMenu();
        m_coinsBefore = CoinCount;
    }

    /// <summary>
    /// A repeated id is granted once, but two deliveries without an id count as two purchases, as
    /// nothing shows them to be the same.
    /// </summary>
    [Theory]
    [InlineData("order-1", "order-2", 2)]
    [InlineData("order-1", "order-1", 1)]
    [InlineData("", "", 2)]
    [InlineData(null, null, 2)]
    public void ATransactionIsGrantedOnceButAnEmptyIdNeverCountsAsKnown(string? first, string? second, int grants)
    {
        MorvaIAPProduct product = ProductCatalog.Get("coins_1");
        foreach (string? transaction in (string?[])[first, second])
        {
            product.emberProduct!.TransactionId = transaction;
            Queue.Add(product.productId);
            Game.Frames();
            // The entry leaves the queue even when its transaction is already known and brings
            // nothing.
            Assert.Empty(Queue);
        }

        // The run is dropped and launched again before counting, so the grants must have been
        // saved when they were made.
        Game.Reset();
        Game.Launch().PastMenu();
        Assert.Equal(grants * CoinsOf("coins_1"), CoinsGained);
    }

    [Fact]
    public void AnUnknownProductIsLoggedOnceAndStopsNoPurchase()
    {
        Queue.Add("withdrawn");
        // Ten frames, since an entry left in the queue would be reported again in later ones.
        Game.Frames(10);

        Assert.Equal("RestoreIAPProduct Found invalid product, withdrawn", Assert.Single(Game.Errors));
        Assert.True(MorvaIAP.Instance.PurchaseProduct("coins_1"));
    }

    [Fact]
    public void AProductThatTheStoreLacksWaitsWhileTheOthersAreGranted()
    {
        MorvaIAPProduct late = ProductCatalog.Get("coins_2");
        StoreProduct? listing = late.emberProduct;
        // Without its listing coins_2 cannot be granted. It must stay queued without blocking
        // coins_3 behind it.
        late.emberProduct = null;
        Queue.AddRange(["coins_1", "coins_2", "coins_3"]);
        Game.Frames();
        Assert.Equal(["coins_2"], Queue);
        Assert.Equal(CoinsOf("coins_1") + CoinsOf("coins_3"), CoinsGained);

        // With the listing back, the waiting entry is granted without being queued again.
        late.emberProduct = listing;
        Game.Frames();
        Assert.Equal(CoinsOf("coins_1") + CoinsOf("coins_2") + CoinsOf("coins_3"), CoinsGained);
    }

    private static int CoinsOf(string productId) => ProductCatalog.Get(productId).gameItems[0].value;
}

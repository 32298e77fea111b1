namespace Morva;

/// <summary>
/// One purchase as the player sees it, from the waiting overlay to the confirmation. A panel makes one, runs it to its
/// end and, if <see cref="m_isSuccess"/> is set, presents the <see cref="Reward"/> that the purchase pays.
/// </summary>
public sealed class IapBuyProduct
{
    /// <summary>The restore queue empties in a frame, unless the store has lost a product that is in it.</summary>
    private const float kLongestQueueWait = 10f;

    private OwedReward? m_reward;

    public bool m_isSuccess { get; private set; }

    /// <summary>
    /// What the purchase pays, the player's from the step that books it, in one save with the booking, until the
    /// panel's overlay credits it.
    /// </summary>
    /// <exception cref="InvalidOperationException">The purchase has not succeeded.</exception>
    public OwedReward Reward => m_reward ?? throw new InvalidOperationException("Only a purchase that succeeded pays.");

    private static MorvaIAP Iap => MorvaIAP.Instance;

    private static IapLoadingView Overlay => AppResource.Instance.m_iapLoadingView;

    /// <param name="reason">What the reward's changes of the counts are reported with.</param>
    /// <param name="paid">What the caller pays for the purchase, if not the product's items.</param>
    public IEnumerator<Wait> BuyProductCo(
        MorvaIAPProduct product,
        OrderSource.Type orderSourceType,
        InventoryTrace.ChangedReason reason = InventoryTrace.ChangedReason.None,
        IEnumerable<GameItemValue>? paid = null)
    {
        if (AppResource.Instance.IsShowingIapLoadingView())
        {
            yield break;
        }

        bool isAccepted = false;
        yield return Wait.For(BehindOverlayCo(() => isAccepted = Iap.PurchaseProduct(product.productId)));
        if (isAccepted && Iap.m_purchaseResult == MorvaIAP.PurchasingResult.Purchased)
        {
            MorvaAnalytics.Instance.TrackOrderCompleted(
                product.productId, product.priceInDollar, isFirstPay: !Iap.IsPayUser(), orderSourceType);

            // The player's as the confirmation saves, which a restart after a crash before it would grant as the
            // product's items.
            m_reward = OwedReward.Open(paid ?? product.gameItems, reason, () => Iap.ConfirmPurchaseProduct(product));
            m_isSuccess = true;
        }
    }

    /// <summary>Has earlier purchases delivered again, and waits until the application has granted them.</summary>
    public IEnumerator<Wait> RestoreProductCo()
    {
        if (AppResource.Instance.IsShowingIapLoadingView())
        {
            yield break;
        }

        yield return Wait.For(BehindOverlayCo(Iap.RestorePurchase));

        var queue = Iap.m_productsWillBeRestored;
        float deadline = Time.UnscaledNow + kLongestQueueWait;
        yield return Wait.Until(() => queue.Count == 0 || Time.UnscaledNow > deadline);
        m_isSuccess = queue.Count == 0 && Iap.m_purchaseResult == MorvaIAP.PurchasingResult.Purchased;
    }

    private static IEnumerator<Wait> BehindOverlayCo(Action askStore)
    {
        Overlay.Show();
        yield return Wait.While(Overlay.IsShowing);

        askStore();
        yield return Wait.Frame;
        yield return Wait.While(() => Iap.m_isPurchasing);
        yield return Wait.Frame;

        Overlay.Hide();
        yield return Wait.While(Overlay.IsHiding);
    }
}

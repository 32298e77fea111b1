using Listener = Morva.Morva_CodelessIAPStoreListener;

namespace Morva;

/// <summary>
/// The purchase service. It runs one purchase at a time and publishes the outcome for <see cref="IapBuyProduct"/> to
/// poll. Whatever else the store delivers waits in a queue for the application to grant it. Either way the purchase
/// stays open at the store until <see cref="ConfirmPurchaseProduct"/>.
/// </summary>
public sealed partial class MorvaIAP : Singleton<MorvaIAP>
{
    public enum PurchasingResult
    {
        None,
        Purchased,
        Fail,
    }

    public List<MorvaIAPProduct> m_morvaProducts = ProductCatalog.All;

    /// <summary>Ids of delivered purchases that belonged to no running purchase, in the order of delivery.</summary>
    public readonly List<string> m_productsWillBeRestored = [];

    public readonly MorvaProductRecord m_productRecord = new(ProductCatalog.kStarterBundleId);

    /// <summary>
    /// Set only from the request to its outcome, so that a later delivery is never taken for this one.
    /// </summary>
    private string? m_productIdInPurchasing;

    public event Action<MorvaIAPProduct>? m_onBuyProductCompletedEvent;

    /// <summary>The outcome of the last purchase or restore.</summary>
    public PurchasingResult m_purchaseResult { get; private set; }

    /// <summary>A purchase or a restore is waiting for its outcome.</summary>
    public bool m_isPurchasing { get; private set; }

    /// <summary>Deliveries that have arrived but are not sorted yet.</summary>
    public int m_completingCount { get; private set; }

    public bool IsCompleting => m_completingCount > 0;

    private bool CanStartRequest =>
        m_isIapInitialized && !m_isPurchasing && !IsCompleting && m_productsWillBeRestored.Count == 0;

    public MorvaIAPProduct? GetMorvaProduct(string? productId) =>
        m_morvaProducts.Find(product => product.productId == productId);

    public StoreProduct? GetEmberProduct(string? productId) => Listener.Instance.GetProduct(productId);

    public bool IsPayUser() => GameStorage.GetData().isIapUser;

    public bool CanBuyProduct(string productId) => true;

    public int GetPurchaseCount(string productId) =>
        GameResourceHelper.GetPlayerDataSave().GetValue(PurchaseCountKey(productId), 0);

    public void IncreasePurchaseCount(string productId) =>
        GameResourceHelper.GetPlayerDataSave().SetValue(PurchaseCountKey(productId), GetPurchaseCount(productId) + 1);

    /// <summary>Starts a purchase; false when the store is not ready or other business is open.</summary>
    public bool PurchaseProduct(string productId)
    {
        if (!CanStartRequest)
        {
            return false;
        }

        m_productRecord.IncreaseTryBuyCount();
        m_productRecord.SaveRecord();
        m_productIdInPurchasing = productId;
        StartRoutine(RequestCo(() => Listener.Instance.InitiatePurchase(productId)));
        return true;
    }

    /// <summary>
    /// Asks the store to deliver earlier purchases again. Only the iPhone's store does that on request.
    /// </summary>
    public void RestorePurchase()
    {
        if (CanStartRequest && Runtime.Platform == Platform.IPhone && Listener.Instance.ExtensionProvider is { } store)
        {
            StartRoutine(RequestCo(() => store.RestoreTransactions(OnTransactionsRestored)));
        }
    }

    /// <summary>Books a delivered purchase and closes it at the store. The caller grants its items.</summary>
    public void ConfirmPurchaseProduct(MorvaIAPProduct product)
    {
        if (product.removeAd && OnlineParamManager.s_isAnyIapRemoveAd && !AdRemoveHelper.s_isAdRemoved)
        {
            AdRemoveHelper.RemoveAd(true);
        }

        // The store delivers a booked transaction again only when its confirmation was lost, and whoever listens for
        // the purchase paid for it when it was booked.
        bool wasBooked = m_productRecord.HasTransaction(product.emberProduct?.TransactionId);
        m_productRecord.AddRecord(product.productId, product.emberProduct?.TransactionId);
        IAPPromotionSystem.Instance.OnProductIsBought(product.productId);

        var storage = GameStorage.GetData();
        storage.iapCount++;
        storage.unpayOnReviveCount = 0;
        storage.notWatchVideoOnReviveCount = 0;

        if (wasBooked)
        {
            Log.Info("ConfirmPurchaseProduct, booked already, " + product.productId);
        }
        else
        {
            m_onBuyProductCompletedEvent?.Invoke(product);
        }

        // The grant, which the caller has made or owes, reaches the disk in one save with its record before the store
        // may forget the purchase: a crash before the save has the store deliver it again, and one after finds it
        // recorded as granted.
        GameSystemManager.Instance.CollectAndSaveData(force: true);
        Log.Info("ConfirmPurchaseProduct, before, " + product.productId);
        if (product.emberProduct != null)
        {
            Listener.Instance.StoreController?.ConfirmPendingPurchase(product.emberProduct);
        }

        Log.Info("ConfirmPurchaseProduct, after, " + product.productId);
    }

    public IStoreListener.Processing ProcessPurchase(StoreProduct purchased)
    {
        DoPurchaseComplete(purchased);
        return IStoreListener.Processing.Pending;
    }

    public void DoPurchaseComplete(StoreProduct purchased) => StartRoutine(PurchaseCompleteCo(purchased.Id));

    /// <summary>A failure that names no product is the running purchase's: no other answer will come for it.</summary>
    public void OnPurchaseFail(string? productId)
    {
        Log.Warning("OnPurchaseFail, " + productId);
        if (string.IsNullOrEmpty(productId) || productId == m_productIdInPurchasing)
        {
            Conclude(PurchasingResult.Fail);
        }
    }

    public void OnTransactionsRestored(bool success)
    {
        Log.Info("Transactions restored: " + success);
        Conclude(success ? PurchasingResult.Purchased : PurchasingResult.Fail);
    }

    private static string PurchaseCountKey(string productId) => "iap_" + productId;

    private IEnumerator<Wait> RequestCo(Action askStore)
    {
        m_isPurchasing = true;
        m_purchaseResult = PurchasingResult.None;
        askStore();
        yield return Wait.Until(() => m_purchaseResult != PurchasingResult.None);
        m_isPurchasing = false;
    }

    private IEnumerator<Wait> PurchaseCompleteCo(string productId)
    {
        m_completingCount++;
        yield return Wait.Frame;
        if (productId == m_productIdInPurchasing)
        {
            MorvaAnalytics.Instance.BuyProduct(productId);
            Conclude(PurchasingResult.Purchased);
        }
        else
        {
            Log.Info($"Add product:{productId} to restore queue");
            m_productsWillBeRestored.Add(productId);
        }

        m_completingCount--;
    }

    private void Conclude(PurchasingResult result)
    {
        m_purchaseResult = result;
        m_productIdInPurchasing = null;
    }
}

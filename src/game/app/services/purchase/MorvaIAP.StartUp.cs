/*
 * Connects the game to the store and retries until that succeeds. OnCreate loads the purchase
 * records, then OnStart sets up the listener and starts InitIAPCo, which repeats attempts until
 * the listener reports completion. OnEmberIAPInitialized takes the ready store, ties its products
 * to the game's own, and only then opens the shop and tells subscribers. The records must be
 * loaded by then, because the starter bundle check reads them.
 */
using Listener = Morva.Morva_CodelessIAPStoreListener;

namespace Morva;

// Bringing the store up, for as long as it takes.
public sealed partial class MorvaIAP
{
    private const float kInitPollSeconds = 1f;
    private const float kInitRetrySeconds = 30f;

    public event Action? m_onEmberIapInitializedEvent;

    /// <summary>Nothing is offered for sale until this is set.</summary>
    public bool m_isIapInitialized { get; private set; }

    public bool IsIAPInitialized() => m_isIapInitialized;

    public void OnEmberIAPInitialized(IStoreController store)
    {
        foreach (var product in store.Products)
        {
            // ConfirmPurchaseProduct needs this link to read the transaction id and close the
            // purchase. A store product that the game's list lacks is passed over.
            GetMorvaProduct(product.Id)?.emberProduct = product;
            if (product.HasReceipt)
            {
                Log.Info($"IAP, id:{product.Id}, type:{product.Entry.Type}, "
                    + $"transactionID:{product.TransactionId}, hasReceipt:{product.HasReceipt}");
            }

            if (Runtime.Platform == Platform.Android)
            {
                ReleaseGrantedStarterBundle(store, product);
            }
        }

        // Set after the loop, so that a subscriber or a purchase request finds the products
        // already linked.
        m_isIapInitialized = true;
        m_onEmberIapInitializedEvent?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_productRecord.Init(this);
    }

    protected override void OnStart()
    {
        Listener.InitializeCodelessPurchasingOnLoad();
        Log.Info("IAP, Init");
        StartRoutine(InitIAPCo());
    }

    private static IEnumerator<Wait> InitIAPCo()
    {
        Log.Info("InitIAPCo Start");
        // Without device services the routine ends and makes no attempt at all.
        if (!HostServices.HasDeviceServices)
        {
            Log.Info("Device do not have Google Play Services installed");
            yield break;
        }

        while (!Listener.initializationComplete)
        {
            Listener.InitializeIAP();
            yield return Wait.Frame;

            // Without a network another attempt would fail too, so a failure only counts once it is back.
            do
            {
                yield return Wait.RealSeconds(kInitPollSeconds);
            }
            // Leaves on success, or on a failure seen while online. A failure offline keeps
            // polling each second; one seen online at the first poll leads to the next attempt
            // after about 1 + 30 = 31 seconds.
            while (!Listener.initializationComplete
                && !(Listener.s_isInitializationFail && NetworkHelper.HasInternet()));

            if (!Listener.initializationComplete)
            {
                Log.Info("InitIAPCo Fail, wait 30s");
                yield return Wait.RealSeconds(kInitRetrySeconds);
            }
        }

        Log.Info("InitIAPCo end");
    }

    /// <summary>A starter bundle that was granted but left pending at the store must not be granted again.</summary>
    private void ReleaseGrantedStarterBundle(IStoreController store, StoreProduct product)
    {
        // Goes on only for a starter bundle that has a transaction id and is already in the
        // records. One that was never recorded is left pending, so that it can still be granted.
        if (product.TransactionId is not { Length: > 0 } transactionId
            || product.Id != m_productRecord.m_starterBundleProductID
            || !m_productRecord.HasRecord(product.Id))
        {
            return;
        }

        // Booked only if missing, so repeated starts do not add the same transaction again.
        if (!m_productRecord.HasTransaction(transactionId))
        {
            m_productRecord.AddTransactionRecord(transactionId);
            // Saved before the store is told, since a crash between the two then leaves a pending
            // purchase that is known as granted.
            m_productRecord.SaveRecord();
        }

        store.ConfirmPendingPurchase(product);
        Log.Info("Consume Beginner Pack for bug");
    }
}

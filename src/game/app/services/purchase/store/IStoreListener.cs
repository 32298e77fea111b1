namespace Morva;

/// <summary>Hears from the store, always on the main thread.</summary>
public interface IStoreListener
{
    public enum InitializationFailure
    {
        StoreUnavailable,
        NothingToSell,
    }

    public enum PurchaseFailure
    {
        Cancelled,
        UnknownProduct,
        AnotherPurchaseOpen,
        NotRecorded,
    }

    public enum Processing
    {
        Complete,

        /// <summary>The store keeps the purchase open, and delivers it at every start, until it is confirmed.</summary>
        Pending,
    }

    void OnInitialized(IStoreController controller, IStoreExtensions extensions);

    void OnInitializeFailed(InitializationFailure reason, string? message = null);

    Processing ProcessPurchase(StoreProduct purchased);

    void OnPurchaseFailed(StoreProduct? product, PurchaseFailure reason);
}

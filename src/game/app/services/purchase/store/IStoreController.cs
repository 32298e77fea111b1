namespace Morva;

/// <summary>An initialised store.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    StoreProduct? FindProduct(string productId);

    /// <summary>Ends in exactly one delivery or one failure.</summary>
    void StartPurchase(string productId);

    /// <summary>Closes the product's pending purchase, so that it is not delivered again.</summary>
    void ConfirmPendingPurchase(StoreProduct product);
}

namespace Morva;

/// <summary>
/// The store's side of a product: its local price and its latest transaction. There is one for each id.
/// </summary>
public sealed class StoreProduct(StoreCatalogEntry entry)
{
    public StoreCatalogEntry Entry => entry;

    public string Id => entry.Id;

    /// <summary>The three-letter code of the currency of <see cref="Price"/>.</summary>
    public required string CurrencyCode { get; init; }

    public required decimal Price { get; init; }

    /// <summary>The price as the store would print it.</summary>
    public required string PriceText { get; init; }

    public string? TransactionId { get; set; }

    /// <summary>The store's proof of purchase. It never goes into a log.</summary>
    public string? Receipt { get; set; }

    public bool HasReceipt => !string.IsNullOrEmpty(Receipt);
}

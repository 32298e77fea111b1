namespace Morva;

/// <summary>What the store is told about a product. The id is the same in every store.</summary>
/// <param name="TitleTerm">The term of the product's title; may be empty.</param>
/// <param name="Payouts">What the product contains, as far as that is fixed.</param>
public sealed record StoreCatalogEntry(
    string Id, StoreProductType Type, decimal PriceInDollar, string TitleTerm, IReadOnlyList<GameItemValue> Payouts);

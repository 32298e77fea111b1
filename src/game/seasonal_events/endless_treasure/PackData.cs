namespace Morva.EndlessTreasureNS;

/// <summary>One rung of the endless treasure's ladder. A pack without a product is free.</summary>
public sealed class PackData : IRecordHooks
{
    [Stored("iapProduct")] private string m_productId = "";
    [Stored("iapProduct_newBuyer")] private string m_newBuyerProductId = "";

    /// <summary>Offered to a player who has paid for something before.</summary>
    [NotStored] public MorvaIAPProduct? iapProduct;

    /// <summary>Offered to a player who has never paid.</summary>
    [NotStored] public MorvaIAPProduct? iapProduct_newBuyer;

    public List<GameItemValue> items = [];

    public MorvaIAPProduct? GetIapProduct() => GameStorage.GetData().isIapUser ? iapProduct : iapProduct_newBuyer;

    void IRecordHooks.OnBeforeWrite() =>
        (m_productId, m_newBuyerProductId) = (iapProduct?.productId ?? "", iapProduct_newBuyer?.productId ?? "");

    void IRecordHooks.OnAfterRead() =>
        (iapProduct, iapProduct_newBuyer) = (Find(m_productId), Find(m_newBuyerProductId));

    private static MorvaIAPProduct? Find(string productId) => productId == "" ? null : ProductCatalog.Get(productId);
}

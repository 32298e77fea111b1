namespace Morva;

/// <summary>Something the player can buy. There is one object for each, kept by <see cref="ProductCatalog"/>.</summary>
public sealed class MorvaIAPProduct
{
    [IAPProductID] public string productId = "";

    /// <summary>The product can be bought only once.</summary>
    public bool isNoneConsumable;

    /// <summary>On unless a table says otherwise, since the shop promises that any purchase removes the ads.</summary>
    public bool removeAd = true;

    public float priceInDollar;

    /// <summary>A name for those who edit the tables.</summary>
    public string bundleName = "";

    /// <summary>The term of the product's title.</summary>
    public string bundleNameTr = "";

    public float discountRate;

    /// <summary>The bonus percentage shown on the offer.</summary>
    public int moreRate;

    public List<GameItemValue> gameItems = [];

    /// <summary>The store's side of the product, once the store has initialised.</summary>
    public StoreProduct? emberProduct { get; set; }
}

namespace Morva;

/// <summary>How the shops word a price in money.</summary>
public static class StorePrices
{
    /// <summary>Writes the store's own price text. A product that the store lacks leaves the label as it is.</summary>
    public static void ShowPrice(this Label label, MorvaIAPProduct? product)
    {
        if (product == null)
        {
            return;
        }

        if (!MorvaIAP.Instance.m_isIapInitialized)
        {
            label.Text = "Loading";
        }
        else if (Runtime.IsEditor)
        {
            label.Text = $"${product.priceInDollar}";
        }
        else if (MorvaIAP.Instance.GetEmberProduct(product.productId) is { } storeProduct)
        {
            label.Text = storeProduct.PriceText;
        }
        else
        {
            Log.Error($"Cannot find product for {product.productId}");
        }
    }
}

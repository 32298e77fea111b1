/*
 * Words a price from the first source that applies: a placeholder, the catalogue's dollar price in
 * the editor, or the store's currency code and amount.
 */
namespace Morva;

public static class MorvaIapUtility
{
    private const string kUnknownPrice = "Loading";

    /// <summary>The text of a price label, such as "USD 1.99".</summary>
    public static string GetFormatPrice(MorvaIAPProduct? product)
    {
        if (product == null || !MorvaIAP.Instance.m_isIapInitialized)
        {
            return kUnknownPrice;
        }

        if (Runtime.IsEditor)
        {
            return $"${product.priceInDollar}";
        }

        // N2 follows the current culture: 1234.5 gives "USD 1,234.50" in an English one.
        return MorvaIAP.Instance.GetEmberProduct(product.productId) is { } storeProduct
            ? $"{storeProduct.CurrencyCode} {storeProduct.Price:N2}"
            : kUnknownPrice;
    }
}

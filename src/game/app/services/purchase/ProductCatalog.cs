namespace Morva;

/// <summary>
/// Every product on sale. Each feature lists its own in a file of content/config/products, and the store's catalogue
/// is made from the same entries, so the two cannot drift apart.
/// </summary>
public static class ProductCatalog
{
    public const string kStarterBundleId = "starter_bundle";

    private const string kFolder = "config/products";

    public static List<MorvaIAPProduct> All => Products.items;

    private static IAPProducts Products => Assets.Load(kFolder, Load);

    /// <summary>The one shared definition of a product that is known to exist.</summary>
    public static MorvaIAPProduct Get(string productId) => Products.GetProductById(productId)
        ?? throw new ContentException($"No file in content/{kFolder} defines the product \"{productId}\".");

    public static List<StoreCatalogEntry> CreateStoreCatalog() => All.ConvertAll(product => new StoreCatalogEntry(
        product.productId,
        product.isNoneConsumable ? StoreProductType.NonConsumable : StoreProductType.Consumable,
        (decimal)product.priceInDollar,
        product.bundleNameTr,
        product.gameItems));

    private static IAPProducts Load()
    {
        var all = new IAPProducts();
        foreach (string path in ContentFiles.List(kFolder, "*.json"))
        {
            string table = $"products/{Path.GetFileNameWithoutExtension(path)}";
            foreach (var product in ConfigFile.Load<List<MorvaIAPProduct>>(table))
            {
                if (product.productId.Length == 0 || all.GetProductById(product.productId) != null)
                {
                    throw new ContentException($"{path}: the product id \"{product.productId}\" is empty or taken.");
                }

                all.items.Add(product);
            }
        }

        return all;
    }
}

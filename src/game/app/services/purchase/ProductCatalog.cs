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

    // The products, read by a worker while the window opens, and where they were read from.
    private static Task<IAPProducts>? s_readingAhead;
    private static string? s_readAheadFrom;

    private static IAPProducts Products => Assets.Load(kFolder, TakeReadAhead);

    /// <summary>The one shared definition of a product that is known to exist.</summary>
    public static MorvaIAPProduct Get(string productId) => Products.GetProductById(productId)
        ?? throw new ContentException($"No file in content/{kFolder} defines the product \"{productId}\".");

    public static List<StoreCatalogEntry> CreateStoreCatalog() => All.ConvertAll(product => new StoreCatalogEntry(
        product.productId,
        product.isNoneConsumable ? StoreProductType.NonConsumable : StoreProductType.Consumable,
        (decimal)product.priceInDollar,
        product.bundleNameTr,
        product.gameItems));

    /// <summary>
    /// Starts reading the products on a worker, as the store reads them in the start's first frame. The first use takes
    /// what was read, and what the reading met is thrown there.
    /// </summary>
    public static void ReadAhead()
    {
        s_readAheadFrom = ContentFiles.Root;
        s_readingAhead = Task.Run(Load);
    }

    private static IAPProducts TakeReadAhead() =>
        Interlocked.Exchange(ref s_readingAhead, null) is { } reading && s_readAheadFrom == ContentFiles.Root
            ? reading.GetAwaiter().GetResult()
            : Load();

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

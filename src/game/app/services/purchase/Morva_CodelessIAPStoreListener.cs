using static Morva.IStoreListener;

namespace Morva;

/// <summary>Starts the store with the game's catalogue and passes what it says on to <see cref="MorvaIAP"/>.</summary>
public sealed class Morva_CodelessIAPStoreListener : IStoreListener
{
    private static Morva_CodelessIAPStoreListener? instance;

    /// <summary>An attempt to initialise has been handed to the store.</summary>
    private static bool emberPurchasingInitialized;

    private readonly List<StoreCatalogEntry> catalog = ProductCatalog.CreateStoreCatalog();

    private Morva_CodelessIAPStoreListener()
    {
    }

    public static bool initializationComplete { get; private set; }

    /// <summary>The last attempt failed and no new one has started.</summary>
    public static bool s_isInitializationFail { get; private set; }

    /// <summary>The first use also makes the first attempt to initialise the store.</summary>
    public static Morva_CodelessIAPStoreListener Instance => instance ?? CreateInstance();

    public IStoreController? StoreController { get; private set; }

    public IStoreExtensions? ExtensionProvider { get; private set; }

    /// <summary>Makes the first attempt as soon as the first scene is there, if there is anything to sell.</summary>
    public static void InitializeCodelessPurchasingOnLoad()
    {
        if (instance == null && ProductCatalog.All.Count > 0)
        {
            CreateInstance();
        }
    }

    /// <summary>Makes the first attempt, or another after a failure.</summary>
    public static void InitializeIAP()
    {
        var listener = Instance;
        if (!initializationComplete && s_isInitializationFail)
        {
            emberPurchasingInitialized = false;
            listener.InitializePurchasing();
        }
    }

    public bool HasProductInCatalog(string productID) => catalog.Exists(entry => entry.Id == productID);

    public StoreProduct? GetProduct(string? productID)
    {
        if (StoreController != null && !string.IsNullOrEmpty(productID))
        {
            return StoreController.FindProduct(productID);
        }

        Log.Error("CodelessIAPStoreListener attempted to get unknown product " + productID);
        return null;
    }

    public void InitiatePurchase(string productID)
    {
        if (StoreController == null)
        {
            Log.Error("Purchase failed because Purchasing was not initialized correctly");
            return;
        }

        StoreController.StartPurchase(productID);
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        initializationComplete = true;
        StoreController = controller;
        ExtensionProvider = extensions;
        MorvaIAP.Instance.OnEmberIAPInitialized(controller);
    }

    public void OnInitializeFailed(InitializationFailure reason, string? message = null)
    {
        Log.Error("Purchasing failed to initialize. Reason: " + reason);
        s_isInitializationFail = true;
    }

    public Processing ProcessPurchase(StoreProduct purchased) => MorvaIAP.Instance.ProcessPurchase(purchased);

    public void OnPurchaseFailed(StoreProduct? product, PurchaseFailure reason)
    {
        Log.Info($"OnPurchaseFailed: {product?.Id}, reason: {reason}");
        MorvaIAP.Instance.OnPurchaseFail(product?.Id);
    }

    private static Morva_CodelessIAPStoreListener CreateInstance()
    {
        instance = new Morva_CodelessIAPStoreListener();
        if (!emberPurchasingInitialized)
        {
            Log.Info("Initializing EmberPurchasing via Codeless IAP");
            instance.InitializePurchasing();
        }

        return instance;
    }

    private void InitializePurchasing()
    {
        s_isInitializationFail = false;
        if (HostServices.Store is { } store)
        {
            store.Initialize(this, new StoreConfiguration(catalog, StoreConfiguration.Prompt.StandardUser));
        }
        else
        {
            OnInitializeFailed(InitializationFailure.StoreUnavailable);
        }

        emberPurchasingInitialized = true;
    }
}

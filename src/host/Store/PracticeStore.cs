/*
 * Sells catalog entries without payment, with a ledger on disk that remembers what was bought.
 * Initialize must succeed first, since it sets the listener, the prompt and the products that the
 * other calls use. A purchase runs from StartPurchase, perhaps through a dialog, to Conclude,
 * which books it, and Deliver, which hands it to the listener. It leaves the pending list only
 * through ConfirmPendingPurchase, called at once if the listener answers Complete, or later by the
 * game.
 */
using static Morva.IStoreListener;

namespace Morva.Host;

/// <summary>
/// A store that charges nothing, but keeps its books like a real one: a purchase is open until confirmed.
/// </summary>
public sealed class PracticeStore(bool isOpen) : IStoreService, IStoreController, IStoreExtensions
{
    private readonly StoreLedger m_ledger = StoreLedger.Load();
    private List<StoreProduct> m_products = [];
    private IStoreListener m_listener;
    private StoreConfiguration.Prompt m_prompt;
    private bool m_isAsking;

    public IReadOnlyList<StoreProduct> Products => m_products;

    /// <summary>The product as this store lists it: in dollars, at the reference price.</summary>
    public static StoreProduct Price(StoreCatalogEntry entry) =>
        new(entry) { CurrencyCode = "USD", Price = entry.PriceInDollar, PriceText = $"${entry.PriceInDollar:N2}" };

    public StoreProduct? FindProduct(string productId) => m_products.Find(product => product.Id == productId);

    public void Initialize(IStoreListener listener, StoreConfiguration configuration)
    {
        // A closed store reports StoreUnavailable even if the configuration is empty too. Either
        // failure returns before any field is set.
        if (!isOpen || configuration.Products.Count == 0)
        {
            listener.OnInitializeFailed(
                isOpen ? InitializationFailure.NothingToSell : InitializationFailure.StoreUnavailable);
            return;
        }

        m_listener = listener;
        m_prompt = configuration.PracticePrompt;
        m_products = [.. configuration.Products.Select(Stock)];
        listener.OnInitialized(this, this);
        // Purchases left pending by an earlier run are delivered again. This comes last, as
        // delivery needs the listener and the stocked products.
        DeliverAll(m_ledger.pending);
    }

    public void StartPurchase(string productId)
    {
        if (FindProduct(productId) is not { } product)
        {
            m_listener.OnPurchaseFailed(null, PurchaseFailure.UnknownProduct);
        }
        else if (m_isAsking)
        {
            m_listener.OnPurchaseFailed(product, PurchaseFailure.AnotherPurchaseOpen);
        }
        else if (m_ledger.FindPending(productId) is { } paidFor)
        {
            // Already booked but not confirmed, so it is delivered again under its old id, with no
            // question and no second transaction.
            Deliver(product, paidFor);
        }
        else if (m_prompt == StoreConfiguration.Prompt.None)
        {
            // With no prompt the listener hears the result before StartPurchase returns.
            Conclude(product, isBought: true);
        }
        else
        {
            m_isAsking = true;
            StoreDialog.Ask(product, isBought => Conclude(product, isBought));
        }
    }

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        // Without a pending transaction this does nothing, so a restored product that is only
        // owned keeps its receipt.
        if (m_ledger.FindPending(product.Id) is { } transaction)
        {
            bool isOwnedForGood = product.Entry.Type == StoreProductType.NonConsumable;
            m_ledger.Close(transaction, isOwnedForGood);
            // A consumable loses its receipt once confirmed and can be bought afresh; a
            // non-consumable keeps it as proof of ownership.
            product.Receipt = isOwnedForGood ? product.Receipt : null;
        }
    }

    public void RestoreTransactions(Action<bool> completed)
    {
        DeliverAll(m_ledger.owned);
        completed(true);
    }

    private static void Stamp(StoreProduct product, StoreLedger.Transaction transaction)
    {
        product.TransactionId = transaction.id;
        product.Receipt = $"Receipt for {transaction.id}";
    }

    private StoreProduct Stock(StoreCatalogEntry entry)
    {
        var product = Price(entry);
        // A pending transaction goes before an owned one. Either gives the product its receipt
        // before the listener first sees it.
        if ((m_ledger.FindPending(entry.Id) ?? m_ledger.FindOwned(entry.Id)) is { } transaction)
        {
            Stamp(product, transaction);
        }

        return product;
    }

    private void Conclude(StoreProduct product, bool isBought)
    {
        // Cleared before the listener is called, so that a purchase started from its callback is
        // not refused as AnotherPurchaseOpen.
        m_isAsking = false;
        if (isBought && m_ledger.Open(product.Id) is { } transaction)
        {
            Deliver(product, transaction);
        }
        else
        {
            m_listener.OnPurchaseFailed(product, isBought ? PurchaseFailure.NotRecorded : PurchaseFailure.Cancelled);
        }
    }

    /// <summary>A purchase of something that is no longer sold stays on the books, in case it comes back.</summary>
    private void DeliverAll(List<StoreLedger.Transaction> transactions)
    {
        // Delivery may confirm a transaction and so remove it from this very list; looping over a
        // copy keeps that from breaking the enumeration.
        foreach (var transaction in transactions.ToArray())
        {
            if (FindProduct(transaction.productId) is { } product)
            {
                Deliver(product, transaction);
            }
        }
    }

    private void Deliver(StoreProduct product, StoreLedger.Transaction transaction)
    {
        Stamp(product, transaction);
        if (m_listener.ProcessPurchase(product) == Processing.Complete)
        {
            ConfirmPendingPurchase(product);
        }
    }
}

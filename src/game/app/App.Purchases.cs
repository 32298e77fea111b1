namespace Morva;

// Purchases that the store delivered outside a running purchase, such as one left pending by the last run.
public sealed partial class App
{
    /// <summary>Grants and confirms the queued purchases, unless another purchase is under way.</summary>
    private void RestoreIAPProduct()
    {
        List<string> queue = m_iap.m_productsWillBeRestored;
        if (queue.Count == 0 || m_iap.m_isPurchasing || m_iap.m_completingCount > 0)
        {
            return;
        }

        bool hasConfirmed = false;
        for (int i = queue.Count - 1; i >= 0; i--)
        {
            string id = queue[i];
            Log.Info($"IAP, Start Restore Product: {id}");
            MorvaIAPProduct? product = m_iap.GetMorvaProduct(id);
            if (product == null)
            {
                // It can never be granted, and no new purchase may start while the queue holds anything.
                Log.Error($"RestoreIAPProduct Found invalid product, {id}");
                queue.RemoveBySwap(i);
            }
            else if (product.emberProduct is not { } storeProduct)
            {
                Log.Error($"RestoreIAPProduct ember product is null, {id}");
            }
            else
            {
                queue.RemoveBySwap(i);
                Restore(product, storeProduct.TransactionId);
                hasConfirmed = true;
            }
        }

        if (hasConfirmed)
        {
            CollectAndSaveData(force: true);
        }
    }

    private void Restore(MorvaIAPProduct product, string? transactionId)
    {
        if (string.IsNullOrEmpty(transactionId))
        {
            MorvaAnalytics.Instance.ReportException(new ArgumentException("Restore IAP with null transactionID"));
        }

        Log.Info($"IAP, RestoreIAPProduct: {product.productId}, transactionID: {transactionId}");

        // An empty id tells no purchase from another, so it never counts as granted already.
        if (string.IsNullOrEmpty(transactionId) || !m_iap.m_productRecord.HasTransaction(transactionId))
        {
            Log.Info("IAP, Recover game item");
            if (product.productId == PiggyBankSystem.kProductId)
            {
                // Buying the bank pays what it holds and empties it, also when the store delivers it after a restart,
                // where its product would still sell the catalogue's amount.
                PiggyBankSystem.Instance.PriceProduct(product);
                PiggyBankSystem.Instance.Buy();
            }

            OwedReward.Open(
                product.gameItems, InventoryTrace.ChangedReason.Restore, () => m_iap.ConfirmPurchaseProduct(product))
                .CreditAll();
        }
        else
        {
            m_iap.ConfirmPurchaseProduct(product);
        }
    }
}

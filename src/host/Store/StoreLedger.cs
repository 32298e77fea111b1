using System.Globalization;

namespace Morva.Host;

/// <summary>The practice store's books: the purchases still pending, and those that are owned for good.</summary>
internal sealed class StoreLedger
{
    public int transactionCount;
    public List<Transaction> pending = [];
    public List<Transaction> owned = [];

    private static string FilePath => Path.Combine(Runtime.SaveDirectory, "store.json");

    /// <summary>The books on disk. A count that no books hold is named, started afresh and written at once.</summary>
    public static StoreLedger Load()
    {
        var ledger = FileIoUtility.ReadRecord<StoreLedger>(FilePath) ?? new StoreLedger();
        var check = new DamagedValues(Path.GetFileName(FilePath));
        ledger.transactionCount = check.Count(nameof(transactionCount), ledger.transactionCount);
        if (check.IsAnyDamaged)
        {
            ledger.Save();
        }

        return ledger;
    }

    public Transaction? FindPending(string productId) => pending.Find(entry => entry.productId == productId);

    public Transaction? FindOwned(string productId) => owned.Find(entry => entry.productId == productId);

    /// <summary>Books a new pending purchase; null if it cannot be put on disk, and so might be lost.</summary>
    public Transaction? Open(string productId)
    {
        // The date keeps ids apart even if the books are lost, the count even if the clock is set back.
        var transaction = new Transaction
        {
            productId = productId,
            id = string.Create(
                CultureInfo.InvariantCulture, $"practice-{Clock.Now:yyyyMMdd-HHmmss}-{++transactionCount}"),
        };
        pending.Add(transaction);
        if (Save())
        {
            return transaction;
        }

        pending.Remove(transaction);
        return null;
    }

    public void Close(Transaction transaction, bool isOwnedForGood)
    {
        pending.Remove(transaction);
        if (isOwnedForGood && FindOwned(transaction.productId) == null)
        {
            owned.Add(transaction);
        }

        Save();
    }

    private bool Save() => FileIoUtility.SaveRecord(FilePath, this);

    public sealed class Transaction
    {
        public string productId = "";
        public string id = "";
    }
}

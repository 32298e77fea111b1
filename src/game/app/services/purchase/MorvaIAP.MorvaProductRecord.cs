namespace Morva;

public sealed partial class MorvaIAP
{
    /// <summary>Every purchase ever confirmed, kept in the preferences.</summary>
    public sealed class MorvaProductRecord(string starterBundleProductId)
    {
        public const string kStoreKey = "morvaIAPRecords";

        private Record m_record = new();

        [IAPProductID] public readonly string m_starterBundleProductID = starterBundleProductId;

        public bool m_isStarterBundleBought => HasRecord(m_starterBundleProductID);

        public void Init(MorvaIAP owner) => LoadRecord();

        public void LoadRecord() => m_record = PreferenceRecord.Load<Record>(kStoreKey) ?? new Record();

        /// <summary>
        /// Writes the record at once, in one save with the rest of the game, as the preferences that hold it hold other
        /// records too, which alone would reach the disk ahead of what goes with them.
        /// </summary>
        public void SaveRecord()
        {
            PreferenceRecord.Save(kStoreKey, m_record);
            GameSystemManager.Instance.SaveAll();
        }

        public void AddRecord(string productId, string? transactionID)
        {
            m_record.productsId.Add(productId);
            AddTransactionRecord(transactionID);
        }

        /// <summary>
        /// Books a transaction as granted. It reaches the disk with the next save, in one with the items that it
        /// grants: alone, a crash before those are saved would have it granted and them lost.
        /// </summary>
        public void AddTransactionRecord(string? transactionID)
        {
            m_record.transactionID.Add(transactionID ?? "");
            PreferenceRecord.Save(kStoreKey, m_record);
        }

        public bool HasRecord(string productId) => m_record.productsId.Contains(productId);

        /// <summary>An empty id names no transaction, so it never counts as one that was granted before.</summary>
        public bool HasTransaction(string? transactionID) =>
            !string.IsNullOrEmpty(transactionID) && m_record.transactionID.Contains(transactionID);

        public int GetTryBuyCount() => m_record.tryBuyCount;

        public void IncreaseTryBuyCount() => m_record.tryBuyCount++;

        public sealed class Record
        {
            public List<string> productsId = [];
            public List<string> transactionID = [];
            public int tryBuyCount;
        }
    }
}

namespace Morva;

/// <summary>
/// The player's item counts: changes them with a reason, reports each change and keeps them in a file.
/// </summary>
public sealed class Inventory
{
    /// <summary>The file's content.</summary>
    public sealed class SaveData
    {
        /// <summary>Whether the player has been given the starting amounts.</summary>
        public bool isSetup;

        /// <summary>The counts, indexed by <see cref="GameItemName.Name"/>.</summary>
        public int[] dataList = new int[SlotCount];
    }

    private SaveData m_saveData = new();
    private string m_fileName = "";

    /// <summary>The items, indexed by name; a slot without an item is null.</summary>
    public GameItem?[] m_gameItems { get; private set; } = new GameItem[SlotCount];

    public bool m_isDirty { get; private set; }

    private static int SlotCount => GameItemName.LastIndex + 1;

    public void AddSupportedGameItem(IEnumerable<GameItem> items)
    {
        m_gameItems = new GameItem[SlotCount];
        foreach (var item in items)
        {
            item.m_inventory = this;
            m_gameItems[(int)item.itemName] = item;
        }
    }

    public GameItem? GetItem(GameItemName.Name name) => (uint)name < m_gameItems.Length ? m_gameItems[(int)name] : null;

    public void SetGameItemValue(GameItemName.Name name, int count, InventoryTrace.ChangedReason reason)
    {
        if (GetItem(name) is { } item)
        {
            SetGameItemValue(item, count, reason);
        }
    }

    /// <summary>
    /// Sets a count, even a negative one. It is reported and marked for saving even if it stays the same.
    /// </summary>
    public void SetGameItemValue(GameItem item, int count, InventoryTrace.ChangedReason reason)
    {
        var oldValue = item.value;
        item.SetValue(count);
        m_isDirty = true;
        OnGameItemValueChanged(item, oldValue, count, reason);
    }

    public void ChangeGameItemValue(GameItemName.Name name, int delta, InventoryTrace.ChangedReason reason)
    {
        if (GetItem(name) is { } item)
        {
            ChangeGameItemValue(item, delta, reason);
        }
    }

    /// <summary>Adds to a count, which stops at 0. If that changes nothing, nothing is reported.</summary>
    public void ChangeGameItemValue(GameItem item, int delta, InventoryTrace.ChangedReason reason)
    {
        var count = (int)Math.Clamp((long)item.value + delta, 0, int.MaxValue);
        if (count != item.value)
        {
            SetGameItemValue(item, count, reason);
        }
    }

    public void OnGameItemValueChanged(
        GameItem item, int oldValue, int newValue, InventoryTrace.ChangedReason reason) =>
        InventoryTrace.ResourceChangedTrack(item.itemName, oldValue, newValue, reason);

    public bool IsSetup() => m_saveData.isSetup;

    public void MarkIsSetup()
    {
        m_isDirty |= !m_saveData.isSetup;
        m_saveData.isSetup = true;
    }

    public void LoadFromFile(string fileName)
    {
        m_fileName = Path.Combine(DeviceStorageUtil.GetPersistentDataPath(), fileName);
        m_saveData = FileIoUtility.ReadRecord<SaveData>(m_fileName) ?? new SaveData();

        // The file may come from a version that knew fewer or more items.
        Array.Resize(ref m_saveData.dataList, SlotCount);
        var check = new DamagedValues(Path.GetFileName(m_fileName));
        foreach (var item in m_gameItems.OfType<GameItem>())
        {
            // No count ever goes below 0, and one that did would swallow the next reward.
            var stored = m_saveData.dataList[(int)item.itemName] =
                check.Count($"{nameof(SaveData.dataList)}[{item.itemName}]", m_saveData.dataList[(int)item.itemName]);
            if (stored != item.value)
            {
                SetGameItemValue(item, stored, InventoryTrace.ChangedReason.RestoreFromSave);
            }
        }

        m_isDirty |= check.IsAnyDamaged;
    }

    /// <summary>
    /// Writes the file if a count has changed. Items owed to the player are written as received, so that a save never
    /// holds the mark that a reward was taken without the reward. After a failure the next save tries again.
    /// </summary>
    public void Save()
    {
        if (m_fileName.Length == 0)
        {
            return;
        }

        foreach (var item in m_gameItems.OfType<GameItem>())
        {
            int stored = (int)Math.Min((long)item.value + OwedReward.OutstandingOf(item.itemName), int.MaxValue);
            m_isDirty |= m_saveData.dataList[(int)item.itemName] != stored;
            m_saveData.dataList[(int)item.itemName] = stored;
        }

        if (m_isDirty)
        {
            m_isDirty = !FileIoUtility.SaveRecord(m_fileName, m_saveData);
        }
    }
}

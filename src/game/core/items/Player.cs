namespace Morva;

/// <summary>
/// Owns the inventory, gives a new player the starting amounts, and knows how far the player has come.
/// </summary>
public sealed class Player : Singleton<Player>
{
    public const string kInventoryFileName = "inventory.bin";

    // Older versions marked a seeded inventory in the preferences instead of in its file.
    private const string kLegacySetupKey = "InventoryIsSetup";

    public Inventory m_inventory { get; } = new();

    public float m_lastOnlineTime { get; set; }

    /// <summary>The number, from 1, of the main level that the player is on.</summary>
    public int GetPlayerLevel() => LevelManager.Instance.GetLastUnlockedLevelIndex(LevelName.kMainGroup) + 1;

    /// <summary>How many main levels the player has passed.</summary>
    public int GetPlayerLevel_Pass()
    {
        if (!LevelManager.instanceExists)
        {
            return 0;
        }

        var index = LevelManager.Instance.GetLastUnlockedLevelIndex(LevelName.kMainGroup);
        return LevelManager.Instance.GetMainLevel(index) switch
        {
            null => 0,
            { status.winCount: 0 } => index,
            _ => index + 1,
        };
    }

    public int GetPlayerMaxLevel() => LevelManager.Instance.GetLevelCount(LevelName.kMainGroup);

    public void OnPlayerLevelUp(LevelName levelName) => MorvaAnalytics.Instance.LevelUP(levelName);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this)
        {
            return;
        }

        m_inventory.AddSupportedGameItem(GameResources.Instance.m_gameItems);
        m_inventory.LoadFromFile(kInventoryFileName);
        if (Preferences.GetInt(kLegacySetupKey) == 1)
        {
            m_inventory.MarkIsSetup();
        }

        if (!m_inventory.IsSetup())
        {
            GiveStartingAmounts();
        }

        GameSystemManager.s_onCollectSaveDataEvent += OnCollectSaveData;
    }

    private void GiveStartingAmounts()
    {
        m_inventory.MarkIsSetup();
        foreach (var amount in GameResources.Instance.m_defaultGameItemValues)
        {
            m_inventory.SetGameItemValue(amount.name, amount.value, InventoryTrace.ChangedReason.Init);
        }

        m_inventory.Save();
    }

    private void OnCollectSaveData() => m_inventory.Save();
}

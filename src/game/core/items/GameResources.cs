namespace Morva;

/// <summary>The items of the game, with the chests' boosters, the booster prices and a new player's amounts.</summary>
public sealed class GameResources : IRecordHooks
{
    /// <summary>An amount that a new player starts with.</summary>
    public sealed class DefafultGameItemValue
    {
        public GameItemName.Name name;
        public int value;
    }

    private static GameResources? s_instance;

    [Stored("m_gameItems")] private GameItemName.Name[] m_itemNames = [];
    [Stored("m_boosterGameItems")] private GameItemName.Name[] m_boosterNames = [];

    [NotStored] public GameItem[] m_gameItems = [];

    /// <summary>The boosters that a chest can give.</summary>
    [NotStored] public GameItem[] m_boosterGameItems = [];

    public PreWarBoosterPrize[] m_preWarBoosterPrizes = [];
    public DefafultGameItemValue[] m_defaultGameItemValues = [];

    public static GameResources Instance => s_instance ??= ConfigFile.Load<GameResources>(nameof(GameResources));

    void IRecordHooks.OnBeforeWrite()
    {
        m_itemNames = Array.ConvertAll(m_gameItems, item => item.itemName);
        m_boosterNames = Array.ConvertAll(m_boosterGameItems, item => item.itemName);
    }

    void IRecordHooks.OnAfterRead()
    {
        m_gameItems = Array.ConvertAll(m_itemNames, GameItem.Of);
        m_boosterGameItems = Array.ConvertAll(m_boosterNames, GameItem.Of);
    }
}

namespace Morva;

/// <summary>The item icons of one screen. By default they are the items' own.</summary>
public sealed class GameItemIconManager : Component
{
    public sealed record ItemPair(GameItemName.Name itemName, Sprite icon);

    public List<ItemPair> m_itemData = [.. AllItems.Select(item => new ItemPair(item.itemName, item.icon))];

    /// <summary>Every item that a reward can hold.</summary>
    public static IEnumerable<GameItem> AllItems
    {
        get
        {
            // A plain loop: a query over the names would compile its code over them on the first reward.
            List<GameItem> items = [];
            foreach (GameItemName.Name name in Enum.GetValues<GameItemName.Name>())
            {
                if (name != GameItemName.Name.None)
                {
                    items.Add(GameItem.Of(name));
                }
            }

            return items;
        }
    }

    public Sprite? GetIcon(GameItemName.Name itemName) => m_itemData.Find(pair => pair.itemName == itemName)?.icon;
}

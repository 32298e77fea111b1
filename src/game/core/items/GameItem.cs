using System.Text.Json;

namespace Morva;

/// <summary>One kind of item and the player's count of it. There is one object for each name.</summary>
public sealed class GameItem
{
    private static readonly Dictionary<GameItemName.Name, GameItem> s_items = [];

    public readonly GameItemName.Name itemName;
    public Inventory m_inventory;

    private GameItem(GameItemName.Name name) => itemName = name;

    /// <summary>Raised once <see cref="value"/> and <see cref="oldValue"/> hold the change.</summary>
    public event Action<GameItem>? m_onItemChangedEvent;

    public Sprite icon => field ??= Sprite.Load("items/" + JsonNamingPolicy.SnakeCaseLower.ConvertName($"{itemName}"));

    public int value { get; private set; }

    /// <summary>The count before the last change.</summary>
    public int oldValue { get; private set; }

    /// <summary>The item of that name: the same object that the inventory and every reward hold.</summary>
    public static GameItem Of(GameItemName.Name name)
    {
        if (name == GameItemName.Name.None || !Enum.IsDefined(name))
        {
            throw new ArgumentOutOfRangeException(nameof(name), name, "No item has this name.");
        }

        if (!s_items.TryGetValue(name, out var item))
        {
            s_items[name] = item = new GameItem(name);
        }

        return item;
    }

    /// <summary>Adds to the count, or spends with a negative delta, through the inventory.</summary>
    public void ChangeGameItemValue(int delta, InventoryTrace.ChangedReason reason) =>
        m_inventory.ChangeGameItemValue(this, delta, reason);

    /// <summary>
    /// Sets the count behind the inventory's back: the change is neither reported nor marked for saving.
    /// </summary>
    public void SetValue(int newValue)
    {
        if (newValue != value)
        {
            oldValue = value;
            value = newValue;
            m_onItemChangedEvent?.Invoke(this);
        }
    }

    public override string ToString() => $"{itemName}";
}

using System.Text.Json;

namespace Morva;

/// <summary>
/// An amount of an item: the form of every reward. In a table it reads {"item": "Coin", "value": 20}.
/// </summary>
public sealed class GameItemValue : IRecordHooks
{
    [Stored("item")] private GameItemName.Name m_itemName;

    [NotStored] public GameItem item;
    public int value;

    /// <summary>A picture to show in place of the item's own.</summary>
    [NotStored] public Sprite? icon;

    public float floatValue;

    public GameItemValue()
    {
    }

    public GameItemValue(GameItem item, int value)
    {
        this.item = item;
        this.value = value;
    }

    public GameItemValue(GameItemName.Name name, int value)
        : this(GameItem.Of(name), value)
    {
    }

    void IRecordHooks.OnBeforeWrite() => m_itemName = item?.itemName ?? GameItemName.Name.None;

    void IRecordHooks.OnAfterRead() => item = m_itemName != GameItemName.Name.None && Enum.IsDefined(m_itemName)
        ? GameItem.Of(m_itemName)
        : throw new JsonException($"An amount of {value} names no item.");
}

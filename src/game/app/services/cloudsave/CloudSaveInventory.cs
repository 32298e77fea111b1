/*
 * Carries item counts between the Inventory and the JSON text of a snapshot. In memory they are a
 * list of named items; in the text they are an array whose position is the numeric item name.
 * Renumbering the names would therefore give stored counts to the wrong items.
 */
using System.Text.Json;

namespace Morva;

/// <summary>The item counts in a snapshot.</summary>
public sealed class CloudSaveInventory
{
    private readonly List<GameItemValue2> m_items = [];

    public static CloudSaveInventory CreateEmpty() => new();

    public static CloudSaveInventory FromInventory(Inventory inventory)
    {
        var result = CreateEmpty();
        // Passes over the slots below the first real item, and OfType drops empty ones.
        foreach (var item in inventory.m_gameItems.Skip(GameItemName.firstIndex).OfType<GameItem>())
        {
            result.m_items.Add(new GameItemValue2 { name = item.itemName, value = item.value });
        }

        return result;
    }

    /// <summary>Null when the text cannot be read.</summary>
    public static CloudSaveInventory? FromJson(string text)
    {
        ItemValue[] stored;
        try
        {
            stored = RecordJson.FromJson<SaveData>(text).items;
        }
        catch (JsonException)
        {
            return null;
        }

        var result = CreateEmpty();
        // Bounded by both lengths: a shorter stored array yields fewer items, and entries beyond
        // LastIndex are ignored.
        for (int i = GameItemName.firstIndex; i < stored.Length && i <= GameItemName.LastIndex; i++)
        {
            // A negative count is read as none: -3 becomes 0.
            int count = Math.Max(stored[i].value, 0);
            result.m_items.Add(new GameItemValue2 { name = GameItemName.IndexToName(i), value = count });
        }

        return result;
    }

    public string ToJson()
    {
        // One longer than LastIndex, so that the last name is itself a valid index. Names without
        // an item keep a zero entry.
        var stored = new ItemValue[GameItemName.LastIndex + 1];
        foreach (var item in m_items)
        {
            stored[(int)item.name] = new ItemValue { value = item.value, time = item.time };
        }

        return RecordJson.ToJson(new SaveData { items = stored });
    }

    public GameItemValue2? GetItem(GameItemName.Name name) => m_items.Find(item => item.name == name);

    public IReadOnlyList<GameItemValue2> GetItemList() => m_items;

    public struct ItemValue
    {
        public int value;
        public float time;
    }

    public sealed class SaveData
    {
        /// <summary>Indexed by item name.</summary>
        public ItemValue[] items = [];
    }
}

/*
 * Loads the booster table and turns each row into a BoosterInfo, building the bubble's definition
 * from its prefab type and the translation terms from the item's name. The rows keep their order.
 */
namespace Morva.BubbleGameNS;

/// <summary>Reads the boosters' descriptions from config/boosters.json, in the order of the booster bar.</summary>
public static class BoosterCatalog
{
    public static List<BoosterInfo> Load() => [.. ConfigFile.Load<Table>("boosters").boosters.Select(Describe)];

    /// <summary>
    /// The item Bomb, for one, gets the terms Item_Bomb and Item_Bomb_Desc, so renaming an item
    /// also changes the translations it looks for.
    /// </summary>
    private static BoosterInfo Describe(Row row)
    {
        var bubbleDef = new BubbleDef { prefabType = row.bubble };
        BubbleDefBuilder.Build(bubbleDef);
        return new BoosterInfo
        {
            boosterName = row.item,
            bubbleDef = bubbleDef,
            unlockLevel = row.unlockLevel,
            energyFullLevel = row.energyFullLevel,
            prize = row.price,
            title = $"Item_{row.item}",
            desc = $"Item_{row.item}_Desc",
            icon = Sprite.Load(row.icon),
        };
    }

    public sealed class Table
    {
        public List<Row> boosters = [];
    }

    public sealed class Row
    {
        public GameItemName.Name item;
        public BubblePrefab.Type bubble;
        public int unlockLevel;
        public int energyFullLevel;
        public int price;
        public string icon = "";
    }
}

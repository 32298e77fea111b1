namespace Morva;

/// <summary>What a pre-level booster costs in coins; the purchase popup shows one option for each value.</summary>
public sealed class PreWarBoosterPrize
{
    /// <summary>So many boosters for so many coins.</summary>
    public sealed class Value
    {
        public int amount;
        public int prize;
    }

    [Stored("gameItem")] private GameItemName.Name m_itemName = GameItemName.Name.None;

    public List<Value> values = [];

    public GameItem gameItem => GameItem.Of(m_itemName);
}

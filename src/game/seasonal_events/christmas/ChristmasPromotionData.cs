namespace Morva;

/// <summary>The Christmas packs on sale.</summary>
public sealed class ChristmasPromotionData
{
    /// <summary>One pack: coins at once, and items on each login day.</summary>
    public sealed class PromotionData
    {
        public ChristmasPromotionName promotionName;
        public string productId = "";
        public GameItemValue coinItem;
        public List<GameItemValue> items = [];

        public MorvaIAPProduct product => ProductCatalog.Get(productId);
    }

    public PromotionData[] m_data = [];

    public PromotionData? GetByName(ChristmasPromotionName name) =>
        Array.Find(m_data, pack => pack.promotionName == name);
}

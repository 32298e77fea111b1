namespace Morva;

/// <summary>The boosters that are chosen before a level.</summary>
public static class PreWarBoosters
{
    /// <summary>The three of them, in the order of the bar.</summary>
    public static List<BuyPreWarBoosterPanel.GameItemDetail> Details() =>
    [
        Describe(GameItemName.Name.Add5Bubbles, "Item_Add5Bubbles", "PreBooster_Add5Bubbles_Desc"),
        Describe(GameItemName.Name.SuperShooter, "Item_SuperShooter", "PreBooster_SuperShooter_Desc"),
        Describe(GameItemName.Name.FireElf, "Item_FireElf", "PreBooster_FireElf_Desc"),
    ];

    private static BuyPreWarBoosterPanel.GameItemDetail Describe(
        GameItemName.Name name, string title, string content) =>
        new(GameItem.Of(name), GameItem.Of(name).icon, title, content);
}

namespace Morva;

/// <summary>Why an item's count changed, for the host's resource tracker.</summary>
public static class InventoryTrace
{
    public enum ChangedReason
    {
        None = 0,
        Shop = 1,
        PigBank = 2,
        PreBooster = 3,
        InGameBooster = 4,
        Revive = 5,

        /// <summary>The amounts that a new player starts with.</summary>
        Init = 6,
        Cheat = 7,
        InGameBoosterShop = 8,
        Spin = 9,

        /// <summary>A purchase that the store delivered later.</summary>
        Restore = 10,
        EndlessTreasure = 11,
        FreeVideo = 12,
        PromotionShop = 13,
        EasterSale = 14,
        CheckIn = 15,
        SummerPack = 16,
        ValentinesTreasure = 17,
        SummerParty = 18,
        GoldPass = 19,
        DontGiveUp = 20,
        SpecialLevel = 21,
        Win_BannerGift = 22,
        Star_GiftBox = 23,
        Level_GiftBox = 24,

        /// <summary>The counts read from the inventory's file.</summary>
        RestoreFromSave = 25,
    }

    public static void ResourceChangedTrack(
        GameItemName.Name itemName, int oldValue, int newValue, ChangedReason reason) =>
        EASTrack.ResourceChangedTrack(itemName, oldValue, newValue, reason);
}

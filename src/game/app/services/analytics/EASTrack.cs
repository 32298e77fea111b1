/*
 * Translates the game's enums into the fixed texts that go to the host's tracker, and sends two
 * events, resource_change and order_finish. The Get methods are pure lookups; for a value without
 * a text some answer null and others "unknown". ResourceChangedTrack relies on the nulls to decide
 * whether to report at all, while OrderFinishTrack sends whatever it is given.
 */
using Morva.BubbleGameNS;
using Booster = Morva.BubbleGameNS.BubbleGameBoosters.Type;
using Item = Morva.GameItemName.Name;
using Reason = Morva.InventoryTrace.ChangedReason;

namespace Morva;

/// <summary>The vocabulary of the host's event tracker, and its two events that belong to no level.</summary>
public static class EASTrack
{
    private const string kUnknown = "unknown";

    /// <summary>
    /// Boosters go through the overload below, so an item and its booster share one id: Item.Bomb
    /// and Booster.Bomb both give item_in_1. Null keeps the item out of the reports.
    /// </summary>
    public static string? GetEasItemName(Item item) => item switch
    {
        Item.Coin => "coins",
        Item.Bomb => GetEasItemName(Booster.Bomb),
        Item.Rainbow => GetEasItemName(Booster.Rainbow),
        Item.Lightning => GetEasItemName(Booster.Lightning),
        Item.Fireball => GetEasItemName(Booster.Fireball),
        Item.Add5Bubbles => GetEasItemName(Booster.Add5Bubbles),
        Item.FireElf => GetEasItemName(Booster.FireElf),
        Item.SuperShooter => GetEasItemName(Booster.SuperShooter),
        _ => null,
    };

    public static string? GetEasItemName(Booster booster) => booster switch
    {
        Booster.Bomb => "item_in_1",
        Booster.Rainbow => "item_in_2",
        Booster.Lightning => "item_in_3",
        Booster.Fireball => "item_in_4",
        Booster.Add5Bubbles => "item_pre_1",
        Booster.FireElf => "item_pre_2",
        Booster.SuperShooter => "item_pre_3",
        _ => null,
    };

    /// <summary>
    /// A reason missing here gives null, and ResourceChangedTrack then logs an error and drops the
    /// event, so a new reason needs a text as well. Reasons that share a text, such as the five
    /// that give "activity", cannot be told apart in the event.
    /// </summary>
    public static string? GetEasChangeReason(Reason reason) => reason switch
    {
        Reason.Shop => "shop_pay",
        Reason.PigBank => "pigbank_pay",
        Reason.PreBooster => "item_pre",
        Reason.InGameBooster => "item_in",
        Reason.Revive => "revive",
        Reason.Init => "initget",
        Reason.Cheat => "cheat",
        Reason.InGameBoosterShop => "item_in_shop",
        Reason.Spin => "spin",
        Reason.Restore => "restore",
        Reason.EndlessTreasure or Reason.EasterSale or Reason.ValentinesTreasure or Reason.SummerParty
            or Reason.GoldPass => "activity",
        Reason.FreeVideo => "videogift",
        Reason.PromotionShop => "main_pay",
        Reason.CheckIn => "checkIn",
        Reason.SummerPack => "activity_pay",
        Reason.DontGiveUp => "dontgiveup_pay",
        Reason.SpecialLevel => "difficult_pay",
        Reason.Win_BannerGift => "bannergift",
        Reason.Star_GiftBox or Reason.Level_GiftBox => "boxaward",
        _ => null,
    };

    public static string GetSourceOrderName(OrderSource.Type source) => source switch
    {
        OrderSource.Type.LevelMap => "coins_bar",
        OrderSource.Type.PreBoosters => "item_pre",
        OrderSource.Type.InGameBoosters => "item_in",
        OrderSource.Type.Revive => "coins_revive",
        OrderSource.Type.Activity => "activity",
        OrderSource.Type.Spin => "spin",
        OrderSource.Type.Promotion => "promotion",
        OrderSource.Type.PigBank => "pigBank",
        OrderSource.Type.DontGiveUp => "dontGiveUp",
        OrderSource.Type.SpecialOffer => "specialOffer",
        _ => kUnknown,
    };

    /// <summary>
    /// A defined source other than the two booster ones counts as coins, even one for which
    /// GetSourceOrderName has no text; only a number outside the enum gives "unknown" here.
    /// </summary>
    public static string GetPayReasonFromOrderSource(OrderSource.Type source) => source switch
    {
        OrderSource.Type.PreBoosters or OrderSource.Type.InGameBoosters => "item",
        _ => Enum.IsDefined(source) ? "coins" : kUnknown,
    };

    public static string GetEasGameCompleteName(GameCompleteType type) => type switch
    {
        GameCompleteType.Lose => "fail",
        GameCompleteType.Quit => "exit",
        GameCompleteType.RestartFromMenu => "pause_replay",
        GameCompleteType.ReviveLose => "revive_fail",
        GameCompleteType.Win => "win",
        _ => kUnknown,
    };

    /// <summary>Reports a change of an item's count, if the tracker knows the item.</summary>
    public static void ResourceChangedTrack(Item itemName, int oldValue, int newValue, Reason changedReason)
    {
        // A restore from the save has no text in GetEasChangeReason; leaving first keeps it from
        // being logged as an error.
        if (changedReason == Reason.RestoreFromSave)
        {
            return;
        }

        // Tested before the item, so a reason without a text is logged even when the item would
        // not be reported.
        if (GetEasChangeReason(changedReason) is not { } reason)
        {
            Log.Error($"ResourceChangedTrack, no change reason {changedReason}");
            return;
        }

        if (GetEasItemName(itemName) is not { } resource)
        {
            return;
        }

        // Going from 300 coins to 250 is sent as "cost" with a change_num of 50: the direction is
        // told by change_type, never by a sign. Equal counts would go out as "cost" with 0.
        PlatformSupport.Instance.EasTrack("resource_change", new Dictionary<string, object?>
        {
            ["resource_id"] = resource,
            ["change_type"] = oldValue < newValue ? "get" : "cost",
            ["change_num"] = Math.Abs(newValue - oldValue),
            ["change_before"] = oldValue,
            ["change_after"] = newValue,
            ["change_reason"] = reason,
            ["level_index"] = Player.Instance.GetPlayerLevel_Pass(),
        });
        // The property shares the event's resource id and holds the latest count, not the change.
        PlatformSupport.Instance.EasSetUserProp(resource, newValue);
    }

    /// <summary>
    /// The source is sent twice, in detail as enter and in outline as pay_reason: PreBoosters gives
    /// "item_pre" and "item", Revive gives "coins_revive" and "coins".
    /// </summary>
    public static void OrderFinishTrack(
        string productName, float amount, bool isFirstPay, int level, int curCoins, OrderSource.Type orderSourceType)
    {
        PlatformSupport.Instance.EasTrack("order_finish", new Dictionary<string, object?>
        {
            ["enter"] = GetSourceOrderName(orderSourceType),
            ["level_index"] = level,
            ["current_coins"] = curCoins,
            ["order_id"] = productName,
            ["pay_amount"] = amount,
            ["pay_reason"] = GetPayReasonFromOrderSource(orderSourceType),
            ["is_first_pay"] = isFirstPay ? 1 : 0,
        });
    }
}

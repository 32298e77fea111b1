/*
 * Reports purchases, pack displays and seasonal events as attribution tokens. Product tokens are
 * found by product id through ProductTokens, milestones and purchase counts by an exact number,
 * and money by thresholds. The choice of Every, Once or Daily decides whether a repeat is sent,
 * and a missing row or empty token sends nothing.
 */
namespace Morva;

// Purchases, and the offers and events that lead to them.
public sealed partial class AdjustTracker
{
    /// <summary>
    /// Counts from zero, so index 2 goes with the level3 token.
    /// </summary>
    private const int kReportedEndlessTreasureIndex = 2;

    public void ClickIapProduct(string productId) => Every(ProductTokens(productId)?.eventNameForClick);

    public void PurchaseIapProduct(string productId)
    {
        // An unknown product or an empty purchase token fails this pattern, and then the general
        // purchase event below is not sent either.
        if (ProductTokens(productId)?.eventNameForPurchase is { Length: > 0 } token)
        {
            Every(token);
            TrackPurchaseAnyShopProduct(onlyToday: false);
        }
    }

    /// <summary>
    /// The flag picks both the token and its limit: true sends iapSuccessInOneDay at most once per
    /// day file, false sends iapSuccess on each call.
    /// </summary>
    public void TrackPurchaseAnyShopProduct(bool onlyToday) =>
        SendEvent(onlyToday ? m_eventData.iapSuccessInOneDay : m_eventData.iapSuccess, onlyOnce: false, onlyToday);

    /// <summary>
    /// Needs an exact match: a count of 3 sends the row for 3 and does not make up for a skipped
    /// row for 2.
    /// </summary>
    public void TrackIapCount(int count) =>
        Once(m_eventData.iapPurchaseCounts.Find(e => e.count == count)?.eventName);

    public void TrackIapMoney(float currentMoney)
    {
        // Takes all thresholds up to the sum, so one large purchase can pass several: with rows of
        // 5, 10 and 20, a sum of 12 sends 5 and 10. Once holds back those sent before.
        foreach (var sum in m_eventData.iapMoneySums.Where(e => currentMoney >= e.count))
        {
            Once(sum.eventName);
        }
    }

    public void TrackPayUser() => Daily(m_eventData.payUser);

    public void TrackNonePayUser() => Daily(m_eventData.nonePayUser);

    public void PiggyBankIsFull() => Every(m_eventData.piggyBankIsFull);

    public void CanBuyPiggyBankOnce() => Every(m_eventData.canBuyPiggyBankOnce);

    public void BuyFullPiggyBank() => Every(m_eventData.buyFullPiggyBank);

    public void BuyFiveBubbleOnReviveOnce() => Every(m_eventData.buyFiveBubbleOnReviveOnce);

    public void TrackEnterEasterEggMap() => Daily(m_eventData.easterEggMapEnter);

    public void DisplayEasterSale()
    {
        // Two tokens go out side by side: one counts each display, the other just the first.
        Every(m_eventData.displayEasterSale);
        Once(m_eventData.displayEasterSaleOnce);
    }

    public void DisplayEasterPack()
    {
        Every(m_eventData.displayEasterPack);
        Once(m_eventData.displayEasterPackOnce);
    }

    public void TrackDisplayEndlessTreasureOnce() => Once(m_eventData.displayEndlessTreasureOnce);

    public void TrackCollectEndlessTreasureOnce(int index)
    {
        if (index == kReportedEndlessTreasureIndex)
        {
            Once(m_eventData.collectEndlessTreasureOnce_level3);
        }
    }

    public void TrackStartValentinesTreasure() => Every(m_eventData.startValentinesTreasure);

    public void TrackStartSummerParty() => Every(m_eventData.startSummerParty);

    public void TrackDisplaySummerPack_1() => Once(m_eventData.displaySummerPack_1);

    public void TrackDisplaySummerPack_2() => Once(m_eventData.displaySummerPack_2);

    /// <summary>
    /// The index is compared as it stands, without the shift by one that the level events use.
    /// </summary>
    public void TrackCompleteValentinesTreasureMilestone(int milestoneIndex) =>
        Every(m_eventData.completeValentinesTreasureMilestones.Find(e => e.value == milestoneIndex)?.eventName);

    public void TrackCompleteSummerPartyMilestone(int milestoneIndex) =>
        Every(m_eventData.completeSummerPartyMilestones.Find(e => e.value == milestoneIndex)?.eventName);

    private AdjustData.ShopProduct? ProductTokens(string productId) =>
        m_eventData.shopProducts.Find(e => e.productId == productId);
}

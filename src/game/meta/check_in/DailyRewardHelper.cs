/*
 * Holds daily counters and time stamps in the player's save, with typed access to each.
 * UpdateDailyReward puts the counters back to their starting values when the stored day of the
 * year differs from today's, and also resets daily state kept elsewhere, such as offers and ad
 * tracking. The check-in and ad reward stamps work apart from that reset: each allows its reward
 * again from the midnight after it was written. The page and index of a check-in are packed into
 * one integer.
 */
using System.Globalization;

using Morva.BubbleGameNS;

namespace Morva;

/// <summary>The counters and stamps that last one calendar day. They are reset at start-up, not at midnight.</summary>
public static class DailyRewardHelper
{
    public const string kFreeReward = "freeReward";
    public const string kFreeRewardCD = "freeRewardCD";

    private const string kShopRewardCount = "shopRewardAdCount";
    private const string kBrickWinRewardCount = "brickWinRewardAdCount";
    private const string kLastCheckIn = "lastCheckIn";
    private const string kLastAdReward = "lastAdReward";
    private const string kCheckInIndex = "checkInIndex";
    private const int kPageShift = 8;
    /// <summary>
    /// Keeps the low four bits, so an index must lie between 0 and 15 to be read back unchanged.
    /// </summary>
    private const int kIndexMask = 15;

    /// <summary>
    /// The value each counter has at the start of a day. A getter falls back to 0 when nothing is
    /// stored, so the counts of 10 exist only after a reset.
    /// </summary>
    private static readonly (string key, int value)[] s_dailyCounts =
    [
        (kShopRewardCount, 10),
        (kBrickWinRewardCount, 10),
        ("freeSpinCount", 1),
        ("playSpinWithCoinCount", 0),
        ("adSpinCount", 3),
        (kFreeReward, 0),
    ];

    private static DataSave2 Store => GameResourceHelper.GetPlayerDataSave();

    /// <summary>Resets the daily counters, unless that has happened on this day of the year.</summary>
    public static void UpdateDailyReward()
    {
        var data = GameStorage.GetData();
        if (data.lastDailyRewardDay == Clock.Now.DayOfYear)
        {
            return;
        }

        data.lastDailyRewardDay = Clock.Now.DayOfYear;
        foreach (var (key, value) in s_dailyCounts)
        {
            Store.SetValue(key, value);
        }

        // Set apart from the table, which holds integers, because this one is stored and read as a
        // float.
        SetFreeRewardCD(0);
        Store.SetValue("watchInterstitialCount", 0);
        data.clickRewardVideoCountDaily = 0;
        DontGiveUpOffer.ClearShowCount();
        EasterSystem.Instance.SetHasPromotionDailyPopup();
        data.adTrackData = new GameStorage.AdTrackData();
    }

    /// <summary>
    /// Makes today count as new: without stamps both rewards are available, and 0 is no day of the
    /// year, so the reset below is certain to run.
    /// </summary>
    public static void ClearToday()
    {
        Store.SetValue<string?>(kLastCheckIn, null);
        Store.SetValue<string?>(kLastAdReward, null);
        GameStorage.GetData().lastDailyRewardDay = 0;
        UpdateDailyReward();
    }

    public static DateTime GetLastCheckIn() => ReadStamp(kLastCheckIn);

    public static void SaveLastCheckIn() => WriteStamp(kLastCheckIn);

    public static DateTime GetLastAdReward() => ReadStamp(kLastAdReward);

    public static void SaveLastAdReward() => WriteStamp(kLastAdReward);

    /// <summary>The midnight that follows the given time.</summary>
    public static DateTime GetNextCheckIn(DateTime time) => time.Date.AddDays(1);

    /// <summary>
    /// Without a stamp the last check-in is the earliest DateTime, so it is available. One made at
    /// 23:50 allows the next ten minutes later.
    /// </summary>
    public static bool IsCheckInAvailable() => Clock.Now >= GetNextCheckIn(GetLastCheckIn());

    public static bool IsAdRewardAvailable() => Clock.Now >= GetNextCheckIn(GetLastAdReward());

    /// <summary>
    /// Page 3 and index 5 are stored as 5 | 768 = 773; reading gives 773 &gt;&gt; 8 = 3 and 773
    /// &amp; 15 = 5.
    /// </summary>
    public static void SaveCheckInIndex(int page, int index) =>
        Store.SetValue(kCheckInIndex, index | (page << kPageShift));

    /// <summary>
    /// Returns false, with -1 for both, when nothing is stored. Page 0 with index 0 packs to 0 and
    /// so still counts as stored.
    /// </summary>
    public static bool GetCheckInIndex(out int page, out int index)
    {
        var packed = Store.GetValue(kCheckInIndex, -1);
        var isStored = packed != -1;
        (page, index) = isStored ? (packed >> kPageShift, packed & kIndexMask) : (-1, -1);
        return isStored;
    }

    public static int GetFreeReward() => Store.GetValue(kFreeReward, 0);

    public static void SetFreeReward(int value) => Store.SetValue(kFreeReward, value);

    public static float GetFreeRewardCD() => Store.GetValue(kFreeRewardCD, 0f);

    public static void SetFreeRewardCD(float value) => Store.SetValue(kFreeRewardCD, value);

    public static int GetShopRewardCount() => Store.GetValue(kShopRewardCount, 0);

    public static void SetShopRewardCount(int value) => Store.SetValue(kShopRewardCount, value);

    public static int GetBrickWinRewardCount() => Store.GetValue(kBrickWinRewardCount, 0);

    public static void SetBrickWinRewardCount(int value) => Store.SetValue(kBrickWinRewardCount, value);

    /// <summary>
    /// The binary form keeps whether the time is local or UTC, and the invariant culture makes the
    /// text readable under any language setting.
    /// </summary>
    private static void WriteStamp(string key) =>
        Store.SetValue(key, Clock.Now.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// A missing, cleared or non-numeric stamp yields the default DateTime, which callers see as
    /// long ago.
    /// </summary>
    private static DateTime ReadStamp(string key)
    {
        try
        {
            return long.TryParse(Store.GetValue(key, ""), CultureInfo.InvariantCulture, out var stamp)
                ? DateTime.FromBinary(stamp)
                : default;
        }
        catch (ArgumentException)
        {
            // FromBinary throws this for a number that is no valid time, so a damaged stamp is
            // treated like a missing one.
            return default;
        }
    }
}

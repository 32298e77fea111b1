/*
 * Maps the JSON table of attribution tokens to public fields, which AdjustTracker reads by moment.
 * ReadAhead may start the reading on another thread; Load then waits for that task and takes it,
 * or reads the file itself when there is none. Load empties s_reading as it takes the task, so a
 * later Load reads the file again and returns a separate table. Single moments are strings, while
 * moments that depend on a level, count or time are lists of small records.
 */
using System.Text.Json;

namespace Morva;

/// <summary>The attribution token of each moment in the game. An empty token switches its moment off.</summary>
public sealed class AdjustData
{
    /// <summary>
    /// The caption is filled from the entry's levelName, so an entry with 5 reads "Enter level 5".
    /// Using nameof makes the compiler catch a renamed property.
    /// </summary>
    [AdjustDescription("Enter level {0}", nameof(LevelTrack.levelName))]
    public List<LevelTrack> enterLevel = [];

    [AdjustDescription("Finish level {0}", nameof(LevelTrack.levelName))]
    public List<LevelTrack> finishLevel = [];

    /// <summary>
    /// Field names are the JSON keys, matched with their case, so renaming one here without the
    /// file leaves it at its default. A key missing from the file also keeps the default, an empty
    /// token or list.
    /// </summary>
    public string playerFail = "";
    public string watchInterstitialAD_0times = "";
    /// <summary>
    /// Holds tokens for exact counts up to 10; TrackWatchInterstitial turns to the field below from
    /// 11 on.
    /// </summary>
    public ValueEvent[] watchInterstitialAD = [];
    public string watchInterstitialAD_10more = "";
    /// <summary>
    /// Matched by exact count, with no token for the counts in between: entries for 5 and 10 send
    /// nothing at 7.
    /// </summary>
    public WatchVideoCount[] watchVideoCount = [];
    public string watchVideoEveryTime = "";
    public string watchVideoToday = "";
    public string watchInterstitialEveryTime = "";
    public string watchInterstitialToday = "";
    public string firstTimeLaunchGame = "";
    public string firstTimeEnterMenuScene = "";
    public string firstTimeClickPlayInMenuScene = "";
    public string firstTimeEnterLevelScene = "";
    public string firstTimeEnterLevel_1 = "";
    public string displayCheckIn = "";
    public string displayCheckInWithDoubleVideo = "";
    public string clickCheckInDoubleVideo = "";
    public string displayShopPanel = "";
    public string displayShopPanelWithVideo = "";
    public string clickShopPanelVideo = "";
    public string displayLivesShopWithAddLifeVideo = "";
    public string clickLivesShopAddLiveVideo = "";
    public string displayFreeRewardWithVideo = "";
    public string displayFreeRewardRank1WithVideo = "";
    public string displayFreeRewardRank2WithVideo = "";
    public string displayFreeRewardRank3WithVideo = "";
    public string clickFreeRewardRank1Video = "";
    public string clickFreeRewardRank2Video = "";
    public string clickFreeRewardRank3Video = "";
    public string clickSpinIconInLevelScene = "";
    public string displaySpinWheelWithVideoInLevelScene = "";
    public string clickSpinWheelVideoInLevelScene = "";
    public string clickSpinIconInGameScene = "";
    public string displaySpinWheelWithVideoInGameScene = "";
    public string clickSpinWheelVideoInGameScene = "";
    public string displayRevive = "";
    public string displayReviveWithVideo = "";
    public string clickReviveVideo = "";
    /// <summary>
    /// AdjustTracker sends this token for a click on the pre-war random booster's video, and
    /// displayLoseWithVideo when that offer is shown. Changing either in the table changes those
    /// reports.
    /// </summary>
    public string clickRetryInLose = "";
    public string displayLoseWithVideo = "";
    public string clickLoseVideo = "";
    public string displayLevelStart = "";
    public string displayLevelStartWithVideo = "";
    public string clickLevelStartVideo = "";
    public string displayAdd3BubbleInGame = "";
    public string clickAdd3BubbleInGame = "";
    public string displayAdd5BubbleVideoOnStart = "";
    public string clickAdd5BubbleVideoOnStart = "";
    public string displayOpenChestWithDoubleVideo = "";
    public string clickOpenChestWithDoubleVideo = "";
    public string displayWinWithVideo = "";
    public string clickWinVideo = "";
    public string piggyBankIsFull = "";
    public string buyFullPiggyBank = "";
    public string canBuyPiggyBankOnce = "";
    public string buyFiveBubbleOnReviveOnce = "";
    public string easterEggMapEnter = "";
    public string displayEasterSale = "";
    public string displayEasterSaleOnce = "";
    public string displayEasterPack = "";
    public string displayEasterPackOnce = "";
    public string watchAdmob5Times = "";
    public string watchAdmob10Times = "";
    public string watchFb5Times = "";
    public string watchFb10Times = "";
    public string rateWithMoreThan4Star = "";
    /// <summary>
    /// An entry's level is counted from 1, while the tracker's methods take a zero-based index:
    /// index 9 finds the entry with level 10.
    /// </summary>
    public CompleteLevelWithVideo[] completeLevelWithVideo = [];
    public List<ShopProduct> shopProducts = [];
    public string iapSuccess = "";
    public string iapSuccessInOneDay = "";
    public List<IapPurchaseCount> iapPurchaseCounts = [];
    public List<IapMoneySum> iapMoneySums = [];
    public List<CheckInContinuity> checkInContinuity = [];
    public List<PlayingTime> singleDayOnlineTimesForNewPlayer = [];
    public List<PlayingTime> todayPlayingTimes = [];
    public List<PlayingTime> levelModeOnlineTimes = [];
    public List<PlayingTime> installation24PlayingTimes = [];
    public List<PlayingTime> installation48PlayingTimes = [];
    public List<PlayDays> playDays = [];
    public List<ValueEvent> passLevelToday = [];
    public string displayEndlessTreasureOnce = "";
    public string collectEndlessTreasureOnce_level3 = "";
    public string startValentinesTreasure = "";
    public List<ValueEvent> completeValentinesTreasureMilestones = [];
    public string displaySummerPack_1 = "";
    public string displaySummerPack_2 = "";
    public List<ValueEvent> completeSummerPartyMilestones = [];
    public string startSummerParty = "";
    public string payUser = "";
    public string nonePayUser = "";
    public ValueEvent[] day0LevelCompleted = [];

    // The first table read into records wakes the whole serializer, which takes as long as several frames of the
    // launch, so the game begins reading this one on another thread as it starts.
    private static Task<AdjustData>? s_reading;

    /// <summary>Begins reading the table on another thread, for <see cref="Load"/> to take.</summary>
    public static void ReadAhead() => s_reading ??= Task.Run(Read);

    /// <summary>The table, as read ahead if it was; a fault in reading it is thrown here either way.</summary>
    public static AdjustData Load() => Interlocked.Exchange(ref s_reading, null)?.GetAwaiter().GetResult() ?? Read();

    /// <summary>
    /// IncludeFields is essential: the serializer reads only properties by default and would leave
    /// each token empty. A file holding just the JSON literal null gives a table of defaults, while
    /// a missing file or malformed JSON throws, through Load.
    /// </summary>
    private static AdjustData Read() =>
        JsonSerializer.Deserialize<AdjustData>(
            ContentFiles.ReadText("config/adjust_data.json"), new JsonSerializerOptions { IncludeFields = true })
        ?? new AdjustData();

    /// <summary>
    /// The serializer fills the records below through their constructors, so parameter names must
    /// match the JSON keys. Here levelName is a number, despite its name.
    /// </summary>
    public sealed record LevelTrack(int levelName, string eventName);

    public sealed record WatchVideoCount(int count, string eventName);

    public sealed record IapPurchaseCount(int count, string eventName);

    /// <summary>
    /// Here count is the JSON key beside the token, as in IapPurchaseCount; the two records have
    /// the same shape but serve different lists.
    /// </summary>
    public sealed record IapMoneySum(int count, string eventName);

    public sealed record CheckInContinuity(int time, string eventName);

    public sealed record PlayingTime(int timeInMinutes, string eventName);

    public sealed record PlayDays(int days, string eventName);

    /// <summary>
    /// A general pair of threshold and token, shared by several lists. What value counts depends on
    /// the list: for watchInterstitialAD it is the number of interstitials.
    /// </summary>
    public sealed record ValueEvent(int value, string eventName);

    public sealed record ShopProduct(string productId, string eventNameForClick, string eventNameForPurchase);

    /// <summary>
    /// Holds three tokens for one level, one for an offered video and two for the place where it
    /// was clicked. Each is looked up and sent by its own method, so one may be empty while the
    /// others work.
    /// </summary>
    public sealed record CompleteLevelWithVideo(
        int level, string hasVideo, string clickVideoFromButton, string clickVideoFromIcon);
}

/*
 * Receives reports from the game through the shared Instance and passes each to one or more
 * trackers: Statistics, UsageAnalytics, the host platform and Attribution. Statistics is null
 * until its service is ready, so calls to it use ?. or return early, while most other trackers are
 * called regardless. Where two trackers want the same moment, the method calls both with their own
 * event and key names. User properties, purchases, shop visits, chests and videos are handled
 * here, with the helpers for level numbers and group names shared with the level reports.
 */
using static Morva.StatisticsNames;

namespace Morva;

/// <summary>
/// The one place where the game reports what the player does. Each report goes on to the trackers that want it,
/// in their own words; no report ever fails its caller.
/// </summary>
public sealed partial class MorvaAnalytics
{
    private const string kPlaySpinWheelName = "PlaySpinWheel";
    private const string kCompleteTime = "CompleteTime";
    private const string kSource = "Source";
    /// <summary>
    /// Used with the group's name in most events, but with its number in LevelUP's usage event.
    /// </summary>
    private const string kLevelGroup = "LevelGroup";
    private const string kUserLevel = "UserLevel";
    /// <summary>
    /// SetUserProperty and LevelUP both write this property, so they must go on using one key.
    /// </summary>
    private const string kHostLevelProperty = "levels";

    /// <summary>Where a share, a rating or feedback was started. Reported by name.</summary>
    public enum EventSource
    {
        /// <summary>
        /// The member names are sent as text through ToString, so renaming one changes the reported
        /// value.
        /// </summary>
        None,
        Win,
        LevelSetting,
        InGame,
        MenuSettings,
        LevelWorld,
        InGameLevel,
    }

    /// <summary>Where an item was gained or spent. Reported by name.</summary>
    public enum GameItemTransactionContext
    {
        store,
        video,
        spinWheel,
        inGameStore,
        livesShop,
    }

    public static MorvaAnalytics Instance { get; } = new();

    /// <summary>
    /// Read afresh at each call, so reports begin to flow once initialisation sets firebaseApp,
    /// with no need to tell this class.
    /// </summary>
    private static IStatisticsApp? Statistics => MorvaFirebase.firebaseApp;

    private static AdjustTracker Attribution => AdjustTracker.Instance;

    public bool HasFirebase() => Statistics != null;

    /// <summary>Logs an unexpected state that the caller survives. Nothing is sent and nothing is thrown.</summary>
    public void ReportException(Exception exception) => Log.Error($"{exception.GetType().Name}: {exception.Message}");

    /// <summary>
    /// Sends level as it is, under the same keys for which LevelUP uses the index plus 1, so the
    /// caller should pass a number counted from 1. Without Statistics it returns before setting the
    /// host property too.
    /// </summary>
    public void SetUserProperty(int appLaunchCount, int playDays, int level)
    {
        if (Statistics is not { } statistics)
        {
            return;
        }

        statistics.SetUserProperty(kUserLevel, $"{level}");
        statistics.SetUserProperty("LaunchCount", $"{appLaunchCount}");
        statistics.SetUserProperty("PlayDay", $"{playDays}");
        PlatformSupport.Instance.EasSetUserProp(kHostLevelProperty, level);
    }

    /// <summary>
    /// The balance is item.value at the time of the call. It includes the amount only if the caller
    /// has already added it; the same holds for ItemSpend and a deduction.
    /// </summary>
    public void ItemAcquired(GameItem item, int amount, GameItemTransactionContext context) =>
        UsageAnalytics.ItemAcquired(context.ToString(), amount, item.itemName.ToString(), item.value);

    public void ItemSpend(GameItem item, int amount, GameItemTransactionContext context) =>
        UsageAnalytics.ItemSpent(context.ToString(), amount, item.itemName.ToString(), item.value);

    public void BuyProduct(string productId)
    {
        var levels = LevelManager.Instance;
        // The report needs the last unlocked level, which can't be asked for before the levels are
        // loaded. Returning here drops the attribution event as well.
        if (!levels.m_isLevelLoaded)
        {
            return;
        }

        Attribution.PurchaseIapProduct(productId);
        Statistics?.LogEvent(
            EventPurchase,
            (ParameterItemName, productId),
            (ParameterLevelName, levels.GetLastUnlockedLevelIndex(0) + 1));
        // Written again at each purchase with the same value, so repeating it changes nothing.
        Statistics?.SetUserProperty("PayUser", "1");
    }

    public void TrackOrderCompleted(string productName, float amount, bool isFirstPay, OrderSource.Type orderSourceType)
    {
        var player = Player.Instance;
        int coins = GameItem.Of(GameItemName.Name.Coin).value;
        EASTrack.OrderFinishTrack(
            productName, amount, isFirstPay, player.GetPlayerLevel_Pass(), coins, orderSourceType);
    }

    /// <summary>
    /// Doesn't go through ReportWithSource because the two trackers have their own share events,
    /// and the usage one adds fixed content and network keys.
    /// </summary>
    public void Share(EventSource source)
    {
        Statistics?.LogEvent(EventShare, (ParameterSource, source.ToString()));
        UsageAnalytics.SocialShare((kSource, source.ToString()));
    }

    public void Rate(EventSource source) => ReportWithSource("Rate", source);

    public void Feedback(EventSource source) => ReportWithSource("FeedbackApp", source);

    public void VisitShop() => Statistics?.LogEvent("VisitScreen", ("Screen", "Shop"));

    public void OpenStarChest(int count) => Statistics?.LogEvent("OpenStarChest", (ParameterValue, count));

    public void OpenLevelChest(int count) => Statistics?.LogEvent("OpenLevelChest", (ParameterValue, count));

    public void GoldPassActivityLevelUp(string activityName, int level) =>
        Statistics?.LogEvent("GoldPassActivity", (ParameterLevel, level), ("ActivityName", activityName));

    public void ShowGoldPassActivityScreen(string activityName) =>
        UsageAnalytics.Custom("ShowGoldPassActivity", ("activityName", activityName));

    public void PlaySpinWheel()
    {
        Statistics?.LogEvent(kPlaySpinWheelName);
        UsageAnalytics.Custom(kPlaySpinWheelName);
    }

    public void CompleteEasterEgg() => Statistics?.LogEvent("CompleteEasterEgg");

    /// <summary>Reports a rewarded video, with the scene and level it was watched in.</summary>
    public void PlayVideo(string source)
    {
        // Returning first avoids the scene lookup, and an error in the log, when there is nowhere
        // to send the report.
        if (!HasFirebase())
        {
            return;
        }

        if (GameSceneManager.Instance.m_currentScene is not { } scene)
        {
            Log.Error("Current scene is null");
            return;
        }

        // A scene that isn't an IGetPlayingLevel, or that gives no level, falls back to
        // InvalidLevelName, so a video watched outside a level is still reported.
        var level = (scene as BubbleGameNS.IGetPlayingLevel)?.GetPlayingLevel() ?? LevelName.InvalidLevelName;
        PlayVideo(scene.m_sceneName.ToString(), level, source);
    }

    /// <summary>
    /// A valid level with index 4 is sent as 5 with its group's name; an invalid one as -1 and
    /// "Invalid", which skips the group lookup.
    /// </summary>
    public void PlayVideo(string sceneName, LevelName level, string source) => Statistics?.LogEvent(
        "RewardVideo",
        (ParameterLevelName, level.IsValid() ? NumberOf(level) : -1),
        (ParameterCharacter, level.group),
        (kLevelGroup, level.IsValid() ? GroupNameOf(level) : "Invalid"),
        ("SceneName", sceneName),
        (kSource, source));

    /// <summary>
    /// The event name is shared, but the key isn't: Statistics gets "source" and the usage tracker
    /// "Source".
    /// </summary>
    private static void ReportWithSource(string eventName, EventSource source)
    {
        Statistics?.LogEvent(eventName, (ParameterSource, source.ToString()));
        UsageAnalytics.Custom(eventName, (kSource, source.ToString()));
    }
}

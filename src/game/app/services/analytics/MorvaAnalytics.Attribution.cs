/*
 * Hands milestones, offer views and clicks on to Attribution, so that callers deal with
 * MorvaAnalytics alone. The methods here keep no state, and apart from the flag in TrackPayUser
 * they choose nothing: a call is passed on at once, so calling at the right moment is up to the
 * caller. The seasonal methods from DisplayEasterSale down also log an event to Statistics, which
 * may be null; then only Attribution hears of the moment.
 */
namespace Morva;

// The moments that matter to attribution.
public sealed partial class MorvaAnalytics
{
    /// <summary>
    /// Nothing here tests whether it really is the first time; a second call is passed on just like
    /// the first.
    /// </summary>
    public void FirstTimeLaunchGame() => Attribution.TrackFirstTimeLaunchGame();

    public void FirstTimeEnterMenuScene() => Attribution.TrackFirstTimeEnterMenuScene();

    public void FirstTimeClickPlayInMenuScene() => Attribution.TrackFirstTimeClickPlayInMenuScene();

    public void FirstTimeEnterLevelScene() => Attribution.TrackFirstTimeEnterLevelScene();

    /// <summary>
    /// The number goes on unfiltered, whatever it is; no particular days are picked out here.
    /// </summary>
    public void TrackPlayDays(int playDays) => Attribution.TrackPlayDays(playDays);

    public void TrackDay0LevelComplete(int level) => Attribution.TrackDay0LevelComplete(level);

    /// <summary>
    /// InterstitialHelper.ShowInterstitial raises its count before it reports, so its reports start
    /// at 1; a count of zero has to be announced by a separate call.
    /// </summary>
    public void TrackWatchInterstitial_0times() => Attribution.TrackWatchInterstitial_0times();

    public void DisplayLivesShopWithVideo() => Attribution.DisplayLivesShopWithVideo();

    public void ClickLivesShopVideo() => Attribution.ClickLivesShopVideo();

    public void DisplayFreeRewardWithVideo() => Attribution.DisplayFreeRewardWithVideo();

    /// <summary>
    /// The six rank methods have slightly different names in Attribution, which puts "With" before
    /// "Video": this one calls DisplayFreeRewardRank1WithVideo. The rank is part of the name and
    /// not a parameter, so another rank would need its own pair of methods.
    /// </summary>
    public void DisplayFreeRewardRank1Video() => Attribution.DisplayFreeRewardRank1WithVideo();

    public void DisplayFreeRewardRank2Video() => Attribution.DisplayFreeRewardRank2WithVideo();

    public void DisplayFreeRewardRank3Video() => Attribution.DisplayFreeRewardRank3WithVideo();

    public void ClickFreeRewardRank1Video() => Attribution.ClickFreeRewardRank1WithVideo();

    public void ClickFreeRewardRank2Video() => Attribution.ClickFreeRewardRank2WithVideo();

    public void ClickFreeRewardRank3Video() => Attribution.ClickFreeRewardRank3WithVideo();

    public void ClickSpinIconInLevelScene() => Attribution.ClickSpinIconInLevelScene();

    public void DisplaySpinWithVideoInLevelScene() => Attribution.DisplaySpinWithVideoInLevelScene();

    public void ClickSpinVideoInLevelScene() => Attribution.ClickSpinVideoInLevelScene();

    public void ClickSpinIconInGameScene() => Attribution.ClickSpinIconInGameScene();

    public void DisplaySpinWithVideoInGameScene() => Attribution.DisplaySpinWithVideoInGameScene();

    public void ClickSpinVideoInGameScene() => Attribution.ClickSpinVideoInGameScene();

    public void DisplayCheckIn() => Attribution.DisplayCheckIn();

    /// <summary>
    /// Attribution names this offer after the check-in panel and not after the doubling, so a
    /// search for one name does not find the other.
    /// </summary>
    public void DisplayCheckInDoubleVideo() => Attribution.DisplayCheckInPanelWithVideo();

    public void ClickCheckInDoubleVideo() => Attribution.ClickCheckInPanelVideo();

    public void DisplayRevive() => Attribution.DisplayRevive();

    public void DisplayReviveWithVideo() => Attribution.DisplayReviveWithVideo();

    public void ClickReviveVideo() => Attribution.ClickReviveVideo();

    public void ClickPreWarRandomBoosterVideo() => Attribution.ClickPreWarRandomBoosterVideo();

    public void DisplayPreWarRandomBoosterWithVideo() => Attribution.DisplayPreWarRandomBoosterWithVideo();

    public void ClickLoseVideo() => Attribution.ClickLoseVideo();

    public void DisplayLevelStart() => Attribution.DisplayLevelStart();

    public void DisplayLevelStartWithVideo() => Attribution.DisplayLevelStartWithVideo();

    public void ClickLevelStartVideo() => Attribution.ClickLevelStartVideo();

    public void DisplayAdd3BubbleInGame() => Attribution.DisplayAdd3BubbleInGame();

    public void ClickAdd3BubbleInGame() => Attribution.ClickAdd3BubbleInGame();

    public void DisplayAdd5BubbleVideoOnStart() => Attribution.DisplayAdd5BubbleVideoOnStart();

    public void ClickAdd5BubbleVideoOnStart() => Attribution.ClickAdd5BubbleVideoOnStart();

    public void DisplayOpenChestWithDoubleVideo() => Attribution.DisplayOpenChestWithDoubleVideo();

    public void ClickOpenChestWithDoubleVideo() => Attribution.ClickOpenChestWithDoubleVideo();

    public void DisplayWinWithVideo() => Attribution.DisplayWinWithVideo();

    public void ClickWinVideo() => Attribution.ClickWinVideo();

    public void PiggyBankIsFull() => Attribution.PiggyBankIsFull();

    public void CanBuyPiggyBankOnce() => Attribution.CanBuyPiggyBankOnce();

    public void BuyFullPiggyBank() => Attribution.BuyFullPiggyBank();

    public void BuyFiveBubbleOnReviveOnce() => Attribution.BuyFiveBubbleOnReviveOnce();

    /// <summary>
    /// Repeats are not held back here: showing the treasure twice calls
    /// TrackDisplayEndlessTreasureOnce twice.
    /// </summary>
    public void ShowEndlessTreasure() => Attribution.TrackDisplayEndlessTreasureOnce();

    public void CollectEndlessTreasure(int index) => Attribution.TrackCollectEndlessTreasureOnce(index);

    /// <summary>
    /// Milestones go to Attribution only, whereas the start of the same event, in
    /// StartValentinesTreasure, goes to Statistics as well. The index is passed on as it comes,
    /// neither shifted nor checked for its range.
    /// </summary>
    public void CompleteValentinesTreasureMilestone(int milestoneIndex) =>
        Attribution.TrackCompleteValentinesTreasureMilestone(milestoneIndex);

    public void CompleteSummerPartyMilestone(int milestoneIndex) =>
        Attribution.TrackCompleteSummerPartyMilestone(milestoneIndex);

    /// <summary>
    /// False is not silence: either value sends a report, so call this only once it is known
    /// whether the player has paid.
    /// </summary>
    public void TrackPayUser(bool isPayUser)
    {
        if (isPayUser)
        {
            Attribution.TrackPayUser();
        }
        else
        {
            Attribution.TrackNonePayUser();
        }
    }

    public void DisplayEasterSale()
    {
        // Without Statistics this event is dropped, not kept for later, and the attribution call
        // below still runs.
        Statistics?.LogEvent("DisplayEasterSale");
        Attribution.DisplayEasterSale();
    }

    public void DisplayEasterPack()
    {
        Statistics?.LogEvent("DisplayEasterPack");
        Attribution.DisplayEasterPack();
    }

    public void StartValentinesTreasure()
    {
        // The event's name is a literal, so renaming the method leaves the statistics as they are,
        // while changing the text starts a separate event there.
        Statistics?.LogEvent("StartValentinesTreasure");
        Attribution.TrackStartValentinesTreasure();
    }

    public void StartSummerParty()
    {
        Statistics?.LogEvent("StartSummerParty");
        Attribution.TrackStartSummerParty();
    }

    public void TrackDisplaySummerPack_1()
    {
        // Each pack is logged under a name of its own instead of one event with a parameter, so a
        // further pack would need another method.
        Statistics?.LogEvent("DisplaySummerPack_1");
        Attribution.TrackDisplaySummerPack_1();
    }

    public void TrackDisplaySummerPack_2()
    {
        Statistics?.LogEvent("DisplaySummerPack_2");
        Attribution.TrackDisplaySummerPack_2();
    }

    public void TrackEnterEasterEggMap()
    {
        Statistics?.LogEvent("CompleteEasterEgg");
        Attribution.TrackEnterEasterEggMap();
    }
}

/*
 * Reports videos, interstitials and the offers for them by choosing a token from m_eventData and
 * handing it to Every, Daily or Once. Most methods name one fixed field; the others search a list
 * by watch count or level and may find nothing, in which case they pass null. The caller decides
 * when a moment has happened and supplies the count or level index, as nothing is counted here. To
 * add a moment, give AdjustData a field and the matching JSON key, then a method here that passes
 * it to the helper its neighbours use.
 */
namespace Morva;

// Videos and interstitials, and the offers that lead to them.
public sealed partial class AdjustTracker
{
    /// <summary>
    /// The last count looked up in watchInterstitialAD. Entries there with a larger value would
    /// never be reached, because TrackWatchInterstitial uses the single "more" token above this
    /// number.
    /// </summary>
    private const int kMostInterstitialsCounted = 10;

    public void TrackWatchVideoEveryTime() => Every(m_eventData.watchVideoEveryTime);

    public void TrackWatchInterstitialEveryTime() => Every(m_eventData.watchInterstitialEveryTime);

    /// <summary>
    /// Goes through Daily with its own token, apart from TrackWatchVideoEveryTime, which uses
    /// Every. A caller that wants both reports must call both methods.
    /// </summary>
    public void TrackWatchVideoToday() => Daily(m_eventData.watchVideoToday);

    public void TrackWatchInterstitialToday() => Daily(m_eventData.watchInterstitialToday);

    /// <summary>
    /// A separate token for no interstitials at all. TrackWatchInterstitial(0) doesn't use it but
    /// looks for a list entry with the value 0.
    /// </summary>
    public void TrackWatchInterstitial_0times() => Daily(m_eventData.watchInterstitialAD_0times);

    /// <summary>
    /// The number is only in the name: the caller must do the counting and call this when the fifth
    /// has been watched. The same goes for the three methods below.
    /// </summary>
    public void TrackWatchAdmob5Times() => Daily(m_eventData.watchAdmob5Times);

    public void TrackWatchAdmob10Times() => Daily(m_eventData.watchAdmob10Times);

    public void TrackWatchFb5Times() => Daily(m_eventData.watchFb5Times);

    public void TrackWatchFb10Times() => Daily(m_eventData.watchFb10Times);

    /// <summary>
    /// Needs an entry with exactly this count. If none exists, FirstOrDefault gives null and ?.
    /// passes a null token on; if two entries share the count, the first in the file wins.
    /// </summary>
    public void TrackWatchVideo(int count) =>
        Daily(m_eventData.watchVideoCount.FirstOrDefault(e => e.count == count)?.eventName);

    /// <summary>
    /// Up to 10 the count must match an entry exactly; above it all counts share one token. So 10
    /// is looked up in the list, while 11 and 50 both use watchInterstitialAD_10more. A count of 10
    /// or less without an entry passes null.
    /// </summary>
    public void TrackWatchInterstitial(int count) => Daily(count > kMostInterstitialsCounted
        ? m_eventData.watchInterstitialAD_10more
        : m_eventData.watchInterstitialAD.FirstOrDefault(e => e.value == count)?.eventName);

    /// <summary>
    /// From here on, showing an offer, showing it with a video and clicking the video are separate
    /// moments with separate tokens. None implies another, so the caller reports each as it
    /// happens.
    /// </summary>
    public void DisplayCheckIn() => Every(m_eventData.displayCheckIn);

    public void DisplayCheckInPanelWithVideo() => Every(m_eventData.displayCheckInWithDoubleVideo);

    public void ClickCheckInPanelVideo() => Every(m_eventData.clickCheckInDoubleVideo);

    public void TrackDisplayShopPanel() => Every(m_eventData.displayShopPanel);

    public void TrackDisplayShopPanelWithVideo() => Every(m_eventData.displayShopPanelWithVideo);

    public void TrackClickShopPanelVideo() => Every(m_eventData.clickShopPanelVideo);

    public void DisplayLivesShopWithVideo() => Every(m_eventData.displayLivesShopWithAddLifeVideo);

    public void ClickLivesShopVideo() => Every(m_eventData.clickLivesShopAddLiveVideo);

    public void DisplayFreeRewardWithVideo() => Every(m_eventData.displayFreeRewardWithVideo);

    public void DisplayFreeRewardRank1WithVideo() => Every(m_eventData.displayFreeRewardRank1WithVideo);

    public void DisplayFreeRewardRank2WithVideo() => Every(m_eventData.displayFreeRewardRank2WithVideo);

    public void DisplayFreeRewardRank3WithVideo() => Every(m_eventData.displayFreeRewardRank3WithVideo);

    public void ClickFreeRewardRank1WithVideo() => Every(m_eventData.clickFreeRewardRank1Video);

    public void ClickFreeRewardRank2WithVideo() => Every(m_eventData.clickFreeRewardRank2Video);

    public void ClickFreeRewardRank3WithVideo() => Every(m_eventData.clickFreeRewardRank3Video);

    public void ClickSpinIconInLevelScene() => Every(m_eventData.clickSpinIconInLevelScene);

    public void DisplaySpinWithVideoInLevelScene() => Every(m_eventData.displaySpinWheelWithVideoInLevelScene);

    public void ClickSpinVideoInLevelScene() => Every(m_eventData.clickSpinWheelVideoInLevelScene);

    public void ClickSpinIconInGameScene() => Every(m_eventData.clickSpinIconInGameScene);

    public void DisplaySpinWithVideoInGameScene() => Every(m_eventData.displaySpinWheelWithVideoInGameScene);

    public void ClickSpinVideoInGameScene() => Every(m_eventData.clickSpinWheelVideoInGameScene);

    public void DisplayRevive() => Every(m_eventData.displayRevive);

    public void DisplayReviveWithVideo() => Every(m_eventData.displayReviveWithVideo);

    public void ClickReviveVideo() => Every(m_eventData.clickReviveVideo);

    public void ClickLoseVideo() => Every(m_eventData.clickLoseVideo);

    public void DisplayLevelStart() => Every(m_eventData.displayLevelStart);

    public void DisplayLevelStartWithVideo() => Every(m_eventData.displayLevelStartWithVideo);

    public void ClickLevelStartVideo() => Every(m_eventData.clickLevelStartVideo);

    public void DisplayAdd3BubbleInGame() => Every(m_eventData.displayAdd3BubbleInGame);

    public void ClickAdd3BubbleInGame() => Every(m_eventData.clickAdd3BubbleInGame);

    public void DisplayAdd5BubbleVideoOnStart() => Every(m_eventData.displayAdd5BubbleVideoOnStart);

    public void ClickAdd5BubbleVideoOnStart() => Every(m_eventData.clickAdd5BubbleVideoOnStart);

    public void DisplayOpenChestWithDoubleVideo() => Every(m_eventData.displayOpenChestWithDoubleVideo);

    public void ClickOpenChestWithDoubleVideo() => Every(m_eventData.clickOpenChestWithDoubleVideo);

    public void DisplayWinWithVideo() => Every(m_eventData.displayWinWithVideo);

    public void ClickWinVideo() => Every(m_eventData.clickWinVideo);

    // The random booster is reported under two of the lose panel's tokens; the reports are read that way.
    public void ClickPreWarRandomBoosterVideo() => Every(m_eventData.clickRetryInLose);

    public void DisplayPreWarRandomBoosterWithVideo() => Every(m_eventData.displayLoseWithVideo);

    /// <summary>
    /// The three reports on a completed level go through Once, each with its own token from the
    /// same entry. A level without an entry gives null tokens, so the caller needn't know which
    /// levels are tracked.
    /// </summary>
    public void TrackCompleteLevel_hasVideo(int levelIndex) => Once(WinVideoTokens(levelIndex)?.hasVideo);

    public void TrackCompleteLevel_clickVideoFromIcon(int levelIndex) =>
        Once(WinVideoTokens(levelIndex)?.clickVideoFromIcon);

    public void TrackCompleteLevel_clickVideoFromButton(int levelIndex) =>
        Once(WinVideoTokens(levelIndex)?.clickVideoFromButton);

    /// <summary>
    /// Adds 1 because the table counts levels from 1: index 0 finds the entry for level 1. Returns
    /// null when the level isn't listed, which is why callers read the tokens with ?.
    /// </summary>
    private AdjustData.CompleteLevelWithVideo? WinVideoTokens(int levelIndex) =>
        m_eventData.completeLevelWithVideo.FirstOrDefault(e => e.level == levelIndex + 1);
}

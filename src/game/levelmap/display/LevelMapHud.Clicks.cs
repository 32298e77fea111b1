/*
 * Forwards each click of a button or icon to one call on m_levelMap, with no state or checks of
 * its own. OnCreate finds the map before it subscribes these handlers, so the field is set by the
 * time one can run.
 */
namespace Morva.LevelMapNS;

// What each button and icon asks of the map, which itself refuses while it is busy.
public sealed partial class LevelMapHud
{
    private void OnSettingClick() => m_levelMap.ShowSetting();

    private void OnFocusClick() => m_levelMap.FocusLastUnlockedLevelWithAnimation();

    private void OnShopClick() => m_levelMap.ShowShop();

    private void OnAddLiveClick() => m_levelMap.ShowLiveCount();

    private void OnStartLevelClick() => m_levelMap.StartCurrentLevel();

    private void OnStarChestClick() => m_levelMap.PlayerClickStarChestIcon();

    private void OnCheckInClick() => m_levelMap.ShowCheckIn();

    private void OnSpinWheelClick() => m_levelMap.ShowSpinWheel();

    private void OnPiggyBankClick() => m_levelMap.ShowPiggyBank();

    private void OnFreeRewardClick() => m_levelMap.ShowFreeReward();

    private void OnLevelTreasureClick() => m_levelMap.OnLevelTreasureClick();

    private void OnValentinesTreasureClick() => m_levelMap.ShowValentinesTreasure();

    private void OnEndlessTreasureClick() => m_levelMap.ShowEndlessTreasure();

    private void OnSummerPartyClick() => m_levelMap.ShowSummerParty();

    private void OnSummerPackClick() => m_levelMap.ShowSummerPack();

    /// <summary>
    /// Names the level map as the source of the request, as ShowRate takes an event source.
    /// </summary>
    private void OnRateClick() => m_levelMap.ShowRate(MorvaAnalytics.EventSource.LevelWorld);

    /// <summary>
    /// OnCreate binds this to the PromotionEntryIcon, whose visibility and picture
    /// UpdatePromotionIcon keeps current.
    /// </summary>
    private void OnStarterPackClick() => m_levelMap.ShowPromotionPanel(positivePopup: false);
}

/*
 * Holds the debug controls, reads the level numbers typed into two of them, and rewrites the
 * diagnostics text on each update. Create builds the panel, and the cells passed to it store their
 * controls in the fields here. ShowDiagnosticsOn has to supply the overlay label before the first
 * update, since OnUpdate writes to it even while the debug mode is off. The buttons do nothing
 * until HookCommands attaches their actions.
 */
namespace Morva;

/// <summary>The debug mode's controls in the settings popup, and its overlay of diagnostics.</summary>
public sealed partial class DebugPanel : Component
{
    public Button m_unlockAllLevelButton;
    public Button m_addCoinButton;
    public Button m_resetLivesButton;
    public Button m_clearTodayButton;
    public Button m_moveBackCheckInDayButton;
    public Button m_startDebugLevelButton;
    public Button m_showAdButton;
    public Toggle m_highQualityToggle;
    public Button m_clearTutorialButton;
    public Button m_addStarButton;
    public Button m_add3StarToPiggyBankButton;
    public Button m_clearSpecialLevelOfferButton;
    public TextInput m_levelNameInput;
    public Button m_jumpToLevelButton;
    public Button m_resetGoldPassActivityButton;
    public Button m_addCollectionButton;
    public Button m_resetEasterButton;
    public Button m_skipEasterForeshowButton;
    public Button m_bubbleEditorButton;
    public TextInput m_setLevelNameInput;
    public Button m_setLevelButton;
    public Button m_startValentineTreasureButton;
    public Button m_resetSummerPartyButton;
    public Button m_showAdDebugViewButton;

    private Label m_overlay;

    public int GetJumpToLevelName() => NumberIn(m_levelNameInput);

    public int GetSetToLevelName() => NumberIn(m_setLevelNameInput);

    /// <summary>
    /// The text is emptied while the debug mode is off. The iterator runs only inside Join, so none
    /// of the values are read then.
    /// </summary>
    protected override void OnUpdate() =>
        m_overlay.Text = MorvaRW.s_isGiven ? "\n\n\n" + string.Join('\n', Diagnostics()) : "";

    /// <summary>
    /// Empty text, letters or a number too large for an int all give 0, so a caller cannot tell
    /// them from a typed 0; "12" gives 12.
    /// </summary>
    private static int NumberIn(TextInput input) => int.TryParse(input.Text, out int number) ? number : 0;

    private static IEnumerable<string> Diagnostics()
    {
        OnlineParamManager parameters = OnlineParamManager.Instance;
        yield return $"国家码: {parameters.m_countryCode}";
        yield return $"CountryReviveCode: {parameters.m_countryReviveCode}";
        yield return $"可以使用内购复活: {parameters.m_canReviveWithIap}";
        yield return $"使用FireBase: {MorvaAnalytics.Instance.HasFirebase()}";
        yield return $"移除广告: {AdRemoveHelper.s_isAdRemoved}";
        yield return $"任何内购移除广告: {OnlineParamManager.s_isAnyIapRemoveAd}";
        yield return $"关卡GUID: {LevelManager.Instance.m_guid}";
        // The pattern skips both lines when there is no active pass or no data, and its test for
        // more than zero collections keeps the division below valid.
        if (CollectionActivityManager.Instance.GetActiveGoldPassActivity()?.GetData() is { collectionTimes: > 0 } pass)
        {
            // The cast keeps the fraction: 7 collected in 2 times shows 3.5, not 3.
            yield return $"当前活动平均收集: {(float)pass.accumulatedCount / pass.collectionTimes}";
            yield return $"当前活动收集次数: {pass.collectionTimes}";
        }

        yield return $"启动次数：{GameStatistics.s_appLaunchCount}";
        yield return $"游戏天数：{GameStatistics.s_playDays}";
        yield return $"游戏安装时间：{GameStatistics.s_appInstallDate}";
        // Creates the tracking record in the game's data if it is missing, so showing the
        // diagnostics can change that data.
        var videos = GameStorage.GetData().adTrackData ??= new();
        yield return $"观看admob次数：{videos.playAdmobVideoCount}";
        yield return $"观看fackbook次数：{videos.playFbVideoCount}";
    }
}

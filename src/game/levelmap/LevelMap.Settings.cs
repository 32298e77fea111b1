/*
 * Handles the settings panel and the places it leads to, the rating request, and the question
 * asked when the back key is pressed. The public methods start their routines through the busy
 * check. SettingCo waits for the panel to be answered, gives up its hold, and then branches on the
 * completion code. The two ways to quit save the data before they ask the runtime to stop.
 */
using Morva.UINS;

namespace Morva.LevelMapNS;

// The settings with what they lead to, the request for a rating, and the back key.
public sealed partial class LevelMap
{
    private const float kPauseBeforeQuit = 0.25f;

    public void ShowSetting() => StartUnlessBusy(SettingCo());

    public void ShowRate(MorvaAnalytics.EventSource eventSource) => StartUnlessBusy(RateCo(eventSource));

    public void OnBackKey() => StartUnlessBusy(AskToQuitCo());

    /// <summary>The catalogue is read at start-up, so the new progress needs a restart to show.</summary>
    private static void SetProgressAndQuit(int levelNumber)
    {
        // The index is two less than the number given: 10 becomes 8, and 3 becomes 1, the smallest
        // that is accepted. For 2 or less nothing is changed and the game keeps running.
        var levelIndex = levelNumber - 2;
        if (levelIndex <= 0)
        {
            return;
        }

        Levels.SetMainLevelForDebug(levelIndex);
        // Has to come before the quit request, or the new progress might not be stored.
        App.Instance.CollectAndSaveData(force: false);
        Runtime.RequestQuit();
    }

    private IEnumerator<Wait> SettingCo()
    {
        var panel = ScenePanel<LevelSettingPanel>();
        // The hold covers just the panel. What follows takes its own, and ShowSetting would be
        // turned away if this one were still in place.
        using (HoldBusy())
        {
            yield return Wait.For(
                OpenUntilCo(panel, () => panel.m_completionCode != LevelSettingPanel.CompletionCode.None));
        }

        RefreshPiggyBankIcon();
        // Read after the panel has closed, so the code must survive ClosePanel. A code not listed,
        // such as a plain close, does nothing more.
        switch (panel.m_completionCode)
        {
            case LevelSettingPanel.CompletionCode.Language:
                yield return Wait.For(LanguageCo());
                // Starts a second settings routine, so the player returns to the settings after
                // choosing a language, while this one ends.
                ShowSetting();
                break;
            case LevelSettingPanel.CompletionCode.UnlockAllLevel:
                Levels.UnLockAllLevel();
                // Buttons already in view were set up before the unlocking and need a refresh. The
                // others are set up when they scroll into view.
                m_itemUpdate.RefreshVisibleLevel();
                break;
            case LevelSettingPanel.CompletionCode.StartDebugLevel:
                StartRoutine(StartLevelCo(LevelName.InvalidLevelName, canNotRetry: false));
                break;
            case LevelSettingPanel.CompletionCode.JumpToLevel:
                MoveToLevelInstant(panel.m_jumpToLevelName);
                break;
            case LevelSettingPanel.CompletionCode.Rate:
                yield return Wait.For(RateCo(MorvaAnalytics.EventSource.LevelSetting));
                break;
            case LevelSettingPanel.CompletionCode.SetLevel:
                SetProgressAndQuit(panel.m_setLevelName);
                break;
            case LevelSettingPanel.CompletionCode.OpenBubbleEditor:
                StartBubbleEditorScene();
                break;
        }
    }

    private IEnumerator<Wait> LanguageCo()
    {
        using var busy = HoldBusy();
        var panel = ScenePanel<LanguagePanel>();
        yield return Wait.For(OpenUntilCo(panel, () => panel.m_completionCode != LanguagePanel.CompletionCode.None));
    }

    private IEnumerator<Wait> RateCo(MorvaAnalytics.EventSource eventSource)
    {
        using var busy = HoldBusy();
        var panel = ScenePanel<RateRequestPanel>();
        // Set before the panel opens, as the same panel is reused and may still carry the source
        // of an earlier request.
        panel.m_eventSource = eventSource;
        yield return Wait.For(OpenUntilCo(panel, () => panel.m_completionCode != RateRequestPanel.CompletionCode.None));
    }

    private IEnumerator<Wait> AskToQuitCo()
    {
        // Kept to the end, through the save and the pauses, so a second press of the back key
        // cannot open another question.
        using var busy = HoldBusy();
        var panel = ScenePanel<AppQuitConfirmPanel>();
        yield return Wait.For(
            OpenUntilCo(panel, () => panel.m_completionCode != AppQuitConfirmPanel.CompletionCode.None));
        if (panel.m_completionCode != AppQuitConfirmPanel.CompletionCode.Yes)
        {
            yield break;
        }

        yield return Wait.Frame;
        // The save is made first, and the frames and the quarter second that follow put some time
        // between it and the quit request.
        App.Instance.CollectAndSaveData(force: true);
        yield return Wait.Frame;
        yield return Wait.Frame;
        yield return Wait.Seconds(kPauseBeforeQuit);
        Runtime.RequestQuit();
    }
}

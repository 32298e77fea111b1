/*
 * Answers the menu's buttons and its back key, starting a routine for whatever takes more than one
 * frame. Playing, rating and leaving depend on TakesInput, while switching the level group checks
 * only m_isBusy. Both routines here hold m_isBusy until they finish, so no group switch can begin
 * during either.
 */
namespace Morva;

// What the player can do on the menu while its spinner is hidden.
public sealed partial class EntryScene
{
    private void OnWelcomeClick()
    {
        if (TakesInput)
        {
            StartRoutine(ShowLevelSceneCo());
        }
    }

    private void OnRateClick()
    {
        if (TakesInput)
        {
            StartRoutine(RateCo());
        }
    }

    private void OnBackKey()
    {
        if (TakesInput)
        {
            PlatformSupport.Instance.RequestExitGame();
        }
    }

    private void OnSwitchLevelGroupClick()
    {
        if (!m_isBusy)
        {
            StartRoutine(SwitchLevelGroupCo());
        }
    }

    private void UpdateGroupLabel() =>
        m_switchLevelGroupLabel.Text = LevelSceneManager.levelGroupIndex == 0 ? "主关卡" : "参考关卡";

    private IEnumerator<Wait> RateCo()
    {
        m_isBusy = true;
        var panel = m_scenePanelManager.GetOrCreatePanel<RateRequestPanel>(ScenePanelManager.kOnTop);
        panel.m_eventSource = MorvaAnalytics.EventSource.MenuSettings;
        panel.OpenPanel(instant: false);
        // The popup stays open until its completion code leaves None, and the group switch stays
        // blocked for as long.
        yield return Wait.Until(() => panel.m_completionCode != RateRequestPanel.CompletionCode.None);
        panel.ClosePanel(instant: false);
        m_isBusy = false;
    }

    /// <summary>Unloads the map, so that it is built again for the other group when it is next shown.</summary>
    private IEnumerator<Wait> SwitchLevelGroupCo()
    {
        m_isBusy = true;
        yield return Wait.Frame;

        // Swaps 0 and 1. If no map is loaded, only this index and the label change.
        LevelSceneManager.levelGroupIndex = LevelSceneManager.levelGroupIndex == 0 ? 1 : 0;
        if (LevelSceneManager.s_levelMap?.Node.Scene is { } map)
        {
            // Looked up before the map is unloaded, so that it does not depend on what the
            // unloading leaves behind.
            Scene? physics = LevelSceneManager.levelMapPhysics?.Node.Scene;
            yield return Wait.For(Scenes.UnloadAsync(map));
            if (physics != null)
            {
                yield return Wait.For(Scenes.UnloadAsync(physics));
            }
        }

        m_isBusy = false;
        UpdateGroupLabel();
    }
}

/*
 * Runs the editor's two panels as routines that hold the busy count from their first step until
 * the panel has an answer. Each routine hands the current level to its panel, opens it and waits
 * until its completion code leaves None. It then closes the panel, releases the busy count and
 * acts on the code.
 */
using Morva.BubbleEditorNS.UINS;

namespace Morva.BubbleEditorNS;

// The info and file panels. What they ask for is started once the editor is free again.
public sealed partial class BubbleEditorScene
{
    public void ShowInfoPanel() => StartUnlessBusy(ShowInfoPanelCo());

    public void ShowFilePanel() => StartUnlessBusy(FilePanelCo());

    private IEnumerator<Wait> ShowInfoPanelCo()
    {
        m_busyCount++;
        yield return Wait.Frame;

        // The level's bubbles lag behind the painted board until this runs, so it must come before
        // SetLevel.
        GenerateLevel();
        yield return Wait.Frame;

        var panel = m_panelManager.GetOrCreatePanel<EditorInfoPanel>(ScenePanelManager.kOnTop);
        panel.SetLevel(m_levelData);
        panel.OpenPanel(instant: false);
        yield return Wait.Until(() => panel.m_completionCode != EditorInfoPanel.CompletionCode.None);

        panel.ClosePanel(instant: false);
        // Released before the switch, because StartUnlessBusy drops whatever it is asked to start
        // while the count is above zero.
        m_busyCount--;
        switch (panel.m_completionCode)
        {
            case EditorInfoPanel.CompletionCode.ExitEditor:
                StartRoutine(GotoLevelmapCo());
                break;
            case EditorInfoPanel.CompletionCode.SetBoardWidth:
                StartRoutine(ResizeLevelCo(panel.m_context.cellNumberInRow));
                break;
        }
    }

    private IEnumerator<Wait> FilePanelCo()
    {
        m_busyCount++;
        yield return Wait.Frame;

        var panel = m_panelManager.GetOrCreatePanel<EditorFilePanel>(ScenePanelManager.kOnTop);
        panel.SetCurrentLevel(m_levelData);
        panel.SetFileManager(m_fileManager);
        panel.OpenPanel(instant: false);
        yield return Wait.Until(() => panel.m_completionCode != EditorFilePanel.CompletionCode.None);

        panel.ClosePanel(instant: false);
        m_busyCount--;
        // The code and context are read after ClosePanel, so closing must leave both intact.
        switch (panel.m_completionCode)
        {
            case EditorFilePanel.CompletionCode.Load when panel.m_context.selectedLevel is { } level:
                LoadLevel(level);
                break;
            // Reached only when no level is selected, as the guarded case above takes the rest.
            case EditorFilePanel.CompletionCode.Load:
                CreateLevel(cellNumberInRow: 0, panel.m_context.levelName);
                break;
            case EditorFilePanel.CompletionCode.CreateLevel:
                CreateLevel();
                break;
            default:
                // The open level may have been renamed.
                OnLevelLoaded();
                break;
        }
    }
}

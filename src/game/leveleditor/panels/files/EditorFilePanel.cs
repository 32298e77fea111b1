/*
 * Runs the level list as a dialog that is polled for its answer. The opener supplies the file
 * manager before the panel starts; StartCo then sorts the levels, builds the rows and only at the
 * end shows the canvas. Clicks either set m_completionCode, with m_context saying what to load, or
 * start a routine that renames or deletes a level while the panel stays open. IsBusy ties these
 * together: while a routine runs or once an answer is given, further choices are refused.
 */
using Morva.BubbleEditorNS.UINS.EditorFileNS;

namespace Morva.BubbleEditorNS.UINS;

/// <summary>
/// Lists the saved levels, newest first. It renames and deletes them itself, and answers with what the editor is to
/// open: one of them, an empty level, or a copy of one of the game's.
/// </summary>
public sealed partial class EditorFilePanel : UIPanel
{
    public enum CompletionCode
    {
        None = 0,
        Close = 1,
        Load = 2,
        CreateLevel = 3,
    }

    /// <summary>What is to be loaded: a saved level, or else a copy of the game's level of that name.</summary>
    public sealed class Context
    {
        public EditorLevelData? selectedLevel;
        public LevelName levelName = LevelName.InvalidLevelName;
    }

    public readonly Context m_context = new();

    /// <summary>The rows that are shown, from the top.</summary>
    public readonly List<EditorFile_Row> m_rowItems = [];

    public Node m_rowContentTransform;
    public Template<EditorFile_Row> m_rowPrefab;
    public Node m_noLevelsHint;
    public Button m_createLevelButton;
    public TextInput m_levelIndexInput;
    public Button m_loadFromLevelButton;
    public Dropdown m_levelGroupDropdown;
    public EditorFile_Rename m_rename;

    /// <summary>
    /// Hidden rows waiting for reuse. A row is either here or in m_rowItems, not in both.
    /// </summary>
    private readonly Stack<EditorFile_Row> m_rowPools = [];
    private List<EditorLevelData> m_levels;
    private EditorLevelData? m_curLevel;
    private EditorLevelFileManager m_fileManager;
    /// <summary>
    /// Raised by a routine before its first wait and lowered at its end, so that no click slips in
    /// between.
    /// </summary>
    private int m_busyCount;

    public CompletionCode m_completionCode { get; private set; }

    /// <summary>
    /// Set this before the rows are built, because it does not refresh them: the level given here
    /// is the one whose delete button is disabled.
    /// </summary>
    public void SetCurrentLevel(EditorLevelData? level) => m_curLevel = level;

    public void SetFileManager(EditorLevelFileManager manager) => m_fileManager = manager;

    public bool IsBusy() => m_busyCount > 0 || m_completionCode != CompletionCode.None || m_rename.m_isShow;

    public override void OnInstantiateFromPrefab() => m_canvas.Enabled = false;

    public override void OnCloseClick()
    {
        // Looks only at the answer, so that closing cannot overwrite a choice already made.
        if (m_completionCode == CompletionCode.None)
        {
            m_completionCode = CompletionCode.Close;
        }
    }

    public void LoadLevel(EditorFile_Row row)
    {
        if (!IsBusy())
        {
            m_context.selectedLevel = row.m_levelData;
            m_completionCode = CompletionCode.Load;
        }
    }

    public void ChangeLevelName(EditorFile_Row row)
    {
        if (!IsBusy())
        {
            StartRoutine(ChangeLevelNameCo(row));
        }
    }

    public void DeleteRow(EditorFile_Row row)
    {
        // Levels are compared by reference, so the current level must be the very object in the
        // manager's list.
        if (!IsBusy() && row.m_levelData != m_curLevel)
        {
            StartRoutine(DeleteRowCo(row));
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(StartCo());
        m_createLevelButton.Clicked += OnCreateLevelClick;
        m_loadFromLevelButton.Clicked += OnLoadFromLevelClick;
    }

    private void OnCreateLevelClick()
    {
        if (!IsBusy())
        {
            m_completionCode = CompletionCode.CreateLevel;
        }
    }

    private void OnLoadFromLevelClick() => LoadFromLevel();

    private void LoadFromLevel()
    {
        int group = m_levelGroupDropdown.Index;
        // Players count levels from 1 and LevelName from 0: in a group of 40, typing 40 gives
        // index 39, while 0, 41 and an empty field are ignored.
        if (!IsBusy() && int.TryParse(m_levelIndexInput.Text, out int number)
            && number >= 1 && number <= LevelManager.Instance.GetLevelCount(group))
        {
            m_context.levelName = new LevelName(group, number - 1);
            m_completionCode = CompletionCode.Load;
        }
    }

    private void UpdateLevelGroup()
    {
        LevelManager catalogue = LevelManager.Instance;
        // Option n has to be group n, since LoadFromLevel takes the dropdown's index as the group
        // number.
        m_levelGroupDropdown.SetOptions(
            Enumerable.Range(0, catalogue.GetGroupCount()).Select(group => catalogue.GetLevelInfo(group)!.name));
    }

    private void LoadPool() => m_rowContentTransform.FindAllBelow<EditorFile_Row>().ForEach(Shelve);

    private void Shelve(EditorFile_Row row) => m_rowPools.Push(row.Hidden());

    /// <summary>
    /// Rebuilds the list from m_levels, shelving the shown rows first so that they are reused.
    /// Levels without a file get no row, so the hint can appear even when m_levels is not empty.
    /// </summary>
    private void CreateLevelRow()
    {
        m_rowItems.ForEach(Shelve);
        m_rowItems.Clear();
        foreach (EditorLevelData level in m_levels.Where(level => level.HasFile))
        {
            EditorFile_Row row = m_rowPools.Count > 0 ? m_rowPools.Pop() : m_rowPrefab.Spawn(m_rowContentTransform);
            row.Node.SetActive(true);
            // Rows leave the pool in no useful order, so each is moved to its level's place,
            // counted from 0 at the top.
            row.Node.SiblingIndex = m_rowItems.Count;
            row.SetInfo(level);
            Refresh(row);
            m_rowItems.Add(row);
        }

        m_noLevelsHint.SetActive(m_rowItems.Count == 0);
    }

    private void Refresh(EditorFile_Row row) => row.UpdateUI(disableDelete: row.m_levelData == m_curLevel);

    private IEnumerator<Wait> StartCo()
    {
        m_levels = m_fileManager.GetAllFiles();
        yield return Wait.Frame;

        UpdateLevelGroup();
        LoadPool();
        // This is the manager's own list, so its order changes there too. A level with an
        // unreadable date counts as the earliest and sinks to the end.
        m_levels.Sort((a, b) => b.GetLastSaveTime().CompareTo(a.GetLastSaveTime()));
        yield return Wait.Frame;

        CreateLevelRow();
        m_canvas.Enabled = true;
    }

    private IEnumerator<Wait> ChangeLevelNameCo(EditorFile_Row row)
    {
        m_busyCount++;
        yield return Wait.Frame;

        m_rename.StartRename(row.m_levelData);
        yield return Wait.While(() => m_rename.m_isShow);

        if (m_rename.m_userAction == EditorFile_Rename.UserAction.Yes)
        {
            // Saving also renews the level's date, but only this row is refreshed, so it keeps its
            // place until the list is next sorted.
            m_fileManager.SaveToFile(row.m_levelData, isDefault: false);
            Refresh(row);
        }

        m_busyCount--;
    }

    private IEnumerator<Wait> DeleteRowCo(EditorFile_Row row)
    {
        m_busyCount++;
        yield return Wait.Frame;

        var question = m_scenePanelManager.GetOrCreatePanel<ConfirmPanel>(ScenePanelManager.kOnTop);
        question.OpenPanel(instant: false);
        question.SetContent($"确定要删除{row.m_levelData.name}?");
        yield return Wait.Until(() => question.m_completionCode != ConfirmPanel.CompletionCode.None);

        if (question.m_completionCode == ConfirmPanel.CompletionCode.Yes)
        {
            // The level leaves the list that m_levels shares with the manager, so rebuilding the
            // rows is enough. Afterwards this row may be shelved or show another level.
            m_fileManager.DeleteLevel(row.m_levelData);
            CreateLevelRow();
        }

        question.ClosePanel(instant: false);
        m_busyCount--;
    }
}

/*
 * Shows one level's name with buttons to rename, load and delete it, and hands each press to the
 * file panel above. The expected order is Create, SetInfo, then UpdateUI, which reads the level
 * that SetInfo stored. The row changes no level data itself; it passes itself to the panel, which
 * can read m_levelData from it.
 */
namespace Morva.BubbleEditorNS.UINS.EditorFileNS;

/// <summary>One saved level in the file panel's list.</summary>
public sealed class EditorFile_Row : Component
{
    public const float kWidth = 772;

    public Label m_levelName;
    public Button m_changeNameButton;
    public Button m_loadButton;
    public Button m_deleteButton;

    public EditorLevelData m_levelData { get; private set; }

    /// <summary>
    /// Searched for at each use, so the row must hang below an EditorFilePanel by the time a button
    /// is pressed. The ! just quiets the compiler and checks nothing.
    /// </summary>
    private EditorFilePanel Panel => Node.FindAbove<EditorFilePanel>()!;

    public static EditorFile_Row Create()
    {
        // The offsets from the right edge below depend on this size: 20, 114 and 208 step by 94,
        // which is a button of 88 and a gap of 6.
        const float kButtonSize = 88;
        Node node = new Node("LevelRow").Sized(kWidth, 128);
        node.ThemedPicture("kit/card").Stretched().SliceScale = 0.7f;
        var row = new EditorFile_Row
        {
            m_levelName = node.Text(default, TextStyles.Heading.Sized(40), 420).Aligned(Anchor.Left).At(-144, 4),
            m_changeNameButton = node.IconButton("pencil", Tone.Blue, kButtonSize).Named("RenameButton").AtRight(208),
            m_deleteButton = node.IconButton("trash", Tone.Red, kButtonSize).Named("DeleteButton").AtRight(114),
            m_loadButton = node.IconButton("folder", Tone.Go, kButtonSize).Named("LoadButton").AtRight(20),
        };
        row.m_levelName.HasTags = false;
        return node.Add(row);
    }

    /// <summary>
    /// Stores the level without touching the label, which shows the old name until UpdateUI runs.
    /// The same goes for a rename, as the label gets its text there.
    /// </summary>
    public void SetInfo(EditorLevelData level) => m_levelData = level;

    public void UpdateUI(bool disableDelete)
    {
        m_levelName.Text = m_levelData.name;
        m_deleteButton.Interactable = !disableDelete;
    }

    protected override void OnStart()
    {
        m_changeNameButton.Clicked += OnChangeNameClick;
        m_loadButton.Clicked += OnLoadClick;
        m_deleteButton.Clicked += OnDeleteClick;
    }

    private void OnChangeNameClick() => Panel.ChangeLevelName(this);

    private void OnLoadClick() => Panel.LoadLevel(this);

    private void OnDeleteClick() => Panel.DeleteRow(this);
}

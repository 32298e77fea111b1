/*
 * Lets the user type a new name for one level and writes it straight into that level's data
 * object. StartRename switches the box on and starts RenameCo, which fades in, waits for an
 * answer, copies the field's text into the level on Yes, then fades out. The button handlers just
 * record m_userAction, which the routine polls. Nothing here saves the level or redraws a list: a
 * caller can watch m_isShow for the end and m_userAction for the outcome.
 */
namespace Morva.BubbleEditorNS.UINS.EditorFileNS;

/// <summary>Asks for a level's new name, over the file panel.</summary>
public sealed class EditorFile_Rename : Component
{
    public enum UserAction
    {
        None = 0,
        Yes = 1,
        No = 2,
    }

    private const int kLongestName = 30;
    private const float kFadeInSeconds = 0.25f;
    private const float kFadeOutSeconds = 0.1f;

    public FadeGroup m_canvasGroup;
    public Button m_buttonYes;
    public Button m_buttonNo;
    public TextInput m_inputField;

    private EditorLevelData m_levelData;

    public bool m_isShow { get; private set; }

    public UserAction m_userAction { get; private set; }

    public static EditorFile_Rename AddTo(Popup popup)
    {
        FadeGroup layer = popup.Overlay("RenameBox", out _);
        Node body = layer.Node.Frame(Words.Plain("重命名"), 880).Body;
        TextInput field = body.Field(height: 104).Named("NameField");
        field.MaxLength = kLongestName;
        Node buttons = body.Row();
        return layer.Node.Add(new EditorFile_Rename
        {
            m_canvasGroup = layer,
            m_inputField = field,
            m_buttonNo = buttons.Button(default, Tone.Quiet, 280, 132, "cross").Named("NoButton"),
            m_buttonYes = buttons.Button(default, Tone.Go, 280, 132, "tick").Named("YesButton"),
        });
    }

    /// <summary>
    /// A call while the box is up is dropped, so the level being renamed cannot be swapped before
    /// the answer is written.
    /// </summary>
    public void StartRename(EditorLevelData level)
    {
        if (!m_isShow)
        {
            m_isShow = true;
            m_levelData = level;
            Node.SetActive(true);
            StartRoutine(RenameCo());
        }
    }

    protected override void OnStart()
    {
        m_buttonNo.Clicked += OnNoClick;
        m_buttonYes.Clicked += OnYesClick;
    }

    private void OnNoClick() => Answer(UserAction.No);

    private void OnYesClick() => Answer(UserAction.Yes);

    /// <summary>
    /// The first answer stands until RenameCo resets it: No pressed during the fade after Yes
    /// leaves Yes in place.
    /// </summary>
    private void Answer(UserAction action) => m_userAction = m_userAction == UserAction.None ? action : m_userAction;

    private IEnumerator<Wait> RenameCo()
    {
        m_canvasGroup.Alpha = 0;
        yield return Wait.Frame;

        m_inputField.Text = m_levelData.name;
        m_canvasGroup.TweenAlpha(1, kFadeInSeconds);
        // Clears the last rename's answer, or the wait below would end at once. This runs a frame
        // after the start, so until then m_userAction still holds the old answer.
        m_userAction = UserAction.None;
        yield return Wait.Until(() => m_userAction != UserAction.None);

        if (m_userAction == UserAction.Yes)
        {
            m_levelData.name = m_inputField.Text;
        }

        yield return Wait.For(m_canvasGroup.TweenAlpha(0, kFadeOutSeconds));
        // Cleared after the fade, so StartRename refuses a new level until this run is finished.
        m_isShow = false;
        Node.SetActive(false);
    }
}

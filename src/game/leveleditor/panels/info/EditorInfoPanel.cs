/*
 * Shows one level's parameters and writes the user's changes into the same EditorLevelData that
 * SetLevel received. StartCo fills the controls once and then reveals the panel; after that,
 * handlers and the per-frame UpdateScore carry values from the controls to the level. Changing the
 * width and leaving the editor are not done here: they are reported through m_completionCode, with
 * the width in m_context, for the panel's owner to act on. Colour slots go through PickColorCo,
 * which changes the slot, while the level's list changes when the tick calls Apply.
 */
using Morva.BubbleEditorNS.InfoPanelNS;
using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS.UINS;

/// <summary>
/// Edits a level's parameters, and is the way out of the editor. Scores and switches take effect at once; the width,
/// the shots and the two rows of colours each when their tick is pressed.
/// </summary>
public sealed partial class EditorInfoPanel : UIPanel
{
    public enum CompletionCode
    {
        None = 0,
        Close = 1,
        SetBoardWidth = 2,
        ExitEditor = 3,
    }

    /// <summary>What goes with the completion code.</summary>
    public sealed class Context
    {
        /// <summary>
        /// Set just before the code becomes SetBoardWidth, and meaningful with that code alone.
        /// </summary>
        public int cellNumberInRow;
    }

    private const int kStars = 3;

    public readonly Context m_context = new();
    public Button m_setBoardWidthButton;
    public TextInput m_boardWidthInputField;
    public Button m_setShootCountButton;
    public TextInput m_bubbleCountInputField;
    public Button m_exitEditorButton;
    public Toggle m_blackThemeToggle;
    public Toggle m_useCustomBackground;
    public UIColorPick m_colorPick;
    public UIBubbleQueue m_bubbleQueue;
    public UIExtraColor m_extraColor;
    public UIOnBoardColor m_onBoardColor;
    public Node m_contentTransform;
    public TextInput[] m_starScoresInputField;

    private EditorLevelData? m_levelData;
    private int m_busyCount;
    /// <summary>
    /// Turns the direction of UpdateScore: false while the fields still need the level's scores,
    /// true once the level follows the fields.
    /// </summary>
    private bool m_scoreIsInited;

    public CompletionCode m_completionCode { get; private set; }

    /// <summary>
    /// Needed for the width and the shots: no colour being picked, and no answer given yet.
    /// </summary>
    private bool IsFree => !IsBusy() && m_completionCode == CompletionCode.None;

    /// <summary>
    /// Text that is empty, not a number or too large for an int gives 0, which the callers then
    /// bring into their own range.
    /// </summary>
    public static int ReadInputFieldAsNumber(TextInput input) => int.TryParse(input.Text, out int number) ? number : 0;

    /// <summary>
    /// Call this before the controls are filled, which happens once. A level set later would not be
    /// shown, and would take on the scores still in the fields.
    /// </summary>
    public void SetLevel(EditorLevelData? level) => m_levelData = level;

    /// <summary>Whether a colour is being picked.</summary>
    public bool IsBusy() => m_busyCount > 0;

    /// <summary>
    /// Keeps the panel unseen until StartCo has filled it in.
    /// </summary>
    public override void OnInstantiateFromPrefab() => m_canvas.Enabled = false;

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    public void OnBubbleQueueItemClick(ColorItem item)
    {
        if (!IsBusy())
        {
            StartRoutine(PickColorForBubbleQueueCo(item));
        }
    }

    public void OnExtraColorClick(ColorItem item)
    {
        if (!IsBusy())
        {
            StartRoutine(PickColorForExtraColorCo(item));
        }
    }

    public void OnApplyBubbleQueueColorClick()
    {
        if (!IsBusy())
        {
            // With no level, the right-hand side is not evaluated either, so Apply does not run
            // and the tick stays.
            m_levelData?.shootColorQueue = m_bubbleQueue.Apply();
        }
    }

    public void OnApplyExtraColorClick()
    {
        if (!IsBusy())
        {
            m_levelData?.extraColorBubbles = m_extraColor.Apply();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(StartCo());
        m_setBoardWidthButton.Clicked += OnSetBoardWidthClick;
        m_setShootCountButton.Clicked += OnSetShootCountClick;
        m_exitEditorButton.Clicked += OnExitEditorClick;
        m_blackThemeToggle.Changed += OnBlackThemeToggle;
        m_useCustomBackground.Changed += OnUseCustomBackgroundToggle;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_levelData != null)
        {
            UpdateScore(m_levelData);
        }
    }

    /// <summary>
    /// The first answer is final, as nothing here resets the code: Close followed by ExitEditor
    /// stays Close.
    /// </summary>
    private void Answer(CompletionCode code) =>
        m_completionCode = m_completionCode == CompletionCode.None ? code : m_completionCode;

    private void OnExitEditorClick() => Answer(CompletionCode.ExitEditor);

    private void OnSetBoardWidthClick()
    {
        // Clamped before the comparison, so a width out of range that clamps to the present one
        // counts as no change. Unreadable text goes in as 0 and comes out as a valid width.
        int width = EditorBoard.ClampToValidBoardWidth(ReadInputFieldAsNumber(m_boardWidthInputField));
        if (IsFree && width != m_levelData?.cellNumberInRow)
        {
            // The level keeps its old width here. The new one must be in the context before the
            // code is set, since the code tells the owner to read it.
            m_context.cellNumberInRow = width;
            Answer(CompletionCode.SetBoardWidth);
        }
    }

    private void OnSetShootCountClick()
    {
        if (IsFree)
        {
            // At least one shot: 0, -5 and unreadable text all store 1. The field keeps what was
            // typed.
            m_levelData?.shootCount = Math.Max(ReadInputFieldAsNumber(m_bubbleCountInputField), 1);
        }
    }

    private void OnBlackThemeToggle(bool value) => m_levelData?.isBlackTheme = value;

    private void OnUseCustomBackgroundToggle(bool value) => m_levelData?.useCustomBackground = value;

    private void UpdateScore(EditorLevelData level)
    {
        // The loop below indexes one score per star, so a list of another length is replaced by
        // defaults.
        if (level.scores.Length != kStars)
        {
            level.scores = [1000, 2000, 3000];
        }

        for (int star = 0; star < kStars; star++)
        {
            TextInput input = m_starScoresInputField[star];
            if (!m_scoreIsInited)
            {
                input.Text = level.scores[star].ToString();
            }

            // Runs every frame, so typing takes effect without a tick. Text that does not parse
            // leaves the last score that did: backspacing through 2000 stores 200, 20, 2, and the
            // empty field then keeps 2.
            if (int.TryParse(input.Text, out int score))
            {
                level.scores[star] = score;
            }
        }

        m_scoreIsInited = true;
    }

    private IEnumerator<Wait> StartCo()
    {
        // Leaves the creator a frame to call SetLevel before an empty level is made in its place.
        yield return Wait.Frame;

        EditorLevelData level = m_levelData ??= new EditorLevelData();
        m_boardWidthInputField.Text = level.cellNumberInRow.ToString();
        m_bubbleCountInputField.Text = level.shootCount.ToString();
        // Set without notice, so that filling the switches does not run the handlers that write to
        // the level.
        m_blackThemeToggle.SetWithoutNotice(level.isBlackTheme);
        m_useCustomBackground.SetWithoutNotice(level.useCustomBackground);
        m_bubbleQueue.UpdateColorFromLevelData(level);
        m_extraColor.UpdateColorFromLevelData(level);
        yield return Wait.Frame;

        m_onBoardColor.UpdateColorFromLevelData(level);
        m_canvas.Enabled = true;
        yield return Wait.Frame;

        // Switched off after the layout has had frames to place the rows. Anything added to the
        // body later will not be arranged by it.
        m_contentTransform.Get<Layout>().Enabled = false;
    }

    private IEnumerator<Wait> PickColorForBubbleQueueCo(ColorItem slot) =>
        PickColorCo(m_bubbleQueue, slot, allowsRandom: true);

    private IEnumerator<Wait> PickColorForExtraColorCo(ColorItem slot) =>
        PickColorCo(m_extraColor, slot, allowsRandom: false);

    private IEnumerator<Wait> PickColorCo(EditableColorRow row, ColorItem slot, bool allowsRandom)
    {
        m_busyCount++;
        yield return Wait.Frame;

        m_colorPick.Show();
        yield return Wait.Until(() => m_colorPick.m_completionCode != UIColorPick.CompletionCode.None);

        int picked = m_colorPick.m_pickedColorIndex;
        // The slot and its tick stay as they are on a cancel, on the colour already there, and on
        // the random colour where the row does not take it. The queue takes it, the extra colours
        // do not.
        if (m_colorPick.m_completionCode == UIColorPick.CompletionCode.Color && picked != slot.m_colorIndex
            && (allowsRandom || picked != BubbleDef.kRandomColorIndex))
        {
            slot.SetColor(picked);
            row.m_applyButton.Node.SetActive(true);
        }

        m_busyCount--;
    }
}

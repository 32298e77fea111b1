/*
 * Links the tool bars and command buttons to the editor scene and its brushes. A click on an item
 * comes in through one of the On...ItemClick methods, which moves the highlights and then loads
 * the brush manager and puts a brush in hand through SetBrush. Command buttons mostly pass
 * straight on to the scene. Folding is a routine that flips m_isExpanded, stores it and slides the
 * panel, with m_isExpanding barring a second run meanwhile. OnStart finds the scene, so anything
 * that touches the brushes has to wait for it.
 */
using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>The panel along the bottom of the editor: its commands, and four bars of tools that fold away.</summary>
public sealed partial class EditorToolManager : Component
{
    private const string kExpandedKey = "BubbleEditor_PanelExpand";
    private const float kFoldSeconds = 0.15f;

    /// <summary>
    /// Set by Create to a negative offset that pushes the bars below the screen; m_expandedY stays
    /// at 0 unless it is set from outside.
    /// </summary>
    public float m_collapsedY;
    public float m_expandedY;
    public Button m_playButton;
    public Button m_fileButton;
    public Button m_saveButton;
    public EditorToolBarBrushView m_brushBarView;
    public EditorToolBarBubbleView m_bubbleBarView;
    public EditorToolBarPropertyView m_propertyBarView;
    public EditorToolBarColorView m_colorBarView;
    public ScrollView m_scroller;
    public Button m_panelExpandButton;
    public Label m_expandButtonText;
    public Node m_expandArrow;
    public Button m_copyButton;
    public Button m_hideCoverButton;
    public Label m_hideCoverText;
    public Button m_infoButton;
    public Button m_scaleUpButton;
    public Button m_scaleDownButton;
    public Label m_curLevelNameLabel;
    public EditorSign m_sign;

    /// <summary>
    /// Null until OnStart; Brushes reads it, so SetupDefaultSelection and the Select methods cannot
    /// run earlier.
    /// </summary>
    private BubbleEditorScene m_editor;

    /// <summary>Whether the panel is on its way up or down.</summary>
    public bool m_isExpanding { get; private set; }

    public bool m_isExpanded { get; private set; }

    private Node m_transform => Node;

    private BubbleBrushManager Brushes => m_editor.m_brushManager;

    public void SetLevelName(string text) => m_curLevelNameLabel.Text = text;

    /// <summary>
    /// The order decides the brush: the colour click may take up PrimaryColor, and the bubble click
    /// then replaces it with Paint. The other way round, the editor could start with a colour brush
    /// in hand.
    /// </summary>
    public void SetupDefaultSelection()
    {
        OnColorItemClick(m_colorBarView.m_colorItems[0]);
        OnBubbleItemClick(m_bubbleBarView.m_bubbleItems[0]);
    }

    /// <summary>
    /// Keeps the brush in use and the brush bar's highlight in step; calling Brushes.SetBrush alone
    /// would leave the bar showing the old one.
    /// </summary>
    public void SetBrush(BrushName name)
    {
        Brushes.SetBrush(name);
        m_brushBarView.SetSelected(name);
    }

    /// <summary>Chooses a colour, and the first-colour brush unless a colour brush is in hand.</summary>
    public void SelectColorItem(int index)
    {
        Brushes.SetColor(index);
        // With SecondColor in hand the new colour goes to that brush and it stays; with Paint or
        // Copy in hand, PrimaryColor takes over.
        if (Brushes.GetCurrentBrushName() is not (BrushName.PrimaryColor or BrushName.SecondColor))
        {
            SetBrush(BrushName.PrimaryColor);
        }
    }

    public void SelectBubbleItem(BubbleDef def)
    {
        Brushes.SetBubbleDef(def);
        SetBrush(BrushName.Paint);
    }

    public void SelectPropertyItem(BubblePropertyModify modify)
    {
        Brushes.SetPropertyModify(modify);
        SetBrush(BrushName.Paint);
    }

    public void OnBrushItemClick(EditorToolBrushItem item) => SetBrush(item.m_brushName);

    public void OnBubbleItemClick(EditorToolBubbleItem item)
    {
        m_bubbleBarView.SetSelected(item);
        m_propertyBarView.SetSelected(null);
        SelectBubbleItem(item.m_bubbleDef);
    }

    public void OnPropertyItemClick(EditorToolPropertyItem item)
    {
        // Bubbles and properties load the same paint brush, so choosing from one bar clears the
        // other.
        m_bubbleBarView.SetSelected(null);
        m_propertyBarView.SetSelected(item);
        SelectPropertyItem(item.m_bubblePropertyModify);

        // Most properties are covers, and would be painted unseen.
        m_editor.m_coverLayerIsHide = false;
        m_editor.SetHideCoverLayer(false);
    }

    public void OnColorItemClick(EditorToolColorItem item)
    {
        m_colorBarView.SetSelected(item);
        SelectColorItem(item.colorIndex);
    }

    /// <summary>How much of the canvas's height the panel takes up where it stands now.</summary>
    public float GetContentHeight() =>
        m_transform.LocalPosition.Y + m_transform.Size.Y - m_editor.m_canvasTransform.Rect.Bottom;

    /// <summary>
    /// Follows m_isExpanded, so it gives the new place only after that has been flipped.
    /// </summary>
    public Vector2 GetTargetAnchoredPosition() => new(0, m_isExpanded ? m_expandedY : m_collapsedY);

    public void TogglePanelExpand()
    {
        // Clicks during a slide are dropped, not queued.
        if (!m_isExpanding)
        {
            StartRoutine(ExpandCo());
        }
    }

    protected override void OnStart()
    {
        m_editor = Node.FindAbove<BubbleEditorScene>()!;
        // With nothing stored the default of 1 applies, and the panel starts open.
        m_isExpanded = Preferences.GetInt(kExpandedKey, 1) > 0;
        // Put in place at once, without a slide, so that the stored state is there from the start.
        m_transform.At(GetTargetAnchoredPosition());
        UpdateExpandButtonText();

        m_playButton.Clicked += OnPlayClick;
        m_fileButton.Clicked += OnFileClick;
        m_saveButton.Clicked += OnSaveClick;
        m_copyButton.Clicked += OnCopyClick;
        m_hideCoverButton.Clicked += OnHideCoverLayerClick;
        m_panelExpandButton.Clicked += OnPanelExpandClick;
        m_infoButton.Clicked += OnInfoClick;
        m_scaleUpButton.Clicked += OnScaleUpClick;
        m_scaleDownButton.Clicked += OnScaleDownClick;
    }

    /// <summary>
    /// Read afresh at every update, so the caption is right whoever changes the flag,
    /// OnPropertyItemClick included.
    /// </summary>
    protected override void OnUpdate() => m_hideCoverText.Text = m_editor.m_coverLayerIsHide ? "显示覆盖层" : "隐藏覆盖层";

    private void OnPlayClick() => m_editor.PlayLevel();

    private void OnFileClick() => m_editor.ShowFilePanel();

    private void OnSaveClick()
    {
        var result = m_editor.SaveCurrentLevel();
        // The first argument is true for Saved alone; a result that is neither Saved nor
        // EmptyBoard gets the text for failure.
        m_sign.Show(result == BubbleEditorScene.SaveResult.Saved, result switch
        {
            BubbleEditorScene.SaveResult.Saved => "已保存",
            BubbleEditorScene.SaveResult.EmptyBoard => "空关卡未保存",
            _ => "保存失败",
        });
    }

    private void OnCopyClick() => SetBrush(BrushName.Copy);

    private void OnHideCoverLayerClick() => m_editor.ToggleHideCoverLayer();

    private void OnPanelExpandClick() => m_editor.OnToolPanelExpandClick();

    private void OnInfoClick() => m_editor.ShowInfoPanel();

    private void OnScaleUpClick() => m_editor.SetBoardScaleUp();

    private void OnScaleDownClick() => m_editor.SetBoardScaleDown();

    private void UpdateExpandButtonText()
    {
        m_expandButtonText.Text = m_isExpanded ? "隐藏面板" : "显示面板";
        // The picture is a chevron pointing down, the way an open panel will go; half a turn makes
        // it point up.
        m_expandArrow.Turned(m_isExpanded ? 0 : 180);
    }

    private IEnumerator<Wait> ExpandCo()
    {
        m_isExpanding = true;
        // For this frame m_isExpanding is already true while m_isExpanded and the position are
        // still the old ones.
        yield return Wait.Frame;

        m_isExpanded = !m_isExpanded;
        // Stored before the slide begins, so the choice does not depend on the slide reaching its
        // end.
        Preferences.SetInt(kExpandedKey, m_isExpanded ? 1 : 0);
        UpdateExpandButtonText();
        // Resumes when the tween of 0.15 seconds is over; only then may the panel be toggled
        // again.
        yield return Wait.For(m_transform.TweenAnchoredPosition(GetTargetAnchoredPosition(), kFoldSeconds));
        m_isExpanding = false;
    }
}

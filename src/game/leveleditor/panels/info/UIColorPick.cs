/*
 * Shows a grid of colours over a popup and records which one is clicked. Show starts ShowCo, which
 * clears the old result, fades in and hands over to LogicCo; that waits for a click on a colour or
 * on the background, sets m_completionCode and fades out. The caller polls the code, then reads
 * m_pickedColorIndex if it is Color. The code is set before the fade-out, so the caller can go on
 * while the picker is still fading.
 */
using Morva.BubbleEditorNS.UINS;
using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS.InfoPanelNS;

/// <summary>Asks for a colour, or for none, over the info panel. A click beside it cancels.</summary>
public sealed class UIColorPick : Component
{
    public enum CompletionCode
    {
        None = 0,
        Color = 1,
        Cancel = 2,
    }

    /// <summary>
    /// Has to differ from every index an item can carry, the one for no colour included, or a click
    /// on that item would go unnoticed.
    /// </summary>
    private const int kNotPicked = -1;
    private const float kFadeInSeconds = 0.25f;
    /// <summary>
    /// Counted from the start of the 0.25 second fade-in, so listening begins about 0.05 seconds
    /// after it ends.
    /// </summary>
    private const float kSecondsBeforeListening = 0.3f;
    private const float kFadeOutSeconds = 0.15f;

    public readonly List<ColorItem> m_colors = [];
    public FadeGroup m_canvasGroup;
    public PointerTrigger m_background;

    /// <summary>
    /// Above 0 during the fades, when background clicks are ignored.
    /// </summary>
    private int m_busyCount;
    private bool m_backgroundIsClick;

    public int m_pickedColorIndex { get; private set; } = kNotPicked;

    public CompletionCode m_completionCode { get; private set; }

    public static UIColorPick AddTo(Popup popup)
    {
        const float kSize = 116;
        FadeGroup layer = popup.Overlay("ColorPicker", out Node dim);
        var picker = new UIColorPick { m_canvasGroup = layer, m_background = dim.Add<PointerTrigger>() };
        Node grid = layer.Node.Frame(Words.Plain("选择颜色"), 880).Body.Grid(5, kSize, kSize, 24);
        // No colour is appended last, and the cross below is drawn on the last item for that
        // reason.
        foreach (int color in BubbleDef.kValidColorIndex.Append(BubbleDef.kNoColorIndex))
        {
            picker.m_colors.Add(ColorItem.AddTo(grid, $"Pick{color}", kSize));
            picker.m_colors[^1].SetColor(color);
        }

        picker.m_colors[^1].m_icon.Node.Picture("icons/cross", kSize * 0.4f).Color = Tone.Cream.Edge;
        return layer.Node.Add(picker);
    }

    public bool IsShowing() => Node.ActiveSelf;

    public void Show()
    {
        if (!IsShowing() && m_busyCount <= 0)
        {
            Node.SetActive(true);
            StartRoutine(ShowCo());
        }
    }

    protected override void OnStart()
    {
        m_colors.ForEach(item => item.m_button.Clicked += () => OnItemClick(item));
        // The click is latched, so it is kept until LogicCo looks at it; one made during a fade
        // changes nothing.
        m_background.Clicked += _ => m_backgroundIsClick |= m_busyCount <= 0;
    }

    private void OnItemClick(ColorItem item) => m_pickedColorIndex = item.m_colorIndex;

    private IEnumerator<Wait> ShowCo()
    {
        m_completionCode = CompletionCode.None;
        m_busyCount++;
        m_canvasGroup.Alpha = 0;
        yield return Wait.Frame;

        m_canvasGroup.TweenAlpha(1, kFadeInSeconds);
        yield return Wait.Seconds(kSecondsBeforeListening);

        m_busyCount--;
        yield return Wait.For(LogicCo());
    }

    private IEnumerator<Wait> LogicCo()
    {
        // Colour clicks are recorded even during the fade-in, so the pick is cleared here and a
        // click from now on ends the wait.
        m_pickedColorIndex = kNotPicked;
        m_backgroundIsClick = false;
        yield return Wait.Until(() => m_backgroundIsClick || m_pickedColorIndex != kNotPicked);

        // If both a colour and the background were clicked before this check, the cancel wins.
        m_completionCode = m_backgroundIsClick ? CompletionCode.Cancel : CompletionCode.Color;
        m_busyCount++;
        yield return Wait.For(m_canvasGroup.TweenAlpha(0, kFadeOutSeconds));

        m_busyCount--;
        Node.SetActive(false);
    }
}

namespace Morva.CheckInNS;

/// <summary>The speech bubble that explains the check-in, until it is tapped.</summary>
public sealed class CheckInHint : Component
{
    private const float kFadeTime = 0.25f;

    /// <summary>The tip of the bubble, which holds the rest.</summary>
    public Node m_frameStartPoint;

    public Button m_button;
    public CanvasGroup m_canvasGroup;

    private CheckInPanel m_checkInPanel;
    private bool m_isClicked;
    private bool m_requestClose;

    public void ShowHint(CheckInPanel checkInPanel)
    {
        m_checkInPanel = checkInPanel;
        Node.SetActive(true);
        StartRoutine(ShowHintCo());
    }

    public void Close() => m_requestClose = true;

    protected override void OnCreate() => m_button.Clicked += OnClick;

    private void OnClick() => m_isClicked = true;

    private IEnumerator<Wait> ShowHintCo()
    {
        m_isClicked = m_requestClose = false;
        m_checkInPanel.m_backgroundCanvasGroup.TweenAlpha(0, kFadeTime);
        m_canvasGroup.FadeIn(kFadeTime);
        m_frameStartPoint.Position = m_checkInPanel.m_hintButton.Node.Position;
        yield return Wait.Until(() => m_isClicked || m_requestClose);

        m_checkInPanel.m_backgroundCanvasGroup.TweenAlpha(1, kFadeTime);
        yield return Wait.For(m_canvasGroup.TweenAlpha(0, kFadeTime));
        Node.SetActive(false);
    }
}

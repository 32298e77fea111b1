namespace Morva;

/// <summary>A speech bubble over a popup, which stands in for the popup's dimming until it is tapped.</summary>
public abstract class SpeechHint : Component
{
    private const float kFadeTime = 0.25f;

    /// <summary>The tip of the bubble, which holds the rest.</summary>
    public Node m_frameStartPoint;

    public Button m_button;
    public FadeGroup m_canvasGroup;

    private bool m_isClicked;
    private bool m_requestClose;

    /// <summary>Opens from a point of the popup.</summary>
    public void ShowHint(FadeGroup background, Node from)
    {
        Node.SetActive(true);
        StartRoutine(ShowHintCo(background, from));
    }

    public void Close() => m_requestClose = true;

    protected override void OnStart() => m_button.Clicked += OnClick;

    private void OnClick() => m_isClicked = true;

    private IEnumerator<Wait> ShowHintCo(FadeGroup background, Node from)
    {
        m_isClicked = m_requestClose = false;
        background.TweenAlpha(0, kFadeTime);
        m_canvasGroup.FadeIn(kFadeTime);
        m_frameStartPoint.Position = from.Position;
        yield return Wait.Until(() => m_isClicked || m_requestClose);

        background.TweenAlpha(1, kFadeTime);
        yield return Wait.For(m_canvasGroup.TweenAlpha(0, kFadeTime));
        Node.SetActive(false);
    }
}

namespace Morva;

/// <summary>Covers the game while the store is busy. It counts as shown for as long as its node is active.</summary>
public sealed partial class IapLoadingView : Component
{
    private const float kFadeInSeconds = 0.15f;
    private const float kFadeOutSeconds = 0.2f;

    public FadeGroup m_canvasGroup;

    private bool m_isShowing;
    private bool m_isHiding;

    /// <summary>True while it fades in.</summary>
    public bool IsShowing() => m_isShowing;

    public bool IsHiding() => m_isHiding;

    public void Show()
    {
        if (!Node.ActiveSelf)
        {
            Node.SetActive(true);
            StartRoutine(ShowCo());
        }
    }

    public void Hide()
    {
        if (Node.ActiveSelf && !m_isHiding)
        {
            StartRoutine(HideCo());
        }
    }

    private IEnumerator<Wait> ShowCo()
    {
        m_isShowing = true;
        yield return Wait.Frame;
        yield return Wait.For(m_canvasGroup.TweenAlpha(1f, kFadeInSeconds).Unscaled());
        m_isShowing = false;
    }

    private IEnumerator<Wait> HideCo()
    {
        m_isHiding = true;
        yield return Wait.While(IsShowing);
        yield return Wait.For(m_canvasGroup.TweenAlpha(0f, kFadeOutSeconds).Unscaled());
        Node.SetActive(false);
        m_isHiding = false;
    }
}

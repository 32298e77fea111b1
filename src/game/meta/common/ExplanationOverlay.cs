/*
 * Show swaps the dimming and starts ShowCo, which plays the show clip, waits for a tap, has the
 * subclass restore the popup's dimming and plays the close clip. The node is deactivated at the
 * end and not destroyed, so the page can be shown again.
 */
namespace Morva;

/// <summary>
/// A page of help over a popup. It brings its own dimming, in place of the popup's, until it is tapped.
/// </summary>
public abstract partial class ExplanationOverlay : Component
{
    private const string kShowClip = "Show";
    private const string kCloseClip = "Close";

    private Button m_closeButton;
    private ClipPlayer m_animation;
    private bool m_isCloseClick;

    public bool m_isShowing { get; private set; }

    protected Image m_backgroundImage { get; private set; }

    public void Show(FadeGroup backgroundCanvasGroup)
    {
        m_isShowing = true;
        Node.SetActive(true);
        m_backgroundImage.Node.SetActive(true);
        // Taking over the colour keeps the swap from showing. The popup's dimming must have an
        // Image below it.
        m_backgroundImage.Color = backgroundCanvasGroup.Node.FindBelow<Image>()!.Color;
        backgroundCanvasGroup.Node.SetActive(false);
        StartRoutine(ShowCo(backgroundCanvasGroup));
    }

    /// <summary>Swaps the overlay's dimming for the popup's again.</summary>
    protected abstract void GiveBackgroundBack(FadeGroup backgroundCanvasGroup);

    protected override void OnCreate() => m_closeButton.Clicked += () => m_isCloseClick = true;

    private IEnumerator<Wait> ShowCo(FadeGroup backgroundCanvasGroup)
    {
        m_animation.Sample(kShowClip, 0);
        yield return Wait.Frame;
        m_animation.Play(kShowClip);
        yield return Wait.While(() => m_animation.IsPlaying);

        // Drops taps made while the page was still appearing.
        m_isCloseClick = false;
        yield return Wait.Until(() => m_isCloseClick);

        GiveBackgroundBack(backgroundCanvasGroup);
        m_animation.Play(kCloseClip);
        // GiveBackgroundBack may animate the popup's dimming, so the overlay also waits for that.
        yield return Wait.While(() => m_animation.IsPlaying || Tween.IsAnimating(backgroundCanvasGroup));
        m_isShowing = false;
        Node.SetActive(false);
    }
}

/*
 * Covers the screen with the title picture while something loads. Create builds a camera and a
 * canvas, both hidden, and Show and Hide switch the two together through SetShown. m_state makes
 * repeated calls harmless, and the back key is ignored for as long as IsShow is true.
 */
namespace Morva;

/// <summary>The process-wide loading overlay, with a camera of its own that is enabled only while it shows.</summary>
public sealed class UILoading : Singleton<UILoading>
{
    /// <summary>
    /// Higher than the menu camera's 10, so that the overlay covers the menu.
    /// </summary>
    private const float kCameraDepth = 100;
    private const float kFirstAlpha = 0.2f;
    private const float kFadeDuration = 0.1f;

    private Canvas m_canvas;
    private FadeGroup m_canvasGroup;
    private Camera m_camera;

    public enum State
    {
        /// <summary>
        /// First, and so the default value, which matches the hidden nodes that Create leaves.
        /// </summary>
        Close,
        Open,
    }

    public State m_state { get; private set; }

    public static UILoading Create()
    {
        UILoading loading = new Node(nameof(UILoading)).Add<UILoading>();
        loading.m_camera = loading.Node.AddNode(new Camera { Depth = kCameraDepth }).Hidden();
        loading.m_canvas = loading.Node.AddNode(new Canvas { Camera = loading.m_camera, SortingLayer = "Overlay" })
            .Hidden();
        loading.m_canvasGroup = loading.m_canvas.Node.Add<FadeGroup>();
        Node page = loading.m_canvas.Node;
        TitleArt.AddMeadow(page).CatchesPointer = true;
        TitleArt.AddLogo(page);
        TitleArt.AddDog(page, "dog/sitting");
        TitleArt.AddLoadingSign(page).Node.Add<UIVideoLoadingRotation>();
        return loading;
    }

    public bool IsShow() => m_canvas.Node.ActiveSelf;

    public void Show()
    {
        // A repeated call must not drop the alpha back to 0.2 and make the overlay flicker.
        if (m_state == State.Open)
        {
            return;
        }

        m_state = State.Open;
        SetShown(true);
        m_canvasGroup.Alpha = kFirstAlpha;
        m_canvasGroup.TweenAlpha(1, kFadeDuration);
    }

    /// <summary>Hides the overlay at once, whether or not that is asked for.</summary>
    public void Hide(bool instant)
    {
        if (m_state != State.Close)
        {
            m_state = State.Close;
            // Hiding may come within the 0.1 s fade-in, whose tween would otherwise still be
            // running on a hidden group.
            Tween.StopAll(m_canvasGroup);
            OnHideComplete();
        }
    }

    private void OnHideComplete() => SetShown(false);

    private void SetShown(bool isShown)
    {
        m_camera.Node.SetActive(isShown);
        m_canvas.Node.SetActive(isShown);
    }
}

/*
 * Builds its own node, canvas and plate in Create, takes its camera and sorting order from Setup,
 * and plays once when Show starts the routine. The static count follows enabling and disabling, so
 * a hint counts from the time it is enabled, even before Show.
 */
namespace Morva;

/// <summary>A notice that no video is ready, which floats up, fades and removes itself.</summary>
public sealed class UINoVideoHint : Component
{
    private const float kRise = 300;
    private const float kRiseDuration = 2;
    private const float kFadeDelay = 0.65f;
    private const float kFadeDuration = 1;

    private Canvas m_canvas;
    private Node m_contentTransform;
    private FadeGroup m_contentCanvasGroup;

    /// <summary>How many hints are on screen.</summary>
    public static int s_showingCount { get; private set; }

    public static UINoVideoHint Create()
    {
        UINoVideoHint hint = new Node(nameof(UINoVideoHint)).Add<UINoVideoHint>();
        hint.m_canvas = hint.Node.Add(new Canvas { SortingLayer = "UI", TakesPointer = false });
        Node plate = hint.m_contentTransform = hint.Node.Plate(900, 190);
        plate.Picture("kit/video", 120).Pinned(Anchor.Left, 110, 8).Turned(8).Saturation = 0.4f;
        plate.Text("NoVideo", TextStyles.OnArt(44), 660, 130).At(72, 6);
        hint.m_contentCanvasGroup = plate.Add<FadeGroup>();
        return hint;
    }

    public void Setup(Camera? camera, int sortingOrder)
    {
        m_canvas.Camera = camera;
        m_canvas.SortingOrder = sortingOrder;
    }

    public void Show() => StartRoutine(ShowCo());

    protected override void OnEnable() => s_showingCount++;

    protected override void OnDisable() => s_showingCount--;

    private IEnumerator<Wait> ShowCo()
    {
        // The fade runs from 0.65 s to 1.65 s and the node is then destroyed, which cuts the 2 s
        // rise short. With the quadratic ease the plate has by then covered about 0.825 squared of
        // 300, some 204 units, when it vanishes.
        Vector2 top = m_contentTransform.AnchoredPosition + new Vector2(0, kRise);
        m_contentTransform.TweenAnchoredPosition(top, kRiseDuration).Eased(Ease.InQuad);
        yield return Wait.Seconds(kFadeDelay);
        m_contentCanvasGroup.TweenAlpha(0, kFadeDuration).Eased(Ease.InQuad);
        yield return Wait.Seconds(kFadeDuration);
        Node.Destroy();
    }
}

/*
 * Shows the help on a canvas one order above the caller's and reveals its parts in turn. Build
 * must have filled the fields first; OnInstantiateFromPrefab then hides everything until Show
 * starts the reveal. The button only sets m_completionCode, so the owner has to wait for that and
 * call Close, which destroys the node.
 */
namespace Morva;

/// <summary>The overlay that explains a milestone event, one step after another.</summary>
public abstract partial class MilestoneHelp : Component
{
    public enum CompletionCode
    {
        None = 0,
        Close = 1,
    }

    private const float kFadeTime = 0.25f;

    /// <summary>
    /// The order of this list is the order of the reveal. Build adds seven points, so at a delay of
    /// 0.16 the last starts about 0.96 seconds after the first.
    /// </summary>
    private readonly List<Node> m_animationCtrlPoints = [];
    private float m_duration;
    private float m_delay;
    private Canvas m_canvas;
    private FadeGroup m_backgroundCanvasGroup;
    private Button m_okButton;

    public CompletionCode m_completionCode { get; private set; }

    public void OnInstantiateFromPrefab()
    {
        m_animationCtrlPoints.ForEach(point => point.Hidden());
        m_canvas.Enabled = false;
    }

    public void Show(Canvas below)
    {
        m_canvas.Camera = below.Camera;
        m_canvas.SortingLayer = below.SortingLayer;
        m_canvas.SortingOrder = below.SortingOrder + 1;
        StartRoutine(ShowCo());
    }

    public void Close() => StartRoutine(CloseCo());

    protected override void OnStart() => m_okButton.Clicked += () => m_completionCode = CompletionCode.Close;

    private IEnumerator<Wait> ShowCo()
    {
        yield return Wait.Frame;
        m_canvas.Enabled = true;
        m_backgroundCanvasGroup.FadeIn(kFadeTime);
        yield return Wait.Frame;
        foreach (Node point in m_animationCtrlPoints)
        {
            point.GrowIn(0, m_duration).Eased(Ease.OutBack);
            yield return Wait.Seconds(m_delay);
        }
    }

    private IEnumerator<Wait> CloseCo()
    {
        yield return Wait.Frame;
        Node.Destroy();
    }
}

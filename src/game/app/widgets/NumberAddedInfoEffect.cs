/*
 * Builds and plays a short floating count. Create makes the node, its label, the animator with its
 * one clip and the draw group; ShowInfo then starts a routine that sorts the group, writes the
 * text, plays the clip and hides the label when the clip ends. The node is hidden rather than
 * destroyed, so the same effect can be shown again.
 */
namespace Morva.UINS;

/// <summary>A "+ N" that pops up, floats and fades.</summary>
public sealed class NumberAddedInfoEffect : Component
{
    private const string kShowState = "Show";

    private Label m_countLabel;
    private StateAnimator m_animator;
    private DrawGroup m_sortingGroup;

    public static NumberAddedInfoEffect Create()
    {
        NumberAddedInfoEffect effect = new Node(nameof(NumberAddedInfoEffect)).Add<NumberAddedInfoEffect>();
        Label label = effect.m_countLabel = effect.Node.Text(default, TextStyles.Gold());
        // Over 0.9 seconds the label grows from 0.4 to full size in the first 0.2, moves by 120
        // throughout, and stays opaque until 0.6 before fading out.
        Clip show = new Clip(kShowState, 0.9f)
            .Scale(label.Node, (0, 0.4f), (0.2f, 1, Ease.OutBack))
            .OffsetY(label.Node, (0, 0), (0.9f, 120, Ease.OutQuad))
            .Alpha(label, (0, 1), (0.6f, 1), (0.9f, 0));
        effect.m_animator = effect.Node.Add(new StateAnimator { Clips = [show] });
        effect.m_sortingGroup = effect.Node.Add<DrawGroup>();
        return effect;
    }

    /// <summary>Shows the count just above its canvas, or at the given order if that is not 0.</summary>
    public void ShowInfo(int count, int forceSortingOrder) => StartRoutine(ShowCo(count, forceSortingOrder));

    protected override void OnCreate() => SetShown(false);

    private IEnumerator<Wait> ShowCo(int count, int forceSortingOrder)
    {
        yield return Wait.Frame;
        // Without a canvas the group keeps the layer and order it had.
        if (GameUtility.GetCanvas(Node, root: false) is { } canvas)
        {
            m_sortingGroup.SortingLayer = canvas.SortingLayer;
            m_sortingGroup.SortingOrder = canvas.SortingOrder + 1;
        }

        // Replaces only the order: under a canvas at order 5 the group gets 6, or 20 if 20 is
        // forced, and the canvas's layer stays either way.
        if (forceSortingOrder != 0)
        {
            m_sortingGroup.SortingOrder = forceSortingOrder;
        }

        m_countLabel.Text = $"+ {count}";
        // Enables the animator before Play is called on it.
        SetShown(true);
        m_animator.Play(kShowState);
        yield return Wait.Frame;
        yield return Wait.While(() => m_animator.IsPlaying);
        SetShown(false);
    }

    private void SetShown(bool isShown)
    {
        m_countLabel.Node.SetActive(isShown);
        m_animator.Enabled = isShown;
    }
}

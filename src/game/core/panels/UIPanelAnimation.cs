namespace Morva;

/// <summary>Marks a panel as animating in. It records the directions of a slide, but moves nothing itself.</summary>
public sealed class UIPanelAnimation : Component
{
    public enum AnimationType
    {
        None = 0,
        LeftToRight = 1,
        RightToLeft = 2,
    }

    public Node m_ctrlTransform;
    public AnimationType m_inAnimationType;
    public AnimationType m_outAnimationType;

    public bool m_isAnimating { get; private set; }

    public void StartInAnimation() => StartRoutine(InAnimationCo());

    private IEnumerator<Wait> InAnimationCo()
    {
        m_isAnimating = true;
        yield return Wait.Frame;
    }
}

namespace Morva;

/// <summary>A notification dot. Its owner switches its node; one process-wide switch shows or hides them all.</summary>
public sealed class RedDotView : Component
{
    private static readonly List<RedDotView> s_dots = [];

    public Node m_viewGameObject;

    /// <summary>The enabled dots, in the order in which they were enabled.</summary>
    public static IReadOnlyList<RedDotView> Dots => s_dots;

    public static RedDotView? s_currentAnimatingDot { get; private set; }

    public static bool s_visible { get; private set; }

    public static void SetVisible(bool visible)
    {
        s_visible = visible;
        foreach (RedDotView dot in s_dots)
        {
            dot.m_viewGameObject.SetActive(visible);
        }
    }

    /// <summary>Plays the dot's pulse; it is the animating dot until the pulse ends.</summary>
    public void Pulse()
    {
        s_currentAnimatingDot = this;
        Node.Get<ClipPlayer>().Play();
    }

    protected override void OnEnable()
    {
        s_dots.Add(this);
        m_viewGameObject.SetActive(s_visible);
    }

    protected override void OnDisable()
    {
        s_dots.Remove(this);
        if (s_currentAnimatingDot == this)
        {
            s_currentAnimatingDot = null;
            Node.Get<ClipPlayer>().Clips[0].Sample(0);
        }
    }

    // Watched here rather than by a routine, so that a pulse makes no garbage.
    protected override void OnUpdate()
    {
        if (s_currentAnimatingDot == this && !Node.Get<ClipPlayer>().IsPlaying)
        {
            s_currentAnimatingDot = null;
        }
    }
}

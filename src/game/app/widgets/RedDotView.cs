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

    public void Pulse() => StartRoutine(PulseCo());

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

    private IEnumerator<Wait> PulseCo()
    {
        s_currentAnimatingDot = this;
        ClipPlayer player = Node.Get<ClipPlayer>();
        player.Play();
        while (player.IsPlaying)
        {
            yield return Wait.Frame;
        }

        s_currentAnimatingDot = null;
    }
}

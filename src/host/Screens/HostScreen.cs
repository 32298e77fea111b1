namespace Morva.Host;

/// <summary>
/// A screen of the host. It lies over everything and takes the pointer and Escape, while the game's frames run on
/// beneath it. It is no panel of the game, which knows of it only by polling the host.
/// </summary>
public abstract partial class HostScreen : Component
{
    /// <summary>Above all of the game's own overlays.</summary>
    public const int kSortingOrder = 30000;

    private const float kFadeSeconds = 0.15f;

    private static readonly List<HostScreen> s_open = [];

    private FadeGroup m_group;
    private Node? m_window;

    protected bool IsClosing { get; private set; }

    /// <summary>What Escape does: the same as the screen's way out.</summary>
    protected virtual void Dismiss() => Close();

    /// <summary>Closes the screen and then runs its <paramref name="outcome"/>; only the first call counts.</summary>
    protected void Close(Action? outcome = null)
    {
        if (IsClosing)
        {
            return;
        }

        IsClosing = true;
        m_group.TweenAlpha(0f, kFadeSeconds).Unscaled().OnComplete(() => Node.Destroy());
        outcome?.Invoke();
    }

    protected override void OnEnable()
    {
        Node.Get<Canvas>().SortingOrder =
            s_open.Count == 0 ? kSortingOrder : s_open[^1].Node.Get<Canvas>().SortingOrder + 1;
        s_open.Add(this);
        Input.EscapeTaker = Dismiss;

        m_group = Node.GetOrAdd<FadeGroup>();
        m_group.Alpha = 0f;
        m_group.TweenAlpha(1f, kFadeSeconds).Unscaled();
        m_window?.Scaled(0.7f).TweenScale(1f, 2 * kFadeSeconds).Eased(Ease.OutBack).Unscaled();
    }

    protected override void OnDisable()
    {
        s_open.Remove(this);
        Input.EscapeTaker = s_open is [.., var top] ? top.Dismiss : null;
    }
}

namespace Morva.Host;

/// <summary>Three seconds with the dog, in place of a rewarded video.</summary>
public sealed partial class VideoInterlude : HostScreen
{
    public const float kSeconds = 3f;

    private Action<bool> m_ended;
    private Label m_countdown;
    private Image m_progress;
    private float m_secondsLeft = kSeconds;

    /// <summary>Calls back exactly once, with true if it ran to its end.</summary>
    public static VideoInterlude Play(Action<bool> ended)
    {
        var interlude = Create();
        interlude.m_ended = ended;
        return Scenes.Persistent.Root.AddChild(interlude);
    }

    protected override void Dismiss() => Close(() => m_ended(false));

    protected override void OnUpdate()
    {
        if (IsClosing)
        {
            return;
        }

        m_secondsLeft -= Time.UnscaledDelta;
        m_progress.FillAmount = 1f - m_secondsLeft / kSeconds;
        if (m_secondsLeft > 0f)
        {
            m_countdown.Text = IntToStringStatic.GetString((int)MathF.Ceiling(m_secondsLeft));
        }
        else
        {
            Close(() => m_ended(true));
        }
    }
}

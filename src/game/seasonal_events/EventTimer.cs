namespace Morva;

/// <summary>Keeps a label counting down to the end of a running event.</summary>
public abstract class EventTimer : Component
{
    private const float kRefreshSeconds = 0.1f;

    public Label m_label;
    private DateTime? m_endDate;
    private float m_lastTimeUpdate;

    /// <summary>Shows the time to an end, after any words before it.</summary>
    public static void UpdateTimer(DateTime? endDate, Label label, string before = "") =>
        label.ShowTimeLeft(endDate - Clock.Now ?? TimeSpan.Zero, CountdownText.ForEvent, before);

    protected abstract DateTime? GetEndDate();

    protected override void OnEnable()
    {
        m_endDate = null;
        m_lastTimeUpdate = 0;
    }

    protected override void OnUpdate()
    {
        if (Time.Now - m_lastTimeUpdate <= kRefreshSeconds)
        {
            return;
        }

        m_lastTimeUpdate = Time.Now;
        m_endDate ??= GetEndDate();
        UpdateTimer(m_endDate, m_label);
    }
}

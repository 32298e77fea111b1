namespace Morva;

/// <summary>
/// Writes a time left as hours, minutes and seconds, touching its label only when the second changes.
/// </summary>
public sealed class Countdown(Label label)
{
    private long m_shownSeconds = -1;

    /// <summary>The hours are not limited to a day; a time that has passed reads as zero.</summary>
    public void Show(TimeSpan left)
    {
        long seconds = Math.Max(0, (long)left.TotalSeconds);
        if (seconds != m_shownSeconds)
        {
            m_shownSeconds = seconds;
            label.ShowTimeLeft(left, CountdownText.Hours);
        }
    }
}

namespace Morva;

/// <summary>The time left in a season, as its screen shows it: faded in once, and rewritten when due.</summary>
public sealed class PanelCountdown(Label label, DateTime endDate, float refreshSeconds)
{
    private const float kFadeInSeconds = 0.15f;
    private const float kRefreshSecondsWhileDaysRemain = 3600;

    private float m_nextTimeToRefreshTimer;
    private bool m_timerIsInited;

    /// <summary>To be called in every frame in which the screen is open.</summary>
    public void UpdateTimer()
    {
        if (m_nextTimeToRefreshTimer > 0)
        {
            m_nextTimeToRefreshTimer -= Time.Delta;
            return;
        }

        if (!m_timerIsInited)
        {
            m_timerIsInited = true;
            label.Alpha = 0;
            label.TweenAlpha(1, kFadeInSeconds);
        }

        TimeSpan left = endDate - Clock.Now;
        label.ShowTimeLeft(left, CountdownText.ForSeason);
        m_nextTimeToRefreshTimer =
            left < TimeSpan.Zero ? float.PositiveInfinity
            : left.TotalDays >= 1 ? kRefreshSecondsWhileDaysRemain
            : refreshSeconds;
    }
}

/*
 * Shows one of three states each time UpdateTime is called: a sign for lives that are unlimited
 * forever, the word Full, or a countdown. The countdown runs on the unlimited time while any is
 * left, and otherwise on the time to the next life. The last state written is kept, so the text is
 * touched only when it changes.
 */
namespace Morva;

/// <summary>
/// The time to the next life, or of unlimited lives left. It shows nothing until it is asked to update.
/// </summary>
public sealed class UILivesTimeView : Component
{
    public Label m_nextRecoverTimeLabel;
    public Node m_unlimtedLivesGameObject;

    /// <summary>Where collected time flies to.</summary>
    public Node m_dropTargetTransform;

    private int m_time = -1;
    private bool m_isFull;
    private bool m_isUnlimited;

    public void UpdateTime()
    {
        LivesSystem lives = LivesSystem.Instance;
        m_isUnlimited = lives.IsUnlimitedLivesForever();
        m_unlimtedLivesGameObject.SetActive(m_isUnlimited);
        m_nextRecoverTimeLabel.Enabled = !m_isUnlimited;
        if (m_isUnlimited)
        {
            return;
        }

        // Full lives count only once the unlimited time has run out; until then the countdown has
        // priority.
        bool isFull = lives.m_unlimitedTime <= 0 && lives.IsLivesFull();
        float timeLeft = lives.m_unlimitedTime > 0 ? lives.m_unlimitedTime : lives.m_nextLivesRecoveryTime;
        // Rounds up, so 89.2 seconds show as 01:30 and zero appears only when no time is left.
        int seconds = isFull ? -1 : Maths.CeilToInt(timeLeft);
        if (isFull != m_isFull || seconds != m_time)
        {
            (m_isFull, m_time) = (isFull, seconds);
            if (isFull)
            {
                m_nextRecoverTimeLabel.Text = "Full";
            }
            else
            {
                m_nextRecoverTimeLabel.ShowTimeLeft(TimeSpan.FromSeconds(seconds), Format);
            }
        }
    }

    /// <summary>
    /// The largest unit above zero picks the form: 1 day 13 hours is 1.54 days and gives 2Day,
    /// while 59 minutes gives 59:00.
    /// </summary>
    private static int Format(TimeSpan time, Span<char> letters) =>
        time.Days > 0 ? CountdownText.Write(letters, $"{Math.Round(time.TotalDays)}Day")
        : time.Hours > 0 ? CountdownText.Write(letters, $"{time.Hours:D2}:{time.Minutes:D2}:{time.Seconds:D2}")
        : CountdownText.Write(letters, $"{time.Minutes:D2}:{time.Seconds:D2}");
}

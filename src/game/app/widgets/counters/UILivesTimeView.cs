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

    public void UpdateTime()
    {
        LivesSystem lives = LivesSystem.Instance;
        bool isForever = lives.IsUnlimitedLivesForever();
        m_unlimtedLivesGameObject.SetActive(isForever);
        m_nextRecoverTimeLabel.Enabled = !isForever;
        if (isForever)
        {
            return;
        }

        if (lives.m_unlimitedTime <= 0 && lives.IsLivesFull())
        {
            m_time = -1;
            m_nextRecoverTimeLabel.Text = "Full";
            return;
        }

        int seconds =
            Maths.CeilToInt(lives.m_unlimitedTime > 0 ? lives.m_unlimitedTime : lives.m_nextLivesRecoveryTime);
        if (seconds != m_time)
        {
            m_time = seconds;
            m_nextRecoverTimeLabel.Text = Format(TimeSpan.FromSeconds(seconds));
        }
    }

    private static string Format(TimeSpan time) =>
        time.Days > 0 ? $"{Math.Round(time.TotalDays)}Day"
        : time.Hours > 0 ? $"{time.Hours:D2}:{time.Minutes:D2}:{time.Seconds:D2}"
        : $"{time.Minutes:D2}:{time.Seconds:D2}";
}

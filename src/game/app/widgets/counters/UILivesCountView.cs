namespace Morva;

/// <summary>Follows the player's lives, and shows a sign in place of the count while they are unlimited.</summary>
public sealed class UILivesCountView : Component
{
    public Label m_livesCountLabel;
    public Node m_unlimitedLivesGameObject;

    /// <summary>Where collected lives fly to.</summary>
    public Node m_dropTargetTransform;

    private bool m_isUnlimited;
    private int m_livesCount = -1;

    protected override void OnUpdate()
    {
        LivesSystem lives = LivesSystem.Instance;
        if (lives.IsUnlimitedLives())
        {
            if (!m_isUnlimited)
            {
                m_livesCount = -1;
                ShowUnlimited(true);
            }
        }
        else if (lives.GetLivesCount() != m_livesCount)
        {
            m_livesCount = lives.GetLivesCount();
            m_livesCountLabel.Text = IntToStringStatic.GetString(m_livesCount);
            ShowUnlimited(false);
        }
    }

    private void ShowUnlimited(bool isUnlimited)
    {
        m_isUnlimited = isUnlimited;
        m_livesCountLabel.Node.SetActive(!isUnlimited);
        m_unlimitedLivesGameObject.SetActive(isUnlimited);
    }
}

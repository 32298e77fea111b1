namespace Morva;

/// <summary>Plays one clip on request, but drops the requests that come before most of it has been heard.</summary>
public sealed class AudioClipPlayer : Component
{
    public SoundClip m_clip;
    public float m_playIntervalPercentage = 0.7f;

    private float m_lastTimePlay;
    private float m_audioPlayInterval;

    public void Play()
    {
        if (Time.UnscaledNow - m_lastTimePlay > m_audioPlayInterval)
        {
            m_lastTimePlay = Time.UnscaledNow;
            AudioManager.Instance.m_audioSourcePlayer.PlayClip(m_clip);
        }
    }

    protected override void OnEnable()
    {
        m_lastTimePlay = 0f;
        m_audioPlayInterval = m_clip.Length * m_playIntervalPercentage;
    }
}

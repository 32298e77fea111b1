namespace Morva.UINS;

/// <summary>A rewarded-video button that shows a loading face until a video is ready.</summary>
public sealed class UIVideoLoadingButton : Component
{
    public Node m_loadingStateGameObject;
    public Node m_normalStateGameObject;
    public UIGrayButton m_grayButton;

    /// <summary>The ad page that is asked about.</summary>
    public string m_videoPage = "";

    /// <summary>Whether a video was ready at the last check.</summary>
    public bool m_hasVideo { get; set; }

    public void UpdateVideoState() => m_hasVideo = RewardVideoHelper.HasRewardVideo(m_videoPage);

    protected override void OnUpdate()
    {
        m_loadingStateGameObject.SetActive(!m_hasVideo);
        m_normalStateGameObject.SetActive(m_hasVideo);
    }
}

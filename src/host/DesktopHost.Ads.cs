namespace Morva.Host;

// The ads: an interlude with the dog in place of a video, and cards of our own for the rest.
public sealed partial class DesktopHost
{
    /// <summary>One of the networks whose views the game counts.</summary>
    private const string kVideoNetwork = "admob";

    private bool m_isPlayingVideo;
    private bool m_isVideoRewarded;
    private string m_lastVideoNetwork = "";
    private BannerCard? m_banner;
    private InterstitialCard? m_interstitial;

    public bool HasVideo(string pageName) => m_settings.Videos;

    public bool IsPlayingVideo() => m_isPlayingVideo;

    public bool IsVideoRewarded() => m_isVideoRewarded;

    public string? GetLastRewardVideoName() => m_lastVideoNetwork;

    public void ShowRewardVideo(string pageName, string source)
    {
        m_isVideoRewarded = false;
        if (m_isPlayingVideo || !HasVideo(pageName))
        {
            return;
        }

        m_isPlayingVideo = true;
        m_lastVideoNetwork = kVideoNetwork;
        VideoInterlude.Play(ended: wasWatched => (m_isPlayingVideo, m_isVideoRewarded) = (false, wasWatched));
    }

    public bool HasInterstitial(string pageName) => m_settings.Interstitials && !m_interstitial.Exists();

    public void ShowInterstitial(string pageName)
    {
        if (HasInterstitial(pageName))
        {
            m_interstitial = InterstitialCard.Show();
        }
    }

    public bool HasBanner() => m_settings.Banners;

    /// <summary>In screen pixels; 0 when no banner will come, so that the game leaves no room for one.</summary>
    public float GetBannerHeight() =>
        HasBanner() && !IsADRemoved() ? BannerCard.kHeight * Screen.Height / Canvas.ReferenceSize.Y : 0f;

    public void ShowBanner(int position)
    {
        HideBanner();
        m_banner = HasBanner() ? BannerCard.Show(atTop: position == 1) : null;
    }

    public void HideBanner()
    {
        m_banner?.Node.Destroy();
        m_banner = null;
    }

    public bool HasNativeAd() => false;

    public void ShowNativeAd(int x, int y, int width, int height) => Log.Warning("The desktop host has no native ads.");

    public void HideNativeAd()
    {
        // None is ever shown.
    }

    /// <summary>Pretend advertising earns nothing.</summary>
    public float GetAdValue() => 0f;

    public void ShowAdDebugView() => HostNotice.ShowAdReport(
        ("network", m_settings.Network),
        ("videos", m_settings.Videos),
        ("banners", m_settings.Banners),
        ("interstitials", m_settings.Interstitials),
        ("ads removed", IsADRemoved()));
}

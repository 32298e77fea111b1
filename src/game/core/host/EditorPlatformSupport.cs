/*
 * Answers the platform interface from memory, so that game code can follow its ad, reward and pack
 * paths with no host behind it. The three flags are the only state: each starts false, is changed
 * through its own method and is gone with the object. Other queries return constants or values
 * taken from Runtime and Screen, and the empty commands leave nothing behind to poll for.
 */
namespace Morva;

/// <summary>A platform without a host: it gives fixed answers, and shows and sends nothing.</summary>
public sealed class EditorPlatformSupport : PlatformSupport.IPlatformSupport
{
    // A banner is 50 pixels high on a screen of 160 dots per inch.
    private const float kBannerHeight = 50;
    private const float kBaselineDpi = 160;

    private bool m_adIsRemoved;
    private bool m_hasGoldenAim;
    private bool m_hasBeginnerPack;

    public string GetPersistentDataPath() => Runtime.SaveDirectory;

    public bool HasInterstitial(string pageName) => true;

    public bool IsInterstitalShow() => false;

    public bool HasBanner() => false;

    /// <summary>
    /// Passing false brings the ads back, while the golden aim and beginner pack flags can only be
    /// switched on.
    /// </summary>
    public void RemoveAd(bool remove) => m_adIsRemoved = remove;

    public bool IsAdRemoved() => m_adIsRemoved;

    public void GiveGoldenAim() => m_hasGoldenAim = true;

    public bool HasGoldenAim() => m_hasGoldenAim;

    public bool IsPlayingVideo() => false;

    /// <summary>
    /// True even before any PlayRewardVideo. With IsPlayingVideo fixed at false, a caller that
    /// polls both sees the reward earned at once.
    /// </summary>
    public bool IsVideoReward() => true;

    public bool HasRewardVideo(string pageName) => true;

    public bool HasNativeAd() => false;

    /// <summary>
    /// The pack name is ignored: after GiveBeginnerPack("a") this is true for "b" as well.
    /// </summary>
    public bool IsPlayerHasBeginnerPack(string packName) => m_hasBeginnerPack;

    public void GiveBeginnerPack(string packName) => m_hasBeginnerPack = true;

    public bool IsCharging() => true;

    /// <summary>
    /// The list contains "us", which GetDeviceCountryCode returns, so keep the two in step. Other
    /// keys give an empty string, not null.
    /// </summary>
    public string GetOnlineParam(string key) => key == "countryrevive" ? "cn,us" : "";

    public string GetDeviceCountryCode() => "us";

    public string GetLastRewardVideoName() => "";

    /// <summary>
    /// Pixels grow with density: at 320 dots per inch, 320 / 160 * 50 = 100.
    /// </summary>
    public float GetBannerHeight() => Screen.Dpi / kBaselineDpi * kBannerHeight;

    /// <summary>
    /// The JSON is built and dropped, so an exception from the conversion still reaches the caller.
    /// </summary>
    public void EasTrack(string eventName, Dictionary<string, object?> parameters) =>
        GameUtility.RawDictionaryToJson(parameters);

    public float GetAdValue() => 0;

    public bool IsRemoveAdProductAvailable() => true;

    public void ShowInterstitial(string pageName) { }

    public void ShowBanner(bool top) { }

    public void HideBanner() { }

    public void PlayRewardVideo(string pageName, string source) { }

    public void Share() { }

    public void Rate() { }

    public void SetLevel(int level) { }

    public void ShowNativeAd(int x, int y, int width, int height) { }

    public void HideNativeAd() { }

    public void SendAdjustEvent(string eventName) { }

    public void GA_StartLevel(string levelName) { }

    public void GA_FinishLevel(string levelName) { }

    public void GA_FailLevel(string levelName) { }

    public void GA_SetPlayerLevel(int level) { }

    public void SendFeedback(string subject) { }

    public void RequestExitGame() { }

    public void EasSetUserProp(string propName, int value) { }

    public void ShowAdDebugView() { }
}

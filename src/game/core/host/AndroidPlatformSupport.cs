/*
 * Implements the platform interface by handing its calls to the static AndroidEmberSupport, which
 * passes them to the connected host. The class has no state of its own, so instances are
 * interchangeable and all share that one host. A host must be connected before a forwarding member
 * is called, or the call throws InvalidOperationException. Two members do more or less than
 * forward: IsInterstitalShow answers by itself, and EasTrack serializes its parameters first.
 */
namespace Morva;

/// <summary>The platform that has a host: it passes everything over the bridge.</summary>
public sealed class AndroidPlatformSupport : PlatformSupport.IPlatformSupport
{
    public string GetPersistentDataPath() => AndroidEmberSupport.GetPersistentDataPath();

    public bool HasInterstitial(string pageName) => AndroidEmberSupport.HasInterstitial(pageName);

    public void ShowInterstitial(string pageName) => AndroidEmberSupport.ShowInterstitial(pageName);

    /// <summary>
    /// A constant answer that never reaches the host, so it works even before one is connected and
    /// stays false after ShowInterstitial. Code that waits for it to become true would wait forever
    /// on this platform.
    /// </summary>
    public bool IsInterstitalShow() => false;

    public bool HasBanner() => AndroidEmberSupport.HasBanner();

    /// <summary>
    /// The flag stays a bool at this level; the bridge turns it into the number that the host
    /// takes.
    /// </summary>
    public void ShowBanner(bool top) => AndroidEmberSupport.ShowBanner(top);

    public void HideBanner() => AndroidEmberSupport.HideBanner();

    public void RemoveAd(bool remove) => AndroidEmberSupport.RemoveAd(remove);

    public bool IsAdRemoved() => AndroidEmberSupport.IsAdRemoved();

    public void GiveGoldenAim() => AndroidEmberSupport.GiveGoldenAim();

    public bool HasGoldenAim() => AndroidEmberSupport.HasGoldenAim();

    public bool IsPlayingVideo() => AndroidEmberSupport.IsPlayingVideo();

    /// <summary>
    /// The interface's name differs from the bridge's IsVideoRewarded, but the answer is the same,
    /// unaltered.
    /// </summary>
    public bool IsVideoReward() => AndroidEmberSupport.IsVideoRewarded();

    public bool HasRewardVideo(string pageName) => AndroidEmberSupport.HasRewardVideo(pageName);

    public void PlayRewardVideo(string pageName, string source) =>
        AndroidEmberSupport.PlayRewardVideo(pageName, source);

    public void Share() => AndroidEmberSupport.Share();

    public void Rate() => AndroidEmberSupport.Rate();

    public void SetLevel(int level) => AndroidEmberSupport.SetLevel(level);

    public bool HasNativeAd() => AndroidEmberSupport.HasNativeAd();

    public void ShowNativeAd(int x, int y, int width, int height) =>
        AndroidEmberSupport.ShowNativeAd(x, y, width, height);

    public void HideNativeAd() => AndroidEmberSupport.HideNativeAd();

    public void SendAdjustEvent(string eventName) => AndroidEmberSupport.SendAdjustEvent(eventName);

    public bool IsPlayerHasBeginnerPack(string packName) => AndroidEmberSupport.IsPlayerHasBeginnerPack(packName);

    public void GiveBeginnerPack(string packName) => AndroidEmberSupport.GiveBeginnerPack(packName);

    public void GA_StartLevel(string levelName) => AndroidEmberSupport.GA_StartLevel(levelName);

    public void GA_FinishLevel(string levelName) => AndroidEmberSupport.GA_FinishLevel(levelName);

    public void GA_FailLevel(string levelName) => AndroidEmberSupport.GA_FailLevel(levelName);

    public void GA_SetPlayerLevel(int level) => AndroidEmberSupport.GA_SetPlayerLevel(level);

    public void SendFeedback(string subject) => AndroidEmberSupport.SendFeedback(subject);

    public bool IsCharging() => AndroidEmberSupport.IsCharging();

    public void RequestExitGame() => AndroidEmberSupport.RequestExitGame();

    /// <summary>
    /// A null from the host is passed on without a default, so the choice of a fallback rests with
    /// the caller.
    /// </summary>
    public string? GetOnlineParam(string key) => AndroidEmberSupport.GetOnlineParam(key);

    public string? GetDeviceCountryCode() => AndroidEmberSupport.GetDeviceCountryCode();

    public string? GetLastRewardVideoName() => AndroidEmberSupport.GetLastRewardVideoName();

    public float GetBannerHeight() => AndroidEmberSupport.GetBannerHeight();

    /// <summary>
    /// The interface takes a dictionary but the bridge takes text, so the parameters are turned
    /// into JSON here, before the host is looked up. A failure to serialize therefore surfaces
    /// before any host call is made.
    /// </summary>
    public void EasTrack(string eventName, Dictionary<string, object?> parameters) =>
        AndroidEmberSupport.EasTrack(eventName, GameUtility.RawDictionaryToJson(parameters));

    public void EasSetUserProp(string propName, int value) => AndroidEmberSupport.EasSetUserProp(propName, value);

    public float GetAdValue() => AndroidEmberSupport.GetAdValue();

    public void ShowAdDebugView() => AndroidEmberSupport.ShowAdDebugView();

    public bool IsGooglePlayServicesAvailable() => AndroidEmberSupport.IsGooglePlayServicesAvailable();
}

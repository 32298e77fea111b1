/*
 * Holds the one connected host in a static field and offers its operations as static methods.
 * Connect has to run first: every operation goes through the Host property, which throws while the
 * field is empty. Arguments and results pass through unchanged, apart from the banner's position,
 * which becomes a number. Nothing is cached here, so each query asks the host again, and whatever
 * the host throws reaches the caller.
 */
namespace Morva;

/// <summary>The bridge to the host: each operation is one call of the connected <see cref="IEmberHost"/>.</summary>
public static class AndroidEmberSupport
{
    /// <summary>
    /// Null until Connect runs. A second Connect replaces the host, and later calls go to the new
    /// one because none of the methods keeps its own reference.
    /// </summary>
    private static IEmberHost? m_instance;

    /// <summary>
    /// Throws instead of returning null, so a call made too early fails with a clear message at its
    /// first use of the bridge.
    /// </summary>
    public static IEmberHost Host =>
        m_instance ?? throw new InvalidOperationException("No host is connected; connect one before the game starts.");

    /// <summary>Names the host for the rest of the run. Nothing can be loaded or saved before this.</summary>
    public static void Connect(IEmberHost host) => m_instance = host;

    public static string GetPersistentDataPath() => Host.GetPersistentDataPath();

    public static bool HasInterstitial(string pageName) => Host.HasInterstitial(pageName);

    public static void ShowInterstitial(string pageName) => Host.ShowInterstitial(pageName);

    public static bool HasBanner() => Host.HasBanner();

    /// <summary>
    /// The host takes the position as an int: true (top) is sent as 1, false as 0.
    /// </summary>
    public static void ShowBanner(bool top) => Host.ShowBanner(top ? 1 : 0);

    public static void HideBanner() => Host.HideBanner();

    public static void RemoveAd(bool remove) => Host.RemoveAD(remove);

    public static bool IsAdRemoved() => Host.IsADRemoved();

    public static void GiveGoldenAim() => Host.GiveGoldenAim();

    public static bool HasGoldenAim() => Host.HasGoldenAim();

    public static bool IsPlayingVideo() => Host.IsPlayingVideo();

    public static bool IsVideoRewarded() => Host.IsVideoRewarded();

    /// <summary>
    /// The host's own name for this query is HasVideo; the page name is passed on as it is.
    /// </summary>
    public static bool HasRewardVideo(string pageName) => Host.HasVideo(pageName);

    public static void PlayRewardVideo(string pageName, string source) => Host.ShowRewardVideo(pageName, source);

    public static void Share() => Host.Share();

    public static void Rate() => Host.ShowRate();

    public static void SetLevel(int level) => Host.SetLevel(level);

    public static bool HasNativeAd() => Host.HasNativeAd();

    public static void ShowNativeAd(int x, int y, int width, int height) => Host.ShowNativeAd(x, y, width, height);

    public static void HideNativeAd() => Host.HideNativeAd();

    public static void SendAdjustEvent(string eventName) => Host.SendAdjustEvent(eventName);

    public static bool IsPlayerHasBeginnerPack(string packName) => Host.IsPlayerHasBeginnerPack(packName);

    public static void GiveBeginnerPack(string packName) => Host.GiveBeginnerPack(packName);

    public static void GA_StartLevel(string levelName) => Host.GA_StartLevel(levelName);

    public static void GA_FinishLevel(string levelName) => Host.GA_FinishLevel(levelName);

    public static void GA_FailLevel(string levelName) => Host.GA_FailLevel(levelName);

    public static void GA_SetPlayerLevel(int level) => Host.GA_SetPlayerLevel(level);

    public static void SendFeedback(string subject) => Host.SendFeedback(subject);

    public static bool IsCharging() => Host.IsCharging();

    public static void RequestExitGame() => Host.RequestExitGame();

    /// <summary>
    /// May return null, as may the country code and the last video's name below, so callers have to
    /// handle a missing answer.
    /// </summary>
    public static string? GetOnlineParam(string key) => Host.GetOnlineParam(key);

    public static string? GetDeviceCountryCode() => Host.GetDeviceCountryCode();

    public static string? GetLastRewardVideoName() => Host.GetLastRewardVideoName();

    public static float GetBannerHeight() => Host.GetBannerHeight();

    /// <summary>
    /// Expects the parameters already serialized to JSON text; AndroidPlatformSupport.EasTrack does
    /// that from a dictionary before calling here.
    /// </summary>
    public static void EasTrack(string eventName, string parametersJson) => Host.EasTrack(eventName, parametersJson);

    public static void EasSetUserProp(string propName, int value) => Host.EasSetUserProp(propName, value);

    public static float GetAdValue() => Host.GetAdValue();

    public static void ShowAdDebugView() => Host.ShowAdDebugView();

    public static bool IsGooglePlayServicesAvailable() => Host.IsGooglePlayServicesAvailable();
}

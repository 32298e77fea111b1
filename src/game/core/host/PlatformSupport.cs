/*
 * Gives callers a single object to talk to and hands their calls, with arguments and answers
 * unchanged, to the platform object behind it. The first read of Instance builds the facade, which
 * creates its platform object at the same time and keeps it. The forwarding methods neither cache
 * nor check anything, so nulls and exceptions from the platform reach the caller as they are. A
 * rewarded video takes several calls: HasRewardVideo, PlayRewardVideo, then polling
 * IsPlayingVideo, and finally IsVideoReward.
 */
namespace Morva;

/// <summary>The game's one door to the platform: ads, sharing, rating, trackers and remote parameters.</summary>
public sealed partial class PlatformSupport
{
    /// <summary>The ad page that most callers ask for.</summary>
    public const string s_defaultPageName = "main";

    private static PlatformSupport? _instance;

    /// <summary>
    /// This initializer alone picks the platform; the methods below rely only on the interface. It
    /// also decides what CastToPlatform finds: asking for EditorPlatformSupport gives null here.
    /// </summary>
    private readonly IPlatformSupport _platform = new AndroidPlatformSupport();

    public static PlatformSupport Instance => _instance ??= new PlatformSupport();

    /// <summary>The platform as a <typeparamref name="T"/>, for what only that one can do; null on any other.</summary>
    public T? CastToPlatform<T>()
        where T : class => _platform as T;

    public string GetPersistentDataPath() => _platform.GetPersistentDataPath();

    public bool HasInterstitial(string pageName) => _platform.HasInterstitial(pageName);

    public void ShowInterstitial(string pageName) => _platform.ShowInterstitial(pageName);

    public bool IsInterstitalShow() => _platform.IsInterstitalShow();

    public bool HasBanner() => _platform.HasBanner();

    /// <summary>
    /// IEmberHost.ShowBanner takes a number instead, so a platform that passes this on must turn
    /// true into 1 and false into 0.
    /// </summary>
    public void ShowBanner(bool top) => _platform.ShowBanner(top);

    public void HideBanner() => _platform.HideBanner();

    public void RemoveAd(bool remove) => _platform.RemoveAd(remove);

    public bool IsAdRemoved() => _platform.IsAdRemoved();

    public void GiveGoldenAim() => _platform.GiveGoldenAim();

    public bool HasGoldenAim() => _platform.HasGoldenAim();

    public bool IsPlayingVideo() => _platform.IsPlayingVideo();

    /// <summary>
    /// The answer concerns the last video, so read it only after IsPlayingVideo has gone back to
    /// false; sooner, it can still describe an earlier one.
    /// </summary>
    public bool IsVideoReward() => _platform.IsVideoReward();

    public bool HasRewardVideo(string pageName) => _platform.HasRewardVideo(pageName);

    public void PlayRewardVideo(string pageName, string source) => _platform.PlayRewardVideo(pageName, source);

    public void Share() => _platform.Share();

    public void Rate() => _platform.Rate();

    public void SetLevel(int level) => _platform.SetLevel(level);

    public bool HasNativeAd() => _platform.HasNativeAd();

    public void ShowNativeAd(int x, int y, int width, int height) => _platform.ShowNativeAd(x, y, width, height);

    public void HideNativeAd() => _platform.HideNativeAd();

    public void SendAdjustEvent(string eventName) => _platform.SendAdjustEvent(eventName);

    public bool IsPlayerHasBeginnerPack(string packName) => _platform.IsPlayerHasBeginnerPack(packName);

    public void GiveBeginnerPack(string packName) => _platform.GiveBeginnerPack(packName);

    public void GA_StartLevel(string levelName) => _platform.GA_StartLevel(levelName);

    public void GA_FinishLevel(string levelName) => _platform.GA_FinishLevel(levelName);

    public void GA_FailLevel(string levelName) => _platform.GA_FailLevel(levelName);

    public void GA_SetPlayerLevel(int level) => _platform.GA_SetPlayerLevel(level);

    public void SendFeedback(string subject) => _platform.SendFeedback(subject);

    public bool IsCharging() => _platform.IsCharging();

    public void RequestExitGame() => _platform.RequestExitGame();

    /// <summary>
    /// Callers must expect both null and an empty string for a parameter without a value, since the
    /// interface allows null and EditorPlatformSupport returns "".
    /// </summary>
    public string? GetOnlineParam(string key) => _platform.GetOnlineParam(key);

    public string? GetDeviceCountryCode() => _platform.GetDeviceCountryCode();

    public string? GetLastRewardVideoName() => _platform.GetLastRewardVideoName();

    /// <summary>
    /// A height does not mean that a banner exists: EditorPlatformSupport returns one while its
    /// HasBanner is false.
    /// </summary>
    public float GetBannerHeight() => _platform.GetBannerHeight();

    /// <summary>
    /// The dictionary itself is handed over. The host's own EasTrack wants JSON text, so the
    /// conversion belongs to the platform object.
    /// </summary>
    public void EasTrack(string eventName, Dictionary<string, object?> parameters) =>
        _platform.EasTrack(eventName, parameters);

    public void EasSetUserProp(string propName, int value) => _platform.EasSetUserProp(propName, value);

    public float GetAdValue() => _platform.GetAdValue();

    public void ShowAdDebugView() => _platform.ShowAdDebugView();
}

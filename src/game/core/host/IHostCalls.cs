namespace Morva;

/// <summary>
/// The calls that the platform layer passes to the host as they are: the same name, arguments and answer on both
/// sides.
/// </summary>
public interface IHostCalls
{
    /// <summary>The directory of every save file.</summary>
    string GetPersistentDataPath();

    bool HasInterstitial(string pageName);

    void ShowInterstitial(string pageName);

    bool HasBanner();

    void HideBanner();

    void GiveGoldenAim();

    bool HasGoldenAim();

    bool IsPlayingVideo();

    void Share();

    /// <summary>Tells the host which level the player is on.</summary>
    void SetLevel(int level);

    bool HasNativeAd();

    void ShowNativeAd(int x, int y, int width, int height);

    void HideNativeAd();

    /// <summary>Sends one attribution event token.</summary>
    void SendAdjustEvent(string eventName);

    bool IsPlayerHasBeginnerPack(string packName);

    void GiveBeginnerPack(string packName);

    void GA_StartLevel(string levelName);

    void GA_FinishLevel(string levelName);

    void GA_FailLevel(string levelName);

    void GA_SetPlayerLevel(int level);

    void SendFeedback(string subject);

    bool IsCharging();

    void RequestExitGame();

    /// <summary>The text of a remote parameter.</summary>
    string? GetOnlineParam(string key);

    string? GetDeviceCountryCode();

    /// <summary>The ad network that served the last rewarded video.</summary>
    string? GetLastRewardVideoName();

    float GetBannerHeight();

    void EasSetUserProp(string propName, int value);

    float GetAdValue();

    void ShowAdDebugView();
}

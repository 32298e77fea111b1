namespace Morva;

/// <summary>
/// What the game needs of the application it runs in: ads, trackers, remote parameters and the save directory. Every
/// call returns at once; the game polls for the outcome of anything that takes time.
/// </summary>
public interface IEmberHost
{
    /// <summary>The directory of every save file.</summary>
    string GetPersistentDataPath();

    bool HasInterstitial(string pageName);

    void ShowInterstitial(string pageName);

    bool HasBanner();

    /// <summary>Shows the banner at the top for 1 and at the bottom for 0.</summary>
    void ShowBanner(int position);

    void HideBanner();

    /// <summary>Sets the ads-removed flag, which the host keeps between runs.</summary>
    void RemoveAD(bool remove);

    bool IsADRemoved();

    void GiveGoldenAim();

    bool HasGoldenAim();

    bool IsPlayingVideo();

    /// <summary>Whether the last rewarded video earned its reward.</summary>
    bool IsVideoRewarded();

    bool HasVideo(string pageName);

    void ShowRewardVideo(string pageName, string source);

    void Share();

    void ShowRate();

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

    /// <summary>Sends one event to the host's tracker.</summary>
    void EasTrack(string eventName, string parametersJson);

    void EasSetUserProp(string propName, int value);

    float GetAdValue();

    void ShowAdDebugView();

    bool IsGooglePlayServicesAvailable();

    IHostCloudSave GetCloudSaveManager();
}

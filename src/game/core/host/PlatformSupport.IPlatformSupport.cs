namespace Morva;

public sealed partial class PlatformSupport
{
    /// <summary>One platform's way of doing what the facade offers.</summary>
    public interface IPlatformSupport
    {
        /// <summary>The directory of every save file.</summary>
        string GetPersistentDataPath();

        bool HasInterstitial(string pageName);

        void ShowInterstitial(string pageName);

        bool IsInterstitalShow();

        bool HasBanner();

        void ShowBanner(bool top);

        void HideBanner();

        /// <summary>Sets the ads-removed flag, which the host keeps between runs.</summary>
        void RemoveAd(bool remove);

        bool IsAdRemoved();

        void GiveGoldenAim();

        bool HasGoldenAim();

        bool IsPlayingVideo();

        /// <summary>Whether the last rewarded video earned its reward.</summary>
        bool IsVideoReward();

        bool HasRewardVideo(string pageName);

        void PlayRewardVideo(string pageName, string source);

        void Share();

        void Rate();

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
        void EasTrack(string eventName, Dictionary<string, object?> parameters);

        void EasSetUserProp(string propName, int value);

        float GetAdValue();

        void ShowAdDebugView();
    }
}

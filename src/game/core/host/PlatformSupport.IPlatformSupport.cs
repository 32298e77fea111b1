namespace Morva;

public sealed partial class PlatformSupport
{
    /// <summary>
    /// One platform's way of doing what the facade offers: the calls that it shares with the host, and these, which it
    /// names or types its own way.
    /// </summary>
    public interface IPlatformSupport : IHostCalls
    {
        bool IsInterstitalShow();

        void ShowBanner(bool top);

        /// <summary>Sets the ads-removed flag, which the host keeps between runs.</summary>
        void RemoveAd(bool remove);

        bool IsAdRemoved();

        /// <summary>Whether the last rewarded video earned its reward.</summary>
        bool IsVideoReward();

        bool HasRewardVideo(string pageName);

        void PlayRewardVideo(string pageName, string source);

        void Rate();

        /// <summary>Sends one event to the host's tracker.</summary>
        void EasTrack(string eventName, Dictionary<string, object?> parameters);
    }
}

namespace Morva;

/// <summary>
/// What the game needs of the application it runs in: ads, trackers, remote parameters and the save directory. Every
/// call returns at once; the game polls for the outcome of anything that takes time. Besides the calls that it shares
/// with the platform layer, these are named and typed as the host speaks them.
/// </summary>
public interface IEmberHost : IHostCalls
{
    /// <summary>Shows the banner at the top for 1 and at the bottom for 0.</summary>
    void ShowBanner(int position);

    /// <summary>Sets the ads-removed flag, which the host keeps between runs.</summary>
    void RemoveAD(bool remove);

    bool IsADRemoved();

    /// <summary>Whether the last rewarded video earned its reward.</summary>
    bool IsVideoRewarded();

    bool HasVideo(string pageName);

    void ShowRewardVideo(string pageName, string source);

    void ShowRate();

    /// <summary>Sends one event to the host's tracker.</summary>
    void EasTrack(string eventName, string parametersJson);

    bool IsGooglePlayServicesAvailable();

    IHostCloudSave GetCloudSaveManager();
}

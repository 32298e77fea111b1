namespace Morva;

/// <summary>The host's cloud-save manager.</summary>
public interface IHostCloudSave
{
    /// <summary>Takes the snapshots that the host has downloaded. The host may call it on any thread.</summary>
    public interface ISyncCallback
    {
        void OnLoadCloudDataCompleted(string? content);
    }

    bool IsLogin();

    bool IsSyncing();

    void LoginAndLoad();

    void Logout();

    void SaveToCloud(string content);

    void LoadFromCloud();

    string? GetCachedCloudData();

    bool IsCloudSynced();

    void ClearSyncState();

    void SetSyncCallback(ISyncCallback callback);
}

namespace Morva;

/// <summary>A place that keeps one snapshot of the player's progress, as text.</summary>
public interface ICloudSavePlatform
{
    bool IsLogin();

    bool IsSyncing();

    /// <summary>Logs in and then loads.</summary>
    void Login();

    void Logout();

    void SaveToCloud(string content);

    /// <summary>The text arrives later, through <see cref="CloudSaveManager.OnLoadCloudDataCompleted"/>.</summary>
    void LoadFromCloud();

    string? getCachedCloudData();

    bool IsCloudSynced();

    void ClearSyncState();
}

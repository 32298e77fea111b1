/*
 * Forwards the ICloudSavePlatform calls to the host's cloud save object, adding no state or checks
 * of its own.
 */
namespace Morva;

/// <summary>The cloud as the host offers it.</summary>
public sealed class AndroidCloudSavePlatform : ICloudSavePlatform
{
    private static IHostCloudSave? _instance;

    /// <summary>
    /// Fetched at first use and then shared statically, so the callback that AndroidCloudCallback
    /// registers sits on the same object that these calls reach.
    /// </summary>
    public static IHostCloudSave Manager => _instance ??= AndroidEmberSupport.Host.GetCloudSaveManager();

    public bool IsLogin() => Manager.IsLogin();

    public bool IsSyncing() => Manager.IsSyncing();

    public void Login() => Manager.LoginAndLoad();

    public void Logout() => Manager.Logout();

    public void SaveToCloud(string content) => Manager.SaveToCloud(content);

    public void LoadFromCloud() => Manager.LoadFromCloud();

    public string? getCachedCloudData() => Manager.GetCachedCloudData();

    public bool IsCloudSynced() => Manager.IsCloudSynced();

    public void ClearSyncState() => Manager.ClearSyncState();
}

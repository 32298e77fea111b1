/*
 * Passes each call of the interface on to a single back end, which is created on first use and
 * then kept, so that its state, such as cached text, lasts between calls.
 */
namespace Morva;

/// <summary>Chooses the cloud's back end and forwards to it.</summary>
public sealed class CloudSavePlatform : ICloudSavePlatform
{
    private ICloudSavePlatform? _instance;

    public ICloudSavePlatform BackEnd => _instance ??= CreateInstance();

    public bool IsLogin() => BackEnd.IsLogin();

    public bool IsSyncing() => BackEnd.IsSyncing();

    public void Login() => BackEnd.Login();

    public void Logout() => BackEnd.Logout();

    public void SaveToCloud(string content) => BackEnd.SaveToCloud(content);

    public void LoadFromCloud() => BackEnd.LoadFromCloud();

    public string? getCachedCloudData() => BackEnd.getCachedCloudData();

    public bool IsCloudSynced() => BackEnd.IsCloudSynced();

    public void ClearSyncState() => BackEnd.ClearSyncState();

    /// <summary>
    /// Gives the Android back end whatever the platform is; a different choice belongs here, before
    /// BackEnd is first read.
    /// </summary>
    private static ICloudSavePlatform CreateInstance() => new AndroidCloudSavePlatform();
}

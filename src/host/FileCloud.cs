namespace Morva.Host;

/// <summary>
/// A cloud that is one file in the save directory. Like a real one, it answers later, never in the call.
/// </summary>
internal sealed class FileCloud : IHostCloudSave
{
    private IHostCloudSave.ISyncCallback? m_callback;
    private bool m_isLoggedIn;
    private bool m_isSynced;
    private int m_openTransfers;
    private string? m_cached;

    private static string FilePath => Path.Combine(Runtime.SaveDirectory, "cloud.json");

    public bool IsLogin() => m_isLoggedIn;

    public bool IsSyncing() => m_openTransfers > 0;

    public bool IsCloudSynced() => m_isSynced;

    public string? GetCachedCloudData() => m_cached;

    public void SetSyncCallback(IHostCloudSave.ISyncCallback callback) => m_callback = callback;

    public void LoginAndLoad()
    {
        m_isLoggedIn = true;
        LoadFromCloud();
    }

    public void Logout()
    {
        m_isLoggedIn = false;
        ClearSyncState();
    }

    public void ClearSyncState() => (m_isSynced, m_cached) = (false, null);

    /// <summary>
    /// Reads the copy in place before the upload replaces it: one that cannot be read ends the game, as any other save
    /// file's would, rather than be pushed over the backup.
    /// </summary>
    public void SaveToCloud(string content) => Routine.StartTask(TransferCo(() =>
    {
        FileIoUtility.ReadSaveText(FilePath);
        m_isSynced = FileIoUtility.SaveFile(FilePath, content, moveOldFile: true);
        m_cached = m_isSynced ? content : m_cached;
    }));

    public void LoadFromCloud() => Routine.StartTask(TransferCo(() =>
    {
        m_cached = FileIoUtility.ReadSaveText(FilePath);
        m_isSynced = true;
        m_callback?.OnLoadCloudDataCompleted(m_cached);
    }));

    private IEnumerator<Wait> TransferCo(Action transfer)
    {
        m_openTransfers++;
        yield return Wait.Frame;
        m_openTransfers--;
        transfer();
    }
}

/*
 * Imitates a cloud with a local file, so that the save flow can run without an account. Saving is
 * done at once, while loading waits briefly in a routine and then reports to CloudSaveManager as a
 * real download would.
 */
namespace Morva;

/// <summary>A back end for development, whose cloud is a file in the save directory.</summary>
public sealed class FakeCloudSavePlatform : ICloudSavePlatform
{
    private const float kLoadSeconds = 0.2f;

    private int busyCount;
    private string? cachedCloudSave;

    private static string FilePath => Path.Combine(Runtime.SaveDirectory, "FakeCloudData");

    public bool IsLogin() => true;

    /// <summary>
    /// Only a load makes this true, since SaveToCloud has finished by the time it returns.
    /// </summary>
    public bool IsSyncing() => busyCount > 0;

    public void Login() => LoadFromCloud();

    public void Logout()
    {
        // A file has no account to leave.
    }

    public void SaveToCloud(string content)
    {
        FileIoUtility.SaveFile(FilePath, content, moveOldFile: true);
        cachedCloudSave = content;
    }

    public void LoadFromCloud() => Routine.StartTask(LoadCo());

    public string? getCachedCloudData() => cachedCloudSave;

    public bool IsCloudSynced() => false;

    public void ClearSyncState() => cachedCloudSave = null;

    private IEnumerator<Wait> LoadCo()
    {
        busyCount++;
        yield return Wait.Seconds(kLoadSeconds);
        cachedCloudSave = FileIoUtility.ReadFileAsString(FilePath, fallBackToOld: true);
        // Lowered before the callback, so that the manager no longer finds this back end syncing
        // while it handles the text.
        busyCount--;
        CloudSaveManager.Instance.OnLoadCloudDataCompleted(cachedCloudSave);
    }
}

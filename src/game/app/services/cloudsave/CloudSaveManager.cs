/*
 * Keeps the last snapshot known to be in the cloud and moves progress between it and the local
 * game. A load ends in OnLoadCloudDataCompleted, which decodes the text and holds the result;
 * ApplyServerSaveData then writes a snapshot over the local state. UploadToCloud runs a routine
 * that sends a snapshot and afterwards holds it as the cloud's. The ids of applied and uploaded
 * snapshots are remembered in the stored sync data, which OnCreate must fetch before other methods
 * use it.
 */
namespace Morva;

/// <summary>
/// Holds the snapshot that is in the cloud, and can apply it to the local progress or upload a new one.
/// </summary>
public sealed partial class CloudSaveManager : Singleton<CloudSaveManager>
{
    private const int kRememberedSyncIds = 5;
    private const int kMinutesBetweenUploads = 3;

    /// <summary>
    /// The same object that GameStorage holds, so a change made here is part of the next storage
    /// save.
    /// </summary>
    private GameStorage.CloudSyncData m_syncData;
    private CloudSaveData? m_cloudSaveData;
    private DateTime? m_downloadDate;
    private DateTime? m_uploadDate;
    private int m_busyCount;

    public CloudSavePlatform m_platform { get; } = new();

    public CloudSaveData? GetCloudSaveData() => m_cloudSaveData;

    /// <summary>
    /// Logout and a failed decode leave m_downloadDate set, so the date only counts while a
    /// snapshot is held.
    /// </summary>
    public DateTime? GetDownloadTime() => m_cloudSaveData == null ? null : m_downloadDate;

    public bool IsLogin() => m_platform.IsLogin();

    /// <summary>
    /// The count covers the whole upload routine, including the frame before the back end may
    /// report that it is syncing.
    /// </summary>
    public bool IsBusy() => m_busyCount > 0 || m_platform.IsSyncing();

    public bool IsLoginByPlayer() => m_syncData.loginByPlayer;

    public void SetLoginByPlayer() => m_syncData.loginByPlayer = true;

    public bool IsIdSynced(string id) => m_syncData.syncIds.Contains(id);

    public void AddSyncId(string id)
    {
        var ids = m_syncData.syncIds;
        ids.Add(id);
        // New ids go to the end, so the oldest are dropped from the front: with 6 ids, 6 - 5 = 1
        // is removed; with 3, Max gives 0 and none is.
        ids.RemoveRange(0, Math.Max(ids.Count - kRememberedSyncIds, 0));
    }

    public void Login() => m_platform.Login();

    public void Logout()
    {
        m_syncData.loginByPlayer = false;
        m_syncData.syncIds.Clear();
        // Without this, the next login's snapshot and uploads would be compared with the one held
        // for the previous login.
        m_cloudSaveData = null;
        m_platform.Logout();
    }

    public void OnLoadCloudDataCompleted(string? content)
    {
        Log.Info("onLoadCloudDataCompleted: " + content);
        if (string.IsNullOrEmpty(content))
        {
            return;
        }

        // Passing the held snapshot lets a repeated id keep the object already decoded. Unreadable
        // text gives null and so drops the held one, whereas empty text has returned above and
        // keeps it.
        m_cloudSaveData = DecodeCloudSaveJsonData(content, m_cloudSaveData);
        if (m_cloudSaveData == null)
        {
            return;
        }

        if (IsValidContent(m_cloudSaveData.contentData))
        {
            m_downloadDate = Clock.Now;
            Log.Info("onLoadCloudDataCompleted: decoded");
        }
        else
        {
            Log.Info("OnLoadCloudDataCompleted, empty content");
            m_cloudSaveData = null;
        }
    }

    /// <summary>Replaces the local progress with the snapshot's. An incomplete snapshot changes nothing.</summary>
    public void ApplyServerSaveData(CloudSaveData data)
    {
        Log.Info("ApplyServerSaveData");
        // All parts and the level group are checked before the first change, so a snapshot is not
        // applied by halves.
        if (data.contentData is not { extra: { } extra, inventory: { } inventory, level: { } level }
            || LevelManager.Instance.GetMainLevelInfo() is not { } mainGroup)
        {
            Log.Error("The cloud snapshot is not applied: it is incomplete, or the levels are not loaded yet.");
            return;
        }

        AdRemoveHelper.RemoveAd(extra.isAdRemoved);
        // Sets only the items that the snapshot lists; this loop does not touch the counts of
        // others.
        foreach (var item in inventory.GetItemList())
        {
            Player.Instance.m_inventory.SetGameItemValue(item.name, item.value, InventoryTrace.ChangedReason.None);
        }

        LevelManager.Instance.ReloadLevelStatus(mainGroup, level.GetMainLevelData().levelSaves);
        // Recorded ahead of the forced save, so that the id can be stored together with the
        // progress it stands for.
        AddSyncId(data.jsonData.id);
        GameSystemManager.Instance.CollectAndSaveData(force: true);
    }

    public void UploadToCloud(CloudSaveData data) => StartRoutine(UploadToCloudCo(data));

    /// <summary>
    /// No upload since the start allows one at once. Duration drops the sign, so a clock set back
    /// 10 minutes counts as 10 and not as -10, which would block uploads until it caught up.
    /// UploadToCloud does not check this itself.
    /// </summary>
    public bool CanUploadToCloudWithTime() =>
        m_uploadDate is not { } last || (Clock.Now - last).Duration().TotalMinutes >= kMinutesBetweenUploads;

    /// <summary>Whether any item count differs from the held snapshot's.</summary>
    public bool IsCurrentSaveDataChanged()
    {
        if (m_cloudSaveData == null)
        {
            return false;
        }

        var held = m_cloudSaveData.contentData?.inventory;
        // Walks the local items: 6 against a held 5 is a change, and so is an item the snapshot
        // lacks, as its value is null. Level progress is not compared.
        return CloudSaveInventory.FromInventory(Player.Instance.m_inventory).GetItemList()
            .Any(item => held?.GetItem(item.name)?.value != item.value);
    }

    /// <summary>Only asks the back end for its state: automatic uploads are switched off.</summary>
    public void UploadToCloudIfDataChanged()
    {
        if (!IsBusy())
        {
            m_platform.IsCloudSynced();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_syncData = GameStorage.GetData().cloudSyncData ??= new GameStorage.CloudSyncData();
    }

    private IEnumerator<Wait> UploadToCloudCo(CloudSaveData data)
    {
        // Must run first, as it fills the jsonData.content that the next check compares.
        string text = JsonCloudSaveData(data);
        // The content holds neither id nor date, so unchanged progress is caught even under a new
        // id.
        if (m_cloudSaveData?.jsonData.content == data.jsonData.content)
        {
            Log.Error("UploadToCloudCo, abort, content is same");
            yield break;
        }

        if (m_cloudSaveData != null && IsIdSynced(data.jsonData.id))
        {
            Log.Error("UploadToCloudCo, abort, cloud id is synced");
            yield break;
        }

        yield return Wait.While(IsBusy);
        // Raised only after the wait, because IsBusy includes this count and the routine would
        // otherwise wait for itself forever.
        m_busyCount++;
        m_platform.SaveToCloud(text);
        // Gives the back end a frame to begin syncing before the wait below asks about it.
        yield return Wait.Frame;
        yield return Wait.While(m_platform.IsSyncing);

        AddSyncId(data.jsonData.id);
        GameStorage.Save();
        // From here on, an upload with equal content is refused, and a load that brings this id
        // keeps this object.
        m_cloudSaveData = data;
        m_downloadDate = m_uploadDate = Clock.Now;
        m_busyCount--;
    }
}

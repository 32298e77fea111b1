namespace Morva;

/// <summary>The progress of one level group, and the file that keeps it.</summary>
public sealed class LevelStatusSave
{
    private const int kVersion = 1;

    /// <summary>One status for each level, by index. A file may hold more than its group has levels.</summary>
    public List<LevelStatus> m_levelStatus = [];

    [NotStored] public bool m_isSorted;
    public int m_version;

    /// <summary>The name of the group.</summary>
    public string levelName = "";

    public bool m_dirty { get; set; }

    public static string GetPath(string groupName)
    {
        var fileName = "LevelData_" + (groupName == LevelManager.kMainGroupName ? "BubbleGame" : groupName);
        return Path.Combine(DeviceStorageUtil.GetPersistentDataPath(), fileName);
    }

    public static LevelStatusSave Load(string groupName)
    {
        var path = GetPath(groupName);
        var stored = FileIoUtility.ReadRecord<LevelStatusSave>(path);
        var save = new LevelStatusSave
        {
            m_levelStatus = stored is { m_version: > 0 } ? stored.m_levelStatus : [],
            m_version = kVersion,
            levelName = groupName,
        };
        save.m_dirty = save.RepairCounts(new DamagedValues(Path.GetFileName(path)));
        return save;
    }

    /// <summary>
    /// Writes the file now. A failure leaves the store dirty, so the catalogue's next save tries again.
    /// </summary>
    public void Save() => m_dirty = !FileIoUtility.SaveRecord(GetPath(levelName), this);

    public LevelStatus Get(int levelIndex) => m_levelStatus[levelIndex];

    /// <summary>Adds blank statuses until there are at least so many.</summary>
    public void SetMaxLevel(int maxLevel)
    {
        while (m_levelStatus.Count < maxLevel)
        {
            m_levelStatus.Add(new LevelStatus());
        }
    }

    /// <summary>
    /// Takes 0 for each negative count and the nearest of none to three stars for a star mark beyond them, which no
    /// play can give; true when there was one.
    /// </summary>
    private bool RepairCounts(DamagedValues check)
    {
        for (var index = 0; index < m_levelStatus.Count; index++)
        {
            var status = m_levelStatus[index];
            var name = $"{nameof(m_levelStatus)}[{index}].";
            if (status.rate is < 0 or > LevelStatus.kMaxRate)
            {
                status.rate = check.Damaged(
                    name + nameof(status.rate), status.rate, Math.Clamp(status.rate, 0, LevelStatus.kMaxRate));
            }

            status.score = check.Count(name + nameof(status.score), status.score);
            status.winCount = check.Count(name + nameof(status.winCount), status.winCount);
            status.loseCount = check.Count(name + nameof(status.loseCount), status.loseCount);
            status.playCount = check.Count(name + nameof(status.playCount), status.playCount);
        }

        return check.IsAnyDamaged;
    }

    public LevelStatusSave Clone() =>
        new() { levelName = levelName, m_levelStatus = m_levelStatus.ConvertAll(status => status.Clone()) };
}

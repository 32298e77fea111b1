namespace Morva;

/// <summary>The catalogue of levels, in groups, with the player's progress on each.</summary>
public sealed partial class LevelManager : Singleton<LevelManager>
{
    /// <summary>One group of levels.</summary>
    public sealed class LevelInfo
    {
        public int levelGroup;
        public string name;
        public LevelStatusSave save;
        public List<LevelItemData> levels = [];

        /// <summary>The stars earned on all the group's levels.</summary>
        public int calculatedRateCount;

        /// <summary>The last level that the player may play; -1 when there is none.</summary>
        public int lastUnlockedLevelIndex = -1;

        public int levelCount => levels.Count;
    }

    public const string kMainGroupName = "Main";

    private readonly List<LevelInfo> m_levelInfos = [];

    public LevelItemData? GetLevel(LevelName levelName) => GetLevel(GetLevelInfo(levelName.group), levelName.index);

    public LevelItemData? GetLevel(LevelInfo? info, int index) =>
        info != null && (uint)index < info.levelCount ? info.levels[index] : null;

    public LevelItemData? GetMainLevel(int index) => GetLevel(new LevelName(LevelName.kMainGroup, index));

    public LevelInfo? GetLevelInfo(int groupIndex) =>
        (uint)groupIndex < m_levelInfos.Count ? m_levelInfos[groupIndex] : null;

    public LevelInfo? GetLevelInfo(string name) => GetLevelInfo(LevelNameToLevelGroup(name));

    public LevelInfo? GetMainLevelInfo() => GetLevelInfo(kMainGroupName);

    /// <summary>The index of the first group with that name; -1 when there is none.</summary>
    public int LevelNameToLevelGroup(string name)
    {
        for (var group = 0; group < m_levelInfos.Count; group++)
        {
            if (m_levelInfos[group].name == name)
            {
                return group;
            }
        }

        return -1;
    }

    public int GetLevelCount(int group) => GetLevelInfo(group)?.levelCount ?? 0;

    public int GetGroupCount() => m_levelInfos.Count;

    public int GetLevelGroupCount() => GetGroupCount();

    public int GetLastUnlockedLevelIndex(int group) => GetLevelInfo(group)?.lastUnlockedLevelIndex ?? 0;

    public bool IsCurrentLevel(LevelName levelName) =>
        GetLevelInfo(levelName.group)?.lastUnlockedLevelIndex == levelName.index;

    public int GetMainLevelRateCount() => GetLevelInfo(LevelName.kMainGroup)?.calculatedRateCount ?? 0;

    public LevelStatusSave GetSave(int group) => m_levelInfos[group].save;
}

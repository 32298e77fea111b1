/*
 * Holds the main group's levels for a snapshot, copied from the LevelManager or read from JSON,
 * and writes them back as JSON.
 */
namespace Morva;

/// <summary>The main group's progress in a snapshot.</summary>
public sealed class CloudSaveLevel
{
    private LevelData m_mainLevelData = new();

    /// <summary>
    /// Without a main group the result is an empty list of levels, not null.
    /// </summary>
    public static CloudSaveLevel CreateFromLevelManager(LevelManager levels) => levels.GetMainLevelInfo() is { } main
        ? new CloudSaveLevel { m_mainLevelData = CreateFromLevelStatusSave(main.save) }
        : new CloudSaveLevel();

    /// <summary>Copies the levels up to the first locked one.</summary>
    public static LevelData CreateFromLevelStatusSave(LevelStatusSave save) => new()
    {
        levelSaves = [.. save.m_levelStatus.TakeWhile(status => status.isUnlock).Select(status => status.Clone())],
        levelName = save.levelName,
    };

    /// <summary>
    /// Errors in the text pass on to the caller, whereas CloudSaveInventory.FromJson turns a
    /// JsonException into null.
    /// </summary>
    public static CloudSaveLevel CreateFromJson(string text) =>
        new() { m_mainLevelData = RecordJson.FromJson<LevelData>(text) };

    public string ToJson() => RecordJson.ToJson(m_mainLevelData);

    /// <summary>
    /// Hands out the held object itself, so changes made to it show up in ToJson.
    /// </summary>
    public LevelData GetMainLevelData() => m_mainLevelData;

    public sealed class LevelData
    {
        public List<LevelStatus> levelSaves = [];
        public string levelName = "";
    }
}

using System.Text;
using System.Text.Json;
using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>Keeps the editor's levels, one JSON file each, and remembers which to reopen. Errors are logged.</summary>
public sealed class EditorLevelFileManager : Component
{
    private const string kFolder = "BubbleEditor";
    private const string kFilePrefix = "Level_";
    private const string kBackupEnding = "old";
    private const string kDefaultLevelKey = "BubbleEditor_DefaultLevel";

    /// <summary>The levels of the folder, and at most one that has no file yet.</summary>
    private readonly List<EditorLevelData> m_allLevelData = [];

    public static string GetSaveDirectory() => Path.Combine(DeviceStorageUtil.GetPersistentDataPath(), kFolder);

    public static string CreateDefaultName() => Clock.Now.ToString("yyyyMMdd_HH_mm");

    /// <summary>The manager's own list, not a copy.</summary>
    public List<EditorLevelData> GetAllFiles() => m_allLevelData;

    public void LoadAllLevelData()
    {
        m_allLevelData.Clear();
        foreach (string fileName in ListFolder().Where(IsLevelFile))
        {
            if (ReadFromFile(fileName) is { } level)
            {
                level.fileName = fileName;
                m_allLevelData.Add(level);
            }
        }
    }

    /// <summary>The level in a file; none if that is missing or damaged. A damaged file is left as it is.</summary>
    public EditorLevelData? ReadFromFile(string fileName)
    {
        if (FileIoUtility.ReadFileAsString(PathOf(fileName), fallBackToOld: false) is not { } text)
        {
            return null;
        }

        try
        {
            var level = RecordJson.FromJson<EditorLevelData>(text);
            if (BubbleLevelDef.RowSpan(level.bubbles) is var rows && rows >= BubbleStorage.kStoredRows)
            {
                // Its rows would share the board's store and fall on each other, and a save would lose them.
                Log.Error($"The level {PathOf(fileName)} is left alone: its bubbles span {rows} rows, and the editor "
                    + $"holds fewer than {BubbleStorage.kStoredRows}.");
                return null;
            }

            level.cellNumberInRow = EditorBoard.ClampToValidBoardWidth(level.cellNumberInRow);
            if (level.shootCount < 1)
            {
                // A test play would be lost before its first shot.
                Log.Error($"The level {PathOf(fileName)} has {level.shootCount} shots, and is given "
                    + $"{EditorLevelData.kNewLevelShots}.");
                level.shootCount = EditorLevelData.kNewLevelShots;
            }

            LeaveOutUnknownColors(level.shootColorQueue, fileName, "first shots");
            LeaveOutUnknownColors(level.extraColorBubbles, fileName, "extra colours");
            return level;
        }
        catch (JsonException exception)
        {
            Log.Error($"The level {PathOf(fileName)} cannot be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// Writes a level; with <paramref name="isDefault"/> it becomes the one to reopen. False if the write failed, which
    /// the log tells.
    /// </summary>
    public bool SaveToFile(EditorLevelData levelData, bool isDefault)
    {
        // A game replayed with the same seed draws the same names, and must not write over a level of the last run.
        if (!levelData.HasFile)
        {
            do
            {
                levelData.fileName = kFilePrefix + Rng.NextGuid();
            }
            while (File.Exists(PathOf(levelData.fileName)));
        }

        if (levelData.name.Length == 0)
        {
            levelData.name = CreateDefaultName();
        }

        levelData.lastSaveDate = Clock.Now.ToBinary();
        string path = PathOf(levelData.fileName);
        bool isWritten = FileIoUtility.SaveFile(path, ToStoredText(levelData), moveOldFile: false);
        if (isDefault)
        {
            Preferences.SetString(kDefaultLevelKey, levelData.fileName);
        }

        return isWritten;
    }

    public EditorLevelData? GetDefaultLevelData()
    {
        string fileName = Preferences.GetString(kDefaultLevelKey, "");
        return m_allLevelData.Find(level => level.fileName == fileName);
    }

    public void AddLevel(EditorLevelData levelData)
    {
        if (levelData.lastSaveDate == 0)
        {
            levelData.lastSaveDate = Clock.Now.ToBinary();
        }

        m_allLevelData.Add(levelData);
    }

    public void RemoveAllNotSaveFile() => m_allLevelData.RemoveAll(level => !level.HasFile);

    public void DeleteLevel(EditorLevelData levelData)
    {
        m_allLevelData.Remove(levelData);
        if (levelData.HasFile)
        {
            FileIoUtility.RemoveFile(PathOf(levelData.fileName));
        }
    }

    /// <summary>
    /// The level's JSON, in which every character outside ASCII is a "?". The writer would spell some of them, such as
    /// those beyond the first plane, as escapes that bring them back on reading; the name, the record's only text, is
    /// therefore made ASCII before it is written. The record itself keeps its name.
    /// </summary>
    private static string ToStoredText(EditorLevelData levelData)
    {
        string name = levelData.name;
        levelData.name = Encoding.ASCII.GetString(Encoding.ASCII.GetBytes(name));
        try
        {
            return RecordJson.ToJson(levelData);
        }
        finally
        {
            levelData.name = name;
        }
    }

    /// <summary>
    /// Takes out of a list of colours, with a line in the log, every number that is no colour of the game. Played, it
    /// would be dealt to shots and to the board's random bubbles, which then show no colour or one the level lacks.
    /// </summary>
    private static void LeaveOutUnknownColors(List<byte> colors, string fileName, string listName)
    {
        foreach (byte color in colors.Where(color => !IsColor(color)).Distinct())
        {
            Log.Error($"The level {PathOf(fileName)} lists {color} among its {listName}: no colour, so left out.");
        }

        colors.RemoveAll(color => !IsColor(color));

        static bool IsColor(byte color) => BubbleDef.kValidColorIndex.Contains(color);
    }

    private static string PathOf(string fileName) => Path.Combine(GetSaveDirectory(), fileName);

    private static bool IsLevelFile(string fileName) => fileName.StartsWith(kFilePrefix, StringComparison.Ordinal)
        && !fileName.EndsWith(kBackupEnding, StringComparison.Ordinal);

    private static List<string> ListFolder()
    {
        try
        {
            return [.. Directory.CreateDirectory(GetSaveDirectory()).GetFiles().Select(file => file.Name)];
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Log.Error($"The levels in {GetSaveDirectory()} cannot be listed: {exception.Message}");
            return [];
        }
    }
}

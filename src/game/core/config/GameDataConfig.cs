using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Morva;

/// <summary>Loads the game's tuning values and, on the desktop, the player's window settings.</summary>
public sealed class GameDataConfig(string tableName)
{
    public const string kDefaultTable = "Game Data Config";

    private const string kFileConfigName = "config.json";

    private static GameDataConfig? _instance;

    // The default table, read by a worker while the window opens, and where it was read from.
    private static Task<GameConfig>? s_readingAhead;
    private static string? s_readAheadFrom;

    private GameConfig? m_config;
    private GameFileConfig? m_fileConfig;

    public static GameDataConfig DefaultInstance => _instance ??= new GameDataConfig(kDefaultTable);

    /// <summary>Starts reading the default table on a worker; the first load of that table takes what it read.</summary>
    public static void ReadAhead()
    {
        s_readAheadFrom = ContentFiles.Root;
        s_readingAhead = Task.Run(() => ConfigFile.Load<GameConfig>(kDefaultTable));
    }

    /// <summary>The tuning values; null, with an error logged at every call, while their table is broken.</summary>
    public GameConfig? GetConfig()
    {
        if (m_config == null)
        {
            UpdateConfig();
        }

        return m_config;
    }

    public void UpdateConfig()
    {
        m_config = null;
        try
        {
            m_config = TakeReadAhead() ?? ConfigFile.Load<GameConfig>(tableName);
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
        }

        LoadFileConfig();
        m_config?.fileConfig = m_fileConfig;
    }

    // A failure of the reading is thrown here, as the same reading would have thrown it.
    private GameConfig? TakeReadAhead()
    {
        if (tableName != kDefaultTable || s_readingAhead is not { } reading)
        {
            return null;
        }

        s_readingAhead = null;
        return s_readAheadFrom == ContentFiles.Root ? reading.GetAwaiter().GetResult() : null;
    }

    /// <summary>Reads the window settings, once: a change to their file takes effect at the next start.</summary>
    [MemberNotNull(nameof(m_fileConfig))]
    public void LoadFileConfig()
    {
        if (m_fileConfig == null)
        {
            m_fileConfig = ReadFileConfig() ?? new GameFileConfig { autoResolution = true };
            m_fileConfig.Sanitize();
        }
    }

    // The player writes this file by hand, so a broken one stays where it is, to be corrected.
    private static GameFileConfig? ReadFileConfig()
    {
        if (!GameUtility.IsPC() && !Runtime.IsEditor)
        {
            return null;
        }

        var path = Path.Combine(DeviceStorageUtil.GetPublicDataDirectory(), kFileConfigName);
        try
        {
            return FileIoUtility.ReadFileAsByte(path, fallBackToOld: false) is { } text
                ? (GameFileConfig)RecordJson.FromUtf8(text, typeof(GameFileConfig))
                : null;
        }
        catch (JsonException exception)
        {
            Log.Error($"{path} is ignored: {exception.Message}");
            return null;
        }
    }
}

namespace Morva;

/// <summary>Hands out the player's key-value store: settings, daily counters and time stamps.</summary>
public static class GameResourceHelper
{
    public const string kPlayerDataFileName = "DataSave.dat";
    public const string kDefaultSaveName = "DefaultDataSave";

    private static DataSave2? s_playerDataSave;

    /// <summary>The values that a new player's store starts with.</summary>
    public static DataSave2 GetDefaultSave() => ConfigFile.Load<DataSave2>(kDefaultSaveName);

    public static DataSave2 GetPlayerDataSave() =>
        s_playerDataSave ??= DataSave2.Load(kPlayerDataFileName, createIfNotFound: false) ?? CreateFromDefaults();

    private static DataSave2 CreateFromDefaults()
    {
        var path = DataSave2.GetSavedPath(kPlayerDataFileName);
        if (!File.Exists(path) && !File.Exists(AtomicFile.BackupOf(path)))
        {
            FileIoUtility.SaveRecord(path, GetDefaultSave());
        }

        return DataSave2.Load(path, createIfNotFound: false) ?? DataSave2.Create(path);
    }
}

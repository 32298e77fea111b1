namespace Morva;

/// <summary>The directories that the game's files live in.</summary>
public static class DeviceStorageUtil
{
    /// <summary>The name of the folder for files that the player supplies, beside the saves.</summary>
    public const string kPublicFolderName = "Config";

    /// <summary>The save directory. The host is asked every time.</summary>
    public static string GetPersistentDataPath() => AndroidEmberSupport.GetPersistentDataPath();

    /// <summary>The folder for files that the player supplies: the window settings and a custom background.</summary>
    public static string GetPublicDataDirectory() =>
        Path.GetFullPath(Path.Combine(GetPersistentDataPath(), Runtime.IsEditor ? $"Out_PC/{kPublicFolderName}" : kPublicFolderName));
}

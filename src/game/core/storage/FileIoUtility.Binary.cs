using System.Text.Json;

namespace Morva;

// The binary object format: one byte that says which record follows, then the record's JSON in UTF-8.
public static partial class FileIoUtility
{
    // A file chooses among these and nothing else. The position is the stored byte, so only ever append.
    private static readonly Type[] s_binaryTypes =
    [
        typeof(DataSave2),
        typeof(GameStorage.Data),
        typeof(Inventory.SaveData),
        typeof(LevelStatusSave),
        typeof(LevelStatus),
    ];

    /// <summary>Writes a record in the binary format. One that cannot be serialized leaves the file alone.</summary>
    public static bool SaveFile(string path, object value, bool moveOldFile) =>
        Serialize(value) is { } bytes && SaveFile(path, bytes, moveOldFile);

    /// <summary>The binary form of one of the game's save records; anything else is logged and gives null.</summary>
    public static byte[]? Serialize(object value)
    {
        var tag = Array.IndexOf(s_binaryTypes, value.GetType());
        if (tag < 0)
        {
            Log.Error($"Cannot serialize {value.GetType().Name}: it is not one of the save records");
            return null;
        }

        return [(byte)tag, .. RecordJson.ToUtf8(value)];
    }

    /// <summary>The record in the bytes; null when they are empty or name no known record.</summary>
    /// <exception cref="JsonException">The record's content is damaged.</exception>
    public static object? Deserialize(byte[] bytes) =>
        bytes is [var tag, ..] && tag < s_binaryTypes.Length
            ? RecordJson.FromUtf8(bytes.AsSpan(1), s_binaryTypes[tag])
            : null;

    public static T? ReadFile<T>(string path) =>
        ReadFileAsByte(path, fallBackToOld: true) is { } bytes && DeserializeOrLog(bytes) is T value ? value : default;

    public static object? LoadFromPath(string path)
    {
        try
        {
            if (AtomicFile.RestoreBackup(path))
            {
                Log.Error("found old file");
            }

            return AtomicFile.Read(path) is { } bytes ? DeserializeOrLog(bytes) : null;
        }
        catch (Exception exception) when (exception is JsonException or SaveFileException or InvalidDataException
            || AtomicFile.IsFileError(exception))
        {
            Log.Info(exception.Message);
            return null;
        }
    }

    private static object? DeserializeOrLog(byte[] bytes)
    {
        var value = Deserialize(bytes);
        if (value == null)
        {
            Log.Error("deserialize fail");
        }

        return value;
    }
}

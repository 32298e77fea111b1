using System.Text.Json;

namespace Morva;

/// <summary>Records kept under a key of the preferences, as Base64 of their JSON.</summary>
public static class PreferenceRecord
{
    /// <summary>
    /// The record under the key, or null when there is none. An unreadable one gives way to that of the backup; its
    /// text moves to the key plus ".damaged", out of the next save's way.
    /// </summary>
    public static T? Load<T>(string key)
        where T : class
    {
        // Only a key that holds a number gives the default.
        var text = Preferences.HasKey(key) ? Preferences.GetString(key, $"{Preferences.GetInt(key)}") : "";
        if (text.Length == 0)
        {
            return null;
        }

        if (Decode<T>(text, out var problem) is { } record)
        {
            return record;
        }

        var aside = key + AtomicFile.kDamagedSuffix;
        Log.Error($"\"{key}\" in {Preferences.kFileName} is damaged and is set aside as \"{aside}\": {problem}");
        Preferences.SetString(aside, text);
        Preferences.DeleteKey(key);
        var previous = Decode<T>(Preferences.GetBackupString(key), out _);
        if (previous != null)
        {
            Save(key, previous);
        }

        return previous;
    }

    /// <summary>Stores the record; it reaches the disk with the next flush of the preferences.</summary>
    public static void Save(string key, object record) =>
        Preferences.SetString(key, FileIoUtility.EncodeString(RecordJson.ToJson(record)));

    private static T? Decode<T>(string text, out string problem)
        where T : class
    {
        try
        {
            problem = "";
            return RecordJson.FromJson<T>(FileIoUtility.DecodeString(text));
        }
        catch (Exception exception) when (exception is FormatException or JsonException)
        {
            problem = exception.Message;
            return null;
        }
    }
}

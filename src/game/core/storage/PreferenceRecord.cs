using System.Text.Json;

namespace Morva;

/// <summary>Records kept under a key of the preferences, as Base64 of their JSON.</summary>
public static class PreferenceRecord
{
    /// <summary>
    /// The record under the key, or null when there is none. An unreadable one counts as none; its text moves to the
    /// key plus ".damaged", out of the next save's way.
    /// </summary>
    public static T? Load<T>(string key)
        where T : class
    {
        var text = Preferences.GetString(key);
        if (text.Length == 0)
        {
            return null;
        }

        try
        {
            return RecordJson.FromJson<T>(FileIoUtility.DecodeString(text));
        }
        catch (Exception exception) when (exception is FormatException or JsonException)
        {
            var aside = key + AtomicFile.kDamagedSuffix;
            Log.Error($"The preference \"{key}\" is damaged and is set aside as \"{aside}\": {exception.Message}");
            Preferences.SetString(aside, text);
            Preferences.DeleteKey(key);
            return null;
        }
    }

    /// <summary>Stores the record; it reaches the disk with the next flush of the preferences.</summary>
    public static void Save(string key, object record) =>
        Preferences.SetString(key, FileIoUtility.EncodeString(RecordJson.ToJson(record)));
}

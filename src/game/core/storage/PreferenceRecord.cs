using System.Buffers;
using System.Buffers.Text;
using System.Text.Json;

namespace Morva;

/// <summary>Records kept under a key of the preferences, as Base64 of their JSON.</summary>
public static class PreferenceRecord
{
    private static readonly ArrayBufferWriter<byte> s_json = new();
    private static char[] s_base64 = [];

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

    /// <summary>
    /// Stores the record; it reaches the disk with the next flush of the preferences. The text is made in buffers that
    /// serve every save, and a record that has not changed leaves the preferences as they are and makes no garbage.
    /// </summary>
    public static void Save(string key, object record)
    {
        s_json.ResetWrittenCount();
        RecordJson.WriteUtf8(s_json, record);
        int longest = Base64.GetMaxEncodedToUtf8Length(s_json.WrittenCount);
        if (s_base64.Length < longest)
        {
            s_base64 = new char[Math.Max(longest, 2 * s_base64.Length)];
        }

        Convert.TryToBase64Chars(s_json.WrittenSpan, s_base64, out int length);
        var text = s_base64.AsSpan(0, length);
        if (!Preferences.GetString(key).AsSpan().SequenceEqual(text))
        {
            Preferences.SetString(key, new string(text));
        }
    }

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

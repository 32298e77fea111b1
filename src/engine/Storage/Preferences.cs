using System.Buffers;
using System.Text.Json;

namespace Morva.Engine;

/// <summary>
/// Named numbers and texts that outlive the run. They live in memory and reach their file on <see cref="Flush"/>; the
/// file is replaced atomically and its previous version is kept to fall back on.
/// </summary>
public static class Preferences
{
    public const string kFileName = "preferences.json";

    private const int kLongestShownValue = 40;

    // Each value is an int or a string.
    private static readonly SortedDictionary<string, object> s_values = new(StringComparer.Ordinal);
    private static readonly SortedDictionary<string, object> s_backupValues = new(StringComparer.Ordinal);
    private static readonly ArrayBufferWriter<byte> s_text = new();
    private static Utf8JsonWriter? s_writer;
    private static string? s_path;
    private static bool s_isDirty;

    /// <summary>
    /// Takes the values from the directory's file, in place of all that were held before. A value that is neither a
    /// whole number nor a text is left out, with a line in the log, so that its key takes its default.
    /// </summary>
    /// <exception cref="SaveFileException">The file is there but cannot be read; going on would write over it.</exception>
    public static void Open(string directory)
    {
        var path = Path.Combine(directory, kFileName);
        s_path = null;
        s_isDirty = false;
        s_values.Clear();
        while (AtomicFile.RequireFileOrNothing(path) || AtomicFile.RestoreBackup(path))
        {
            try
            {
                s_isDirty = Parse(AtomicFile.Read(path) ?? [], s_values, path);
                break;
            }
            catch (Exception exception) when (IsParseError(exception))
            {
                s_values.Clear();
                AtomicFile.SetAsideDamaged(path, exception.Message);
            }
        }

        ReadBackup(AtomicFile.BackupOf(path));
        s_path = path;
    }

    public static bool HasKey(string key) => s_values.ContainsKey(key);

    public static int GetInt(string key, int defaultValue = 0) =>
        s_values.GetValueOrDefault(key) is int value ? value : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        s_values.GetValueOrDefault(key) as string ?? defaultValue;

    /// <summary>What the backup held when the file was opened, for a text that turns out to be damaged.</summary>
    public static string GetBackupString(string key) => s_backupValues.GetValueOrDefault(key) as string ?? "";

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void DeleteKey(string key) => s_isDirty |= s_values.Remove(key);

    /// <summary>Writes the file if anything has changed. A failure is logged, and the next flush tries again.</summary>
    public static void Flush()
    {
        if (!s_isDirty || s_path == null)
        {
            return;
        }

        try
        {
            AtomicFile.Replace(s_path, Format(), keepBackup: true);
            s_isDirty = false;
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Log.Error($"Cannot write {s_path}: {exception.Message}");
        }
    }

    private static void Set(string key, object value)
    {
        s_isDirty |= !value.Equals(s_values.GetValueOrDefault(key));
        s_values[key] = value;
    }

    private static bool IsParseError(Exception exception) =>
        exception is JsonException or InvalidOperationException or InvalidDataException;

    // It is read at once because the first flush replaces it, which may come before a record is loaded.
    private static void ReadBackup(string path)
    {
        s_backupValues.Clear();
        try
        {
            Parse(AtomicFile.Read(path) ?? [.. "{}"u8], s_backupValues, path: null);
        }
        catch (Exception exception) when (IsParseError(exception) || AtomicFile.IsFileError(exception))
        {
            Log.Warning($"{path} is of no use: {exception.Message}");
        }
    }

    /// <summary>Fills the values from the text, and says whether it left one out. Only a file's are named.</summary>
    private static bool Parse(byte[] text, SortedDictionary<string, object> values, string? path)
    {
        using var document = JsonDocument.Parse(text);
        bool isAnyLeftOut = false;
        foreach (var member in document.RootElement.EnumerateObject())
        {
            var value = member.Value;
            if (value.ValueKind == JsonValueKind.String)
            {
                values[member.Name] = value.GetString()!;
            }
            else if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number))
            {
                values[member.Name] = number;
            }
            else
            {
                isAnyLeftOut = true;
                if (path != null)
                {
                    string raw = value.GetRawText();
                    raw = raw.Length > kLongestShownValue ? raw[..kLongestShownValue] + "..." : raw;
                    Log.Error($"\"{member.Name}\" in {path} holds {raw}, neither a whole number nor a text, so it "
                        + "takes its default.");
                }
            }
        }

        return isAnyLeftOut;
    }

    // The text of the file is written into a buffer and through a writer that serve every flush.
    private static byte[] Format()
    {
        s_text.ResetWrittenCount();
        var writer = s_writer ??= new Utf8JsonWriter(s_text, new JsonWriterOptions { Indented = true });
        writer.Reset(s_text);
        writer.WriteStartObject();
        foreach (var (key, value) in s_values)
        {
            if (value is int number)
            {
                writer.WriteNumber(key, number);
            }
            else
            {
                writer.WriteString(key, (string)value);
            }
        }

        writer.WriteEndObject();
        writer.Flush();
        return s_text.WrittenSpan.ToArray();
    }
}

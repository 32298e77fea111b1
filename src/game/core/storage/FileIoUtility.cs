using System.Text;
using System.Text.Json;

namespace Morva;

/// <summary>
/// Reads and writes the save files. A write keeps the previous version as a backup, and a read falls back on that when
/// the file itself is missing. File system errors are logged, not thrown: writes then give false and reads null.
/// </summary>
public static partial class FileIoUtility
{
    public static bool SaveFile(string path, byte[] bytes, bool moveOldFile) =>
        Attempt(() => AtomicFile.Replace(path, bytes, moveOldFile));

    /// <summary>Writes 7-bit ASCII, the encoding of every save file; any other character becomes a "?".</summary>
    public static bool SaveFile(string path, string text, bool moveOldFile) =>
        SaveFile(path, Encoding.ASCII.GetBytes(text), moveOldFile);

    public static bool SaveFile(string path, string text, Encoding encoding) =>
        SaveFile(path, encoding.GetBytes(text), moveOldFile: true);

    /// <summary>Writes a record as a save file: its JSON in ASCII, with a backup.</summary>
    public static bool SaveRecord(string path, object record) =>
        SaveFile(path, RecordJson.ToJson(record), moveOldFile: true);

    public static byte[]? ReadFileAsByte(string path, bool fallBackToOld)
    {
        byte[]? bytes = null;
        Attempt(() =>
        {
            if (fallBackToOld && AtomicFile.RestoreBackup(path))
            {
                Log.Error("found old file " + AtomicFile.BackupOf(path));
            }

            bytes = File.Exists(path) ? File.ReadAllBytes(path) : null;
        });
        return bytes;
    }

    public static string? ReadFileAsString(string path, bool fallBackToOld) =>
        ReadFileAsByte(path, fallBackToOld) is { } bytes ? Encoding.ASCII.GetString(bytes) : null;

    public static string? ReadFileAsString(string path, Encoding encoding) =>
        ReadFileAsByte(path, fallBackToOld: true) is { } bytes ? encoding.GetString(bytes) : null;

    /// <summary>
    /// Reads a save file's record, or null when there is none. A file that cannot be read or parsed is set aside and
    /// counts as missing, so its backup takes over.
    /// </summary>
    public static T? ReadRecord<T>(string path)
        where T : class
    {
        var problem = "It cannot be opened.";
        try
        {
            if (ReadFileAsString(path, fallBackToOld: true) is { } text)
            {
                return RecordJson.FromJson<T>(text);
            }
        }
        catch (JsonException exception)
        {
            problem = exception.Message;
        }

        return File.Exists(path) && Attempt(() => AtomicFile.SetAsideDamaged(path, problem))
            ? ReadRecord<T>(path)
            : null;
    }

    /// <summary>Deletes an existing file together with its backup.</summary>
    public static bool RemoveFile(string path) => !File.Exists(path) || Attempt(() =>
    {
        File.Delete(AtomicFile.BackupOf(path));
        File.Delete(path);
    });

    /// <summary>Creates the directory that a file is to be written in, with any missing ancestors.</summary>
    public static bool CreateDirectoryFor(string path) =>
        Attempt(() => new FileInfo(path).Directory?.Create());

    public static string EncodeString(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <exception cref="FormatException">The text is not Base64.</exception>
    public static string DecodeString(string base64) => Encoding.UTF8.GetString(Convert.FromBase64String(base64));

    private static bool Attempt(Action fileOperation)
    {
        try
        {
            fileOperation();
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Log.Error(exception.Message);
            return false;
        }
    }
}

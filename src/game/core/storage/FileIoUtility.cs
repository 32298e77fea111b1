using System.Text;
using System.Text.Json;

namespace Morva;

/// <summary>
/// Reads and writes the save files. A write keeps the previous version as a backup, and a read falls back on that when
/// the file itself is missing. File system errors are logged, not thrown: writes then give false and reads null. Only
/// the reading of a record or of a save's text refuses a file that cannot be used, as its caller would write a fresh
/// one over it.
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

    /// <summary>
    /// The file's content, or null. A file that is missing, is not a file, cannot be read or is larger than any save
    /// gives null, and the log says why.
    /// </summary>
    public static byte[]? ReadFileAsByte(string path, bool fallBackToOld)
    {
        try
        {
            return ReadSaveFile(path, fallBackToOld);
        }
        catch (Exception exception) when (exception is SaveFileException or InvalidDataException
            || AtomicFile.IsFileError(exception))
        {
            Log.Error(exception is InvalidDataException ? $"{path} {exception.Message}." : exception.Message);
            return null;
        }
    }

    /// <summary>
    /// The text of a file that a player or a developer may have put anything in the place of: only a file is read, and
    /// no more than any save holds.
    /// </summary>
    /// <exception cref="IOException">
    /// It is missing, as a <see cref="FileNotFoundException"/>; or it is not a file, cannot be read or holds more.
    /// </exception>
    public static string ReadPlacedText(string path)
    {
        try
        {
            byte[] bytes = AtomicFile.Read(path) ?? throw new FileNotFoundException($"There is no {path}.", path);

            // As a text file is read anywhere else: UTF-8, or what its byte-order mark names.
            using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8);
            return reader.ReadToEnd();
        }
        catch (SaveFileException refusal)
        {
            throw new IOException($"{path} {refusal.Problem}.", refusal);
        }
        catch (InvalidDataException tooLarge)
        {
            throw new IOException($"{path} {tooLarge.Message}.", tooLarge);
        }
    }

    public static string? ReadFileAsString(string path, bool fallBackToOld) =>
        ReadFileAsByte(path, fallBackToOld) is { } bytes ? Encoding.ASCII.GetString(bytes) : null;

    public static string? ReadFileAsString(string path, Encoding encoding) =>
        ReadFileAsByte(path, fallBackToOld: true) is { } bytes ? encoding.GetString(bytes) : null;

    /// <summary>
    /// Reads a save file's record, or null when there is none. A file whose content makes no sense, or that is larger
    /// than any save, is set aside and counts as missing, so its backup takes over. The text is read as UTF-8, of which
    /// the ASCII that the saves are written in is a part.
    /// </summary>
    /// <exception cref="SaveFileException">
    /// The file or its backup is there but cannot be read, or is not a file. That is no damage: a fresh record would be
    /// written over it, so the game must not go on.
    /// </exception>
    public static T? ReadRecord<T>(string path)
        where T : class =>
        ReadSettingAsideDamage(path, bytes => (T)RecordJson.FromUtf8(bytes, typeof(T)));

    /// <summary>
    /// Reads a save file's ASCII text, whose content its caller judges, or null when there is none. As for a record, a
    /// file larger than any save is set aside, and a file that cannot be read is refused.
    /// </summary>
    /// <exception cref="SaveFileException">
    /// The file or its backup is there but cannot be read, or is not a file: the caller's next write would push it over
    /// the backup.
    /// </exception>
    public static string? ReadSaveText(string path) => ReadSettingAsideDamage(path, Encoding.ASCII.GetString);

    /// <summary>Reads a save file with what its content means, setting aside a file whose content means nothing.</summary>
    private static T? ReadSettingAsideDamage<T>(string path, Func<byte[], T> meaning)
        where T : class
    {
        while (true)
        {
            string problem;
            try
            {
                return ReadSaveFile(path, fallBackToOld: true) is { } bytes ? meaning(bytes) : null;
            }
            catch (Exception exception) when (exception is JsonException or InvalidDataException)
            {
                problem = exception.Message;
            }

            try
            {
                AtomicFile.SetAsideDamaged(path, problem);
            }
            catch (Exception exception) when (AtomicFile.IsFileError(exception))
            {
                throw new SaveFileException(
                    path, $"is damaged and cannot be set aside: {exception.Message}", "Let the game write in its folder",
                    exception);
            }
        }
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

    /// <exception cref="SaveFileException">What is there cannot be read, or is not a file.</exception>
    /// <exception cref="InvalidDataException">The file is larger than any save.</exception>
    private static byte[]? ReadSaveFile(string path, bool fallBackToOld)
    {
        if (fallBackToOld && AtomicFile.RestoreBackup(path))
        {
            Log.Error("found old file " + AtomicFile.BackupOf(path));
        }

        return AtomicFile.Read(path);
    }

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

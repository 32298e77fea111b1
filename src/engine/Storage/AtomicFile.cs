namespace Morva.Engine;

/// <summary>
/// Replaces files so that a crash at any moment leaves the old or the new content, never a part of either, and looks
/// after the backups and damaged copies that go with them. File system errors reach the caller.
/// </summary>
public static class AtomicFile
{
    public const string kBackupSuffix = ".old";
    public const string kDamagedSuffix = ".damaged";

    /// <summary>The most that a save file is read of. An honest one holds far less, and more would only take memory.</summary>
    public const int kLargestFile = 64 << 20;

    // A prefix rather than a suffix, so that code which lists files by how their names begin never meets one.
    private const string kTemporaryPrefix = "tmp_";

    /// <summary>Why nothing more is written in this run, once a save file has been refused.</summary>
    private static string? s_refusal;

    public static string BackupOf(string path) => path + kBackupSuffix;

    /// <summary>Where new content is written before it takes the file's place.</summary>
    public static string TemporaryOf(string path) =>
        Path.Join(Path.GetDirectoryName(path), kTemporaryPrefix + Path.GetFileName(path));

    public static bool IsFileError(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    /// <summary>
    /// Puts the bytes at the path; with <paramref name="keepBackup"/> the old file becomes the backup. Inside a
    /// <see cref="ReplacementGroup"/> only the new content is written, and the group moves it into place.
    /// </summary>
    public static void Replace(string path, byte[] bytes, bool keepBackup)
    {
        if (ReplacementGroup.Defer(path, bytes, keepBackup))
        {
            return;
        }

        foreach (var step in StepsToReplace(path, bytes, keepBackup))
        {
            step();
        }
    }

    /// <summary>The file operations of <see cref="Replace"/>, in order. It is safe to stop after any of them.</summary>
    public static IEnumerable<Action> StepsToReplace(string path, byte[] bytes, bool keepBackup)
    {
        var temporary = TemporaryOf(path);
        yield return () => WriteToDisk(temporary, bytes);
        if (keepBackup && File.Exists(path))
        {
            yield return () => File.Move(path, BackupOf(path), overwrite: true);
        }

        yield return () =>
        {
            File.Move(temporary, path, overwrite: true);
            FileKinds.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        };
    }

    /// <summary>
    /// Turns the backup into the file when the file itself is missing, and says whether it did. Something in the
    /// place of either that is not a file is refused, rather than taken for a missing file: a fresh record would
    /// follow, and push the good backup out. A backup that cannot be read is refused where it is, and left there.
    /// </summary>
    /// <exception cref="SaveFileException">
    /// Something other than a file is in the place of the file or its backup, or the backup cannot be read.
    /// </exception>
    public static bool RestoreBackup(string path)
    {
        string backup = BackupOf(path);
        if (RequireFileOrNothing(path) || !RequireFileOrNothing(backup))
        {
            return false;
        }

        try
        {
            File.OpenHandle(backup).Dispose();
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            throw Unreadable(backup, exception);
        }

        File.Move(backup, path);
        return true;
    }

    /// <summary>A save file's content, or null when there is nothing at the path.</summary>
    /// <exception cref="SaveFileException">What is there is not a file, or cannot be read.</exception>
    /// <exception cref="InvalidDataException">The file is larger than any save.</exception>
    public static byte[]? Read(string path)
    {
        if (!RequireFileOrNothing(path))
        {
            return null;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            return ReadAtMost(stream, kLargestFile)
                ?? throw new InvalidDataException($"holds more than the {kLargestFile >> 20} MB of any save");
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            throw Unreadable(path, exception);
        }
    }

    private static SaveFileException Unreadable(string path, Exception exception) =>
        new(path, $"cannot be read: {exception.Message}", "Let the game read it, or close what holds it", exception);

    /// <summary>Whether a file is at the path, which has either a file or nothing.</summary>
    /// <exception cref="SaveFileException">Something else is there.</exception>
    public static bool RequireFileOrNothing(string path)
    {
        var (kind, name) = FileKinds.Of(path);
        return kind == FileKinds.Kind.Other
            ? throw new SaveFileException(
                path, $"is {name}, not a file", "Move it away, or put the save file back in its place")
            : kind == FileKinds.Kind.File;
    }

    /// <summary>
    /// Writes nothing more in this run, once a refused save file ends the game: a fresh record must not take the place
    /// of what could not be read.
    /// </summary>
    internal static void StopWriting(SaveFileException refusal) => s_refusal ??= refusal.Message;

    /// <summary>Why the game has stopped writing, if a save file was refused.</summary>
    public static string? Refusal => s_refusal;

    /// <summary>The stream's bytes, or null if it holds more than the most.</summary>
    internal static byte[]? ReadAtMost(Stream stream, int most)
    {
        if (stream.CanSeek && stream.Length > most)
        {
            return null;
        }

        using var content = new MemoryStream();
        byte[] buffer = new byte[64 * 1024];
        for (int read; (read = stream.Read(buffer)) > 0;)
        {
            if (content.Length + read > most)
            {
                return null;
            }

            content.Write(buffer, 0, read);
        }

        return content.ToArray();
    }

    /// <summary>
    /// Logs a file whose content makes no sense and renames it, so that it can be rescued by hand and the next write
    /// does not push it over the good backup.
    /// </summary>
    public static void SetAsideDamaged(string path, string problem)
    {
        var aside = path + kDamagedSuffix;
        for (var number = 2; File.Exists(aside); number++)
        {
            aside = path + kDamagedSuffix + number;
        }

        Log.Error($"{path} is damaged and is set aside as {Path.GetFileName(aside)}: {problem}");
        File.Move(path, aside);
    }

    internal static void WriteToDisk(string path, byte[] bytes)
    {
        if (s_refusal != null)
        {
            throw new IOException($"Nothing more is saved in this run, as a save file was refused: {s_refusal}");
        }

        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }
}

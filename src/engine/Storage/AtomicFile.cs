namespace Morva.Engine;

/// <summary>
/// Replaces files so that a crash at any moment leaves the old or the new content, never a part of either, and looks
/// after the backups and damaged copies that go with them. File system errors reach the caller.
/// </summary>
public static class AtomicFile
{
    public const string kBackupSuffix = ".old";
    public const string kDamagedSuffix = ".damaged";

    // A prefix rather than a suffix, so that code which lists files by how their names begin never meets one.
    private const string kTemporaryPrefix = "tmp_";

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

        yield return () => File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Turns the backup into the file when the file itself is missing, and says whether it did.</summary>
    public static bool RestoreBackup(string path)
    {
        if (File.Exists(path) || !File.Exists(BackupOf(path)))
        {
            return false;
        }

        File.Move(BackupOf(path), path);
        return true;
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
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }
}

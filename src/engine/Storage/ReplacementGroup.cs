using System.Text;

namespace Morva.Engine;

/// <summary>
/// Replacements of several files of one directory that take effect together, so that a crash leaves every one of them
/// old or every one new: something handed out and the mark that it was taken may lie in different files. Each new
/// content is written beside its file at once; when the group ends, a journal that names them all takes its place in
/// one step, and only then are the files moved. A crash after that is finished by <see cref="Finish"/> when the
/// directory is opened next.
/// </summary>
public sealed class ReplacementGroup : IDisposable
{
    /// <summary>A temporary's name, which nothing that lists the saves by their names meets.</summary>
    public const string kJournalName = "tmp_replacements";

    private const char kWithBackup = '+';
    private const char kWithoutBackup = '-';

    private static ReplacementGroup? s_open;

    private readonly string m_directory;
    private readonly List<(string Path, bool KeepBackup)> m_files = [];

    private ReplacementGroup(string directory) => m_directory = Path.GetFullPath(directory);

    /// <summary>
    /// Holds back the moves of every replacement until the group is disposed. Inside an open group, or with no
    /// directory, this opens nothing; the outer group takes the files on.
    /// </summary>
    public static IDisposable Begin(string directory)
    {
        if (s_open != null || directory.Length == 0)
        {
            return new Nothing();
        }

        s_open = new ReplacementGroup(directory);
        return s_open;
    }

    /// <summary>
    /// Moves into place whatever a group that a crash cut short had written. Says whether there was any. A journal with
    /// a line that makes no sense is set aside, once the files that its other lines name are in place.
    /// </summary>
    /// <exception cref="IOException">The journal or a file that it names cannot be handled; the journal is kept.</exception>
    /// <exception cref="SaveFileException">The journal is not a file, or cannot be read.</exception>
    public static bool Finish(string directory)
    {
        var journal = Path.Combine(directory, kJournalName);
        if (!AtomicFile.RequireFileOrNothing(journal))
        {
            return false;
        }

        var (files, isDamaged) = ReadJournal(directory, journal);
        foreach (var (path, keepBackup) in files)
        {
            try
            {
                MoveIntoPlace(path, keepBackup);
            }
            catch (Exception exception) when (AtomicFile.IsFileError(exception))
            {
                throw new IOException($"{path} of a save that was cut short cannot be put in place", exception);
            }
        }

        if (isDamaged)
        {
            AtomicFile.SetAsideDamaged(
                journal, "a line names no file of the folder, so a file of that save may have been left out");
            return true;
        }

        File.Delete(journal);
        Log.Info($"The save that was cut short in {directory} is finished.");
        return true;
    }

    /// <summary>Writes the new content of a file of the open group, and says whether there was a group.</summary>
    internal static bool Defer(string path, byte[] bytes, bool keepBackup)
    {
        if (s_open is not { } group)
        {
            return false;
        }

        // A write that fails leaves the file out of the group, since its temporary may hold a part of the content.
        string fullPath = Path.GetFullPath(path);
        group.m_files.RemoveAll(file => file.Path == fullPath);
        AtomicFile.WriteToDisk(AtomicFile.TemporaryOf(path), bytes);
        group.m_files.Add((fullPath, keepBackup));
        return true;
    }

    public void Dispose()
    {
        if (s_open != this)
        {
            return;
        }

        foreach (var step in StepsToCommit())
        {
            step();
        }
    }

    /// <summary>
    /// Ends the group, and gives the file operations that put its files in place, in order. It is safe to stop after
    /// any of them.
    /// </summary>
    public IEnumerable<Action> StepsToCommit()
    {
        if (s_open == this)
        {
            s_open = null;
        }

        return m_files.Count == 0 ? [] : CommitSteps();
    }

    private IEnumerable<Action> CommitSteps()
    {
        var journal = Path.Combine(m_directory, kJournalName);
        bool isJournalled = false;
        bool isEveryFileInPlace = true;
        yield return () =>
        {
            // A journal that is still there names files that an earlier save of this run failed to move.
            if (File.Exists(journal))
            {
                try
                {
                    var leftOver = ReadJournal(m_directory, journal).Files;
                    m_files.AddRange(leftOver.Where(file => !m_files.Exists(mine => mine.Path == file.Path)));
                }
                catch (Exception exception) when (AtomicFile.IsFileError(exception))
                {
                    Log.Error($"Cannot read {journal}: {exception.Message}");
                }
            }

            isJournalled = TryWriteJournal(journal);
        };

        for (int index = 0; index < m_files.Count; index++)
        {
            var (path, keepBackup) = m_files[index];
            yield return () => isEveryFileInPlace &= TryMoveIntoPlace(path, keepBackup);
        }

        // The journal's own replacement has flushed the folder; these flush the moves of its files, which a power cut
        // must not undo once the journal is gone.
        yield return () =>
        {
            foreach (var folder in m_files.Select(file => Path.GetDirectoryName(file.Path)!).Distinct())
            {
                FileKinds.FlushFolder(folder);
            }
        };

        // Left behind, the journal has the next start put in place what could not be moved now.
        yield return () =>
        {
            if (isJournalled && isEveryFileInPlace)
            {
                File.Delete(journal);
            }
        };
    }

    /// <summary>
    /// The files that the journal names, and whether a line of it makes no sense. A line that leads out of the folder
    /// is one: a save only ever names its own files, and the journal may have been written by anyone.
    /// </summary>
    private static (List<(string Path, bool KeepBackup)> Files, bool IsDamaged) ReadJournal(
        string directory, string journal)
    {
        List<string> lines = [];
        using (var reader = new StringReader(Encoding.UTF8.GetString(AtomicFile.Read(journal) ?? [])))
        {
            for (string? line; (line = reader.ReadLine()) != null;)
            {
                lines.Add(line);
            }
        }

        List<(string Path, bool KeepBackup)> files = [];
        foreach (var line in lines.Where(line => line.Length > 1 && line[0] is kWithBackup or kWithoutBackup))
        {
            string path = Path.GetFullPath(Path.Combine(directory, line[1..]));
            if (IsInside(directory, path))
            {
                files.Add((path, line[0] == kWithBackup));
            }
            else
            {
                Log.Error($"{journal} names {line[1..]}, which is outside {directory}, and is left alone.");
            }
        }

        return (files, lines.Count == 0 || files.Count < lines.Count);
    }

    private static bool IsInside(string directory, string path)
    {
        string relative = Path.GetRelativePath(Path.GetFullPath(directory), path);
        return relative != "." && !Path.IsPathRooted(relative)
            && relative.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar)[0] != "..";
    }

    // Without the journal the files are still moved, one by one, as if there were no group.
    private bool TryWriteJournal(string journal)
    {
        var lines = m_files.Select(file =>
            (file.KeepBackup ? kWithBackup : kWithoutBackup) + Path.GetRelativePath(m_directory, file.Path));
        try
        {
            AtomicFile.Replace(journal, Encoding.UTF8.GetBytes(string.Join('\n', lines)), keepBackup: false);
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Log.Error($"Cannot write {journal}, so the files of this save are replaced one by one: {exception.Message}");
            return false;
        }
    }

    private static bool TryMoveIntoPlace(string path, bool keepBackup)
    {
        try
        {
            MoveIntoPlace(path, keepBackup);
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Log.Error($"Cannot put {path} in place: {exception.Message}");
            return false;
        }
    }

    // Once the new content has been moved there is nothing left to do, so doing it again is harmless.
    private static void MoveIntoPlace(string path, bool keepBackup)
    {
        var temporary = AtomicFile.TemporaryOf(path);
        if (!File.Exists(temporary))
        {
            return;
        }

        if (keepBackup && File.Exists(path))
        {
            File.Move(path, AtomicFile.BackupOf(path), overwrite: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    private sealed class Nothing : IDisposable
    {
        public void Dispose()
        {
        }
    }
}

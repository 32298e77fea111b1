namespace Morva.Desktop;

/// <summary>
/// The save directory, held by this game alone for as long as it runs, with the log that is kept in it.
/// </summary>
public sealed class SaveFolder : IDisposable
{
    private const string kLockName = "game.lock";
    private const string kLogName = "game.log";
    private const long kLongestLog = 512 * 1024;

    private readonly FileStream m_lock;

    private SaveFolder(string path, FileStream lockFile)
    {
        Path = path;
        m_lock = lockFile;
        Log.Written += Write;
    }

    /// <summary>The user's data folder, by each system's convention.</summary>
    public static string DefaultPath => System.IO.Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        OperatingSystem.IsLinux() ? "morva-bubbles" : "Morva Bubbles");

    /// <summary>
    /// The user's folder of what programs can make again, by each system's convention: not backed up with the saves,
    /// and emptied by the system's own tidying, after which the game makes what it needs again. Empty where the
    /// system names none, and then the game keeps no cache.
    /// </summary>
    public static string DefaultCachePath => CachePathFor(Environment.GetEnvironmentVariable);

    public string Path { get; }

    /// <summary>The cache folder that an environment of those variables gives.</summary>
    public static string CachePathFor(Func<string, string?> variable)
    {
        string home = variable("HOME") ?? "";
        if (OperatingSystem.IsWindows())
        {
            // Windows names no cache of its own for a program that is not installed from its store: the temporary
            // folder is the one that its cleaning empties.
            return System.IO.Path.Combine(System.IO.Path.GetTempPath(), "Morva Bubbles");
        }

        if (OperatingSystem.IsMacOS())
        {
            return IsAbsolute(home) ? System.IO.Path.Combine(home, "Library", "Caches", "Morva Bubbles") : "";
        }

        string? caches = variable("XDG_CACHE_HOME");
        return IsAbsolute(caches) ? System.IO.Path.Combine(caches!, "morva-bubbles")
            : IsAbsolute(home) ? System.IO.Path.Combine(home, ".cache", "morva-bubbles")
            : "";
    }

    private static bool IsAbsolute(string? path) => !string.IsNullOrEmpty(path) && System.IO.Path.IsPathRooted(path);

    /// <summary>Takes the folder for this game, or refuses the start with words for what stands in the way.</summary>
    public static SaveFolder Open(string path)
    {
        string folder, lockPath;
        try
        {
            folder = System.IO.Path.GetFullPath(path);
            lockPath = System.IO.Path.Combine(folder, kLockName);
        }
        catch (Exception exception) when (exception is ArgumentException or IOException)
        {
            throw new StartupException($"'{path}' cannot be a save directory: {exception.Message}");
        }

        if (FileInTheWay(folder) is { } file)
        {
            throw new StartupException(file == folder
                ? $"The save directory {folder} is a file, not a folder. Move the file away, or choose another folder "
                    + "with --save-dir."
                : $"The save directory {folder} cannot be made, as {file} is a file. Choose another folder with "
                    + "--save-dir.");
        }

        try
        {
            Directory.CreateDirectory(folder);

            // The lock file of an earlier run can be opened even in a folder that takes no new file.
            string trial = System.IO.Path.Combine(folder, $"tmp_{Environment.ProcessId}");
            File.Create(trial, bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
            var lockFile = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new SaveFolder(folder, lockFile);
        }
        catch (IOException) when (File.Exists(lockPath) && IsLocked(lockPath))
        {
            string refusal = $"Morva Bubbles is already running with the save directory {folder}. Go on in that "
                + "window, or give this one another folder with --save-dir.";

            // The running game keeps the log, and turns it over; this one only adds its line.
            Append(folder, LogLevel.Error, refusal);
            throw new StartupException(refusal);
        }
        catch (UnauthorizedAccessException)
        {
            throw new StartupException($"The game may not write in its save directory {folder}. Give yourself the "
                + "right to write there, or choose another folder with --save-dir.");
        }
        catch (IOException exception)
        {
            throw new StartupException($"The game cannot write in its save directory {folder}: {exception.Message} "
                + "Choose another folder with --save-dir.");
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        m_lock.Dispose();
    }

    // On a read-only disk the file can still be read; while another game holds it, it cannot.
    private static bool IsLocked(string lockPath)
    {
        try
        {
            File.OpenRead(lockPath).Dispose();
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    private void Write(LogLevel level, string message)
    {
        string path = System.IO.Path.Combine(Path, kLogName);
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > kLongestLog })
            {
                File.Move(path, $"{path}.1", overwrite: true);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The log grows a little longer, and the next line tries again.
        }

        Append(Path, level, message);
    }

    private static void Append(string folder, LogLevel level, string message)
    {
        try
        {
            string line = $"{Clock.Now:s} {Log.Format(level, message)}\n";
            File.AppendAllText(System.IO.Path.Combine(folder, kLogName), line);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full disk must not stop the game.
        }
    }

    /// <summary>The file, if any, that stands where the folder or one of those that hold it should be.</summary>
    private static string? FileInTheWay(string folder)
    {
        for (string? each = folder; each != null; each = System.IO.Path.GetDirectoryName(each))
        {
            if (Directory.Exists(each))
            {
                return null;
            }

            if (File.Exists(each))
            {
                return each;
            }
        }

        return null;
    }
}

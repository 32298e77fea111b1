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

    public string Path { get; }

    public static SaveFolder Open(string path)
    {
        string lockPath = System.IO.Path.Combine(path, kLockName);
        try
        {
            Directory.CreateDirectory(path);

            // The lock file of an earlier run can be opened even in a folder that takes no new file.
            string trial = System.IO.Path.Combine(path, $"tmp_{Environment.ProcessId}");
            File.Create(trial, bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
            var lockFile = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new SaveFolder(System.IO.Path.GetFullPath(path), lockFile);
        }
        catch (IOException) when (File.Exists(lockPath) && IsLocked(lockPath))
        {
            throw new StartupException($"Another game is already running on the save directory {path}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The save directory {path} cannot be written: {exception.Message}");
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

            File.AppendAllText(path, $"{Clock.Now:s} {Log.Format(level, message)}\n");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full disk must not stop the game, and the console has the line.
        }
    }
}

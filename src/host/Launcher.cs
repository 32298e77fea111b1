using System.Runtime.CompilerServices;

namespace Morva.Host;

/// <summary>The steps that bring the game up, in their order. They are the same with a window and without.</summary>
public static class Launcher
{
    private const string kReleaseVersion = "1.0.0";
    private const string kDevelopmentVersion = "1.0.0.0";

    /// <summary>The folder of the save directory that is the cache of a game given a save directory of its own.</summary>
    public const string kCacheFolderName = "cache";

    /// <summary>
    /// Only for a game in a window, where a stalled frame would be seen. A game that is launching prepares everything
    /// only once the menu has handed the player over.
    /// </summary>
    public static void StartBackground(bool isLaunching) =>
        Background.Start(isLaunching, typeof(App).Assembly, typeof(DesktopHost).Assembly);

    /// <summary>
    /// Starts reading on workers the start-up screen's logo, the tables, texts, products and levels that the first frames
    /// need, while the window opens on the game thread. Each is taken where it was read before, and what the reading met is thrown there.
    /// </summary>
    public static void ReadAhead()
    {
        GameStartup.ReadAhead();
        GameDataConfig.ReadAhead();
        LevelManager.ReadAhead();
        AudioManager.ReadAhead();
        Translations.ReadAhead();
        ProductCatalog.ReadAhead();

        // The interface's face, which the first text that is laid out would load.
        Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(Fonts).TypeHandle));
    }

    /// <param name="cacheDirectory">Where the game keeps what it can make again; empty for nowhere.</param>
    public static void StartEngine(
        string saveDirectory, string cacheDirectory, int seed, bool isDev, Func<DateTime> clock)
    {
        GameLayers.Declare();
        Runtime.SaveDirectory = saveDirectory;
        Runtime.CacheDirectory = cacheDirectory;
        Runtime.Version = isDev ? kDevelopmentVersion : kReleaseVersion;
        Clock.Source = clock;
        Rng.Seed(seed);
        RequireWritableFolders(saveDirectory);
        try
        {
            ReplacementGroup.Finish(saveDirectory);
            Preferences.Open(saveDirectory);
        }
        catch (SaveFileException refusal)
        {
            throw new StartupException(refusal.Message);
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            throw new StartupException($"The saved game in {saveDirectory} cannot be read: {exception.Message}");
        }

        SoundClip.TidyDecodedCopies();
    }

    /// <summary>
    /// Makes sure that every folder of the saves takes a new file, as each save of its files would otherwise fail, for
    /// good and with no more than a line in the log. The player's own folder is the player's business, and a cache in
    /// the save directory holds nothing that the game cannot do without.
    /// </summary>
    private static void RequireWritableFolders(string saveDirectory)
    {
        string players = Path.GetFullPath(Path.Combine(saveDirectory, DeviceStorageUtil.kPublicFolderName));
        string cache = Path.GetFullPath(Path.Combine(saveDirectory, kCacheFolderName));
        IEnumerable<string> folders;
        try
        {
            folders = [saveDirectory, .. Directory.EnumerateDirectories(saveDirectory, "*", SearchOption.AllDirectories)
                .Select(Path.GetFullPath)
                .Where(folder => !IsWithin(players, folder) && !IsWithin(cache, folder))];
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            throw new StartupException($"The saved game in {saveDirectory} cannot be read: {exception.Message}");
        }

        foreach (string folder in folders)
        {
            try
            {
                File.Create(Path.Combine(folder, $"tmp_{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
            }
            catch (Exception exception) when (AtomicFile.IsFileError(exception))
            {
                throw new StartupException(
                    $"The folder {folder} of the saved game cannot be written: {exception.Message} Nothing has been "
                    + "changed. Let the game write in it, and start again.");
            }
        }
    }

    private static bool IsWithin(string folder, string path) =>
        path == folder || path.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>Connects the host, and settles the screen's size before anything is laid out for it.</summary>
    /// <exception cref="StartupException">The host found a save file of its own that it cannot use.</exception>
    public static void StartHost()
    {
        try
        {
            DesktopHost.Install();
        }
        catch (SaveFileException refusal)
        {
            throw new StartupException(refusal.Message);
        }

        App.SetupScreenResolution();
    }

    /// <exception cref="StartupException">The first scene found a save file that it cannot use.</exception>
    public static void StartGame()
    {
        GameStartup.Start();
        if (AtomicFile.Refusal is { } refusal)
        {
            throw new StartupException(refusal);
        }
    }
}

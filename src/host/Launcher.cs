namespace Morva.Host;

/// <summary>The steps that bring the game up, in their order. They are the same with a window and without.</summary>
public static class Launcher
{
    private const string kReleaseVersion = "1.0.0";
    private const string kDevelopmentVersion = "1.0.0.0";

    /// <summary>Only for a game in a window, where a stalled frame would be seen.</summary>
    public static void StartBackground() => Background.Start(typeof(App).Assembly, typeof(DesktopHost).Assembly);

    public static void StartEngine(string saveDirectory, int seed, bool isDev, Func<DateTime> clock)
    {
        GameLayers.Declare();
        Runtime.SaveDirectory = saveDirectory;
        Runtime.Version = isDev ? kDevelopmentVersion : kReleaseVersion;
        Clock.Source = clock;
        Rng.Seed(seed);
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
    }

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

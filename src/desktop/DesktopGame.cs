using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Morva.Desktop;

/// <summary>The game in its window, from start to quit.</summary>
public sealed class DesktopGame : IDisposable
{
    private const int kMinimizedPollMilliseconds = 50;

    private readonly Stack<IDisposable> m_owned = new();
    private readonly Stopwatch m_stopwatch = Stopwatch.StartNew();
    private volatile bool m_isSignalled;

    public DesktopGame(LaunchOptions options)
    {
        try
        {
            Launcher.StartBackground(isLaunching: true);
            Launcher.ReadAhead();
            DesktopSystem system = Own(new DesktopSystem());
            Screen.DisplayHeight = system.DisplayHeight ?? Screen.DisplayHeight;
            SaveFolder saves = Own(SaveFolder.Open(options.SaveDirectory ?? SaveFolder.DefaultPath));
            Func<DateTime> clock = options.Date is { } start ? () => start + m_stopwatch.Elapsed : () => DateTime.Now;
            string cache = options.SaveDirectory == null
                ? SaveFolder.DefaultCachePath
                : Path.Combine(saves.Path, Launcher.kCacheFolderName);
            Launcher.StartEngine(saves.Path, cache, options.Seed ?? Random.Shared.Next(), options.IsDev, clock);
            Launcher.StartHost();
            Window = Own(new GameWindow());
            Own(new AudioDevice());
            Own(PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal));
            Own(PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal));
            Launcher.StartGame();
        }
        catch (Exception exception)
        {
            // The refusal goes into the log while the save folder still keeps it.
            LogRefusal(exception);
            Dispose();
            throw;
        }
    }

    public GameWindow Window { get; }

    /// <summary>What tells the player why the game cannot start or go on, if the exception is such a refusal.</summary>
    public static string? RefusalIn(Exception exception) => exception is StartupException
        ? exception.Message
        : SaveFileException.Behind(exception)?.Message ?? ContentException.Behind(exception)?.Message;

    /// <summary>
    /// Puts into the log the refusal that an exception of the start carries, once: a save file that the first scene
    /// could not use has ended the game, and been logged, before the start is refused with its words. A save file that
    /// cannot be used also stops all writing, as it does later on.
    /// </summary>
    public static void LogRefusal(Exception exception)
    {
        if (SaveFileException.Behind(exception) is not null)
        {
            Log.Exception(exception);
        }
        else if (RefusalIn(exception) is { } refusal && refusal != Runtime.Failure)
        {
            Log.Error(refusal);
        }
    }

    /// <summary>
    /// Runs sixty frames a second, whatever the display's rate, until the game is to end; while it launches, each
    /// frame follows the last at once.
    /// </summary>
    public void Run()
    {
        RunFrames(
            Window, () => m_stopwatch.Elapsed.TotalSeconds, () => m_isSignalled || Runtime.IsQuitRequested,
            isUncapped: () => Runtime.IsLaunching);
        Runtime.RaiseQuit();
    }

    /// <summary>
    /// Runs the game in the window at sixty frames a second, whatever the display's rate, until it is to end, or with
    /// no wait between frames while <paramref name="isUncapped"/> says so, drawing only those that a display would
    /// show. A minimised window runs no frame.
    /// </summary>
    public static void RunFrames(
        GameWindow window, Func<double> now, Func<bool> isToEnd, Action? afterEachFrame = null,
        Func<bool>? isUncapped = null)
    {
        var pacer = new FramePacer(now);
        Action draw = window.Surface.DrawGame;
        bool isShown = false;
        Action drawIfSeen = () =>
        {
            isShown = pacer.IsShown(Camera.EnabledCount);
            if (isShown)
            {
                draw();
            }
        };
        while (!isToEnd())
        {
            window.PumpEvents();
            if (window.IsMinimized)
            {
                Thread.Sleep(kMinimizedPollMilliseconds);
                pacer.Rest();
                continue;
            }

            pacer.IsUncapped = isUncapped?.Invoke() == true;
            Runtime.RunFrame(pacer.BeginFrame(), drawIfSeen);
            afterEachFrame?.Invoke();
            if (isShown)
            {
                window.Present();
            }

            DesktopSystem.Sleep(pacer.SecondsToNextFrame);
        }
    }

    public void Dispose()
    {
        while (m_owned.TryPop(out IDisposable? owned))
        {
            owned.Dispose();
        }
    }

    private T Own<T>(T resource) where T : IDisposable
    {
        m_owned.Push(resource);
        return resource;
    }

    private void OnSignal(PosixSignalContext signal) => signal.Cancel = m_isSignalled = true;
}

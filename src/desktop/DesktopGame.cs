using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Morva.Desktop;

/// <summary>The game in its window, from start to quit.</summary>
public sealed class DesktopGame : IDisposable
{
    private const double kFrameSeconds = 1.0 / Time.kFramesPerSecond;

    private readonly Stack<IDisposable> m_owned = new();
    private readonly Stopwatch m_stopwatch = Stopwatch.StartNew();
    private readonly Action m_draw;
    private volatile bool m_isSignalled;

    public DesktopGame(LaunchOptions options)
    {
        try
        {
            Launcher.StartBackground();
            Own(new DesktopSystem());
            SaveFolder saves = Own(SaveFolder.Open(options.SaveDirectory ?? SaveFolder.DefaultPath));
            Func<DateTime> clock = options.Date is { } start ? () => start + m_stopwatch.Elapsed : () => DateTime.Now;
            Launcher.StartEngine(saves.Path, options.Seed ?? Random.Shared.Next(), options.IsDev, clock);
            Launcher.StartHost();
            Window = Own(new GameWindow());
            m_draw = Window.Surface.DrawGame;
            Own(new AudioDevice());
            Own(PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal));
            Own(PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal));
            Launcher.StartGame();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GameWindow Window { get; }

    /// <summary>Runs sixty frames a second, whatever the display's rate, until the game is to end.</summary>
    public void Run()
    {
        double last = Now - kFrameSeconds, due = Now;
        while (!m_isSignalled && !Runtime.IsQuitRequested)
        {
            Window.PumpEvents();
            if (Window.IsMinimized)
            {
                Thread.Sleep(50);
                (last, due) = (Now - kFrameSeconds, Now);
                continue;
            }

            // A frame that starts on time lasts exactly its sixtieth, which keeps the timer's jitter out of motion.
            double start = Now - due < kFrameSeconds / 2 ? due : Now;
            Runtime.RunFrame((float)(start - last), m_draw);
            Window.Present();
            (last, due) = (start, start + kFrameSeconds);
            DesktopSystem.Sleep(due - Now);
        }

        Runtime.RaiseQuit();
    }

    public void Dispose()
    {
        while (m_owned.TryPop(out IDisposable? owned))
        {
            owned.Dispose();
        }
    }

    private double Now => m_stopwatch.Elapsed.TotalSeconds;

    private T Own<T>(T resource) where T : IDisposable
    {
        m_owned.Push(resource);
        return resource;
    }

    private void OnSignal(PosixSignalContext signal) => signal.Cancel = m_isSignalled = true;
}

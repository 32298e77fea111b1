using System.Runtime.CompilerServices;
using Morva.Host;

namespace Morva.Tools;

/// <summary>A command could not be carried out, or the game logged an exception.</summary>
public sealed class DriveException(string message) : Exception(message);

/// <summary>
/// Runs the game with no window, in frames of 1/60 s on a simulated clock. A new driver is a fresh engine in which
/// nothing is loaded; <see cref="Launch"/> starts the whole game. Only one can be in use at a time. Any exception that
/// the game logs is thrown from the call that ran the frame, or else from <see cref="Dispose"/>.
/// </summary>
public sealed partial class Driver : SimulatedInput, IDisposable
{
    public const float kFrameSeconds = 1f / Time.kFramesPerSecond;
    public const float kPatienceSeconds = 60;

    private readonly LaunchOptions m_options;
    private readonly LogRecording m_log = new();
    private DateTime m_startDate;
    private bool m_hasHost;
    private bool m_isRunning;

    /// <summary>Without a save directory in the options, the driver makes one and deletes it at the end.</summary>
    public Driver(LaunchOptions? options = null)
    {
        m_options = options ?? new LaunchOptions();
        SaveDirectory = m_options.SaveDirectory == null
            ? Directory.CreateTempSubdirectory("morva-").FullName
            : Directory.CreateDirectory(m_options.SaveDirectory).FullName;
        Reset(m_options.Date ?? DefaultDate);
    }

    public static DateTime DefaultDate => new(2026, 12, 26, 10, 0, 0);

    public string SaveDirectory { get; }

    /// <summary>The log since the driver was made, across restarts.</summary>
    public List<(LogLevel Level, string Message)> Lines => m_log.Lines;

    public IEnumerable<string> Errors => Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message);

    /// <summary>The frames since the driver was made, across restarts.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Where the log is printed, if anywhere.</summary>
    public TextWriter? Echo { get; set; }

    /// <summary>Runs just before each launch: the place for what must be set again after a restart.</summary>
    public Action? BeforeLaunch { get; set; }

    /// <summary>Runs one frame. The benchmark puts one here that also draws it.</summary>
    public Action RunFrame { get; set; } = () => Runtime.RunFrame(kFrameSeconds);

    public string PathOf(string saveFile) => Path.Combine(SaveDirectory, saveFile);

    /// <summary>Connects the desktop host alone, for tests of what stands on it.</summary>
    public Driver StartHost()
    {
        if (!m_hasHost)
        {
            m_hasHost = true;
            Launcher.StartHost();
        }

        return this;
    }

    /// <summary>Starts the game as its window would. No frame has run when this returns.</summary>
    public Driver Launch()
    {
        BeforeLaunch?.Invoke();
        StartHost();
        Launcher.StartGame();
        m_isRunning = true;
        return this;
    }

    /// <summary>Ends the game as closing its window would.</summary>
    public void Quit()
    {
        if (m_isRunning)
        {
            m_isRunning = false;
            Runtime.RaiseQuit();
        }

        ThrowIfFailed();
    }

    /// <summary>Quits and launches again on the same saves, at once or at another time.</summary>
    public void Restart(DateTime? date = null)
    {
        Quit();
        Reset(date);
        Launch();
    }

    /// <summary>Drops the game without a word, as a crash would, and leaves a fresh engine on the same saves.</summary>
    public void Reset(DateTime? date = null)
    {
        m_startDate = date ?? Clock.Now;
        m_hasHost = m_isRunning = false;

        // Some tables look up their layers when they are made, as they would after the game's start, and the first reset
        // makes them all.
        GameLayers.Declare();
        StaticState.Reset(typeof(Node).Assembly, typeof(App).Assembly, typeof(Launcher).Assembly);
        Log.Written += Record;
        Launcher.StartEngine(
            SaveDirectory,
            Path.Combine(SaveDirectory, Launcher.kCacheFolderName),
            m_options.Seed ?? 1,
            m_options.IsDev,
            () => m_startDate.AddSeconds(Time.ExactUnscaled));
    }

    /// <summary>Sets the clock of the running game.</summary>
    public void SetDate(DateTime date) => m_startDate = date.AddSeconds(-Time.ExactUnscaled);

    public override void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            FramesRun++;
            RunFrame();
            ThrowIfFailed();
        }
    }

    public void Wait(float seconds) => Frames(Maths.RoundToInt(seconds / kFrameSeconds));

    /// <summary>Runs frames until a condition holds, and fails when the game's time runs out first.</summary>
    public void Until(
        Func<bool> condition,
        float seconds = kPatienceSeconds,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int left = (int)(seconds / kFrameSeconds); !condition(); left--)
        {
            if (left == 0 || Runtime.Failure != null)
            {
                throw new DriveException(
                    $"{Runtime.Failure ?? $"Waited {seconds} s in vain for {what}."} On screen:\n{Describe()}");
            }

            Frames();
        }
    }

    /// <summary>Draws the screen as it is to a PNG file, at a multiple of its size.</summary>
    public void Picture(string path, float scale = 1)
    {
        using var surface = new RasterSurface((int)(Screen.Width * scale), (int)(Screen.Height * scale));
        surface.DrawGame();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        surface.SavePng(path);
    }

    public void Dispose()
    {
        if (m_options.SaveDirectory == null)
        {
            Directory.Delete(SaveDirectory, recursive: true);
        }

        ThrowIfFailed();
    }

    private void Record(LogLevel level, string message)
    {
        m_log.Add(level, message);
        Echo?.WriteLine(Log.Format(level, message));
    }

    private void ThrowIfFailed()
    {
        if (m_log.TakeException() is string first)
        {
            throw new DriveException($"The game logged an exception: {first}");
        }
    }
}

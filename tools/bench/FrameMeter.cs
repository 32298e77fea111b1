using System.Diagnostics;
using Morva.Desktop;

namespace Morva.Tools;

/// <summary>Shows a driver's frames in the window, and times them.</summary>
internal sealed class FrameMeter
{
    private const int kIdleCheckMilliseconds = 10;

    private readonly GameWindow m_window;
    private readonly Driver m_game;
    private readonly Action m_draw;
    private readonly OrderedDictionary<string, Tally> m_tallies = [];
    private Tally m_tally = null!;
    private bool m_isMeasuring;
    private double m_drawMilliseconds;
    private string[] m_saveFolders = [];
    private DateTime m_latestSave;

    public FrameMeter(GameWindow window, Driver game, string scenario)
    {
        (m_window, m_game, m_draw) = (window, game, Draw);
        Picture = window.Surface.DrawGame;
        CountFor(scenario);
    }

    /// <summary>Counts the frames from now on for a scenario. One process may time several in turns.</summary>
    public void CountFor(string scenario)
    {
        if (!m_tallies.TryGetValue(scenario, out m_tally!))
        {
            m_tallies.Add(scenario, m_tally = new Tally());
        }
    }

    public Surface Surface => m_window.Surface;

    public GameWindow Window => m_window;

    /// <summary>What a frame draws: the game, unless a scenario says otherwise.</summary>
    public Action Picture { get; set; }

    /// <summary>Shows the frames from now on. All that follow the start-up count towards the longest.</summary>
    public void Show() => m_game.RunFrame = RunFrame;

    /// <summary>
    /// Takes the frames of some play as the ones that the scenario is about. The play begins with the background's
    /// work done and with a collected heap, so that it pays for no garbage and no work that came before it.
    /// </summary>
    public void Measure(Action play)
    {
        AwaitBackground();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        m_isMeasuring = true;
        play();
        m_isMeasuring = false;
        m_tally.SteadyBytes = Math.Max(m_tally.SteadyBytes, Process.GetCurrentProcess().WorkingSet64);
    }

    /// <summary>The figures of each scenario, in the order in which they were first timed.</summary>
    public IEnumerable<object> Figures() => m_tallies.Select(pair => new
    {
        Scenario = pair.Key,
        UpdateP99Ms = pair.Value.Percentile(99, sample => sample.UpdateMilliseconds),
        FrameP50Ms = pair.Value.Percentile(50, sample => sample.Milliseconds),
        FrameP99Ms = pair.Value.Percentile(99, sample => sample.Milliseconds),
        FrameMaxMs = Math.Round(pair.Value.LongestMilliseconds, 2),
        BytesPerFrame = Math.Round(pair.Value.Samples.Average(sample => sample.Bytes), 1),
        Collections = pair.Value.Samples.Sum(sample => sample.Collections),
        SteadyMemoryMb = pair.Value.SteadyBytes / 1_000_000,
        PeakMemoryMb = Process.GetCurrentProcess().PeakWorkingSet64 / 1_000_000,
    });

    /// <summary>Waits until the background threads have done all that they were given.</summary>
    public static void AwaitBackground()
    {
        while (!Background.IsIdle)
        {
            Thread.Sleep(kIdleCheckMilliseconds);
        }
    }

    private static double MillisecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;

    private void RunFrame()
    {
        bool isStartingUp = EntrySceneManager.s_entryScene != null || Time.Frame == 1;
        DateTime lastSave = LatestSave();
        m_window.PumpEvents();
        int collections = GC.CollectionCount(0);
        long bytes = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
        Runtime.RunFrame(Driver.kFrameSeconds, m_draw);
        double update = MillisecondsSince(start) - m_drawMilliseconds;
        m_window.Present();
        var sample = new Sample(
            MillisecondsSince(start), update, GC.GetAllocatedBytesForCurrentThread() - bytes,
            GC.CollectionCount(0) - collections);

        // A save waits for the disk, which says nothing about the game.
        bool hasSaved = LatestSave() != lastSave;
        if (!isStartingUp && !hasSaved)
        {
            m_tally.LongestMilliseconds = Math.Max(m_tally.LongestMilliseconds, sample.Milliseconds);
        }

        if (m_isMeasuring)
        {
            m_tally.Samples.Add(sample);
        }
    }

    // Writing a file changes the time of the folder that holds it, and some saves go to folders of their own. A new
    // folder changes the time of the one that holds it, so the folders are listed again only when a time has changed:
    // a listing in every frame is garbage, which the frames would pay for in collections.
    private DateTime LatestSave()
    {
        DateTime latest = Latest(m_saveFolders);
        if (latest != m_latestSave)
        {
            m_saveFolders =
            [
                .. Directory.EnumerateDirectories(m_game.SaveDirectory, "*", SearchOption.AllDirectories),
                m_game.SaveDirectory,
            ];
            m_latestSave = latest = Latest(m_saveFolders);
        }

        return latest;
    }

    private static DateTime Latest(string[] folders)
    {
        DateTime latest = DateTime.MinValue;
        foreach (string folder in folders)
        {
            DateTime time = Directory.GetLastWriteTimeUtc(folder);
            latest = time > latest ? time : latest;
        }

        return latest;
    }

    private void Draw()
    {
        long start = Stopwatch.GetTimestamp();
        Picture();
        m_drawMilliseconds = MillisecondsSince(start);
    }

    /// <summary>
    /// A frame's figures. A collection of any generation counts the youngest one too, so its count is every
    /// collection that the frame held, whichever thread's garbage brought it on.
    /// </summary>
    private readonly record struct Sample(double Milliseconds, double UpdateMilliseconds, long Bytes, int Collections);

    private sealed class Tally
    {
        public List<Sample> Samples { get; } = [];

        public double LongestMilliseconds { get; set; }

        /// <summary>The working set just after the measured play, the most of it if a scenario measures in turns.</summary>
        public long SteadyBytes { get; set; }

        public double Percentile(int percent, Func<Sample, double> figure) =>
            Math.Round(Samples.Select(figure).Order().ElementAt((Samples.Count - 1) * percent / 100), 2);
    }
}

namespace Morva.Desktop;

/// <summary>
/// Paces the window's frames: sixty a second, whatever the display's rate, and none while the window is minimised.
/// </summary>
public sealed class FramePacer
{
    public const double kFrameSeconds = 1.0 / Time.kFramesPerSecond;

    private readonly Func<double> m_now;
    private double m_last;
    private double m_due;
    private double m_lastShown = double.NegativeInfinity;
    private int m_camerasShown = -1;

    /// <param name="now">The real time in seconds.</param>
    public FramePacer(Func<double> now)
    {
        m_now = now;
        Rest();
    }

    /// <summary>
    /// Whether each frame follows the last at once, as long as it took, as behind a loading screen, where the frames
    /// only wait for each other and a sixtieth of a second a frame would add up to most of the wait.
    /// </summary>
    public bool IsUncapped { get; set; }

    /// <summary>How long to sleep before the next frame is due.</summary>
    public double SecondsToNextFrame => IsUncapped ? 0 : Math.Max(m_due - m_now(), 0);

    /// <summary>Starts a frame, and gives its length in seconds.</summary>
    public float BeginFrame()
    {
        // A frame that starts on time lasts exactly its sixtieth, which keeps the timer's jitter out of motion.
        double now = m_now(), start = !IsUncapped && now - m_due < kFrameSeconds / 2 ? m_due : now;
        float elapsed = (float)(start - m_last);
        (m_last, m_due) = (start, start + kFrameSeconds);
        return elapsed;
    }

    /// <summary>
    /// Whether the frame that is about to be drawn is to be drawn and shown, with the number of cameras that it would
    /// draw. An uncapped frame that comes within a sixtieth of a second of the last one shown is run but not drawn, as
    /// no display would show both, unless a camera came or went in it: a new screen's first picture is shown at once.
    /// </summary>
    public bool IsShown(int cameras)
    {
        double now = m_now();
        if (IsUncapped && now - m_lastShown < kFrameSeconds && cameras == m_camerasShown)
        {
            return false;
        }

        (m_lastShown, m_camerasShown) = (now, cameras);
        return true;
    }

    /// <summary>Marks time in which no frame runs, so that none of it enters the next frame.</summary>
    public void Rest() => (m_last, m_due) = (m_now() - kFrameSeconds, m_now());
}

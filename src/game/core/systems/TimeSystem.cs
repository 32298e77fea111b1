namespace Morva;

/// <summary>Measures the time from start-up until the menu hands over to a level or the map.</summary>
public sealed class TimeSystem : GameSystem<TimeSystem>
{
    // On the frame clock, which is the real one in the window, so that a replayed run logs the same line.
    private FrameStopwatch m_startupStopwatch;
    private TimeSpan? m_startupTime;

    public float GetTimeSinceStartup() => Time.UnscaledNow;

    public void OnEntrySceneCompleted()
    {
        m_startupTime ??= m_startupStopwatch.Elapsed;
        Log.Info($"StartFirstLevel:{GetTimeSinceStartup()}, {m_startupTime}");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_startupStopwatch = FrameStopwatch.StartNew();
    }
}

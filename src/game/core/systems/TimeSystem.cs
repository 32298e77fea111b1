using System.Diagnostics;

namespace Morva;

/// <summary>Measures the time from start-up until the menu hands over to a level or the map.</summary>
public sealed class TimeSystem : GameSystem<TimeSystem>
{
    private readonly Stopwatch m_startupStopwatch = new();

    public float GetTimeSinceStartup() => Time.UnscaledNow;

    public void OnEntrySceneCompleted()
    {
        m_startupStopwatch.Stop();
        Log.Info($"StartFirstLevel:{GetTimeSinceStartup()}, {m_startupStopwatch.Elapsed}");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_startupStopwatch.Start();
    }
}

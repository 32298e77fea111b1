namespace Morva;

/// <summary>Measures how long the game was closed or in the background, from a stamp written at every save.</summary>
public sealed class LastOnlineTimeStampSystem : Component
{
    public enum State
    {
        None,
        Pause,
        Resume,
    }

    public const string kOnlineTimeStamp = "lastOnlineTimeStamp";

    private State m_state;

    /// <summary>Seconds that are measured and not handed to the game systems yet.</summary>
    public float m_offlineTime { get; private set; }

    public float GetOfflineTime() => m_offlineTime;

    public void ClearOfflineTime() => m_offlineTime = 0;

    public long GetLastOnlineTimeStamp() => GameResourceHelper.GetPlayerDataSave().GetValue(kOnlineTimeStamp, 0L);

    protected override void OnStart()
    {
        Measure();
        GameSystemManager.s_onCollectSaveDataEvent += OnCollectSaveData;
    }

    protected override void OnAppPause(bool pause)
    {
        if (!pause && m_state == State.Pause)
        {
            Measure();
        }

        m_state = pause ? State.Pause : State.Resume;
    }

    private static void OnCollectSaveData() =>
        GameResourceHelper.GetPlayerDataSave().SetValue(kOnlineTimeStamp, Clock.Now.ToBinary());

    private void Measure()
    {
        var elapsed = Clock.Now - DateTime.FromBinary(GetLastOnlineTimeStamp());
        m_offlineTime += (float)Math.Max(0, elapsed.TotalSeconds);
    }
}

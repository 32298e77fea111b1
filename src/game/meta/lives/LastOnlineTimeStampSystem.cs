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

    /// <summary>The stamp of the last save: 0, the zero date, when there is none or none that is a date.</summary>
    public long GetLastOnlineTimeStamp()
    {
        var store = GameResourceHelper.GetPlayerDataSave();
        var stored = store.GetValue(kOnlineTimeStamp, 0L);
        var stamp = new DamagedValues(GameResourceHelper.kPlayerDataFileName).Date(kOnlineTimeStamp, stored);
        if (stamp != stored)
        {
            // Kept in the store, so that the stamp is named once; the next save writes a sound one over it.
            store.SetValue(kOnlineTimeStamp, stamp);
        }

        return stamp;
    }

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

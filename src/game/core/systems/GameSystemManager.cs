namespace Morva;

/// <summary>Drives the enabled game systems, and runs the one sequence through which the game saves.</summary>
public sealed class GameSystemManager
{
    private const float kLongTickSeconds = 0.1f;

    private static GameSystemManager? _instance;

    private float m_longTickDeltaTime;
    private int m_lastSaveFrameCount;

    /// <summary>
    /// Raised during a save, before the stores are written, for owners of state that are not systems.
    /// </summary>
    public static event Action? s_onCollectSaveDataEvent;

    public static GameSystemManager Instance => _instance ??= new GameSystemManager();

    public void OnTick(float deltaTime)
    {
        m_longTickDeltaTime += deltaTime;
        var isLongTickDue = m_longTickDeltaTime >= kLongTickSeconds;
        foreach (var system in GameSystem.s_instanceList)
        {
            system.OnTick(deltaTime);
            if (isLongTickDue)
            {
                system.OnLongTick(m_longTickDeltaTime);
            }
        }

        if (isLongTickDue)
        {
            m_longTickDeltaTime = 0;
        }
    }

    public void OnRestoreOfflineTime(float seconds)
    {
        foreach (var system in GameSystem.s_instanceList)
        {
            system.OnRestoreOfflineTime(seconds);
        }
    }

    public void OnLevelLoaded() => GameSystem.s_instanceList.ForEach(system => system.OnLevelLoaded());

    public void OnSave() => GameSystem.s_instanceList.ForEach(system => system.OnSave());

    /// <summary>
    /// Saves everything but the level progress, which the catalogue writes itself. Unless forced it runs once a frame,
    /// since a pause and a loss of focus tend to arrive together.
    /// </summary>
    public void CollectAndSaveData(bool force)
    {
        if (!force && Time.Frame == m_lastSaveFrameCount)
        {
            Log.Info("Skip CollectAndSaveData");
            return;
        }

        m_lastSaveFrameCount = Time.Frame;

        // A reward and the mark that it was taken lie in different files, which must reach the disk together.
        using var together = ReplacementGroup.Begin(Runtime.SaveDirectory);
        OnSave();
        var playerData = GameResourceHelper.GetPlayerDataSave();
        s_onCollectSaveDataEvent?.Invoke();
        playerData.Save();
        GameStorage.Save();
        AdjustTracker.Instance.Save();
        Preferences.Flush();
    }

    /// <summary>
    /// Saves the level progress together with everything else, in one save, for a change that is to reach the disk at
    /// once: written alone, a file would carry a reward or its mark ahead of the others. Until the game has loaded it
    /// writes the preferences alone, which hold nothing of the game yet, as the rest must not be written half loaded.
    /// </summary>
    public void SaveAll()
    {
        if (!AppContext.Instance.m_isInitCompleted)
        {
            Preferences.Flush();
            return;
        }

        using (ReplacementGroup.Begin(Runtime.SaveDirectory))
        {
            LevelManager.Instance.Save();
            CollectAndSaveData(force: true);
        }
    }
}

namespace Morva;

/// <summary>
/// A long-lived feature that <see cref="GameSystemManager"/> ticks and asks to save for as long as it is enabled. No
/// system may be enabled or disabled from inside those calls.
/// </summary>
public abstract class GameSystem : Component
{
    /// <summary>The enabled systems, in the order in which they were enabled.</summary>
    public static readonly List<GameSystem> s_instanceList = [];

    /// <summary>Seconds spent away from the game that this system has not used up yet.</summary>
    public float m_offlineTime { get; protected set; }

    public bool m_isLevelLoaded { get; private set; }

    public virtual void OnRestoreOfflineTime(float offlineTime) => m_offlineTime += offlineTime;

    /// <summary>Called every frame with the unscaled frame time.</summary>
    public virtual void OnTick(float deltaTime)
    {
    }

    /// <summary>Called about ten times a second, with all the time since the last call.</summary>
    public virtual void OnLongTick(float deltaTime)
    {
    }

    /// <summary>Called once, when the level catalogue is there.</summary>
    public virtual void OnLevelLoaded() => m_isLevelLoaded = true;

    /// <summary>The moment to put state into the stored records, just before they are written.</summary>
    public virtual void OnSave()
    {
    }

    protected override void OnEnable() => s_instanceList.Add(this);

    protected override void OnDisable() => s_instanceList.Remove(this);
}

/// <summary>A game system that is reached through the static instance of its class.</summary>
public abstract class GameSystem<T> : GameSystem
    where T : GameSystem<T>
{
    /// <summary>The system; set from the start-up scene's creation on.</summary>
    public static T Instance { get; private set; }

    protected override void OnCreate() => Instance = (T)this;

    protected override void OnDestroy() => Instance = null!;
}

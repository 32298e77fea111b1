namespace Morva.Engine;

/// <summary>
/// Who moves the physics on. By default the frame moves the falling bodies and every collider follows its node at
/// once. A caller that moves a great deal and needs neither meanwhile can take both over: it steps the worlds itself,
/// if at all, and syncs the colliders' places once it is done.
/// </summary>
public static class PhysicsSimulation
{
    private static readonly List<Collider> s_unsynced = [];
    private static bool s_syncsTransformsAutomatically = true;

    /// <summary>
    /// Whether each frame moves the falling bodies on. When it does not, they hold still until a world is stepped by
    /// hand (<see cref="PhysicsWorld.Step"/>); the time in between is not made up.
    /// </summary>
    public static bool StepsAutomatically { get; set; } = true;

    /// <summary>
    /// Whether a collider follows its node's moves at once. When it does not, queries find a moved collider where it
    /// was until the next <see cref="SyncTransforms"/>. A collider that is new, or has changed shape or layer, since
    /// the last query is seen where it is. Turning it on again syncs.
    /// </summary>
    public static bool SyncsTransformsAutomatically
    {
        get => s_syncsTransformsAutomatically;
        set
        {
            s_syncsTransformsAutomatically = value;
            if (value)
            {
                SyncTransforms();
            }
        }
    }

    /// <summary>Lets the queries of every world see the colliders that have moved since the last sync.</summary>
    public static void SyncTransforms()
    {
        foreach (Collider collider in s_unsynced)
        {
            collider.IsUnsynced = false;
            collider.MarkReshaped();
        }

        s_unsynced.Clear();
    }

    /// <summary>Lists a collider that has moved, once, for the next sync.</summary>
    internal static void AwaitSync(Collider collider)
    {
        if (!collider.IsUnsynced)
        {
            collider.IsUnsynced = true;
            s_unsynced.Add(collider);
        }
    }
}

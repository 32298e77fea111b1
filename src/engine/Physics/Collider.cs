namespace Morva.Engine;

/// <summary>
/// A shape that queries can find while it is live. It lies in the world of its node's scene, on its node's layer, and
/// follows the node's placement with no delay, unless moves wait for a sync (<see cref="PhysicsSimulation"/>).
/// </summary>
public abstract class Collider : Component
{
    private Vector2 m_offset;

    /// <summary>The shape's centre in the node's space.</summary>
    public Vector2 Offset
    {
        get => m_offset;
        set => Reshape(ref m_offset, value);
    }

    /// <summary>The layer of the node, and so of all its colliders.</summary>
    public int Layer
    {
        get => Node.Layer;
        set => Node.Layer = value;
    }

    internal PhysicsWorld? World { get; private set; }

    internal int IndexInWorld { get; set; }

    /// <summary>Whether the world's copy of the shape and layer is out of date.</summary>
    internal bool IsReshaped { get; set; }

    internal abstract RoundedBox WorldShape { get; }

    /// <summary>Whether the collider has moved since the last sync, while moves wait for one.</summary>
    internal bool IsUnsynced { get; set; }

    /// <summary>
    /// Tells the world that the shape or the layer has changed since it last looked. A mere move waits for the next
    /// sync while transforms are not synced automatically.
    /// </summary>
    internal void MarkReshaped(bool isMove = false)
    {
        if (World == null)
        {
            return;
        }

        if (isMove && !PhysicsSimulation.SyncsTransformsAutomatically)
        {
            PhysicsSimulation.AwaitSync(this);
        }
        else
        {
            World.MarkReshaped(this);
        }
    }

    internal override void OnSceneChanged() => JoinWorld();

    protected override void OnEnable() => JoinWorld();

    protected override void OnDisable() => JoinWorld();

    /// <summary>Sets a field that the shape depends on.</summary>
    protected void Reshape<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            MarkReshaped();
        }
    }

    private void JoinWorld()
    {
        if (World != null)
        {
            World.Remove(this);
            Node.CollidersInWorld--;
        }

        World = IsLive ? Node.Scene?.Physics : null;
        if (World != null)
        {
            World.Add(this);
            Node.CollidersInWorld++;
        }
    }
}

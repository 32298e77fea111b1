namespace Morva.Engine;

/// <summary>
/// A shape that queries can find while it is live. It lies in the world of its node's scene, on its node's layer, and
/// follows the node's placement with no delay.
/// </summary>
public abstract class Collider : Component
{
    private PhysicsWorld? m_world;

    /// <summary>The shape's centre in the node's space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The layer of the node, and so of all its colliders.</summary>
    public int Layer
    {
        get => Node.Layer;
        set => Node.Layer = value;
    }

    internal int IndexInWorld { get; set; }

    internal abstract RoundedBox WorldShape { get; }

    internal override void OnSceneChanged() => JoinWorld();

    protected override void OnEnable() => JoinWorld();

    protected override void OnDisable() => JoinWorld();

    private void JoinWorld()
    {
        m_world?.Remove(this);
        m_world = IsLive ? Node.Scene?.Physics : null;
        m_world?.Add(this);
    }
}

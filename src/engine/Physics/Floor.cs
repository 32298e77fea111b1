namespace Morva.Engine;

/// <summary>
/// A level line of unbounded width at its node's height. It catches every <see cref="FallingBody"/> of its scene that
/// is on or below it and not rising, so none is ever lost.
/// </summary>
public sealed class Floor : Component
{
    private PhysicsWorld? m_world;

    /// <summary>Raised once for each body that lands.</summary>
    public event Action<FallingBody>? Touched;

    internal void Catch(FallingBody body) => Touched?.Invoke(body);

    internal override void OnSceneChanged() => JoinWorld();

    protected override void OnEnable() => JoinWorld();

    protected override void OnDisable() => JoinWorld();

    private void JoinWorld()
    {
        m_world?.Floors.Remove(this);
        m_world = IsLive ? Node.Scene?.Physics : null;
        m_world?.Floors.Add(this);
    }
}

namespace Morva.Engine;

/// <summary>
/// Throws its node under gravity, as a disc of unit mass, until it lands on a <see cref="Floor"/> of its scene and
/// disables itself. It passes through everything else, and needs no collider.
/// </summary>
public sealed class FallingBody : Component
{
    public const float kGravity = 9.81f;

    private PhysicsWorld? m_world;

    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float Spin { get; set; }

    /// <summary>The disc's radius in the node's space.</summary>
    public float Radius { get; set; } = 0.5f;

    private float WorldRadius => Radius * Node.WorldMatrix.X.Length();

    public void AddImpulse(Vector2 impulse) => Velocity += impulse;

    /// <summary>Applies a torque for the length of one physics step.</summary>
    public void AddTorque(float torque)
    {
        float inertia = WorldRadius * WorldRadius / 2;
        if (inertia > 0)
        {
            Spin += torque * Time.kPhysicsStep / inertia * Maths.kRadiansToDegrees;
        }
    }

    /// <summary>Moves the body along its arc for that long.</summary>
    internal void Advance(float seconds)
    {
        var pull = new Vector2(0, -kGravity * seconds);
        Node.Position += (Velocity + pull / 2) * seconds;
        Node.LocalRotation += Spin * seconds;
        Velocity += pull;
        if (Velocity.Y <= 0)
        {
            LandIfLow();
        }
    }

    internal override void OnSceneChanged() => JoinWorld();

    protected override void OnEnable() => JoinWorld();

    protected override void OnDisable() => JoinWorld();

    // The arc is exact for any time step, so it follows the frames: on the slower physics step it would judder.
    protected override void OnUpdate()
    {
        if (PhysicsSimulation.StepsAutomatically)
        {
            Advance(Time.Delta);
        }
    }

    private void JoinWorld()
    {
        m_world?.Bodies.Remove(this);
        m_world = IsLive ? Node.Scene?.Physics : null;
        m_world?.Bodies.Add(this);
    }

    private void LandIfLow()
    {
        foreach (Floor floor in PhysicsWorld.Of(Node).Floors)
        {
            if (Node.Position.Y - WorldRadius <= floor.Node.Position.Y)
            {
                Enabled = false;
                floor.Catch(this);
                return;
            }
        }
    }
}

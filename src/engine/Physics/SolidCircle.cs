namespace Morva.Engine;

/// <summary>A round collider. It stays round: an uneven scale counts as its larger part.</summary>
public sealed class SolidCircle : Collider
{
    private float m_radius = 0.5f;

    public float Radius
    {
        get => m_radius;
        set => Reshape(ref m_radius, value);
    }

    internal override RoundedBox WorldShape
    {
        get
        {
            Matrix3x2 world = Node.WorldMatrix;
            float scale = MathF.Sqrt(MathF.Max(world.X.LengthSquared(), world.Y.LengthSquared()));
            return new RoundedBox(Vector2.Transform(Offset, world), Vector2.UnitX, Vector2.Zero, Radius * scale);
        }
    }
}

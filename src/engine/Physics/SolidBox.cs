/*
 * Derives an unrounded box from the node's world matrix on each read, keeping only the size here.
 */
namespace Morva.Engine;

/// <summary>A rectangular collider that turns and scales with its node.</summary>
public sealed class SolidBox : Collider
{
    private Vector2 m_size = Vector2.One;

    public Vector2 Size
    {
        get => m_size;
        set => Reshape(ref m_size, value);
    }

    internal override RoundedBox WorldShape
    {
        get
        {
            Matrix3x2 world = Node.WorldMatrix;
            var scale = new Vector2(world.X.Length(), world.Y.Length());
            // A zero X scale would otherwise divide zero by zero and give a NaN axis.
            Vector2 axis = scale.X > 0 ? world.X / scale.X : Vector2.UnitX;
            // Extents are half sides: size (2, 1) at scale (3, 1) gives (3, 0.5).
            return new RoundedBox(Vector2.Transform(Offset, world), axis, Size * scale / 2, 0);
        }
    }
}

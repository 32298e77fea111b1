namespace Morva.Engine;

/// <summary>Where a moving circle first touches a collider.</summary>
/// <param name="Collider">What it touches.</param>
/// <param name="Distance">How far it has moved by then; 0 if it overlaps the collider from the start.</param>
/// <param name="Centroid">Its centre at that moment.</param>
/// <param name="Point">The point of contact.</param>
/// <param name="Normal">The unit vector that points out of the collider there.</param>
public readonly record struct CastHit(
    Collider Collider, float Distance, Vector2 Centroid, Vector2 Point, Vector2 Normal)
{
    public Node Node => Collider.Node;
}

namespace Morva;

/// <summary>Describes an arrangement on an arc, for whoever sets up a scene.</summary>
public sealed class SpatialLayout : Component
{
    public float startRotation;
    public float rotation;
    public float radius;
}

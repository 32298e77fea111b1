namespace Morva.Engine;

/// <summary>
/// A turned box grown by a radius on every side. Circles and boxes are both special cases, and testing a circle
/// against one is testing a point against a fatter one, so this is all the geometry that queries need.
/// </summary>
internal readonly record struct RoundedBox(Vector2 Center, Vector2 AxisX, Vector2 Extents, float Radius)
{
    private Vector2 AxisY => new(-AxisX.Y, AxisX.X);

    public RoundedBox Grown(float radius) => this with { Radius = Radius + radius };

    public bool Contains(Vector2 point) => FromCore(ToLocal(point - Center)).LengthSquared() <= Radius * Radius;

    /// <summary>The way out from a point on or in the outline; zero from inside the core box.</summary>
    public Vector2 NormalAt(Vector2 point)
    {
        Vector2 normal = FromCore(ToLocal(point - Center)).Normalized();
        return AxisX * normal.X + AxisY * normal.Y;
    }

    /// <summary>Whether this overlaps an upright box. It must be a plain circle or a plain box.</summary>
    public bool Overlaps(Rect box)
    {
        var other = new RoundedBox(box.Center, Vector2.UnitX, box.Extents, Radius);
        return Extents == Vector2.Zero
            ? other.Contains(Center)
            : ReachesAlongOwnAxes(other) && other.ReachesAlongOwnAxes(this);
    }

    /// <summary>
    /// Whether a point moving along a unit direction, no further than the distance, may meet the shape: false only
    /// where the whole shape lies well away from that stretch. A cast passes thousands of bubbles that it could never
    /// reach, each of which would otherwise be measured in full.
    /// </summary>
    public bool MayMeet(Vector2 origin, Vector2 direction, float distance)
    {
        const float kSlack = 1e-3f;
        float along = MathF.Min(MathF.Max(Vector2.Dot(Center - origin, direction), 0), distance);
        float reach = (Radius + Extents.Length()) * (1 + kSlack) + kSlack;
        return Vector2.DistanceSquared(Center, origin + direction * along) <= reach * reach;
    }

    /// <summary>
    /// How far along a unit direction a point outside first meets the outline; infinite if it never does.
    /// </summary>
    public float DistanceAlong(Vector2 origin, Vector2 direction)
    {
        origin = ToLocal(origin - Center);
        direction = ToLocal(direction);
        float nearest = ToCorner(origin - Extents, direction);
        if (Extents == Vector2.Zero)
        {
            return nearest;
        }

        Vector2 otherCorner = Extents with { X = -Extents.X };
        nearest = MathF.Min(nearest, ToCorner(origin + Extents, direction));
        nearest = MathF.Min(nearest, ToCorner(origin - otherCorner, direction));
        nearest = MathF.Min(nearest, ToCorner(origin + otherCorner, direction));
        nearest = MathF.Min(nearest, ToSide(origin, direction, Extents));
        return MathF.Min(nearest, ToSide(Swapped(origin), Swapped(direction), Swapped(Extents)));
    }

    private static Vector2 Swapped(Vector2 vector) => new(vector.Y, vector.X);

    private Vector2 ToLocal(Vector2 offset) => new(Vector2.Dot(offset, AxisX), Vector2.Dot(offset, AxisY));

    private Vector2 FromCore(Vector2 local) => local - Vector2.Clamp(local, -Extents, Extents);

    private bool ReachesAlongOwnAxes(RoundedBox other)
    {
        Vector2 gap = Vector2.Abs(ToLocal(other.Center - Center));
        Vector2 reach = Extents + Vector2.Abs(ToLocal(other.AxisX)) * other.Extents.X
            + Vector2.Abs(ToLocal(other.AxisY)) * other.Extents.Y;
        return gap.X <= reach.X && gap.Y <= reach.Y;
    }

    // Measured from the closest approach, which stays precise for a small circle far away.
    private float ToCorner(Vector2 fromCorner, Vector2 direction)
    {
        float toClosest = -Vector2.Dot(fromCorner, direction);
        float depthSquared = Radius * Radius - (fromCorner + direction * toClosest).LengthSquared();
        return toClosest > 0 && depthSquared >= 0
            ? MathF.Max(0, toClosest - MathF.Sqrt(depthSquared))
            : float.PositiveInfinity;
    }

    /// <summary>The distance to whichever of the left and right sides faces the origin.</summary>
    private float ToSide(Vector2 origin, Vector2 direction, Vector2 extents)
    {
        float gap = MathF.Abs(origin.X) - extents.X - Radius;
        if (origin.X * direction.X >= 0 || MathF.Abs(origin.X) < extents.X)
        {
            return float.PositiveInfinity;
        }

        float distance = MathF.Max(0, gap) / MathF.Abs(direction.X);
        return MathF.Abs(origin.Y + direction.Y * distance) <= extents.Y ? distance : float.PositiveInfinity;
    }
}

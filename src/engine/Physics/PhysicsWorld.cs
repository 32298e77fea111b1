namespace Morva.Engine;

/// <summary>
/// The colliders of one scene, and queries over them. A query sees every change made before it, fills the caller's
/// buffer as far as it goes, returns the count and allocates nothing.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> m_colliders = [];

    internal PhysicsWorld()
    {
    }

    /// <summary>The world of the scene that holds the node.</summary>
    public static PhysicsWorld Of(Node node) =>
        node.Scene?.Physics ?? throw new InvalidOperationException($"\"{node}\" is in no scene.");

    internal List<Floor> Floors { get; } = [];

    /// <summary>Moves a circle along a line and reports what it touches, nearest first.</summary>
    public int CircleCast(
        Vector2 origin, float radius, Vector2 direction, float distance, Span<CastHit> hits,
        int mask = PhysicsLayers.kAll)
    {
        direction = direction.Normalized();
        int count = 0;
        foreach (Collider collider in m_colliders)
        {
            if (!IsOn(collider, mask))
            {
                continue;
            }

            RoundedBox shape = collider.WorldShape.Grown(radius);
            float travel = shape.Contains(origin) ? 0 : shape.DistanceAlong(origin, direction);
            if (float.IsFinite(travel) && travel <= distance)
            {
                Vector2 centroid = origin + direction * travel;
                Vector2 normal = shape.NormalAt(centroid);
                normal = normal == Vector2.Zero ? -direction : normal;
                var hit = new CastHit(collider, travel, centroid, centroid - normal * radius, normal);
                count = Insert(hit, hits, count);
            }
        }

        return count;
    }

    public int OverlapCircle(Vector2 center, float radius, Span<Collider> found, int mask = PhysicsLayers.kAll)
    {
        int count = 0;
        for (int i = 0; i < m_colliders.Count && count < found.Length; i++)
        {
            if (Overlaps(m_colliders[i], center, radius, mask))
            {
                found[count++] = m_colliders[i];
            }
        }

        return count;
    }

    /// <summary>Appends every collider that overlaps the circle, however many.</summary>
    public void OverlapCircle(Vector2 center, float radius, List<Collider> found, int mask = PhysicsLayers.kAll)
    {
        foreach (Collider collider in m_colliders)
        {
            if (Overlaps(collider, center, radius, mask))
            {
                found.Add(collider);
            }
        }
    }

    /// <summary>Finds the colliders that overlap an upright box.</summary>
    public int OverlapBox(Vector2 center, Vector2 size, Span<Collider> found, int mask = PhysicsLayers.kAll)
    {
        var box = Rect.FromCenter(center, size);
        int count = 0;
        for (int i = 0; i < m_colliders.Count && count < found.Length; i++)
        {
            if (IsOn(m_colliders[i], mask) && m_colliders[i].WorldShape.Overlaps(box))
            {
                found[count++] = m_colliders[i];
            }
        }

        return count;
    }

    internal void Add(Collider collider)
    {
        collider.IndexInWorld = m_colliders.Count;
        m_colliders.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        Collider last = m_colliders[^1];
        m_colliders[collider.IndexInWorld] = last;
        last.IndexInWorld = collider.IndexInWorld;
        m_colliders.RemoveAt(m_colliders.Count - 1);
    }

    private static bool IsOn(Collider collider, int mask) => (PhysicsLayers.MaskOf(collider.Layer) & mask) != 0;

    private static bool Overlaps(Collider collider, Vector2 center, float radius, int mask) =>
        IsOn(collider, mask) && collider.WorldShape.Grown(radius).Contains(center);

    /// <summary>Puts a hit in its place by distance; a full buffer loses its farthest.</summary>
    private static int Insert(in CastHit hit, Span<CastHit> hits, int count)
    {
        int index = count;
        while (index > 0 && hits[index - 1].Distance > hit.Distance)
        {
            index--;
        }

        if (index == hits.Length)
        {
            return count;
        }

        count = Math.Min(count + 1, hits.Length);
        hits[index..(count - 1)].CopyTo(hits[(index + 1)..]);
        hits[index] = hit;
        return count;
    }
}

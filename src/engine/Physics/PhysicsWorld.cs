namespace Morva.Engine;

/// <summary>
/// The colliders of one scene, and queries over them. A query sees every change made before it, fills the caller's
/// buffer as far as it goes, returns the count and allocates nothing. It meets the colliders in the order in which
/// they lie here, so of two hits at the same distance the one that lies first comes first.
/// </summary>
/// <remarks>
/// The world keeps a copy of each collider's shape and layer mask side by side, so that a query over thousands of
/// colliders reads one array and no nodes. A collider hears when its node moves or changes layer, and the next query
/// takes a fresh copy of just those that did. While transforms wait for a sync, a move is listed for it instead
/// (<see cref="PhysicsSimulation"/>).
/// </remarks>
public sealed class PhysicsWorld
{
    private readonly List<Collider> m_colliders = [];
    private readonly List<Collider> m_reshaped = [];
    private Copy[] m_copies = [];

    internal PhysicsWorld()
    {
    }

    /// <summary>
    /// Makes room ahead for that many more colliders and falling bodies, for a scene that takes them in play.
    /// </summary>
    public void Reserve(int more)
    {
        int most = m_colliders.Count + more;
        m_colliders.EnsureCapacity(most);
        m_reshaped.EnsureCapacity(most);
        Bodies.EnsureCapacity(Bodies.Count + more);
        if (m_copies.Length < most)
        {
            Array.Resize(ref m_copies, most);
        }
    }

    /// <summary>The world of the scene that holds the node.</summary>
    public static PhysicsWorld Of(Node node) =>
        node.Scene?.Physics ?? throw new InvalidOperationException($"\"{node}\" is in no scene.");

    internal List<Floor> Floors { get; } = [];

    /// <summary>The live falling bodies, which land on the floors.</summary>
    internal List<FallingBody> Bodies { get; } = [];

    /// <summary>The live colliders, in the order in which queries meet them.</summary>
    internal IReadOnlyList<Collider> Colliders => m_colliders;

    /// <summary>
    /// Moves the falling bodies on by that long, for a caller that steps the physics itself
    /// (<see cref="PhysicsSimulation.StepsAutomatically"/>).
    /// </summary>
    public void Step(float seconds)
    {
        // A body that lands leaves the list, and whoever hears of it may take others along.
        foreach (FallingBody body in Bodies.ToArray())
        {
            if (body.IsLive)
            {
                body.Advance(seconds);
            }
        }
    }

    /// <summary>Moves a circle along a line and reports what it touches, nearest first.</summary>
    public int CircleCast(
        Vector2 origin, float radius, Vector2 direction, float distance, Span<CastHit> hits,
        int mask = PhysicsLayers.kAll)
    {
        direction = direction.Normalized();
        ReadOnlySpan<Copy> copies = FreshCopies();
        int count = 0;
        for (int i = 0; i < copies.Length; i++)
        {
            if ((copies[i].Mask & mask) == 0)
            {
                continue;
            }

            RoundedBox shape = copies[i].Shape.Grown(radius);
            if (!shape.MayMeet(origin, direction, distance))
            {
                continue;
            }

            float travel = shape.Contains(origin) ? 0 : shape.DistanceAlong(origin, direction);
            if (float.IsFinite(travel) && travel <= distance)
            {
                Vector2 centroid = origin + direction * travel;
                Vector2 normal = shape.NormalAt(centroid);
                normal = normal == Vector2.Zero ? -direction : normal;
                var hit = new CastHit(m_colliders[i], travel, centroid, centroid - normal * radius, normal);
                count = Insert(hit, hits, count);
            }
        }

        return count;
    }

    public int OverlapCircle(Vector2 center, float radius, Span<Collider> found, int mask = PhysicsLayers.kAll)
    {
        ReadOnlySpan<Copy> copies = FreshCopies();
        int count = 0;
        for (int i = 0; i < copies.Length && count < found.Length; i++)
        {
            if (copies[i].Overlaps(center, radius, mask))
            {
                found[count++] = m_colliders[i];
            }
        }

        return count;
    }

    /// <summary>Appends every collider that overlaps the circle, however many.</summary>
    public void OverlapCircle(Vector2 center, float radius, List<Collider> found, int mask = PhysicsLayers.kAll)
    {
        ReadOnlySpan<Copy> copies = FreshCopies();
        for (int i = 0; i < copies.Length; i++)
        {
            if (copies[i].Overlaps(center, radius, mask))
            {
                found.Add(m_colliders[i]);
            }
        }
    }

    /// <summary>Finds the colliders that overlap an upright box.</summary>
    public int OverlapBox(Vector2 center, Vector2 size, Span<Collider> found, int mask = PhysicsLayers.kAll)
    {
        var box = Rect.FromCenter(center, size);
        ReadOnlySpan<Copy> copies = FreshCopies();
        int count = 0;
        for (int i = 0; i < copies.Length && count < found.Length; i++)
        {
            if ((copies[i].Mask & mask) != 0 && copies[i].Shape.Overlaps(box))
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
        if (m_copies.Length < m_colliders.Count)
        {
            Array.Resize(ref m_copies, Math.Max(16, m_copies.Length * 2));
        }

        collider.IsReshaped = false;
        MarkReshaped(collider);
    }

    internal void Remove(Collider collider)
    {
        int index = collider.IndexInWorld, lastIndex = m_colliders.Count - 1;
        Collider last = m_colliders[lastIndex];
        m_colliders[index] = last;
        m_copies[index] = m_copies[lastIndex];
        last.IndexInWorld = index;
        m_colliders.RemoveAt(lastIndex);
        collider.IsReshaped = false;
    }

    /// <summary>Lists a collider whose copy must be taken afresh before the next query, once.</summary>
    internal void MarkReshaped(Collider collider)
    {
        if (!collider.IsReshaped)
        {
            collider.IsReshaped = true;
            m_reshaped.Add(collider);
        }
    }

    // A collider that has left since it was listed is no longer marked, or is marked in the world that it joined.
    private ReadOnlySpan<Copy> FreshCopies()
    {
        foreach (Collider collider in m_reshaped)
        {
            if (collider.IsReshaped && collider.World == this)
            {
                m_copies[collider.IndexInWorld] =
                    new Copy(collider.WorldShape, PhysicsLayers.MaskOf(collider.Layer));
                collider.IsReshaped = false;
            }
        }

        m_reshaped.Clear();
        return m_copies.AsSpan(0, m_colliders.Count);
    }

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

    private readonly record struct Copy(RoundedBox Shape, int Mask)
    {
        public bool Overlaps(Vector2 center, float radius, int mask) =>
            (Mask & mask) != 0 && Shape.Grown(radius).Contains(center);
    }
}

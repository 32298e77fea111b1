namespace Morva;

/// <summary>A polyline that is walked by distance from its start. Rebuilding it reuses its segments.</summary>
public sealed class Line
{
    /// <summary>One straight stretch.</summary>
    public sealed class Segment
    {
        public Vector2 startPos;
        public Vector2 endPos;

        /// <summary>
        /// The unit direction from start to end, not a perpendicular; zero for a segment without length.
        /// </summary>
        public Vector2 normal;

        /// <summary>The distance along the line at which the segment starts.</summary>
        public float startDistance;

        /// <summary>The segment's own length.</summary>
        public float distance;

        public float endDistance => startDistance + distance;
    }

    /// <summary>The segments; only the first <see cref="m_segmentCount"/> are in use.</summary>
    public Segment[] m_segments = [];

    public int m_segmentCount { get; private set; }

    public float m_totalDistance { get; private set; }

    /// <summary>Lays the line through the first <paramref name="maxPointCount"/> points, two or more.</summary>
    public void UpdateWithPoints(IReadOnlyList<Vector2> points, int maxPointCount)
    {
        SetSegmentCount(maxPointCount - 1);
        for (var i = 0; i < m_segmentCount; i++)
        {
            m_segments[i].startPos = points[i];
            m_segments[i].endPos = points[i + 1];
        }

        CalculatePath();
    }

    public void SetSegmentCount(int count)
    {
        if (m_segments.Length < count)
        {
            Array.Resize(ref m_segments, count);
        }

        for (var i = 0; i < count; i++)
        {
            m_segments[i] ??= new Segment();
        }

        m_segmentCount = count;
    }

    /// <summary>Works out the directions and distances from the segments' ends.</summary>
    public void CalculatePath()
    {
        m_totalDistance = 0;
        foreach (var segment in m_segments.AsSpan(0, m_segmentCount))
        {
            var span = segment.endPos - segment.startPos;
            segment.distance = span.Length();
            segment.normal = segment.distance > Mathfx.kShortestLength ? span / segment.distance : Vector2.Zero;
            segment.startDistance = m_totalDistance;
            m_totalDistance = segment.endDistance;
        }
    }

    /// <summary>The segment at that distance, the earlier one at a joint; null off the line.</summary>
    public Segment? DistanceToSeg(float d)
    {
        foreach (var segment in m_segments.AsSpan(0, m_segmentCount))
        {
            if (segment.startDistance <= d && d <= segment.endDistance)
            {
                return segment;
            }
        }

        return null;
    }

    /// <summary>
    /// Finds the point at that distance. With clamping, any distance off the line gives its end point.
    /// </summary>
    public bool DistanceToPosition(ref Vector2 position, float distance, bool clamp)
    {
        var segment = DistanceToSeg(distance);
        if (segment == null)
        {
            if (!clamp)
            {
                return false;
            }

            segment = m_segments[m_segmentCount - 1];
            distance = segment.endDistance;
        }

        position = segment.startPos + segment.normal * (distance - segment.startDistance);
        return true;
    }
}

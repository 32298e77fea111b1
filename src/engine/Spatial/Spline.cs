namespace Morva.Engine;

/// <summary>A Catmull-Rom curve through points, travelled at an even speed.</summary>
public sealed class Spline
{
    private const int kSamplesPerSegment = 10;

    private readonly Vector2[] m_points;
    private readonly float[] m_distances;

    // The points come as an array, and are copied as one, so that the first curve compiles no code over spans of them.
    public Spline(params Vector2[] points)
    {
        m_points = (Vector2[])points.Clone();
        m_distances = new float[(points.Length - 1) * kSamplesPerSegment + 1];
        for (int i = 1; i < m_distances.Length; i++)
        {
            m_distances[i] = m_distances[i - 1] + Vector2.Distance(AtSample(i - 1), AtSample(i));
        }
    }

    public float Length => m_distances[^1];

    /// <summary>The point at a fraction of the curve's length.</summary>
    public Vector2 At(float fraction)
    {
        if (fraction >= 1 || Length == 0)
        {
            return m_points[^1];
        }

        float distance = fraction * Length;
        int next = 1;
        while (m_distances[next] < distance)
        {
            next++;
        }

        return AtSample(next - 1 + Maths.InverseLerp(m_distances[next - 1], m_distances[next], distance));
    }

    private Vector2 AtSample(float sample)
    {
        int segment = Math.Min((int)(sample / kSamplesPerSegment), m_points.Length - 2);
        float t = sample / kSamplesPerSegment - segment;
        Vector2 from = m_points[segment], to = m_points[segment + 1];
        Vector2 before = segment > 0 ? m_points[segment - 1] : 2 * from - to;
        Vector2 after = segment + 2 < m_points.Length ? m_points[segment + 2] : 2 * to - from;
        return from + 0.5f * t * (to - before
            + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
    }
}

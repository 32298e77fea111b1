/*
 * Keeps a row of dots moving along the aimed path. DrawPath only stores the path, in PathRoot's
 * local space, and the colour; OnLateUpdate then moves the dots, fills the row and places each dot
 * on the stored line. The live list stays sorted by distance, so dots can leave at the far end and
 * enter at either end without a search. Dots that leave wait hidden in a pool for reuse.
 */
namespace Morva.BubbleGameNS;

/// <summary>An aim guide of evenly spaced dots that flow from the turret along the path.</summary>
public sealed class DotShooterIndicatorDrawer : ShooterIndicatorDrawer
{
    public float dotMoveSpeed = 0.8f;

    /// <summary>How far along the path the dots appear.</summary>
    public float firstDotOffset;
    /// <summary>
    /// Has to be above zero, because both loops in FillPath step by it to reach their end.
    /// </summary>
    public float dotGap = 0.2f;

    /// <summary>The live dots, nearest the start first.</summary>
    private readonly List<ShooterDot> m_dotList = [];
    private readonly Queue<ShooterDot> m_dotPool = [];
    private readonly Line m_line = new();
    private readonly List<Vector2> m_points = [];
    private Template<ShooterDot> m_shooterDotPrefab;
    private float m_distanceSpeed = 1;
    private Color m_dotColor = Color.White;

    public static DotShooterIndicatorDrawer Create()
    {
        var drawer = CreateDrawer<DotShooterIndicatorDrawer>();
        drawer.m_shooterDotPrefab = ShooterDot.Create;
        drawer.firstDotOffset = 0.5f;
        drawer.dotGap = 0.26f;
        return drawer;
    }

    public void SetDistanceSpeed(float speed) => m_distanceSpeed = speed;

    public override void StartDraw()
    {
        base.StartDraw();
        // A new showing starts with an empty row, which FillPath then lays out afresh.
        while (m_dotList.Count > 0)
        {
            RecycleLastDot();
        }
    }

    protected override void DrawPath(List<Vector2> points)
    {
        m_points.Clear();
        foreach (var point in points)
        {
            m_points.Add(PathRoot.ToLocal(point));
        }

        m_line.UpdateWithPoints(m_points, m_points.Count);
        m_dotColor = ShotColor ?? Color.White;
    }

    // Late, so that the dots lie on the path of this frame's aim wherever that came from.
    protected override void OnLateUpdate()
    {
        if (!IsDrawing())
        {
            return;
        }

        AdvanceDots();
        FillPath();
        foreach (var dot in m_dotList)
        {
            var position = Vector2.Zero;
            m_line.DistanceToPosition(ref position, dot.distance, clamp: true);
            dot.Node.LocalPosition = position;
            dot.m_renderer.Color = m_dotColor;
        }

        DrawGhost();
    }

    private void AdvanceDots()
    {
        foreach (var dot in m_dotList)
        {
            dot.distance += Time.Delta * dotMoveSpeed * m_distanceSpeed;
        }

        // The last dot is the farthest, so checking it is enough; the loop drops several when a
        // new aim shortens the path.
        while (m_dotList.Count > 0 && m_dotList[^1].distance > m_line.m_totalDistance)
        {
            RecycleLastDot();
        }
    }

    private void FillPath()
    {
        float length = m_line.m_totalDistance;
        // With no dots, both ends start at the path's length and the row is laid backwards: length
        // 2, gap 0.26 and offset 0.5 give dots at 1.74, 1.48, 1.22, 0.96 and 0.70, and 0.44 is
        // refused.
        float first = m_dotList.Count > 0 ? m_dotList[0].distance : length;
        float last = m_dotList.Count > 0 ? m_dotList[^1].distance : length;
        while ((first -= dotGap) >= firstDotOffset)
        {
            m_dotList.Insert(0, TakeDot(first));
        }

        // Extends the row when a new aim has made the path longer.
        while ((last += dotGap) <= length)
        {
            m_dotList.Add(TakeDot(last));
        }
    }

    private ShooterDot TakeDot(float distance)
    {
        var dot = m_dotPool.Count > 0 ? m_dotPool.Dequeue() : m_shooterDotPrefab.Spawn(PathRoot);
        dot.Node.SetActive(true);
        dot.distance = distance;
        return dot;
    }

    private void RecycleLastDot()
    {
        m_dotPool.Enqueue(m_dotList[^1].Hidden());
        m_dotList.RemoveAt(m_dotList.Count - 1);
    }
}

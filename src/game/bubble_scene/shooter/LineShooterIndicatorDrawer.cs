/*
 * Draws the aim path as straight two-point lines, one for each leg. The last leg has its own
 * renderer, and the legs before it take theirs from a list that grows on demand. StopDraw hides
 * the lines but keeps them for the next aim.
 */
namespace Morva.BubbleGameNS;

/// <summary>An aim guide with a line of its own for each leg of the path.</summary>
public sealed class LineShooterIndicatorDrawer : ShooterIndicatorDrawer
{
    private readonly List<LineRenderer> m_intermediaLineRenderers = [];
    private LineRenderer m_endLineRenderer;

    public static LineShooterIndicatorDrawer Create()
    {
        var drawer = CreateDrawer<LineShooterIndicatorDrawer>();
        drawer.m_endLineRenderer = drawer.AddLine();
        drawer.m_endLineRenderer.Alpha = 0.6f;
        return drawer;
    }

    public override void StartDraw()
    {
        base.StartDraw();
        m_endLineRenderer.Node.SetActive(true);
    }

    public override void StopDraw()
    {
        base.StopDraw();
        m_endLineRenderer.Hidden();
        HideLinesFrom(0);
    }

    protected override void DrawPath(List<Vector2> points)
    {
        // The two end points are not bounces: 4 points give 2 bounces and 3 legs, with legs 0 and
        // 1 on listed lines and leg 2 on the end line.
        int bounces = points.Count - 2;
        while (m_intermediaLineRenderers.Count < bounces)
            m_intermediaLineRenderers.Add(AddLine());

        for (int i = 0; i <= bounces; i++)
        {
            var line = i < bounces ? m_intermediaLineRenderers[i] : m_endLineRenderer;
            line.Points.Clear();
            line.Points.Add(points[i + 1]);
            line.Points.Add(points[i]);
            line.Node.SetActive(true);
        }

        // After a path with more bounces, the spare lines would still show the old legs.
        HideLinesFrom(bounces);
    }

    private LineRenderer AddLine() => Node.AddNode(new LineRenderer { Width = 0.07f }, "Leg").Hidden();

    private void HideLinesFrom(int first)
    {
        for (int i = first; i < m_intermediaLineRenderers.Count; i++)
            m_intermediaLineRenderers[i].Hidden();
    }
}

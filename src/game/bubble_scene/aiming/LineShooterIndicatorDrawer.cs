/*
 * Draws each leg of the path as a stroke: a list that ShowPieces grows on demand serves the legs
 * that end in a bounce, and one fixed stroke serves the last leg.
 */
namespace Morva.BubbleGameNS;

/// <summary>An aim guide with a line of its own for each leg of the path.</summary>
public sealed class LineShooterIndicatorDrawer : ShooterIndicatorDrawer
{
    private readonly List<Stroke> m_intermediaLineRenderers = [];
    private Stroke m_endLineRenderer;

    public static LineShooterIndicatorDrawer Create()
    {
        var drawer = CreateDrawer<LineShooterIndicatorDrawer>();
        drawer.m_endLineRenderer = drawer.PathRoot.AddNode(new Stroke { Alpha = 0.6f }, "LastLeg");
        return drawer;
    }

    protected override void DrawPath(List<Vector2> points)
    {
        // OnDraw passes at least two points, so this is zero or more. Four points mean two
        // bounces: legs 0 and 1 use the list, leg 2 the end stroke.
        int bounces = points.Count - 2;
        ShowPieces(m_intermediaLineRenderers, bounces, static () => new Stroke());
        for (int i = 0; i <= bounces; i++)
        {
            var line = i < bounces ? m_intermediaLineRenderers[i] : m_endLineRenderer;
            line.Points.Clear();
            line.Points.Add(points[i + 1]);
            line.Points.Add(points[i]);
        }
    }
}

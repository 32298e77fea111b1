/*
 * Draws the whole aim path as a single line and puts a looping spark emitter on each bounce point.
 * Both take the shot's colour on every draw. The emitters are kept in a list that grows to the
 * largest bounce count drawn so far; spare ones are switched off, and reused when a later path
 * needs them.
 */
namespace Morva.BubbleGameNS;

/// <summary>An aim guide of one line in the shot's colour, with sparks at each bounce.</summary>
public sealed class LineShooterIndicatorDrawer2 : ShooterIndicatorDrawer
{
    private readonly List<ParticleEmitter> m_conerEffectTrList = [];
    private LineRenderer m_endLineRenderer;

    public static LineShooterIndicatorDrawer2 Create()
    {
        var drawer = CreateDrawer<LineShooterIndicatorDrawer2>();
        drawer.m_endLineRenderer = drawer.Node.AddNode(new LineRenderer { Width = 0.07f }, "Path").Hidden();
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
        foreach (var corner in m_conerEffectTrList)
            corner.Hidden();
    }

    protected override void DrawPath(List<Vector2> points)
    {
        m_endLineRenderer.Points.Clear();
        m_endLineRenderer.Points.AddRange(points);
        // Only the renderer's own list is turned round; the shared context's points keep their
        // order, which the corner loop below relies on.
        m_endLineRenderer.Points.Reverse();
        if (ShotColor is { } lineColor)
            m_endLineRenderer.Color = lineColor;

        // The start and the end get no sparks: with 3 points there is 1 bounce, at points[1].
        int bounces = points.Count - 2;
        while (m_conerEffectTrList.Count < bounces)
            m_conerEffectTrList.Add(AddCornerSparks());

        for (int i = 0; i < m_conerEffectTrList.Count; i++)
        {
            var corner = m_conerEffectTrList[i];
            corner.Node.SetActive(i < bounces);
            // A shot without a colour leaves the emitter with the tint it had.
            if (i < bounces)
                corner.At(points[i + 1]).Color = ShotColor ?? corner.Color;
        }
    }

    private ParticleEmitter AddCornerSparks() => Node.AddNode(new ParticleEmitter
    {
        Sprites = [Sprite.Load("fx/spark")],
        Rate = 30,
        Duration = 1,
        Loops = true,
        PlayOnEnable = true,
        Lifetime = 0.3f,
        Size = (0.1f, 0.2f),
        Speed = (0.4f, 1),
    });
}

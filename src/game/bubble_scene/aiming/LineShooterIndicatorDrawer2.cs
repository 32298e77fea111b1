/*
 * Draws the whole path as a single stroke and puts a looping spark emitter, reused between draws
 * through ShowPieces, on each inner point.
 */
namespace Morva.BubbleGameNS;

/// <summary>An aim guide of one line in the shot's colour, with sparks at each bounce.</summary>
public sealed class LineShooterIndicatorDrawer2 : ShooterIndicatorDrawer
{
    private readonly List<ParticleEmitter> m_conerEffectTrList = [];
    private Stroke m_endLineRenderer;

    public static LineShooterIndicatorDrawer2 Create()
    {
        var drawer = CreateDrawer<LineShooterIndicatorDrawer2>();
        drawer.m_endLineRenderer = drawer.PathRoot.AddNode(new Stroke { Width = 0.07f }, "Line");
        return drawer;
    }

    protected override void DrawPath(List<Vector2> points)
    {
        var line = m_endLineRenderer;
        line.Points.Clear();
        line.Points.AddRange(points);
        line.Points.Reverse();
        // A shot without a colour leaves the line in the colour it last had, and the sparks take
        // the same one.
        line.Color = ShotColor ?? line.Color;

        int bounces = points.Count - 2;
        ShowPieces(m_conerEffectTrList, bounces, CreateCornerSparks);
        for (int i = 0; i < bounces; i++)
        {
            // Inner points start at index 1: with points 0 to 3, emitters 0 and 1 sit on points 1
            // and 2.
            m_conerEffectTrList[i].At(points[i + 1]).Color = line.Color;
        }
    }

    private static ParticleEmitter CreateCornerSparks() => new()
    {
        Sprites = [Sprite.Load("fx/spark")],
        Rate = 30,
        Duration = 1,
        Loops = true,
        PlayOnEnable = true,
        Lifetime = 0.3f,
        Size = (0.1f, 0.2f),
        Speed = (0.4f, 1),
    };
}

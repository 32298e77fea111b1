/*
 * Leaves a trail of glow and sparks behind the shot that Follow is given. Follow moves the emitter
 * to the shot and starts it, then each late update copies the shot's position until the flight is
 * over. One instance serves shot after shot, and a new Follow replaces the shot being tracked.
 */
namespace Morva.BubbleGameNS;

/// <summary>The glowing wake behind a shot in flight.</summary>
public sealed class ShotTrail : Component
{
    private ParticleEmitter m_glow;
    private Node? m_shot;

    public static ShotTrail Create()
    {
        var node = new Node(nameof(ShotTrail)) { Layer = PhysicsLayers.NumberOf(BubbleGame.kTurretEffectLayer) };
        // At 240 particles a second, each living 0.16 s, about 38 glows overlap at a time, which
        // reads as a continuous streak.
        var glow = node.Add(new ParticleEmitter
        {
            Sprites = [Sprite.Load("fx/glow")],
            SortingOrder = SceneSorting.kTurret + 2,
            Rate = 240,
            Duration = 1,
            Loops = true,
            WorldSpace = true,
            Lifetime = 0.16f,
            Size = 0.62f,
            SizeOverLife = new Curve((0, 1), (1, 0.2f, Ease.Linear)),
            AlphaOverLife = new Curve((0, 0.45f), (1, 0, Ease.Linear)),
        });
        node.AddNode(new ParticleEmitter
        {
            Sprites = [Sprite.Load("fx/spark")],
            SortingOrder = glow.SortingOrder,
            Rate = 70,
            Duration = 1,
            Loops = true,
            WorldSpace = true,
            Lifetime = (0.25f, 0.45f),
            Size = (0.08f, 0.17f),
            Radius = (0, 0.18f),
            Speed = (0.1f, 0.5f),
        }, "Sparks");

        // The first shot of a level takes no memory for its wake.
        glow.Reserve();
        return node.Add(new ShotTrail { m_glow = glow });
    }

    public void Follow(Node shot, Color color)
    {
        m_shot = shot;
        // The node is moved before Play, since world-space particles stay where they are emitted
        // and would otherwise start at the last shot's end.
        Node.Scaled(BubbleView.kRelativeScale).Position = shot.Position;
        m_glow.Color = color;
        m_glow.Play();
    }

    protected override void OnLateUpdate()
    {
        if (m_shot == null)
        {
            return;
        }

        // The flight counts as over when the shot's node is switched off or the bubble movement
        // has stopped.
        if (m_shot.IsActive && BubbleGame.Instance.m_bubbleSystem.m_bubbleMovement.IsRunning())
        {
            Node.Position = m_shot.Position;
            return;
        }

        // Forgetting the shot makes later updates return early, so Stop is called once per flight.
        m_shot = null;
        m_glow.Stop();
    }
}

/*
 * Builds a rocket and steers it by the rotation of its node. While it wanders it spins in place;
 * once its wait for a target is over, each tick turns it towards the bubble and moves it only if
 * it already points roughly that way. One random speed, drawn in OnStart, drives both the spin and
 * the aiming.
 */
namespace Morva.BubbleGameNS;

/// <summary>A rocket, with its nose along its x axis. It spins on the spot, takes aim, and flies straight.</summary>
public sealed class BubbleSpirit_Rocket() : BubbleSpirit(SpiritType.Rocket)
{
    private const float kSpeed = 6;
    private const float kSlowestSpin = 4;
    private const float kFastestSpin = 6;
    private const float kTooNearToAim = 0.1f;
    private const float kOnCourseDegrees = 1;
    private const float kLaunchDegrees = 15;

    /// <summary>Turns a second.</summary>
    private float m_rotationSpeed;

    public static BubbleSpirit_Rocket Create()
    {
        var node = new Node(nameof(BubbleSpirit_Rocket)).AboveBoard();
        var body = node.AddChild("Body").Scaled(BubbleView.kScale);
        body.AddNode(Particles.Embers()).At(-0.55f, 0).Scaled(0.7f);
        var flame = body.AddBubbleArt("rocket_flame").At(-0.36f, 0).Node;
        body.AddBubbleArt("rocket_flying");
        body.AddIdle(0.16f, clip => clip.ScaleX(flame, (0, 0.8f), (0.08f, 1.2f), (0.16f, 0.8f)));
        return node.Add<BubbleSpirit_Rocket>();
    }

    protected override void OnStart() => m_rotationSpeed = Rng.Range(kSlowestSpin, kFastestSpin);

    protected override void TickGotoTarget(Vector2 target)
    {
        ClearWander();
        var way = target - Node.Position;
        // Very close to the target the direction is unreliable, so the rocket counts as on course
        // and just flies in.
        var turn = way.Length() < kTooNearToAim ? 0 : Maths.DeltaAngle(Node.LocalRotation, way.Angle());
        if (MathF.Abs(turn) > kOnCourseDegrees)
        {
            // Turns by a share of what is left, so it slows as it lines up: 90 degrees off at
            // speed 5 and 0.02 s gives 0.1 of 90, or 9 degrees.
            Node.LocalRotation += turn * Maths.Clamp01(m_rotationSpeed * Time.Delta);
        }

        if (MathF.Abs(turn) <= kLaunchDegrees)
        {
            Approach(target, kSpeed);
        }
    }

    protected override void TickWander() => Node.LocalRotation += 360 * m_rotationSpeed * Time.Delta;
}

/*
 * Moves a fire elf by adding two motions in one tick: straight flight through Approach, and small
 * steps along a noise path. The base Tick goes on calling TickWander until Approach clears the
 * wander flag close to the target, so the elf weaves at first and flies straight for the last
 * stretch.
 */
namespace Morva.BubbleGameNS;

/// <summary>A fire elf. It drifts about, also on its way to a bubble.</summary>
public sealed class BubbleSpirit_FireElf() : BubbleSpirit(SpiritType.FireElf)
{
    private const float kSpeed = 5;

    private Vector2? m_lastNoisePosition;

    public static BubbleSpirit_FireElf Create()
    {
        var node = new Node(nameof(BubbleSpirit_FireElf)).AboveBoard();
        var body = node.AddChild("Body").Scaled(BubbleView.kScale);
        body.AddNode(Particles.Embers());
        var glow = new WorldSprite { Sprite = Sprite.Load("fx/glow"), Color = Color.Hex(0xffa030), Additive = true };
        body.AddNode(glow).Scaled(2.2f);
        var elf = body.AddNode(new WorldSprite { Sprite = Sprite.Load("items/fire_elf") }).Scaled(0.62f).Node;
        body.AddIdle(0.5f, clip => clip
            .OffsetY(elf, (0, -0.05f), (0.25f, 0.05f), (0.5f, -0.05f))
            .Rotation(elf, (0, -5), (0.25f, 5), (0.5f, -5)));
        return node.Add<BubbleSpirit_FireElf>();
    }

    public override void SetWander()
    {
        base.SetWander();
        // A new wander starts elsewhere in the noise. Without the old sample the first step is
        // zero, so the elf doesn't jump.
        m_lastNoisePosition = null;
    }

    protected override void TickGotoTarget(Vector2 target) => Approach(target, kSpeed);

    protected override void TickWander()
    {
        var sample = Noise.Wander(m_wanderStartPos, m_wanderTime);
        Node.LocalPosition += sample - (m_lastNoisePosition ?? sample);
        m_lastNoisePosition = sample;
    }
}

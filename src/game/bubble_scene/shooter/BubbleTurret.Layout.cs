/*
 * Builds the turret at the hub below the board: a stand with the dog, the wheel art and the
 * muzzle, then the shot count, the trail and the slots. One index runs through it: entry i of
 * s_slotLayout gives the place of m_backgroundSlotPositions[i] and the scale of m_slots[i], with 0
 * as the front. To add or reorder slots, change that table and check the code that picks slots by
 * number, such as TurretAnimation.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleTurret
{
    /// <summary>How far the hub of the turret's wheel lies below the board's area.</summary>
    private const float kHubDepth = 0.7f;

    /// <summary>Each slot's place around the hub, and the scale of a bubble in it.</summary>
    private static readonly (Vector2 Place, float Scale)[] s_slotLayout =
    [
        (new Vector2(0, 0.62f), 1),
        (Maths.Direction(-28) * 0.6f, 0.9f),
        (Maths.Direction(208) * 0.6f, 0.8f),
    ];

    public static BubbleTurret Create(BoardManager boardManager, Node dog)
    {
        var turret = new Node("Turret").Pinned(Anchor.Top, 0, -kHubDepth).Add<BubbleTurret>();
        turret.m_shootBubbleQueue = turret.Node.Add(new ShootBubbleQueue { m_boardManager = boardManager });
        turret.AddStand(dog);
        turret.AddCountLabel();
        turret.m_trail = turret.Node.AddChild(ShotTrail.Create());
        turret.m_slots = [.. s_slotLayout.Select(slot => new TurretSlot(turret.Node.AddChild("Slot"), slot.Scale))];
        return turret;
    }

    private void AddStand(Node dog)
    {
        m_stand = Node.AddChild("Stand");
        m_stand.Add(new DrawGroup { SortingOrder = SceneSorting.kTurret });
        m_dogPosition = m_stand.AddChild("DogPlace").At(-1.52f, -0.62f);
        m_dogTransform = m_dogPosition.AddChild(dog);

        Picture(m_stand, "scene/turret");
        var arrows = Picture(m_stand, "scene/swap_arrows");
        // One node stands for both positions, so moving it moves both.
        m_backgroundBubbleCountPosition = m_swapButtonPosition = m_stand.AddChild("Hub");
        m_backgroundSlotPositions = [.. s_slotLayout.Select(slot => m_stand.AddChild("SlotPlace").At(slot.Place))];
        // Starts at 1 because the front place carries the muzzle and gets no socket.
        foreach (var place in m_backgroundSlotPositions[1..])
        {
            Picture(place, "scene/socket");
        }

        m_muzzle = m_backgroundSlotPositions[0].AddChild(TurretMuzzle.Create(arrows));

        static Node Picture(Node parent, string sprite) =>
            parent.AddNode(new WorldSprite { Sprite = Sprite.Load(sprite) }, "Picture").Node;
    }

    private void AddCountLabel()
    {
        var label = m_playerBubbleCountLabel = Node.Number("ShotCount", 0.33f).Sized(0.52f, 0.4f);
        label.SortingOrder = SceneSorting.kTurret + 1;
        var alarm = Color.Hex(0xff6b7d);
        // The size is back to 1 at 0.6 s, while the alarm colour holds until then and fades to
        // white by 0.9 s. Ending on the rest values lets the clip play again with no reset.
        m_playerBubbleCountHintAnimation = label.Node.Add(new ClipPlayer
        {
            Clips =
            [
                new Clip(kCountHintClip, 0.9f)
                    .Scale(label.Node, (0, 1), (0.2f, 1.35f, Ease.OutQuad), (0.6f, 1))
                    .Tint(label, (0, Color.White), (0.15f, alarm), (0.6f, alarm), (0.9f, Color.White)),
            ],
        });
    }
}

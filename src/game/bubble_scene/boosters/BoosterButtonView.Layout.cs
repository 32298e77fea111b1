/*
 * Builds the node tree of a booster's button and hands its parts to the view's fields, which the
 * view's other methods switch and fill later. The well is the root; the pressable button, the
 * charge ring and the count badge are added to it in turn. The booster's state is not read here,
 * so the view needs an UpdateView before it shows the right parts.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BoosterButtonView
{
    private const float kWellSize = 0.7f;

    public static BoosterButtonView Create(BoosterInfo info)
    {
        var view = new Node($"{info.boosterName}Booster").Add<BoosterButtonView>();
        view.m_dropTargetTransform = view.Node;
        view.Node.Art("hud/booster_well").Sized(kWellSize, kWellSize);
        // Starts hidden, and InventoryBooster.UpdateView turns it on when the charge is full.
        view.m_energyFullParticleSystem = AddFullChargeGlow(view.Node).Hidden();

        var button = view.Node.Pressable($"{info.boosterName}Button", 0.82f, 0.72f);
        view.m_button = button;
        // The picture and the lock share the button's face, and UpdateView shows just one of them.
        view.m_itemImage = button.Face.Art(info.icon).Sized(0.55f, 0.55f);
        view.m_lockedImage = button.Face.Art("hud/lock").Scaled(0.85f);
        view.m_progressImage = view.Node.Art("hud/booster_charge").Sized(kWellSize, kWellSize);
        view.m_progressImage.Fill = Fill.Clockwise;

        var badge = view.m_inventoryInfoGameObject = view.Node.Art("hud/badge").At(0.28f, -0.15f).Node;
        view.m_unlimitedGameObject = badge.Art("hud/unlimited").Node;
        view.m_invetoryCountLabel = badge.Number("Count", 0.18f).At(0, 0.005f).Sized(0.28f, 0.28f);

        // Covers a count of nothing, since a click will then offer to sell some.
        view.m_buyMark = view.m_invetoryCountLabel.Node.Art("hud/badge_buy").Node;
        return view;
    }

    private static Node AddFullChargeGlow(Node parent)
    {
        var glow = parent.AddChild("FullCharge");
        var rays = glow.Sunburst(1.3f).Node;
        // A turn of exactly 360 degrees ends where it began, so the loop has no visible jump.
        glow.Add(new ClipPlayer
        {
            Clips = [new Clip("Turn", 8) { Loops = true }.Rotation(rays, (0, 0), (8, -360, Ease.Linear))],
            Default = "Turn",
        });
        glow.AddNode(new ParticleEmitter
        {
            Sprites = [Sprite.Load("fx/spark")],
            Color = Color.Hex(0xfff3a8),
            Rate = 9,
            Duration = 1,
            Loops = true,
            PlayOnEnable = true,
            Lifetime = (0.5f, 0.8f),
            Size = (0.1f, 0.2f),
            Radius = 0.32f,
            Speed = 0.2f,
            Gravity = new Vector2(0, 0.9f),
        });
        return glow;
    }
}

/*
 * Builds the tray and one button for each configured booster, then picks out the two boosters that
 * earn charge. A bar without a Fireball or a Bomb fails here rather than later in play.
 */
using Morva.BubbleGameNS.EffectNS;

namespace Morva.BubbleGameNS;

public sealed partial class BoosterManager
{
    private const float kButtonPitch = 0.86f;
    private const float kTrayHeight = 0.96f;

    public static BoosterManager Create()
    {
        // A canvas of its own, which a reward lifts above its dimming.
        var manager = HudParts.Canvas("Boosters", SceneSorting.kDisplay + 1)
            .Pinned(Anchor.Bottom).Add<BoosterManager>();
        var boosters = BubbleResource.Instance.m_boosterInfo;
        var tray = manager.Node.Art("hud/tray")
            .Pivoted(Anchor.Bottom).Sized(boosters.Count * kButtonPitch + 0.36f, kTrayHeight);

        manager.m_boosterBarGameObject = tray.Node;
        // Centres the row on the tray: four boosters would stand at -1.29, -0.43, 0.43 and 1.29.
        manager.m_boosters =
        [
            .. boosters.Select((info, i) => tray.Node.AddChild(InventoryBooster.Create(info))
                .At((i - (boosters.Count - 1) / 2f) * kButtonPitch, 0.02f)),
        ];
        // Require searches m_boosters, so the list must be filled first.
        manager.m_comboRewardBooster = Require(GameItemName.Name.Fireball);
        manager.m_bubbleCollectRewardBooster = Require(GameItemName.Name.Bomb);
        manager.m_dropBubbleCollectEffectPrefab = CollectDropBubbleEffect.Create;
        return manager;

        InventoryBooster Require(GameItemName.Name item) =>
            manager.GetInventoryBooster(item) ?? throw new ContentException($"The booster bar needs a {item}.");
    }
}

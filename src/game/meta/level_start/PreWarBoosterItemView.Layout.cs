/*
 * Builds the bar of booster tiles. Each tile is one button that carries a locked and an unlocked
 * face, and UpdateBoosterItemView shows one of the two. The stock badge and the check mark belong
 * to the unlocked face, so they disappear with it.
 */
namespace Morva.PreWarBoosterNS;

public sealed partial class PreWarBoosterItemView
{
    private const float kTileSize = 190;

    /// <summary>Fills a bar with the three boosters.</summary>
    public static List<PreWarBoosterItemView> CreateBar(Node bar)
    {
        Node row = bar.Row(44);
        return PreWarBoosters.Details().ConvertAll(detail => Create(row, detail.gameItem));
    }

    private static PreWarBoosterItemView Create(Node row, GameItem item)
    {
        KitButton button = row.Pressable($"{item.itemName}Button", kTileSize, kTileSize + 10);
        Node locked = button.Face.Tile(Tone.Quiet, kTileSize, kTileSize + 10).Named("Locked");
        locked.Picture("kit/lock", 112).At(0, 8);
        Node unlocked = button.Face.Tile(Tone.Blue, kTileSize, kTileSize + 10).Named("Unlocked");
        unlocked.Picture(item.icon, 148).At(0, 8);
        Chip stock = unlocked.Badge(size: 78).Pinned(Anchor.BottomRight, -16, 24);
        // The initializer fills the fields before Add receives the view, because OnCreate already
        // needs checkedImage. Badge and check mark share the bottom right corner; ShowCheck shows
        // one at a time.
        return button.Node.Add(new PreWarBoosterItemView
        {
            gameItem = item,
            button = button,
            lockedStateGameObject = locked,
            iconStateGameObject = unlocked,
            stockGameObject = stock.Node,
            stockLabel = stock.Label,
            checkedImage = unlocked.Picture("kit/check", 104).Pinned(Anchor.BottomRight, -16, 30),
            permanentCheckedSprite = Kit.Art("kit/check", Tone.Gold),
        });
    }
}

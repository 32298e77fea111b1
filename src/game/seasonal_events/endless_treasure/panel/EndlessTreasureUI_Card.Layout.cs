/*
 * Builds a card's nodes. The card's own node travels between slots while the Root under it grows
 * and shrinks, so the two movements don't disturb each other. Some parts share a spot, namely
 * reward row and treasure box, price and free label, button and tick; UpdateItems and the
 * animations decide which of them shows.
 */
namespace Morva.UINS.EndlessTreasureNS;

public sealed partial class EndlessTreasureUI_Card
{
    /// <summary>
    /// Shared with EndlessTreasureUI_DropLockEffect, whose falling lock has to match this one in
    /// size.
    /// </summary>
    public const float kLockHeight = 96;

    private const int kRewardViews = 3;
    private const float kRewardsX = -170;
    private const float kButtonX = 276;

    public static EndlessTreasureUI_Card Create(Node parent)
    {
        var card = parent.AddNode(new EndlessTreasureUI_Card(), "Card");
        Node root = card.Node.AddChild("Root");
        card.m_rectTransform = card.Node;
        card.m_rootTransform = root;
        card.m_backImage = root.Picture("endless_treasure/card");
        // Added after the back face so that it covers it while fading in.
        card.m_frontImage = root.Picture("endless_treasure/card").Hidden();
        card.BuildRewards(root);
        card.BuildButton(root);
        return card;
    }

    private void BuildRewards(Node root)
    {
        m_itemContainerGameObject = root.Row(4, 500).At(kRewardsX, 12);
        m_items = [.. Enumerable.Range(0, kRewardViews).Select(_ =>
            EndlessTreasureUI_GameItem.Create<EndlessTreasureUI_GameItem>(m_itemContainerGameObject, 156))];

        KitButton box = root.Pressable("TreasureBox", 420, 190).At(kRewardsX, 8);
        box.Face.Picture("meta/coins_2", 140).At(-132, -20);
        box.Face.Picture("meta/gift_blue", 116).At(136, -22);
        box.Face.Picture("meta/chest_royal", 200).At(0, 12).Swaying(2.5f, 1.8f);
        box.Face.Badge(Words.Plain("?"), Tone.Blue, 66).At(92, 66);
        m_treasureBox = new EndlessTreasureUI_TreasureBox(box, box.Node.AddChild("Sign").At(0, 84));
    }

    private void BuildButton(Node root)
    {
        KitButton button = root.Button(default, Tone.Go, 304, 138).Named("CollectButton").At(kButtonX, 4);
        m_collectButton = button;
        m_priceLabel = button.Label;
        m_freeLabelGameObject = button.Content.Text("Free", button.Label.Style).Node;
        m_checkImageTransform = root.Picture("kit/check", 160).At(kButtonX, 10).Hidden().Node;

        // The button is 304 wide and 138 high, so this offset puts the lock at its top right
        // corner. It hangs under Root, not under the button, and so keeps its size when the button
        // shrinks.
        m_lockedRootTransform = root.AddChild("Lock").At(kButtonX + 154, 84);
        Node padlock = m_lockedRootTransform.Picture("kit/lock", kLockHeight).Node;
        Clip shake = new Clip(kShakeClip, 0.45f)
            .Rotation(padlock, (0, 0), (0.07f, 22), (0.16f, -20), (0.25f, 14), (0.35f, -8), (0.45f, 0))
            .Scale(padlock, (0, 1), (0.1f, 1.3f), (0.45f, 1));
        m_lockedRootTransform.Add(new ClipPlayer { Clips = [shake] });
    }
}

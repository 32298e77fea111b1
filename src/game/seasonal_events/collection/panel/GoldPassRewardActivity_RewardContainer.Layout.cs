/*
 * Builds the cell's nodes: the track's picture, a row of rewards, a paw for an empty cell, and the
 * parts that SetState later switches. A new cell shows its locked part, with the collected part
 * and the claim button hidden, so it matches the locked state before SetState is ever called.
 */
using RewardType = Morva.LevelMapNS.GoldPassRewardActivityPanel.RewardType;

namespace Morva.LevelMapNS.GoldPassRewardActivityNS;

public sealed partial class GoldPassRewardActivity_RewardContainer
{
    private const float kWidth = 410;
    private const float kHeight = 206;
    private const float kLargestItem = 156;

    public static GoldPassRewardActivity_RewardContainer Create(Node parent, RewardType type, List<GameItemValue> items)
    {
        var cell = parent.AddNode(new GoldPassRewardActivity_RewardContainer(), $"{type}Reward");
        // One node serves as root and scale root, so the claim animation scales the whole cell,
        // button included.
        Node root = cell.m_claimScaleRoot = cell.Node.Area(kWidth, kHeight);
        root.Picture(type == RewardType.Gold ? "gold_pass/cell_gold" : "gold_pass/cell_free");

        cell.m_container = root.Row(0, kWidth - 40).At(0, 12);
        // Rewards share the row's width up to the largest size. In a row 370 wide, two get 156
        // each, as 185 is over the limit, and three get about 123. Counting at least one avoids a
        // division by zero in an empty cell.
        float size = MathF.Min(kLargestItem, cell.m_container.Size.X / Math.Max(items.Count, 1));
        foreach (GameItemValue item in items)
        {
            GoldPassRewardActivity_GameItemView.Create(cell.m_container, item, size);
        }

        Image paw = root.Picture("icons/paw", 90).At(0, 6);
        paw.Color = Tone.Quiet.Main;
        cell.m_noItemGameObject = paw.Node;
        paw.Node.SetActive(items.Count == 0);

        cell.BuildStates(root);
        // A free cell carries no padlock, even while it is locked.
        cell.ShowLockImage(type == RewardType.Gold);
        return cell;
    }

    private void BuildStates(Node root)
    {
        m_lockedGameObject = root.AddChild("Locked");
        m_lockIconImage = m_lockedGameObject.Picture("kit/lock", 88).At(kWidth / 2 - 22, kHeight / 2 - 26).Turned(-10);

        m_collectedGameObject = root.AddChild("Collected").Hidden();
        var veil = new Image { Color = Color.White.WithAlpha(0.55f), CornerRadius = 28 };
        m_collectedGameObject.AddNode(veil, "Veil").Sized(kWidth - 28, kHeight - 38).At(0, 6);
        m_collectedGameObject.Picture("kit/check", 116).At(kWidth / 2 - 50, -kHeight / 2 + 52);

        m_claimButton = root.Button("Claim", Tone.Go, 250, 88).At(0, -kHeight / 2 - 6).Hidden();
    }
}

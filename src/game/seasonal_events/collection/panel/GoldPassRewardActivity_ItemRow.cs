/*
 * Lays out one level of the list, with the level number on a shield in the middle, the free cell
 * to its left and the gold cell to its right. Create builds the nodes, and OnCreate then connects
 * both claim buttons to the panel above, handing it this row and the track that was clicked.
 */
using RewardType = Morva.LevelMapNS.GoldPassRewardActivityPanel.RewardType;

namespace Morva.LevelMapNS.GoldPassRewardActivityNS;

/// <summary>One pass level: its number between its free and its gold reward.</summary>
public sealed class GoldPassRewardActivity_ItemRow : GoldPassRewardActivity_BaseItemRow
{
    public const float kHeight = 296;

    /// <summary>How far the middle of each track lies from that of the screen.</summary>
    public const float kColumnX = 296;

    /// <summary>The pass level, counted from 1.</summary>
    public int m_level;

    public Label m_levelLabel;
    public GoldPassRewardActivity_RewardContainer m_freeContainer;
    public GoldPassRewardActivity_RewardContainer m_goldContainer;

    /// <summary>
    /// Only stored here; setting it changes nothing on the row's face.
    /// </summary>
    public bool m_isActiveRow { get; private set; }

    /// <summary>
    /// Any type other than Free yields the gold cell.
    /// </summary>
    public GoldPassRewardActivity_RewardContainer this[RewardType type] =>
        type == RewardType.Free ? m_freeContainer : m_goldContainer;

    public static GoldPassRewardActivity_ItemRow Create(
        Node parent, int level, List<GameItemValue> freeItems, List<GameItemValue> goldItems)
    {
        // With the pivot at the top, the row's anchored height is its upper edge. The panel counts
        // on this when it subtracts a row height to find the lower edge.
        Node row = parent.Area(0, kHeight).Named($"Level{level}").Pivoted(Anchor.Top);
        Node shield = row.Picture("gold_pass/shield", 124).At(0, 14).Node;
        return row.Add(new GoldPassRewardActivity_ItemRow
        {
            m_level = level,
            m_levelLabel = shield.Text(Words.Plain($"{level}"), TextStyles.OnArt(50), 84).At(0, 8),
            m_freeContainer = GoldPassRewardActivity_RewardContainer.Create(row, RewardType.Free, freeItems)
                .At(-kColumnX, 16),
            m_goldContainer = GoldPassRewardActivity_RewardContainer.Create(row, RewardType.Gold, goldItems)
                .At(kColumnX, 16),
        });
    }

    public void SetActiveRow(bool isActive) => m_isActiveRow = isActive;

    protected override void OnCreate()
    {
        // The row has to sit somewhere beneath the panel, as the click handlers call the instance
        // found here.
        GoldPassRewardActivityPanel panel = Node.FindAbove<GoldPassRewardActivityPanel>()!;
        m_freeContainer.m_claimButton.Clicked += () => panel.OnClaimClick(this, RewardType.Free);
        m_goldContainer.m_claimButton.Clicked += () => panel.OnClaimClick(this, RewardType.Gold);
    }
}

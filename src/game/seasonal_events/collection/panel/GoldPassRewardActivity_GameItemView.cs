/*
 * Builds a reward with the shared item look and keeps its icon and count label at hand for other
 * code.
 */
namespace Morva.LevelMapNS.GoldPassRewardActivityNS;

/// <summary>One reward in a cell.</summary>
public sealed class GoldPassRewardActivity_GameItemView : Component
{
    /// <summary>
    /// The first amount that gets a picture chosen by amount: 49 keeps the plain icon, 50 does not.
    /// </summary>
    private const int kLeastForPile = 50;

    public Image m_icon;
    public Label m_label;

    public static GoldPassRewardActivity_GameItemView Create(Node parent, GameItemValue reward, float size)
    {
        GameItemView look = parent.ItemView(reward.item.itemName, reward.value, size);
        if (reward.value >= kLeastForPile)
        {
            look.m_icon.Sprite = RewardPictures.Of(reward.item.itemName, reward.value);
        }

        return look.Node.Add(new GoldPassRewardActivity_GameItemView
        {
            m_icon = look.m_icon,
            m_label = look.m_countLabel,
        });
    }
}

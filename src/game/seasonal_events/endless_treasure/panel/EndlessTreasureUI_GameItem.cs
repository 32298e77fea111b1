namespace Morva.UINS.EndlessTreasureNS;

/// <summary>One reward's picture and amount: on a card, in the preview or in the reward pop-up.</summary>
public class EndlessTreasureUI_GameItem : Component
{
    public Image m_iconImage;
    public Label m_countLabel;

    public static T Create<T>(Node parent, float size) where T : EndlessTreasureUI_GameItem, new()
    {
        GameItemView look = parent.ItemView(size: size).Named("Reward");
        return look.Node.Add(new T { m_iconImage = look.m_icon, m_countLabel = look.m_countLabel });
    }

    /// <summary>Every amount but one of coins gets an "x"; a card marks the coins too.</summary>
    public void Show(GameItemValue reward, GameItemIconManager icons, bool marksCoins = false)
    {
        bool isBare = !marksCoins && reward.item.itemName == GameItemName.Name.Coin;
        m_iconImage.Sprite = icons.GetIcon(reward.item.itemName);
        m_countLabel.Text = isBare ? $"{reward.value}" : $"x{reward.value}";
    }
}

namespace Morva.ShopNS;

/// <summary>One line of a bundle row: an item's icon and its amount.</summary>
public sealed class ShopBundleGameItem : Component
{
    public GameItemName.Name m_gameItemName;
    public Image m_image;
    public Label m_label;

    public void UpdateView(GameItemValue gameItemValue) =>
        m_label.Text = Kit.AmountText(gameItemValue.item.itemName, gameItemValue.value);
}

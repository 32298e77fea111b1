/*
 * Builds the row of a coin pack in Create with the count left blank, which UpdateView fills in
 * from the product after the base class has stored the panel and refreshed the price.
 */
namespace Morva.ShopNS;

/// <summary>A row that sells coins alone.</summary>
public sealed class ShopListItemCoin : ShopListItem
{
    private Label m_coinCountLabel;
    private Image m_iconImage;

    /// <summary>Adds a row whose pile of coins is the larger the higher its rank.</summary>
    public static ShopListItemCoin Create(Node list, string productId, int rank)
    {
        Node card = list.Card(kWidth, 196).Named(productId);
        ShopListItemCoin row =
            card.Add(new ShopListItemCoin { m_product = ProductCatalog.Get(productId), m_topPadding = 10 });
        row.m_iconImage = card.Picture(RewardPictures.Pile(rank), 184).At(-350, 10);
        row.m_coinCountLabel = card.Text(default, TextStyles.Gold(72), 360).Aligned(Anchor.Left).At(-30, 30);
        card.Text(row.m_product!.bundleNameTr, TextStyles.Caption, 360).Aligned(Anchor.Left).At(-30, -40);
        row.AddPriceButton(y: 2);
        return row;
    }

    public override void UpdateView(ShopPanel shopPanel)
    {
        base.UpdateView(shopPanel);
        // The coins have to be the product's first item, as only its value is read; an empty list
        // would throw. Without a product the text is empty.
        m_coinCountLabel.Text = $"{m_product?.gameItems[0].value}";
    }

    public override Node CreateIconObject() => GameItemCollectEffect.CreateIconObject(m_iconImage);
}

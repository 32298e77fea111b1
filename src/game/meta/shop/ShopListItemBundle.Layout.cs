/*
 * Builds the nodes of a bundle row. Create makes the tile with its light, picture, title and price
 * button, then BuildLines adds one line for each item of the product. The product has to be set
 * before BuildLines runs, since the layout is sized from its contents. Amounts stay blank until
 * UpdateView fills them in and stacks the lines in their columns.
 */
namespace Morva.ShopNS;

public sealed partial class ShopListItemBundle
{
    /// <summary>Adds a row whose pack is the larger the higher its rank.</summary>
    public static ShopListItemBundle Create(Node list, string productId, int rank, Tone tone)
    {
        Node tile = list.Tile(tone, kWidth, 424).Named(productId);
        ShopListItemBundle row = tile.Add(new ShopListItemBundle
        {
            m_product = ProductCatalog.Get(productId),
            m_topPadding = 12,
            m_showLightAnimation = rank > 0,
        });
        Node glow = tile.Area(kWidth - 20, 396).At(0, 6);
        glow.Add(new Mask { CornerRadius = 36 });
        // Stays hidden until OnStart, which shows and turns it only for a rank above zero.
        row.m_lightTransform = glow.Rays(560, Color.White).At(-296, 50).Hidden().Node;
        row.m_iconImage = tile.Picture(RewardPictures.Pack(rank), 284).At(-296, 56);
        row.m_titleLabel = tile.Text(default, TextStyles.On(tone, 56), 570).Aligned(Anchor.Left).At(-164, -128);
        row.AddPriceButton(y: -128);
        row.BuildLines(tile.Card(570, 262).At(186, 62));
        return row;
    }

    private void BuildLines(Node card)
    {
        // The count includes the coins, which have a spot of their own: five items still fit one
        // column, six need the second.
        bool hasTwoColumns = Contents.Count > kLinesPerColumn + 1;
        int lines = Math.Min(Contents.Count - 1, kLinesPerColumn);
        // Fewer lines are enlarged to fill the card, but by 1.25 at most: three would give 1.33
        // and are capped. The top then centres the column on y = 6, so four lines run from 90 down
        // to -78.
        float scale = MathF.Min(1.25f, (float)kLinesPerColumn / lines);
        float top = 6 + scale * kLineHeight * (lines - 1) / 2;
        m_contentTransform = card;
        m_leftContainerTr = card.AddChild("Left").At(hasTwoColumns ? 26 : 130, top).Scaled(scale);
        m_rightContainerTr = card.AddChild("Right").At(190, top).Scaled(scale);
        foreach (GameItem item in Contents.Select(content => content.item))
        {
            ShopBundleGameItem line =
                card.AddNode(new ShopBundleGameItem { m_gameItemName = item.itemName }, $"{item}");
            if (item.itemName == GameItemName.Name.Coin)
            {
                line.At(hasTwoColumns ? -168 : -120, 6);
                line.m_image = line.Node.Picture(item.icon, 124).At(0, 34);
                line.m_label = line.Node.Text(default, TextStyles.Gold(62), 190).At(0, -62);
            }
            else
            {
                line.m_image = line.Node.Picture(item.icon, 60).At(-44, 0);
                line.m_label = line.Node.Text(default, TextStyles.Heading.Sized(42), 86).Aligned(Anchor.Left).At(38, 0);
            }
        }

        IndexLines();
    }
}

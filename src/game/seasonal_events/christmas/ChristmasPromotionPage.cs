/*
 * Shows one pack and passes its buy click to the panel above. Create builds the hidden layout and
 * keeps the labels and button that change; Show then fills them from a pack and sets the price.
 * The page makes no purchase itself: it hands itself to ChristmasPromotionPanel.OnBuyClick, which
 * reads the pack from it.
 */
using MrvGame;

namespace Morva;

/// <summary>One Christmas pack: its picture, what it pays now and daily, and its price.</summary>
public sealed class ChristmasPromotionPage : Component
{
    public ChristmasPromotionName m_promotionName;

    private Node m_gameItemContainerTransform;
    private Label m_nameLabel;
    private Label m_coinLabel;
    private Button m_buyButton;
    private Label m_buyLabel;

    /// <summary>
    /// Null until Show has run; OnBuyClick ignores the page as long as it is.
    /// </summary>
    public ChristmasPromotionData.PromotionData? m_promotionData { get; private set; }

    public MorvaIAPProduct? m_product => m_promotionData?.product;

    public Node m_rectTransform => Node;

    /// <summary>A page that stays hidden until the panel has filled it.</summary>
    public static ChristmasPromotionPage Create(Node parent, Vector2 size, ChristmasPromotionName name, string art)
    {
        Node node = parent.Area(size.X, size.Y).Named($"{name}Page").Pinned(Anchor.Left).Hidden();
        node.Add<PageViewItem>();
        var page = node.Add(new ChristmasPromotionPage { m_promotionName = name });

        Node column = node.Column(16);
        Node picture = column.Picture(art).Node;
        page.m_nameLabel = picture.Tag(default, Tone.Red, 520, 88).Pinned(Anchor.Bottom, 0, 30).Label;
        // Only this pack is limited to one purchase: the panel removes its page once it has been
        // bought.
        if (name == ChristmasPromotionName.Newbie)
        {
            picture.Sticker("Only1Chance", size: 200).At(-262, 100);
        }

        column.Area(0, 4);
        Node now = column.Well(680, 150);
        now.Text("Christmas_Now", TextStyles.Body, 250, 120).At(-190, 0);
        now.Picture("meta/coins_2", 140).At(16, 6);
        page.m_coinLabel = now.Text(default, TextStyles.Gold(76), 220).At(204, 4);

        page.m_gameItemContainerTransform = column.Well(680);
        page.m_gameItemContainerTransform.Text(
            Words.Format("Christmas_Daily", ChristmasPromotionSystem.kRewardDays), TextStyles.Body, 620);

        KitButton buy = column.PriceButton();
        page.m_buyButton = buy;
        page.m_buyLabel = buy.Label;
        return page;
    }

    /// <summary>
    /// The pack is stored first because UpdatePrice reads it through m_product; with the order
    /// reversed, the price would come from the previous pack or from null.
    /// </summary>
    public void Show(ChristmasPromotionData.PromotionData pack)
    {
        m_promotionData = pack;
        m_nameLabel.Saying(pack.product.bundleNameTr);
        m_coinLabel.Text = $"{pack.coinItem.value}";
        m_gameItemContainerTransform.Rewards(pack.items, 150);
        UpdatePrice();
    }

    public void UpdatePrice() => m_buyLabel.ShowPrice(m_product);

    /// <summary>
    /// Needs m_buyButton, which Create sets near its end. The panel is looked up at each click, not
    /// here, and must be above the page by then, or the call throws.
    /// </summary>
    protected override void OnCreate() =>
        m_buyButton.Clicked += () => Node.FindAbove<ChristmasPromotionPanel>()!.OnBuyClick(this);
}

/*
 * Shows one bundle product as a row in which the coins stand apart and the other items are stacked
 * in columns. The lines are built once and indexed by item name; UpdateView hides them all, then
 * fills, shows and places those that the product holds. It leaves the lines other than coins in
 * m_visibleItems, in the product's order, and Layout_Old arranges that same list. The title is not
 * part of this and is set by UpdateTitle.
 */
namespace Morva.ShopNS;

/// <summary>A row that sells coins together with other items, which it lists in two columns.</summary>
public sealed partial class ShopListItemBundle : ShopListItem
{
    private const int kLinesPerColumn = 4;
    private const float kLineHeight = 56;

    private readonly List<ShopBundleGameItem> m_visibleItems = [];
    private Node m_lightTransform;
    private Node m_contentTransform;
    private Label m_titleLabel;
    private Image m_iconImage;
    private bool m_showLightAnimation;
    private bool m_titleIsTranslated;
    private Node m_leftContainerTr;
    private Node m_rightContainerTr;

    /// <summary>The row's lines, indexed by item name.</summary>
    private ShopBundleGameItem?[] m_shopBundleItems;

    private List<GameItemValue> Contents => m_product?.gameItems ?? [];

    public override void UpdateView(ShopPanel shopPanel)
    {
        base.UpdateView(shopPanel);
        Array.ForEach(m_shopBundleItems, line => line?.Hidden());
        m_visibleItems.Clear();
        foreach (GameItemValue content in Contents)
        {
            // The lines were built from this same product, so each of its items has one; the slots
            // of other items are null.
            ShopBundleGameItem line = m_shopBundleItems[(int)content.item.itemName]!;
            line.UpdateView(content);
            line.Node.SetActive(true);
            if (line.m_gameItemName != GameItemName.Name.Coin)
            {
                m_visibleItems.Add(line);
            }
        }

        for (int index = 0; index < m_visibleItems.Count; index++)
        {
            Node line = m_visibleItems[index].Node;
            // With four lines to a column, index 3 ends the left one at y = -168 and index 4
            // starts the right one at 0.
            line.SetParent(index < kLinesPerColumn ? m_leftContainerTr : m_rightContainerTr, keepWorld: false);
            line.At(0, -kLineHeight * (index % kLinesPerColumn));
        }
    }

    /// <summary>The other arrangement: three to six lines pinned around the edges of the content.</summary>
    public void Layout_Old()
    {
        // Zip stops at the shorter list: with fewer than three lines nothing moves, and five lines
        // leave the last anchor unused.
        Vector2[] anchors = m_visibleItems.Count switch
        {
            < 3 => [],
            3 => [Anchor.Left, Anchor.Center, Anchor.Right],
            4 => [new(0.15f, 1), new(0.85f, 1), new(0.15f, 0), new(0.85f, 0)],
            _ => [Anchor.TopLeft, Anchor.Top, Anchor.TopRight, Anchor.BottomLeft, Anchor.Bottom, Anchor.BottomRight],
        };
        foreach (var (line, anchor) in m_visibleItems.Zip(anchors))
        {
            line.Node.SetParent(m_contentTransform, keepWorld: false);
            line.Pivoted(anchor).Pinned(anchor);
        }
    }

    public void UpdateTitle()
    {
        // The title is looked up only once, so later calls keep the text of the first.
        if (!m_titleIsTranslated && m_product != null)
        {
            m_titleIsTranslated = true;
            m_titleLabel.Text = LanguageManager.GetTr(m_product.bundleNameTr);
        }
    }

    public override Node CreateIconObject() => GameItemCollectEffect.CreateIconObject(m_iconImage);

    protected override void OnStart()
    {
        // The base connects the button's click, which rows without a light need as well.
        base.OnStart();
        if (m_showLightAnimation)
        {
            m_lightTransform.SetActive(true);
            EndlessRotation.Turn(m_lightTransform);
        }
    }

    private void IndexLines()
    {
        // Item names serve as indexes up to and including LastIndex, hence the one extra slot.
        m_shopBundleItems = new ShopBundleGameItem[(int)GameItemName.LastIndex + 1];
        foreach (ShopBundleGameItem line in Node.FindAllBelow<ShopBundleGameItem>())
        {
            m_shopBundleItems[(int)line.m_gameItemName] = line;
        }
    }
}

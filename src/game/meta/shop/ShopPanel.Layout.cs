/*
 * Builds the shop's sheet: the wall, the list of rows, the header and a layer that catches the
 * pointer, in that order. BuildList creates the rows once, all hidden, and their order in m_items
 * is the order in which Stack places them from the top down. m_viewInCollapsed picks the rows that
 * remain when the list collapses; as built here, these are bundle_2, coins_1 to coins_3 and the
 * expand button.
 */
namespace Morva.ShopNS;

public sealed partial class ShopPanel
{
    private const int kCoinPackCount = 6;
    private const int kCollapsedCoinPacks = 3;

    private static readonly Tone[] s_bundleTones = [Tone.Teal, Tone.Blue, Tone.Purple, Tone.Pink, Tone.Orange];

    public static ShopPanel Create() => Kit.Sheet<ShopPanel>((panel, sheet) =>
    {
        Node screen = sheet.Content;
        screen.AddNode(new Image { Sprite = Sprite.Load("meta/shop_wall") }, "Wall").Stretched();
        panel.BuildList(screen);
        panel.BuildHeader(screen);
        // Although its colour is clear it still catches the pointer, and it is stretched over the
        // whole content, header included.
        panel.m_lockScreenImage =
            screen.AddNode(new Image { Color = Color.Clear, CatchesPointer = true }, "Lock").Stretched();
    });

    private void BuildHeader(Node screen)
    {
        Node header = m_topTransform = screen.Area(0, kHeaderHeight).Named("Header").Pivoted(Anchor.Top);
        // Anchored to both top corners, the header follows the width of the screen, so its own
        // width of 0 adds nothing to that.
        header.AnchorMin = Anchor.TopLeft;
        header.AnchorMax = Anchor.TopRight;
        header.Sized(0, kHeaderHeight);
        header.AddNode(new Image { Sprite = Sprite.Load("meta/awning") }, "Awning").Stretched();

        Node sign = header.Plate(340, 136).Pinned(Anchor.Bottom, 0, 106);
        sign.Text("Shop", TextStyles.Gold(68), 280).At(0, 8);
        header.CoinCounter(290).Pinned(Anchor.BottomLeft, 196, 110);
        m_closeButton = header.CloseButton().Pinned(Anchor.BottomRight, -96, 108);
        m_hintLabel = header.Text(default, TextStyles.OnArt(42), 980).Pinned(Anchor.Bottom, 0, -26);
    }

    private void BuildList(Node screen)
    {
        m_listTransform = screen.AddChild("List").Stretched();
        m_listTransform.Add<Mask>();
        m_canvasGroup = m_listTransform.Add<FadeGroup>();
        Node list = m_listItemContent = m_listTransform.Area(1080).Named("Rows").Pinned(Anchor.Top).Pivoted(Anchor.Top);
        m_scrollRect = m_listTransform.Add(new ScrollView { Content = list });
        m_padding = new Insets(0, 4, 0, 30);

        // Has rank 0 like bundle_1, so both show the same pack picture and neither gets the
        // turning light.
        m_beginerBundle = ShopListItemBundle.Create(list, ProductCatalog.kStarterBundleId, 0, Tone.Go);
        List<ShopListItemBundle> bundles = new(s_bundleTones.Length);
        for (int rank = 0; rank < s_bundleTones.Length; rank++)
        {
            bundles.Add(ShopListItemBundle.Create(list, $"bundle_{rank + 1}", rank, s_bundleTones[rank]));
        }

        m_itemBundleToReplaceBeginerBundle = bundles[0];
        bundles[1].m_viewInCollapsed = true;

        m_items = [m_beginerBundle, .. bundles];
        for (int rank = 0; rank < kCoinPackCount; rank++)
        {
            m_items.Add(ShopListItemCoin.Create(list, $"coins_{rank + 1}", rank));
            m_items[^1].m_viewInCollapsed = rank < kCollapsedCoinPacks;
        }

        m_items.Add(ShopListItemExpandButton.Create(list));
        // RevealRowsCo skips rows that are active, so they have to start hidden. Anchor and pivot
        // at the top match the places from Stack, which count downwards from the list's upper
        // edge.
        m_items.ForEach(row => row.Pinned(Anchor.Top).Pivoted(Anchor.Top).Hidden());
    }
}

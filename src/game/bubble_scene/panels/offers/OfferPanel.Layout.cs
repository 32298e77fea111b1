/*
 * Builds the layout that the offer popups share from a product id, a pitch and a picture. A
 * subclass calls Create with its own type, and Kit.Popup passes the new panel on to Build.
 */
namespace Morva.BubbleGameNS;

public abstract partial class OfferPanel
{
    /// <summary>The items that an offer's product may hold.</summary>
    private static readonly GameItemName.Name[] s_itemNames =
    [
        GameItemName.Name.Coin,
        GameItemName.Name.Bomb,
        GameItemName.Name.Fireball,
        GameItemName.Name.Rainbow,
        GameItemName.Name.Lightning,
    ];

    protected static T Create<T>(string productId, Words title, Words pitch, string art, Theme theme)
        where T : OfferPanel, new() =>
        Kit.Popup<T>(title, (panel, popup) => panel.Build(popup, productId, pitch, art), theme);

    private void Build(Popup popup, string productId, Words pitch, string art)
    {
        m_product = ProductCatalog.Get(productId);
        popup.Topper(LevelKit.kHappyDog, 260);
        var body = popup.Body;
        m_iconImage = body.Hero(art, 400);
        m_noAdImage = m_iconImage.Node.Parent!.Picture("meta/no_ads", 150).At(290, -120).Turned(-10);
        body.Paragraph(pitch);

        var items = body.Well(height: 200).Row(spacing: 4);
        // Makes one view per listed name, whatever the product holds, and UpdateItems later hides
        // those it lacks. A product item outside s_itemNames has no view to appear in.
        m_items = [.. s_itemNames.Select(name => items.ItemView(name, size: 142))];
        // Sits on the row itself, so the views fade in together.
        m_itemInfoCanvasGroup = items.Add<FadeGroup>();

        var buy = body.PriceButton(width: 520).Breathing();
        m_buyButton = buy;
        m_priceLabel = buy.Label;
    }
}

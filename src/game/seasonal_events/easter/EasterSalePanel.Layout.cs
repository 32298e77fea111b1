/*
 * Builds the sale popup and both of its offers, starting with the one for everybody.
 */
namespace Morva.UINS;

public sealed partial class EasterSalePanel
{
    public static EasterSalePanel Create() => Kit.Popup<EasterSalePanel>("Product_EasterSale", (panel, popup) =>
    {
        // SetProductType looks an offer up by its flag, so there must be one entry for each of the
        // two values.
        panel.m_productInfo =
        [
            new(ProductCatalog.Get("easter_sale"), Sprite.Load("easter/sale_morning"), payUserOnly: false),
            new(ProductCatalog.Get("easter_pack"), Sprite.Load("easter/sale_sunset"), payUserOnly: true),
        ];
        // Has to precede the picture below, which takes its background from the chosen product.
        panel.SetProductType(isPayUserOnly: false);

        popup.Topper("easter/dog_bunny", 340);
        Node body = popup.Body;
        panel.m_backgroundImage = body.Picture(panel.m_product.background);
        panel.m_backgroundImage.Node.Sparkles(560, 320);
        panel.m_moreText = panel.m_backgroundImage.Node.Sticker(size: 220).At(284, 110).Label;

        Node contents = body.Well().Grid(4, 160, 160, 10);
        // Every known item gets a hidden view up front, and FillTexts later shows those that the
        // product contains.
        panel.m_itemViews = [.. GameItemIconManager.AllItems
            .Select(item => contents.ItemView(item.itemName, size: 160).Hidden())];

        panel.m_timer = body.Timer(340, 80).Label;
        KitButton buy = body.PriceButton().Breathing();
        panel.m_buyButton = buy;
        panel.m_buyButtonLabel = buy.Label;
    }, Theme.Easter);
}

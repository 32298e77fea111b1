/*
 * Builds the booster sale popup: a stage with rays, icon and count, then a description, a coin
 * button and a way to the shop.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BuyBoosterPanel
{
    public static BuyBoosterPanel Create() => Kit.Popup<BuyBoosterPanel>(default, (panel, popup) =>
    {
        panel.m_titleLabel = popup.Title;
        var stage = popup.Body.Area(height: 400);
        panel.m_lightTransform = stage.Rays(640, Color.Hex(0xffc53d)).Node;
        // SetupUI replaces the bomb with the icon of the booster on sale.
        panel.m_iconImage = stage.Picture("items/bomb", 320).Bobbing();
        stage.Sparkles(520, 320);
        // Reads the controller's constant, so the number shown follows a change there.
        stage.Text(Words.Plain($"x{BubbleGame.BoosterController.kBoostersPerPurchase}"), TextStyles.Gold(104))
            .At(170, -130);
        panel.m_descLabel = popup.Body.Paragraph();

        var buy = popup.Body.CoinButton("Buy", width: 560).Breathing();
        panel.m_buyButton = buy;
        panel.m_prizeLabel = buy.Label;
        panel.m_shopButton = popup.ShopButton();
        panel.m_panelSkin = popup.Skinned();
    });
}

/*
 * Builds the popup's nodes and hands them to the fields that Show, StartCo and the badge animation
 * work with. Nothing here depends on a product: texts, price and pack picture are filled in once
 * the panel starts.
 */
namespace Morva;

public sealed partial class PromotionPackPanel
{
    public static PromotionPackPanel Create() => Kit.Popup<PromotionPackPanel>("", (panel, popup) =>
    {
        Node body = popup.Body;
        panel.m_titleLabel = popup.Title;
        panel.BuildShowcase(body);

        Node lines = body.Well().Grid(4, 160, 160, 10);
        // Every known item gets a line, hidden at first, because the product is not chosen until
        // Show; StartCo then reveals the lines that it needs.
        panel.m_packInfo = new PackInfo([.. GameItemIconManager.AllItems.Select(item =>
            new PromotionGameItemView(item.itemName, lines.ItemView(item.itemName, size: 160).Hidden().m_countLabel))]);

        Chip timer = body.Timer(360, 84);
        panel.m_timerGameObject = timer.Node;
        panel.m_timeLabel = timer.Label;
        KitButton buy = body.PriceButton().Breathing();
        panel.m_buyButton = buy;
        panel.m_priceLabel = buy.Label;

        panel.m_dontRemindAgainToggle = popup.Footer(130).Checkbox().At(-290, -8);

        // The map's start button lies just here, and would show through bare words.
        Node plate = panel.m_dontRemindAgainToggle.Node.Plate(740, 124).At(290, -4);
        plate.Text("Promotion_DontRemind", TextStyles.OnArt(44), 540).At(46, 6);
        plate.MoveToBack();
    });

    private void BuildShowcase(Node body)
    {
        m_iconImage = body.Hero("meta/pack_5", 400);
        Node stage = m_iconImage.Node.Parent!;
        m_noAdImage = stage.Picture("meta/no_ads", 150).At(-292, -120).Turned(8);
        m_ropeImage = stage.Picture("meta/rope", 110).At(284, 214);
        Chip value = stage.Sticker(size: 220).At(280, 90);
        m_offTransform = value.Node;
        m_discountRateLabel = value.Label;
        // The burst hangs below the badge, so it goes off wherever OffIconAnimationCo has brought
        // the badge.
        m_particleSystem = value.Node.AddNode(Glitter.Burst(count: 14, reach: 200), "Burst");
        m_hintLabel = body.Tag(tone: Tone.Orange, width: 520, height: 88).Label;
    }
}

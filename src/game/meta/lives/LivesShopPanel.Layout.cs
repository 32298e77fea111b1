/*
 * Builds the popup with its three offer cards and leaves the buttons and offers in the panel's
 * fields. OnStart subscribes to those buttons, so each of them has to be assigned here.
 */
namespace Morva;

public sealed partial class LivesShopPanel
{
    private const float kButtonWidth = 280;
    private const float kButtonHeight = 124;
    private const float kButtonX = 220;

    public static LivesShopPanel Create() => Kit.Popup<LivesShopPanel>("LivesShop_Title", (panel, popup) =>
    {
        popup.Content.MapCoinCounter();
        popup.Body.Hero("items/lives", 320).ShowingLives();
        Node list = popup.Body.Column(14);

        (Node card, Image icon) = AddOffer(list, "items/lives", 116, "LivesShop_One");
        panel.m_videoLoadingButton = card
            .VideoButton("Free", RewardVideos.kMainPage, width: kButtonWidth, height: kButtonHeight).At(kButtonX, 2);
        // The click handler goes on the button inside m_grayButton; the handler checks m_hasVideo
        // itself before it starts a video.
        panel.m_videoRewardItem = new ItemInfo(icon, panel.m_videoLoadingButton.m_grayButton.m_button)
        {
            itemValue = new GameItemValue(GameItemName.Name.Lives, 1),
        };

        (card, icon) = AddOffer(list, "items/lives", 146, "LivesShop_Refill");
        icon.Node.Text(Words.Plain($"{LivesSystem.kLivesFullCount}"), TextStyles.On(Tone.Red, 62)).At(0, 4);
        KitButton refill = card.CoinButton(width: kButtonWidth, height: kButtonHeight).At(kButtonX, 2);
        refill.Label.Text = $"{panel.m_coinToRefill}";
        // The amount is fixed at kLivesFullCount, 5, the number drawn on the icon, however many
        // lives are left.
        panel.m_refillItem = new ItemInfo(icon, refill)
        {
            itemValue = new GameItemValue(GameItemName.Name.Lives, LivesSystem.kLivesFullCount),
        };

        (card, icon) = AddOffer(list, "items/unlimited_lives_time", 150, "UnlimitedLives");
        KitButton buy = card.PriceButton(kButtonWidth, kButtonHeight).At(kButtonX, 2);
        // No itemValue is set, so Rewards falls through to the product's items. This offer alone
        // has a priceLabel, which UpdatePrice fills later.
        panel.m_buyUnlimitedTimeItem = new ItemInfo(icon, buy)
        {
            product = ProductCatalog.Get("unlimited_lives"),
            priceLabel = buy.Label,
        };
    });

    /// <summary>
    /// Hands back the card, where the caller puts its own button, and the icon, which CollectCo
    /// later uses for the collect effect.
    /// </summary>
    private static (Node Card, Image Icon) AddOffer(Node list, string art, float size, Words words)
    {
        Node card = list.Card(height: 196);
        card.Text(words, TextStyles.Heading.Sized(44), 260, 140).Aligned(Anchor.Left).At(-64, 6);
        return (card, card.Picture(art, size).At(-284, 6));
    }
}

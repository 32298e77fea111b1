/*
 * Builds the purchase popup: a coin counter, a large picture, a description and a row of offer
 * cards. The panel's SetupUI fills in the texts and replaces the picture each time a booster is
 * shown.
 */
using Morva.BuyPreWarBoosterNS;

namespace Morva;

public sealed partial class BuyPreWarBoosterPanel
{
    /// <summary>
    /// SetupUI reads one price entry per card, so each booster needs at least this many entries in
    /// its price list.
    /// </summary>
    private const int kOptionCount = 3;

    public static BuyPreWarBoosterPanel Create() => Kit.Popup<BuyPreWarBoosterPanel>("", (panel, popup) =>
    {
        popup.Content.MapCoinCounter();
        panel.m_title = popup.Title;
        panel.m_iconImage = popup.Body.Hero("items/add5_bubbles", 280);
        panel.m_desc = popup.Body.Paragraph();
        Node row = popup.Body.Row(14);
        panel.m_items = [.. Enumerable.Range(0, kOptionCount).Select(option => AddOption(row, option))];
    });

    private static BuyPreWarBoosterItem AddOption(Node row, int option)
    {
        Node card = row.Card(244, 370);
        GameItemView view = card.ItemView(size: 190).At(0, 66);
        KitButton button = card.CoinButton(width: 216, height: 104).Named($"Option{option}Button").At(0, -104);
        return card.Add(new BuyPreWarBoosterItem
        {
            m_icon = view.m_icon,
            m_countLabel = view.m_countLabel,
            m_prizeLabel = button.Label,
            m_button = button,
        });
    }
}

/*
 * Offers one booster at several prices and leaves the outcome in m_completionCode for the opener.
 * Show picks the booster and fills the cards; a tapped card comes back through OnItemClick, which
 * either makes the exchange or answers Shop.
 */
using Morva.BuyPreWarBoosterNS;

namespace Morva;

/// <summary>Sells one pre-level booster for coins, or sends a player with too few to the shop.</summary>
public sealed partial class BuyPreWarBoosterPanel : ChoicePanel<BuyPreWarBoosterPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Buy,
        Shop,
        Close,
    }

    /// <summary>A booster's picture, and the terms of its name and description.</summary>
    public sealed record GameItemDetail(GameItem gameItem, Sprite icon, string title, string content);

    private readonly List<GameItemDetail> m_gameItemValues = PreWarBoosters.Details();
    private Image m_iconImage;
    private List<BuyPreWarBoosterItem> m_items;
    private Label m_title;
    private Label m_desc;
    private GameItem m_gameItem;

    public void Show(GameItem gameItem)
    {
        // Set before SetupUI, which looks up the details and prices by this item.
        m_gameItem = gameItem;
        OpenPanel(instant: false);
        SetupUI();
    }

    public void OnItemClick(BuyPreWarBoosterItem item)
    {
        if (!TakesInput)
        {
            return;
        }

        var coins = GameItem.Of(GameItemName.Name.Coin);
        // Having exactly the price is enough: 100 coins buy an offer of 100, while 99 lead to the
        // shop with nothing spent.
        if (coins.value < item.m_prize)
        {
            m_completionCode = CompletionCode.Shop;
            return;
        }

        // Both changes happen in one call with no wait between them, and Buy is answered only
        // after both.
        coins.ChangeGameItemValue(-item.m_prize, InventoryTrace.ChangedReason.PreBooster);
        m_gameItem.ChangeGameItemValue(item.m_amount, InventoryTrace.ChangedReason.PreBooster);
        m_completionCode = CompletionCode.Buy;
    }

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    private void SetupUI()
    {
        // First throws if the booster is missing from the details, and the price lookup below does
        // the same, so a new booster needs an entry in both lists.
        GameItemDetail detail = m_gameItemValues.First(entry => entry.gameItem == m_gameItem);
        var prices = GameResources.Instance.m_preWarBoosterPrizes.First(entry => entry.gameItem == m_gameItem).values;
        m_iconImage.Sprite = detail.icon;
        for (int option = 0; option < m_items.Count; option++)
        {
            m_items[option].Setup(detail.icon, prices[option].prize, prices[option].amount);
        }

        m_title.Text = LanguageManager.GetTr(detail.title);
        m_desc.Text = LanguageManager.GetTr(detail.content);
    }
}

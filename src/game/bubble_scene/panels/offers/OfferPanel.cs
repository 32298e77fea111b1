/*
 * Sells one store product from a popup and plays the collect effect for what was bought. OnStart
 * hides the item row, and StartCo fills in the price and, a frame later, the items. The buy button
 * starts BuyProductCo, which waits for the purchase and for CollectCo before it sets the Buy code.
 * Both routines keep m_isBusy set while they run, and subclasses supply the Source and Reason that
 * go with the purchase.
 */
namespace Morva.BubbleGameNS;

/// <summary>A popup inside a level that sells one product and credits its items.</summary>
public abstract partial class OfferPanel : ChoicePanel<OfferPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Buy,
        Close,
    }

    private Button m_buyButton;
    private MorvaIAPProduct m_product;
    private Image m_noAdImage;
    private Image m_iconImage;
    private Label m_priceLabel;
    private List<GameItemView> m_items;
    private FadeGroup m_itemInfoCanvasGroup;

    protected abstract OrderSource.Type Source { get; }

    protected abstract InventoryTrace.ChangedReason Reason { get; }

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    protected override void OnStart()
    {
        base.OnStart();
        m_buyButton.Clicked += OnBuyClick;
        m_itemInfoCanvasGroup.Node.SetActive(false);
        StartRoutine(StartCo());
        m_noAdImage.Node.SetActive(OnlineParamManager.s_isAnyIapRemoveAd);
    }

    private IEnumerator<Wait> StartCo()
    {
        m_isBusy = true;
        yield return Wait.Frame;
        UpdatePrice();
        yield return Wait.Frame;
        UpdateItems();
        m_isBusy = false;
    }

    private void UpdatePrice() => m_priceLabel.ShowPrice(m_product);

    private void UpdateItems()
    {
        foreach (var view in m_items)
        {
            // Gives null for an item the product does not hold, and that view is hidden.
            var content = m_product.gameItems.Find(entry => entry.item.itemName == view.m_itemName);
            view.Node.SetActive(content != null);
            if (content != null)
            {
                view.m_countLabel.Text = $"x{content.value}";
            }
        }

        m_itemInfoCanvasGroup.FadeIn(0.25f);
    }

    private void OnBuyClick() => Begin(BuyProductCo());

    private IEnumerator<Wait> BuyProductCo()
    {
        m_isBusy = true;
        var purchase = new IapBuyProduct();
        yield return Wait.For(purchase.BuyProductCo(m_product, Source, Reason));
        // Without success no code is set; the panel only stops being busy, and the offer remains.
        if (purchase.m_isSuccess)
        {
            yield return Wait.For(CollectCo(purchase.Reward));
            m_completionCode = CompletionCode.Buy;
        }

        m_isBusy = false;
    }

    private IEnumerator<Wait> CollectCo(OwedReward reward)
    {
        var icon = GameItemCollectEffect.CreateIconObject(m_iconImage);
        // OnStart shows the no-ads badge only if purchases remove ads; when shown, it joins the
        // main icon in the effect.
        if (m_noAdImage.Node.ActiveSelf)
        {
            icon = GameItemCollectEffect.CombineIcon(icon, GameItemCollectEffect.CreateIconObject(m_noAdImage));
        }

        yield return GameItemCollectEffect.CreateAbove(this).CollectAndWait(reward, icon, 1, false);
    }
}

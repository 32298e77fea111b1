/*
 * Presents one of two offers and carries out its purchase. The offer is settled by SetProductType
 * before FillTexts puts contents, price and picture on the popup, and OnShown then reports which
 * one was displayed. Meanwhile OnUpdate keeps the remaining time current. A buy click starts
 * BuyProductCo, which sets the completion code only when the purchase succeeds.
 */
namespace Morva.UINS;

/// <summary>Sells the Easter offer, or the larger pack that only paying players are shown.</summary>
public sealed partial class EasterSalePanel : EasterPanel<EasterSalePanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Close,
        Purchased,
    }

    private sealed record ProductInfo(MorvaIAPProduct product, Sprite background, bool payUserOnly);

    private Button m_buyButton;
    private Label m_buyButtonLabel;
    private List<GameItemView> m_itemViews;
    private ProductInfo m_product;
    private Label m_moreText;
    private List<ProductInfo> m_productInfo;
    private Image m_backgroundImage;
    private Label m_timer;
    private int m_busyCount;
    /// <summary>
    /// Starts at a value that no real countdown reaches, so the first update is sure to fill in the
    /// timer.
    /// </summary>
    private long m_shownSeconds = long.MinValue;

    protected override bool IsBusy => m_busyCount != 0;

    /// <summary>
    /// Throws if no offer has the flag. A call after FillTexts would change what is bought but not
    /// what is shown.
    /// </summary>
    public void SetProductType(bool isPayUserOnly) =>
        m_product = m_productInfo.First(info => info.payUserOnly == isPayUserOnly);

    public override void OnCloseClick()
    {
        if (TakesInput)
        {
            m_completionCode = CompletionCode.Close;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_buyButton.Clicked += OnBuyClick;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        TimeSpan left = EasterSystem.Instance.GetEndDate() - Clock.Now;
        // Whole seconds decide whether the label is redrawn, so 59.9 and 59.2 both count as 59 and
        // cause one update. Floor also keeps the moment after the end apart from the last second:
        // -0.5 becomes -1, where a plain cast would give 0.
        long seconds = (long)Math.Floor(left.TotalSeconds);
        if (seconds != m_shownSeconds)
        {
            m_shownSeconds = seconds;
            m_timer.ShowTimeLeft(left, CountdownText.ForEaster);
        }
    }

    protected override void FillTexts()
    {
        MorvaIAPProduct product = m_product.product;
        foreach (GameItemView view in m_itemViews)
        {
            // When the product lacks the item, held is null: the view is hidden and its label
            // becomes empty.
            GameItemValue? held = product.gameItems.Find(content => content.item.itemName == view.m_itemName);
            view.Node.SetActive(held != null);
            view.m_countLabel.Text = $"{held?.value}";
        }

        m_moreText.Text = $"{product.moreRate}%\nMORE";
        m_backgroundImage.Sprite = m_product.background;
        m_buyButtonLabel.ShowPrice(product);
    }

    protected override void OnShown()
    {
        if (m_product.payUserOnly)
        {
            MorvaAnalytics.Instance.DisplayEasterPack();
        }
        else
        {
            MorvaAnalytics.Instance.DisplayEasterSale();
        }
    }

    private void OnBuyClick()
    {
        if (TakesInput)
        {
            StartRoutine(BuyProductCo());
        }
    }

    private IEnumerator<Wait> BuyProductCo()
    {
        // Stays raised through the purchase and the reward effect, and is lowered below whether or
        // not the purchase succeeded.
        m_busyCount++;
        var purchase = new IapBuyProduct();
        yield return Wait.For(purchase.BuyProductCo(
            m_product.product, OrderSource.Type.Activity, InventoryTrace.ChangedReason.EasterSale));

        Log.Info($"Shop, BuyProductCo {purchase.m_isSuccess}");
        if (purchase.m_isSuccess)
        {
            // The effect is waited for before the code is set, so the popup does not count as
            // finished while rewards are still flying. After a failed purchase the code stays None
            // and the player can try again.
            yield return GameItemCollectEffect.CreateAbove(this).CollectAndWait(purchase.Reward, null, 1, false);
            m_completionCode = CompletionCode.Purchased;
        }

        m_busyCount--;
    }
}

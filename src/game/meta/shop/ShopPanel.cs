/*
 * Runs the shop panel from opening to purchase. Show stores the purchase source and the close
 * behaviour, then opens the panel; OnStart runs StartCo, which prepares the rows, slides the
 * header in and reveals the rows marked for the collapsed view. After that a row click either
 * expands or collapses the list or starts BuyProductCo. While a purchase runs, m_isBusy keeps the
 * lock screen image enabled through OnLateUpdate.
 */
namespace Morva.ShopNS;

/// <summary>
/// The shop: a list of bundles and coin packs, of which it shows a few until the last row expands it.
/// </summary>
public sealed partial class ShopPanel : ChoicePanel<ShopPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Close,
    }

    private const float kHeaderHeight = 200;
    private const float kHeaderHeightBelowNotch = 150;
    private const float kHeaderGap = 60;

    private List<ShopListItem> m_items;
    private Node m_topTransform;
    private Node m_listTransform;
    private ShopListItemBundle m_itemBundleToReplaceBeginerBundle;
    private ShopListItemBundle m_beginerBundle;
    private Image m_lockScreenImage;
    private Label m_hintLabel;

    /// <summary>
    /// Null until StartCo has run, and afterwards too if the last item is not an expand button; a
    /// clicked row then cannot match it and is handled by its product alone.
    /// </summary>
    private ShopListItemExpandButton? m_expandListButton;
    private bool m_autoClose;
    private OrderSource.Type m_orderSourceType;

    /// <param name="orderSourceType">What this opening's purchases report as their source.</param>
    /// <param name="autoClose">Whether the close button closes the shop, rather than only reporting it.</param>
    public void Show(OrderSource.Type orderSourceType, bool autoClose)
    {
        m_orderSourceType = orderSourceType;
        m_autoClose = autoClose;
        OpenPanel(instant: false);
    }

    public void OnListItemClick(ShopListItem row)
    {
        if (!TakesInput)
        {
            return;
        }

        if (row == m_expandListButton)
        {
            StartRoutine(m_expandListButton.m_isExpand ? ExpandCo() : CollapseCo());
        }
        else if (row.m_product != null)
        {
            StartRoutine(BuyProductCo(row, row.m_product));
        }
    }

    public override void OnCloseClick()
    {
        if (!TakesInput)
        {
            return;
        }

        // The code is set in both cases. With m_autoClose false the panel stays open, and
        // m_completionCode alone tells that the button was clicked.
        m_completionCode = CompletionCode.Close;
        if (m_autoClose)
        {
            ClosePanel(instant: false);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_hintLabel.Hidden();
        StartRoutine(StartCo());
    }

    protected override void OnLateUpdate() => m_lockScreenImage.Enabled = m_isBusy;

    private IEnumerator<Wait> StartCo()
    {
        SetListMoving(true);
        m_expandListButton = m_items[^1] as ShopListItemExpandButton;
        m_itemBundleToReplaceBeginerBundle.m_viewInCollapsed = true;
        m_items.ForEach(row => row.Hidden());
        // Removed only after ForEach has hidden the rows, so this bundle stays hidden and the
        // reveal below, which searches m_items, cannot bring it back.
        m_items.Remove(m_beginerBundle);
        FitHeader();
        m_topTransform.At(0, 300);
        yield return Wait.Frame;

        foreach (ShopListItemBundle bundle in m_items.OfType<ShopListItemBundle>())
        {
            bundle.UpdateTitle();
        }

        UpdateHintLabel();
        yield return Wait.Frame;

        m_topTransform.TweenAnchoredPosition(Vector2.Zero, kMoveTime);
        m_expandListButton?.SetState(expand: true);
        yield return Wait.For(RevealRowsCo(m_items.FindAll(row => row.m_viewInCollapsed)));
        SetListMoving(false);
    }

    /// <summary>
    /// Sizes the header and lets the list begin kHeaderGap below it. Without a notch the height is
    /// 200 and the list's top offset is -260; a notch of 80 gives 80 + 150 = 230 and -290.
    /// </summary>
    private void FitHeader()
    {
        float notch = SafeArea.GetTopPaddingRatio() * Node.Size.Y;
        float height = notch > 0 ? notch + kHeaderHeightBelowNotch : kHeaderHeight;
        m_topTransform.Size = m_topTransform.Size with { Y = height };
        m_listTransform.OffsetMax = new Vector2(0, -kHeaderGap - height);
    }

    private void UpdateHintLabel()
    {
        m_hintLabel.Text =
            LanguageManager.GetTr(OnlineParamManager.s_isAnyIapRemoveAd ? "PurchaseRemovesAds" : "Shop_Hint_Welcome");
        m_hintLabel.Color = Color.White.WithAlpha(0);
        m_hintLabel.Node.SetActive(true);
        m_hintLabel.TweenAlpha(1, kMoveTime);
    }

    private IEnumerator<Wait> BuyProductCo(ShopListItem row, MorvaIAPProduct product)
    {
        // Held until the reward has been collected, not just until the purchase returns. A failed
        // purchase skips the collecting and unlocks at once.
        m_isBusy = true;
        var purchase = new IapBuyProduct();
        yield return Wait.For(purchase.BuyProductCo(product, m_orderSourceType, InventoryTrace.ChangedReason.Shop));
        Log.Info($"Shop, BuyProductCo {purchase.m_isSuccess}");
        if (purchase.m_isSuccess)
        {
            yield return GameItemCollectEffect.CreateAbove(this)
                .CollectAndWait(purchase.Reward, row.CreateIconObject(), 1, false);
        }

        m_isBusy = false;
    }
}

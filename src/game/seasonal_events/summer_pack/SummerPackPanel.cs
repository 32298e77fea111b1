/*
 * Shows one summer pack and lets the player buy it, read about its costume or close the popup.
 * SetPackName has to name the pack before StartCo shows it, since ShownPack throws while there is
 * none. StartCo fills in the pack while the canvas is off, then turns it on and reports the
 * display. A purchase runs in BuyCo, which keeps m_busyCount above zero until it is over.
 */
namespace Morva.UINS;

/// <summary>Sells one of the summer packs, with the dog in the costume that comes with it.</summary>
public sealed partial class SummerPackPanel : ChoicePanel<SummerPackPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None = 0,
        Close = 1,
        Buy = 2,
    }

    private sealed record PackInfo(SummerPackSystem.PackName packName, Sprite skinSprite, Sprite bgSprite)
    {
        public SummerPackSystem.PackInfo info => SummerPackSystem.Instance.GetPackInfo(packName)!;
    }

    private List<GameItemView> m_items;
    private Image m_skinImage;
    private Image m_bgImage;
    private Button m_buyButton;
    private Label m_buyLabel;
    private Button m_skinHintButton;
    private Node m_skinHintRedDotTr;
    private SummerPack_SkinHint m_hint;
    private List<PackInfo> m_packsInfo;
    private PackInfo? m_packInfo;
    private int m_busyCount;

    protected override bool IsBusy => m_busyCount != 0;

    private PackInfo ShownPack =>
        m_packInfo ?? throw new InvalidOperationException("The panel has been given no pack.");

    /// <summary>
    /// A name that is not in the list, such as None, leaves m_packInfo null, and ShownPack then
    /// throws.
    /// </summary>
    public void SetPackName(SummerPackSystem.PackName packName) =>
        m_packInfo = m_packsInfo.Find(pack => pack.packName == packName);

    public override void OnInstantiateFromPrefab()
    {
        m_hint.Hidden();
        // Off until StartCo has filled in the chosen pack, so that the first pack's layout does
        // not flash up.
        m_canvas.Enabled = false;
    }

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    /// <summary>
    /// The back key closes an open hint and nothing else. With no hint open, the panel stays.
    /// </summary>
    public override void OnBackKeyClick()
    {
        if (m_hint.Node.ActiveSelf)
        {
            m_hint.Close();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_buyButton.Clicked += OnBuyClick;
        m_skinHintButton.Clicked += OnHintClick;
        StartRoutine(StartCo());
    }

    private void OnBuyClick()
    {
        if (TakesInput)
        {
            StartRoutine(BuyCo(ShownPack.info.product));
        }
    }

    private void OnHintClick()
    {
        if (TakesInput && !m_hint.Node.ActiveSelf)
        {
            m_hint.ShowHint(m_backgroundCanvasGroup, m_skinHintRedDotTr);
        }
    }

    private IEnumerator<Wait> StartCo()
    {
        yield return Wait.Frame;
        ShowPack(ShownPack);
        m_canvas.Enabled = true;
        yield return Wait.Frame;
        if (ShownPack.packName == SummerPackSystem.PackName.Pack1)
        {
            MorvaAnalytics.Instance.TrackDisplaySummerPack_1();
        }
        else
        {
            MorvaAnalytics.Instance.TrackDisplaySummerPack_2();
        }
    }

    private void ShowPack(PackInfo pack)
    {
        // Coins show the bare number and other items get a prefix: 500 coins read "500", three of
        // another item "x3". An item without a view is passed over.
        foreach (GameItemValue content in pack.info.product.gameItems)
        {
            var item = content.item.itemName;
            m_items.Find(view => view.m_itemName == item)?.m_countLabel.Text =
                item == GameItemName.Name.Coin ? $"{content.value}" : $"x{content.value}";
        }

        m_skinImage.Sprite = pack.skinSprite;
        m_bgImage.Sprite = pack.bgSprite;
        m_buyLabel.Text = MorvaIapUtility.GetFormatPrice(pack.info.product);
    }

    /// <summary>
    /// Gives out the purchase's items only. The costume flag is set by
    /// SummerPackSystem.OnBuyProductCompleted.
    /// </summary>
    private IEnumerator<Wait> BuyCo(MorvaIAPProduct product)
    {
        m_busyCount++;
        var purchase = new IapBuyProduct();
        yield return Wait.For(
            purchase.BuyProductCo(product, OrderSource.Type.Activity, InventoryTrace.ChangedReason.SummerPack));
        // Without success the code stays as it was, and the panel can be used again once the count
        // drops.
        if (purchase.m_isSuccess)
        {
            yield return GameItemCollectEffect.CreateAbove(this).CollectAndWait(
                purchase.Reward, iconTransform: null, 1, showDoubleChoice: false);
            // Set before the count drops, so that the panel is never idle and unanswered after a
            // successful purchase.
            m_completionCode = CompletionCode.Buy;
        }

        m_busyCount--;
    }
}

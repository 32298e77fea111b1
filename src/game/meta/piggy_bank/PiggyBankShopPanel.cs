/*
 * Runs the piggy bank popup. StartCo decides whether the bank can be bought, writes the labels,
 * waits for the popup to be shown and grows the bar; only then does the buy button get its
 * handler. That one button either buys or, when m_canBuy is false, closes the popup. A purchase
 * empties the bank through EmptyBank, plays the collect effect and ends in LevelUpPiggyBankCo,
 * which moves the bar to the new state.
 */
using Morva.PiggyBankShopNS;

namespace Morva;

/// <summary>Shows how full the piggy bank is, and sells it once it holds enough.</summary>
public sealed partial class PiggyBankShopPanel : ChoicePanel<PiggyBankShopPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Close,
    }

    private const float kBarTime = 0.25f;

    private readonly MorvaIAPProduct m_product = ProductCatalog.Get(PiggyBankSystem.kProductId);
    private Image m_iconImage;
    private Node m_fillRectTransform;

    /// <summary>The mark on the bar from which the bank can be bought.</summary>
    private Node m_seperatorTransform;

    private Label m_l1Label;
    private Label m_l2Label;
    private Label m_coinLabel;
    private Label m_levelLabel;
    private Label m_buttonLabel;
    private Button m_buyButton;
    private Button m_descButton;
    private Intro m_intro;
    /// <summary>
    /// Set in StartCo and cleared after a purchase. It picks both the button's text and what a
    /// click does, so call UpdateBuyButtonState after changing it.
    /// </summary>
    private bool m_canBuy;

    private static PiggyBankSystem Bank => PiggyBankSystem.Instance;

    /// <summary>
    /// The cast keeps the division from being cut to a whole number: a buyable target of 600 with a
    /// full one of 1000 gives 0.6, not 0.
    /// </summary>
    private static float BuyableFraction => (float)Bank.GetCoinTarget().buyable / Bank.GetCoinTarget().full;

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    protected override void OnStart()
    {
        base.OnStart();
        m_fillRectTransform.Hidden();
        StartRoutine(StartCo());
        m_descButton.Clicked += OnDescClick;
    }

    private void OnBuyClick()
    {
        if (TakesInput && m_canBuy)
        {
            StartRoutine(BuyProductCo());
        }
        else
        {
            OnCloseClick();
        }
    }

    private void OnDescClick() => Begin(ExplainCo());

    private IEnumerator<Wait> StartCo()
    {
        m_isBusy = true;
        yield return Wait.Frame;
        // Equal x anchors put the mark at one point of the groove, and y from 0 to 1 lets it span
        // the height.
        m_seperatorTransform.AnchorMin = new Vector2(BuyableFraction, 0);
        m_seperatorTransform.AnchorMax = new Vector2(BuyableFraction, 1);
        // A full enough bank is not sufficient: until the store is initialized the button reads
        // Continue and closes the popup.
        m_canBuy = Bank.CanBuyPiggyBank() && MorvaIAP.Instance.m_isIapInitialized;
        UpdateLabels();
        yield return Wait.Until(IsShowCompleted);

        // Clamped so that coins beyond the full target cannot push the bar out of its groove.
        float filled = Maths.Clamp01((float)Bank.GetCoin() / Bank.GetCoinTarget().full);
        // Starts at zero width before the node becomes visible; otherwise the stretched bar would
        // show full for a moment.
        m_fillRectTransform.AnchorMax = Anchor.TopLeft;
        m_fillRectTransform.SetActive(true);
        m_fillRectTransform.TweenAnchorMax(new Vector2(filled, 1), kBarTime);
        m_isBusy = false;
        m_buyButton.Clicked += OnBuyClick;
    }

    private void UpdateLabels()
    {
        (int buyable, int full) = Bank.GetCoinTarget();
        m_l1Label.Text = $"{buyable}";
        m_l2Label.Text = $"{full}";
        m_coinLabel.Text = $"{Bank.GetCoin()}";
        // The level counts from 0 and is shown from 1.
        m_levelLabel.Text = $"{Bank.GetLevel() + 1}";
        UpdateBuyButtonState();
    }

    private void UpdateBuyButtonState()
    {
        if (m_canBuy)
        {
            m_buttonLabel.ShowPrice(m_product);
        }
        else
        {
            m_buttonLabel.Text = LanguageManager.GetTr("Continue");
        }
    }

    private IEnumerator<Wait> BuyProductCo()
    {
        // The product is the bank's present contents, also for a delivery that the store makes later in this run.
        Bank.PriceProduct(m_product);
        m_isBusy = true;
        // Read before the purchase, because EmptyBank changes the bank while the purchase is still
        // running.
        bool wasFull = Bank.IsPiggyBankFull();
        var purchase = new IapBuyProduct();

        // Emptied as the purchase is confirmed, so that the save which books it holds the empty bank too.
        MorvaIAP.Instance.m_onBuyProductCompletedEvent += EmptyBank;
        yield return Wait.For(
            purchase.BuyProductCo(m_product, OrderSource.Type.PigBank, InventoryTrace.ChangedReason.PigBank));
        // Removed after success and failure alike; a handler left behind would call Bank.Buy twice
        // at the next purchase.
        MorvaIAP.Instance.m_onBuyProductCompletedEvent -= EmptyBank;
        if (purchase.m_isSuccess)
        {
            if (wasFull)
            {
                MorvaAnalytics.Instance.BuyFullPiggyBank();
            }

            Node icon = GameItemCollectEffect.CreateIconObject(m_iconImage);
            yield return GameItemCollectEffect.CreateAbove(this).CollectAndWait(purchase.Reward, icon, 1, false);
            yield return Wait.For(LevelUpPiggyBankCo());
        }

        m_isBusy = false;
    }

    private void EmptyBank(MorvaIAPProduct bought)
    {
        // The event reports the product that was bought, and another product must not empty the
        // bank.
        if (bought == m_product)
        {
            Bank.Buy();
        }
    }

    private IEnumerator<Wait> LevelUpPiggyBankCo()
    {
        yield return Wait.Frame;
        // Has to precede UpdateLabels, which then turns the price into Continue and reads the
        // bank's level and targets afresh. The mark glides to the new fraction while the coins
        // shrink to zero width.
        m_canBuy = false;
        UpdateLabels();
        m_seperatorTransform.TweenAnchorMin(new Vector2(BuyableFraction, 0), kBarTime);
        m_seperatorTransform.TweenAnchorMax(new Vector2(BuyableFraction, 1), kBarTime);
        m_fillRectTransform.TweenAnchorMax(Anchor.TopLeft, kBarTime);
    }

    private IEnumerator<Wait> ExplainCo()
    {
        m_isBusy = true;
        m_intro.Show(m_backgroundCanvasGroup);
        // Keeps the panel busy until the explanation has closed.
        yield return Wait.While(() => m_intro.m_isShowing);
        m_isBusy = false;
    }
}

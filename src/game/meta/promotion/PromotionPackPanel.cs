/*
 * Presents one product with its price, contents and remaining time, and runs its purchase. Show
 * stores the product, expiry and popup kind before it opens the panel, since OnStart and StartCo
 * read them. The canvas stays off until StartCo has filled in the offer. A purchase keeps m_isBusy
 * set while the store answers and the reward overlay plays, and a successful one ends with the
 * same completion code as the close button.
 */
namespace Morva;

/// <summary>The popup of the current limited offer.</summary>
public sealed partial class PromotionPackPanel : ChoicePanel<PromotionPackPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Close,
    }

    /// <summary>
    /// The line of one item: the label's parent, which stays hidden unless the offer holds that item.
    /// </summary>
    private sealed record PromotionGameItemView(GameItemName.Name itemName, Label label);

    private sealed record PackInfo(List<PromotionGameItemView> gameItemView);

    private Node m_offTransform;
    private ParticleEmitter m_particleSystem;
    private Button m_buyButton;
    private Image m_noAdImage;
    private Image m_iconImage;
    private Label m_priceLabel;
    private Label m_titleLabel;
    private Label m_discountRateLabel;
    private Toggle m_dontRemindAgainToggle;
    private Label m_timeLabel;
    private Node m_timerGameObject;
    private Label m_hintLabel;
    private PackInfo m_packInfo;
    private Image m_ropeImage;

    private MorvaIAPProduct m_showingProduct;
    private Countdown m_countdown;
    private bool m_isPositivePopup;
    private DateTime m_curProductExpiredDate;

    /// <summary>Opens the offer; <paramref name="isPositivePopup"/> says that the player did not ask for it.</summary>
    public void Show(string productId, DateTime expiredDate, bool isPositivePopup)
    {
        // An unknown product id throws before any field is changed or the panel is opened.
        m_showingProduct = MorvaIAP.Instance.GetMorvaProduct(productId)
            ?? throw new ArgumentException($"There is no product \"{productId}\".", nameof(productId));
        m_curProductExpiredDate = expiredDate;
        m_isPositivePopup = isPositivePopup;
        OpenPanel(instant: false);
    }

    /// <summary>
    /// Hides the unfilled layout; StartCo turns the canvas on again when price, title and item
    /// lines are in place.
    /// </summary>
    public override void OnInstantiateFromPrefab() => m_canvas.Enabled = false;

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    /// <summary>Stamps the value badge onto the popup, and then keeps shaking it.</summary>
    public IEnumerator<Wait> OffIconAnimationCo()
    {
        m_offTransform.Hidden();
        m_ropeImage.Color = Color.White.WithAlpha(0);
        yield return Wait.Seconds(0.5f);

        // The resting place has to be read before the badge is moved 300 out on both axes, as the
        // tween brings it back to exactly this point.
        Vector2 place = m_offTransform.AnchoredPosition;
        m_offTransform.At(place + new Vector2(300)).GrowIn(2, 0.25f).Eased(Ease.InBack);
        yield return Wait.For(m_offTransform.TweenAnchoredPosition(place, 0.25f));
        m_particleSystem.Play();
        m_ropeImage.TweenAlpha(1, 0.1f);
        // This loop has no end of its own, so a caller must not wait for the routine to finish.
        // The pause between shakes is 1.5 to 2 seconds; a draw of 0.5 gives 1.75.
        while (true)
        {
            yield return Wait.Seconds(float.Lerp(1.5f, 2, Rng.Cosmetic.NextSingle()));
            m_offTransform.PunchRotation(20, 0.5f);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_countdown = new Countdown(m_timeLabel);
        m_buyButton.Clicked += OnBuyClick;
        StartRoutine(StartCo());
        // The box is offered only when the popup opened unasked and the player has not ticked it
        // before.
        m_dontRemindAgainToggle.Node.SetActive(
            m_isPositivePopup && !GameStatistics.Instance.IsDontRemindAgainForPromotionChecked());
        m_dontRemindAgainToggle.Changed += OnDontRemindAgainCheck;
        m_noAdImage.Node.SetActive(OnlineParamManager.s_isAnyIapRemoveAd);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_timerGameObject.IsActive)
        {
            // The time left is worked out from the clock at each update rather than counted down,
            // so a slow frame adds no error.
            m_countdown.Show(m_curProductExpiredDate - Clock.Now);
        }
    }

    private static void OnDontRemindAgainCheck(bool value) =>
        GameStatistics.Instance.SetDontRemindAgainForPromotion(value);

    private void OnBuyClick()
    {
        if (TakesInput)
        {
            StartRoutine(BuyProductCo());
        }
    }

    private IEnumerator<Wait> StartCo()
    {
        yield return Wait.Frame;
        m_priceLabel.ShowPrice(m_showingProduct);
        m_titleLabel.Text = LanguageManager.GetTr(m_showingProduct.bundleNameTr);
        m_hintLabel.Text = LanguageManager.GetTr(m_showingProduct.isNoneConsumable ? "Only1Chance" : "Hot");
        m_iconImage.Sprite = RewardPictures.Pack(m_showingProduct);
        foreach (PromotionGameItemView line in m_packInfo.gameItemView)
        {
            // An item that the product does not hold keeps its line hidden, as it was built.
            if (m_showingProduct.gameItems.Find(content => content.item.itemName == line.itemName) is { } held)
            {
                line.label.Node.Parent!.SetActive(true);
                line.label.Text = Kit.AmountText(line.itemName, held.value);
            }
        }

        m_canvas.Enabled = true;
        yield return Wait.Frame;
        m_discountRateLabel.Text = $"{m_showingProduct.moreRate}%\nMore";
    }

    private IEnumerator<Wait> BuyProductCo()
    {
        m_isBusy = true;
        var purchase = new IapBuyProduct();
        yield return Wait.For(purchase.BuyProductCo(
            m_showingProduct, OrderSource.Type.Promotion, InventoryTrace.ChangedReason.PromotionShop));
        // A failed purchase skips the reward and leaves m_completionCode alone; only m_isBusy is
        // reset, so the player can try again.
        if (purchase.m_isSuccess)
        {
            // The reward is shown without a doubling offer, and the completion code is set only
            // after the overlay has credited and saved it.
            yield return GameItemCollectEffect.CreateAbove(this).CollectAndWait(
                purchase.Reward, CreateIconObject(), 1, false);
            m_completionCode = CompletionCode.Close;
        }

        m_isBusy = false;
    }

    private Node CreateIconObject()
    {
        // Copies are made from the pictures as they stand in the popup. With the no-ads picture
        // showing, both copies go under one parent, so the overlay can move them as a single icon.
        Node pack = GameItemCollectEffect.CreateIconObject(m_iconImage);
        return m_noAdImage.Node.ActiveSelf
            ? GameItemCollectEffect.CombineIcon(pack, GameItemCollectEffect.CreateIconObject(m_noAdImage))
            : pack;
    }
}

/*
 * Runs the three offers of the lives shop. Each click handler first checks TakesInput, then starts
 * a routine that holds m_isBusy while a video, a purchase or a collection runs. The paths meet in
 * CollectCo, which plays the effect for an OwedReward: the video and the refill open theirs
 * through Owe, and a purchase brings its own. StartCo fills in the price and the video state one
 * frame after the start.
 */
using Morva.UINS;

namespace Morva;

/// <summary>Three ways to more lives: a video, a refill for coins, and unlimited time for money.</summary>
public sealed partial class LivesShopPanel : LivesPanel<LivesShopPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Close,
    }

    /// <summary>One offer. It pays its own item if it has one, and else its product's items.</summary>
    private sealed record ItemInfo(Image iconImage, Button button)
    {
        public GameItemValue? itemValue { get; init; }

        public MorvaIAPProduct? product { get; init; }

        public Label? priceLabel { get; init; }

        /// <summary>
        /// An own item wins over the product, and an offer with neither gives an empty list. The
        /// refill therefore yields one entry of 5 lives, and the unlimited offer yields its
        /// product's gameItems.
        /// </summary>
        public List<GameItemValue> Rewards => itemValue != null ? [itemValue] : product?.gameItems ?? [];

        public void UpdatePrice() => priceLabel?.ShowPrice(product);
    }

    private readonly GameItem m_coinItem = GameItem.Of(GameItemName.Name.Coin);
    /// <summary>
    /// The button text, the check of the coins, the analytics and the deduction all read this
    /// price, so they stay equal when it changes.
    /// </summary>
    private readonly int m_coinToRefill = 100;
    private UIVideoLoadingButton m_videoLoadingButton;
    private ItemInfo m_videoRewardItem;
    private ItemInfo m_refillItem;
    private ItemInfo m_buyUnlimitedTimeItem;

    public void Show(bool enableBackgroundAnimation)
    {
        m_backgroundCanvasGroup.Enabled = enableBackgroundAnimation;
        OpenPanel(instant: false);
    }

    /// <summary>
    /// Only records the answer, and drops the click while the panel takes no input.
    /// </summary>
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
        m_videoRewardItem.button.Clicked += OnWatchVideoToGetLivesClick;
        m_refillItem.button.Clicked += OnRefillLivesClick;
        m_buyUnlimitedTimeItem.button.Clicked += OnRewardUnlimitedTimeClick;
        StartRoutine(StartCo());
    }

    /// <summary>
    /// UpdateVideoState has to come before m_hasVideo is read, so that the display event is logged
    /// by the refreshed state.
    /// </summary>
    private IEnumerator<Wait> StartCo()
    {
        yield return Wait.Frame;
        m_buyUnlimitedTimeItem.UpdatePrice();
        m_videoLoadingButton.UpdateVideoState();
        if (m_videoLoadingButton.m_hasVideo)
        {
            MorvaAnalytics.Instance.DisplayLivesShopWithVideo();
        }
    }

    private void OnWatchVideoToGetLivesClick()
    {
        if (!TakesInput)
        {
            return;
        }

        if (m_videoLoadingButton.m_hasVideo)
        {
            MorvaAnalytics.Instance.ClickLivesShopVideo();
            StartRoutine(WatchVideoCo(m_videoRewardItem));
        }
        else
        {
            // Without a video the click only refreshes the button's state; the player has to click
            // again to watch one.
            m_videoLoadingButton.UpdateVideoState();
        }
    }

    private void OnRefillLivesClick()
    {
        // Exactly 100 coins are enough; with 99 the click does nothing.
        if (!TakesInput || m_coinItem.value < m_coinToRefill)
        {
            return;
        }

        const MorvaAnalytics.GameItemTransactionContext kContext = MorvaAnalytics.GameItemTransactionContext.livesShop;
        MorvaAnalytics.Instance.ItemSpend(m_coinItem, m_coinToRefill, kContext);
        foreach (GameItemValue reward in m_refillItem.Rewards)
        {
            MorvaAnalytics.Instance.ItemAcquired(reward.item, reward.value, kContext);
        }

        // The deduction is passed along as the markTaken action instead of being run here, which
        // ties the price to the same OwedReward as the lives. The amount is negative because
        // ChangeGameItemValue adds what it is given.
        var refill = Owe(
            m_refillItem, () => m_coinItem.ChangeGameItemValue(-m_coinToRefill, InventoryTrace.ChangedReason.None));
        StartRoutine(CollectCo(m_refillItem, refill));
    }

    private void OnRewardUnlimitedTimeClick()
    {
        if (TakesInput && m_buyUnlimitedTimeItem.product is { } product)
        {
            StartRoutine(BuyProductCo(m_buyUnlimitedTimeItem, product));
        }
    }

    private IEnumerator<Wait> WatchVideoCo(ItemInfo offer)
    {
        m_isBusy = true;
        yield return RewardVideos.Watch(m_videoLoadingButton.m_videoPage, WatchVideoSource.LivesShop);
        // Released here for a video that earned nothing, where the routine ends; CollectCo sets
        // and clears the flag for itself.
        m_isBusy = false;
        if (RewardVideos.WasEarned)
        {
            yield return Wait.For(CollectCo(offer, Owe(offer, OwedReward.NoMark)));
        }
    }

    private IEnumerator<Wait> BuyProductCo(ItemInfo offer, MorvaIAPProduct product)
    {
        m_isBusy = true;
        var purchase = new IapBuyProduct();
        yield return Wait.For(purchase.BuyProductCo(product, OrderSource.Type.Activity));
        m_isBusy = false;
        if (purchase.m_isSuccess)
        {
            // The purchase already carries its reward, so Owe is not called, and the offer serves
            // only for its icon.
            yield return Wait.For(CollectCo(offer, purchase.Reward));
        }
    }

    private static OwedReward Owe(ItemInfo offer, Action markTaken) =>
        OwedReward.Open(offer.Rewards, InventoryTrace.ChangedReason.None, markTaken);

    private IEnumerator<Wait> CollectCo(ItemInfo itemInfo, OwedReward reward)
    {
        m_isBusy = true;
        Node icon = GameItemCollectEffect.CreateIconObject(itemInfo.iconImage);
        yield return GameItemCollectEffect.CreateAbove(this).CollectAndWait(reward, icon, 1, false);
        m_isBusy = false;
    }
}

/*
 * Runs an offer to play on, paid for with coins, a video or a purchase. A subclass builds the
 * popup with BuildOffer and calls Open with the price and reward level; StartCo then reports the
 * offer and brings in the video or the purchase plate. Each way of paying ends in PlayOn, which
 * sets the Continue code and lets the subclass hand out the reward through Grant. Closing and
 * going to the shop are answered without a Grant.
 */
namespace Morva.BubbleGameNS;

/// <summary>
/// What the popups that sell more bubbles share: the price in coins, and a video or a purchase beside it.
/// </summary>
public abstract partial class PlayOnPanel : ChoicePanel<PlayOnPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Continue,
        Close,
        Shop,
    }

    protected const int kPaidBubbles = 5;
    protected const int kVideoBubbles = 3;

    protected BubbleGame m_bubbleGame;

    /// <summary>The video is on offer, and not the purchase.</summary>
    protected bool m_canShowVideoAd;

    private Button m_addCoinButton;
    private Button m_playOnWithCoinButton;
    private Button m_playOnWithVideoAdButton;
    private Button m_playOnWithIapButton;
    private GameItem m_coinItem;
    private Label m_coinLabel;
    private Label m_iapPriceLabel;
    private Node m_videoAdTransform;
    private Node m_iapReviveTransform;
    private PanelSkin m_panelSkin;
    private MorvaIAPProduct m_fiveBubbleIapProduct;
    private List<RewardLevelInfo> m_rewardLevels;
    private int m_rewardLevel;

    /// <summary>The price in coins.</summary>
    public int m_coinCount { get; private set; }

    protected static bool CanReviveWithIap => OnlineParamManager.Instance.m_canReviveWithIap;

    /// <summary>
    /// Reward levels count from 1 and the list from 0, so this needs a level from 1 to 3 and throws
    /// outside that range.
    /// </summary>
    protected RewardLevelInfo ShownReward => m_rewardLevels[m_rewardLevel - 1];

    protected abstract InventoryTrace.ChangedReason CoinReason { get; }

    protected abstract (string Page, WatchVideoSource Source) Video { get; }

    public void UpdateSkin() => m_panelSkin.MatchLevel(m_bubbleGame);

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    /// <summary>Hands out what the player has just paid for.</summary>
    protected abstract void Grant(ReviveSourceType source, int bubbleCount);

    /// <summary>
    /// The fields are set before OpenPanel because UpdateSkin and the later steps read them. A
    /// subclass also sets m_canShowVideoAd before calling this, as StartCo decides by it.
    /// </summary>
    protected void Open(BubbleGame bubbleGame, int coinCount, int rewardLevel)
    {
        m_bubbleGame = bubbleGame;
        m_coinCount = coinCount;
        m_rewardLevel = rewardLevel;
        OpenPanel(instant: false);
        m_coinLabel.Text = IntToStringStatic.GetString(coinCount);
        for (var i = 0; i < m_rewardLevels.Count; i++)
        {
            // Level 2 leaves the entry at index 1 active and hides the other two; a level outside
            // 1 to 3 would hide them all.
            m_rewardLevels[i].gameObject.SetActive(i == rewardLevel - 1);
        }

        // Both plates start hidden, so the footer stays empty until StartCo knows what can be
        // offered.
        m_videoAdTransform.SetActive(false);
        m_iapReviveTransform.SetActive(false);
        UpdateSkin();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_addCoinButton.Clicked += OnAddCoinClick;
        m_playOnWithCoinButton.Clicked += OnPlayOnWithCoinClick;
        m_playOnWithVideoAdButton.Clicked += OnPlayOnWithVideoAdClick;
        m_playOnWithIapButton.Clicked += OnPlayOnWithIapClick;
        StartRoutine(StartCo());
    }

    /// <summary>Called one frame after the start, when the offer has been reported.</summary>
    protected virtual void OnDisplayed() { }

    private IEnumerator<Wait> StartCo()
    {
        yield return Wait.Frame;
        MorvaAnalytics.Instance.DisplayRevive();
        OnDisplayed();
        // The plates spring in once the popup has finished opening, and the video's readiness is
        // checked at that moment, not when Show was called.
        yield return Wait.Until(IsShowCompleted);
        // A video that was chosen but is not ready leaves the footer empty, since the purchase
        // branch requires that the video was not chosen.
        if (m_canShowVideoAd && RewardVideos.IsReady)
        {
            MorvaAnalytics.Instance.DisplayReviveWithVideo();
            m_videoAdTransform.SpringIn();
        }
        else if (!m_canShowVideoAd && CanReviveWithIap && MorvaIAP.Instance.m_isIapInitialized)
        {
            m_iapReviveTransform.SpringIn();
            m_iapPriceLabel.ShowPrice(m_fiveBubbleIapProduct);
        }

        // Images join the skin when first enabled, so those on a plate that has just appeared need
        // the skin applied again.
        UpdateSkin();
    }

    private void OnAddCoinClick() => Answer(CompletionCode.Shop);

    private void OnPlayOnWithCoinClick()
    {
        // With a price of 200, a player holding 199 coins is sent to the shop, while one holding
        // exactly 200 pays and is left with 0.
        if (m_coinItem.value < m_coinCount)
        {
            Answer(CompletionCode.Shop);
        }
        else if (TakesInput)
        {
            // The coins go before PlayOn hands out the reward, and m_coinCount is negated because
            // the call takes a change, not a new total.
            m_coinItem.ChangeGameItemValue(-m_coinCount, CoinReason);
            PlayOn(ReviveSourceType.Coin, kPaidBubbles);
        }
    }

    private void OnPlayOnWithIapClick() => Begin(BuyFiveBubbleWithIapCo());

    private void OnPlayOnWithVideoAdClick() => Begin(WatchVideoCo());

    private IEnumerator<Wait> BuyFiveBubbleWithIapCo()
    {
        // Held until the purchase has ended, whatever its result. A failed purchase leaves the
        // completion code alone, so the offer stays open for another try.
        m_isBusy = true;
        var purchase = new IapBuyProduct();
        yield return Wait.For(purchase.BuyProductCo(m_fiveBubbleIapProduct, OrderSource.Type.Revive));
        m_isBusy = false;
        if (purchase.m_isSuccess)
        {
            PlayOn(ReviveSourceType.IAP, kPaidBubbles);
            MorvaAnalytics.Instance.BuyFiveBubbleOnReviveOnce();
        }
    }

    private IEnumerator<Wait> WatchVideoCo()
    {
        m_isBusy = true;
        yield return Wait.Frame;
        MorvaAnalytics.Instance.ClickReviveVideo();
        yield return RewardVideos.Watch(Video.Page, Video.Source);
        m_isBusy = false;
        // A video that ends without its reward grants nothing and sets no completion code.
        if (RewardVideos.WasEarned)
        {
            PlayOn(ReviveSourceType.Video, kVideoBubbles);
        }
    }

    /// <summary>
    /// Sets the code directly instead of going through Answer, because the payment has already been
    /// made. Grant follows in the same step, with no wait between them, so code that polls the
    /// completion code on a later frame finds the reward in place.
    /// </summary>
    private void PlayOn(ReviveSourceType source, int bubbleCount)
    {
        m_completionCode = CompletionCode.Continue;
        Grant(source, bubbleCount);
    }

    /// <summary>
    /// The boosters that come with a revive for coins at one reward level, and the picture of that offer.
    /// </summary>
    public sealed record RewardLevelInfo(List<BubbleDef> boosterDefList, Node gameObject);
}

/*
 * Runs the revive offer from its price to its reward. Show fixes the level, the choice between
 * video and purchase, and the price, then hands over to Open; SetupTarget fills in the goal a
 * frame after the start. Grant records what was won in public properties for the caller to read.
 * Closing may take two steps, because a player with collected items first sees what would be lost.
 */
namespace Morva.BubbleGameNS;

/// <summary>Offers to play on when the bubbles have run out; each further revive costs more and gives more.</summary>
public sealed partial class RevivePanel : PlayOnPanel
{
    private const int kTopRewardLevel = 3;
    private const int kCoinsPerRewardLevel = 100;
    private const int kPurchaseTurns = 5;
    private const int kVideoTurns = 3;
    private const float kSlideTime = 0.25f;

    private Node m_targetCollectGemGo;
    private Node m_targetCollectBubbleGo;
    private Label m_targetCountLabel;
    private Label m_collectionCountLabel;
    private Image m_collectionIconImage;
    private Node m_goalTransform;
    private Node m_loseTransform;

    public int m_rewardedColorBubbleCount { get; private set; }

    public List<BubbleDef> m_rewardedBubbleDefList { get; } = [];

    public ReviveSourceType m_reviveSourceType { get; private set; }

    protected override InventoryTrace.ChangedReason CoinReason => InventoryTrace.ChangedReason.Revive;

    protected override (string Page, WatchVideoSource Source) Video => ("revive", WatchVideoSource.Revive);

    /// <summary>
    /// True on main group levels where items have been gathered, either by the collector or in the
    /// in-game statistics. The pattern also covers a missing collector, which counts as nothing
    /// collected.
    /// </summary>
    private bool HasSomethingToLose =>
        m_bubbleGame.m_gameContext.levelName.IsMainGroup()
        && (m_bubbleGame.m_bubbleSystem.m_collectAttachedBubbleController is { m_collectItemCount: > 0 }
            || m_bubbleGame.m_inGameCollectionStatistic.HasAnyCollected());

    public void Show(BubbleGame bubbleGame, int rewardLevel)
    {
        // Later revives keep the top offer: level 5 becomes 3 and costs 300 coins. The clamp also
        // keeps the index into the reward list valid.
        rewardLevel = Math.Clamp(rewardLevel, 1, kTopRewardLevel);
        // Called once per Show, because on a first revive it can move the stored counters.
        m_canShowVideoAd = ChooseVideoOrIap(rewardLevel);
        Open(bubbleGame, kCoinsPerRewardLevel * rewardLevel, rewardLevel);
    }

    public override void OnCloseClick()
    {
        // The first close slides in the warning instead of answering. The next one finds
        // m_loseTransform active and goes to the base class, which answers Close.
        if (TakesInput && !m_loseTransform.ActiveSelf && HasSomethingToLose)
        {
            StartRoutine(ShowLoseInfoCo(bubbleTypeCount: 0));
        }
        else
        {
            base.OnCloseClick();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_targetCollectGemGo.SetActive(false);
        m_targetCollectBubbleGo.SetActive(false);
        m_goalTransform.SetActive(true);
        m_loseTransform.SetActive(false);
    }

    protected override void OnDisplayed() => SetupTarget();

    protected override void Grant(ReviveSourceType source, int bubbleCount)
    {
        m_reviveSourceType = source;
        m_rewardedColorBubbleCount = bubbleCount;
        // Boosters come with coins alone; a video is reported to the game, and a purchase brings
        // just its bubbles.
        if (source == ReviveSourceType.Coin)
        {
            m_rewardedBubbleDefList.AddRange(ShownReward.boosterDefList);
        }
        else if (source == ReviveSourceType.Video)
        {
            m_bubbleGame.OnWatchRewardVideo(WatchVideoSource.Revive);
        }
    }

    /// <summary>
    /// Whether it is the video's turn. Only a first revive can be had for a video; where revives are also sold, five
    /// purchase offers alternate with three video offers.
    /// </summary>
    private static bool ChooseVideoOrIap(int rewardLevel)
    {
        // Settles the cases that need no turn-taking, and leaves the counters untouched: levels 2
        // and 3 give false, and level 1 without purchases gives true.
        if (rewardLevel != 1 || !CanReviveWithIap)
        {
            return rewardLevel == 1;
        }

        var data = GameStorage.GetData();
        // From zero, calls 1 to 5 raise unpayOnReviveCount to 5 and return false. Calls 6 to 8
        // raise the video counter to 3 and return true. Call 9 clears both, counts itself as the
        // first purchase turn and returns false, so the cycle is eight calls long.
        if (data.unpayOnReviveCount >= kPurchaseTurns)
        {
            if (data.notWatchVideoOnReviveCount < kVideoTurns)
            {
                data.notWatchVideoOnReviveCount++;
                return true;
            }

            data.unpayOnReviveCount = 0;
            data.notWatchVideoOnReviveCount = 0;
        }

        data.unpayOnReviveCount++;
        return false;
    }

    private void SetupTarget()
    {
        var target = m_bubbleGame.m_gameTarget;
        (m_bubbleGame.IsGemLevel() ? m_targetCollectGemGo : m_targetCollectBubbleGo).SetActive(true);
        m_targetCountLabel.Text = IntToStringStatic.GetString(target.GetCount());
    }

    private IEnumerator<Wait> ShowLoseInfoCo(int bubbleTypeCount)
    {
        // Held until the slide is over and the goal is hidden.
        m_isBusy = true;
        yield return Wait.Frame;
        // Both views travel one window width to the left. With a width of 900, the goal goes from
        // 0 to -900 while the warning goes from 900 to 0, edge to edge.
        var width = m_goalTransform.Size.X;
        m_goalTransform.TweenAnchoredPosition(m_goalTransform.AnchoredPosition - new Vector2(width, 0), kSlideTime);
        m_loseTransform.SetActive(true);
        m_loseTransform.At(width, 0).TweenAnchoredPosition(Vector2.Zero, kSlideTime);

        var count = bubbleTypeCount;
        var collector = m_bubbleGame.m_bubbleSystem.m_collectAttachedBubbleController;
        // Without a collector, or without an icon, the picture from the layout and the count
        // passed in are kept.
        if (collector?.GetIcon() is { } icon)
        {
            count = collector.m_collectItemCount;
            m_collectionIconImage.Sprite = icon;
        }

        m_collectionCountLabel.Text = IntToStringStatic.GetString(count);
        // The goal must stay active until both tweens end, or it would vanish in the middle of the
        // slide.
        yield return Wait.While(() => Tween.IsAnimating(m_goalTransform) || Tween.IsAnimating(m_loseTransform));
        m_goalTransform.SetActive(false);
        m_isBusy = false;
    }
}

/*
 * Offers coins for watching a video and pays them out. LogicCo runs OfferVideoGiftCo when a video
 * is ready; a click on the bar's button then goes through WatchVideoCo to CollectCo, which ends by
 * setting the panel's completion code to Next. Both of these hold m_isBusy while they work, so
 * IsBusy is true meanwhile.
 */
namespace Morva.BubbleGameNS;

// The bar under the panel that pays coins for a video.
public sealed partial class WinPanel
{
    private const int kGiftCoins = 20;

    private UIPanelRewardBottomBar m_rewardBottomBar;

    private IEnumerator<Wait> OfferVideoGiftCo()
    {
        MorvaAnalytics.Instance.DisplayWinWithVideo();
        yield return Wait.Frame;
        m_rewardBottomBar.Node.SpringIn();
        UpdateSkin();
        if (IsMainLevel)
        {
            AdjustTracker.Instance.TrackCompleteLevel_hasVideo(Game.levelName.index);
        }
    }

    private void OnVideoClick(bool fromButton)
    {
        if (!TakesInput)
        {
            return;
        }

        // Only the button starts the video; a click on the icon is merely tracked.
        if (fromButton)
        {
            StartRoutine(WatchVideoCo());
        }

        if (IsMainLevel)
        {
            TrackVideoClick(fromButton);
        }
    }

    private void TrackVideoClick(bool fromButton)
    {
        if (fromButton)
        {
            Log.Info("Click Button");
            AdjustTracker.Instance.TrackCompleteLevel_clickVideoFromButton(Game.levelName.index);
        }
        else
        {
            Log.Info("Click icon");
            AdjustTracker.Instance.TrackCompleteLevel_clickVideoFromIcon(Game.levelName.index);
        }
    }

    private IEnumerator<Wait> WatchVideoCo()
    {
        m_isBusy = true;
        yield return Wait.Frame;
        // Watch is called first and its wait is yielded only after the click is reported, so the
        // report does not hang on how the video ends.
        var untilVideoEnds = RewardVideos.Watch(m_rewardBottomBar.m_videoPage, WatchVideoSource.Win);
        yield return Wait.Frame;
        MorvaAnalytics.Instance.ClickWinVideo();
        yield return untilVideoEnds;
        m_isBusy = false;
        // Without a reward the flag is already clear, and the panel stays open with the offer in
        // place.
        if (RewardVideos.WasEarned)
        {
            yield return Wait.For(CollectCo());
        }
    }

    private IEnumerator<Wait> CollectCo()
    {
        m_isBusy = true;
        var gift = OwedReward.Open(
            [new GameItemValue(GameItemName.Name.Coin, kGiftCoins)],
            InventoryTrace.ChangedReason.Win_BannerGift,
            OwedReward.NoMark);
        yield return GameItemCollectEffect.CreateAbove(this).CollectAndWait(gift, null, 1, false);
        m_isBusy = false;
        m_completionCode = CompletionCode.Next;
    }
}

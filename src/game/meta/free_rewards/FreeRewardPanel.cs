/*
 * Runs the popup in which the player claims the rewards. OnStart fetches the FreeRewardSystem and
 * StartCo brings the cards in, after which UpdateVideoStateCo redraws them until an answer is set.
 * A click enters at OnItemClick and ends in CollectCo, directly for the gift and by way of
 * WatchVideoCo for a video slot. Counts and timers belong to the system; the panel asks for them
 * and paints the result in UpdateItemState. The coroutines set m_isBusy while they run the screen,
 * and the refresher then skips its turn.
 */
using Morva.FreeRewardPanelNS;

namespace Morva;

/// <summary>The popup of the day's four free rewards. The first is a gift; the others each take a video.</summary>
public sealed partial class FreeRewardPanel : ChoicePanel<FreeRewardPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Close,
    }

    private const float kSlotEntryTime = 0.25f;
    private const float kRefreshInterval = 0.2f;
    private const float kInterstitialClockSeconds = 3;
    private const float kInterstitialFrameSeconds = 5;

    /// <summary>Lets an interstitial stand in for a rewarded video that is not ready.</summary>
    public static bool s_useInterstitialAdAsRewardVideo;

    private readonly Template<UINoVideoHint> m_noVideoHintPrefab = UINoVideoHint.Create;
    private readonly string m_videoPage = "freerewards";
    /// <summary>
    /// Filled by Create in slot order, so an item's place here equals its m_rewardIndex.
    /// UpdateItemState and the analytics loop rely on that.
    /// </summary>
    private FreeRewardItem[] m_items;
    private FreeRewardSystem m_freeRewardSystem;
    private string m_freeTr;

    /// <summary>
    /// Keeps the cards from flashing up at full opacity: StartCo enables the canvas a frame after
    /// it has set their alpha to 0.
    /// </summary>
    public override void OnInstantiateFromPrefab() => m_canvas.Enabled = false;

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    /// <summary>
    /// Only a slot in the Free state reacts. The gift is collected at once; another slot needs a
    /// rewarded video or the permitted interstitial, and without either the player sees the hint
    /// and the slot keeps its count.
    /// </summary>
    public void OnItemClick(FreeRewardItem item)
    {
        if (!TakesInput || item.m_state != FreeRewardItem.State.Free)
        {
            return;
        }

        StartRoutine(item.m_rewardIndex == FreeRewardSystem.kGiftSlot ? CollectCo(item)
            : UpdateCachedVideoState() ? WatchVideoCo(item)
            : RewardVideos.ShowNoVideoHintCo(m_noVideoHintPrefab, m_canvas));
    }

    /// <summary>
    /// Stores nothing: each call asks again whether a rewarded video, or an interstitial allowed to
    /// replace it, is at hand.
    /// </summary>
    public bool UpdateCachedVideoState() => RewardVideos.IsReady
        || (s_useInterstitialAdAsRewardVideo && InterstitialHelper.HasInterstitial(RewardVideos.kMainPage, false));

    /// <summary>Has nothing to do: the refresher keeps the slots' timers.</summary>
    public void UpdateTimer() { }

    protected override void OnStart()
    {
        base.OnStart();
        m_freeRewardSystem = FreeRewardSystem.Instance;
        StartRoutine(StartCo());
    }

    private static Node CreateIconObject(FreeRewardItem itemInfo) =>
        GameItemCollectEffect.CombineIcon([.. itemInfo.m_iconImages.Select(GameItemCollectEffect.CreateIconObject)]);

    /// <summary>The analytics events of the video slots 1 to 3.</summary>
    private static (Action Display, Action Click) EventsOf(int slot)
    {
        MorvaAnalytics analytics = MorvaAnalytics.Instance;
        // The last arm takes any other number, the gift's 0 included, so callers must keep the
        // gift out. ReportVideoOffers starts at slot 1, and WatchVideoCo is reached only from the
        // other slots.
        return slot switch
        {
            1 => (analytics.DisplayFreeRewardRank1Video, analytics.ClickFreeRewardRank1Video),
            2 => (analytics.DisplayFreeRewardRank2Video, analytics.ClickFreeRewardRank2Video),
            _ => (analytics.DisplayFreeRewardRank3Video, analytics.ClickFreeRewardRank3Video),
        };
    }

    private static Wait ShowInterstitial()
    {
        InterstitialHelper.ShowInterstitial(RewardVideos.kMainPage, doCheck: false);
        DateTime clockEnd = Clock.Now.AddSeconds(kInterstitialClockSeconds);
        float frameEnd = Time.UnscaledNow + kInterstitialFrameSeconds;
        // Ends at whichever comes first, 3 seconds by the clock or 5 seconds of unscaled frame
        // time, so neither measure can hold up the reward alone.
        return Wait.Until(() => Clock.Now >= clockEnd || Time.UnscaledNow >= frameEnd);
    }

    private IEnumerator<Wait> StartCo()
    {
        m_isBusy = true;
        foreach (FreeRewardItem item in m_items)
        {
            item.m_canvasGroup.Alpha = 0;
        }

        yield return Wait.Frame;
        m_canvas.Enabled = true;
        m_freeTr = LanguageManager.GetTr("Free");
        bool hasVideo = UpdateCachedVideoState();
        foreach (FreeRewardItem item in m_items)
        {
            item.m_canvasGroup.TweenAlpha(1, kSlotEntryTime);
            item.Node.GrowIn(0.5f, kSlotEntryTime).Eased(Ease.OutBack);
            // The state is set as each card begins to appear, a tenth of a second after the one
            // before, so no card is seen without its label.
            UpdateItemState(item.m_rewardIndex, hasVideo);
            yield return Wait.Seconds(0.1f);
        }

        yield return Wait.Frame;
        if (hasVideo)
        {
            ReportVideoOffers();
        }

        m_isBusy = false;
        StartRoutine(UpdateVideoStateCo());
    }

    /// <summary>
    /// Called once per opening, and only if a video was ready at its start. Slots that are waiting
    /// or used up are not reported.
    /// </summary>
    private void ReportVideoOffers()
    {
        MorvaAnalytics.Instance.DisplayFreeRewardWithVideo();
        for (int slot = FreeRewardSystem.kRepeatSlot; slot < m_items.Length; slot++)
        {
            if (m_freeRewardSystem.GetFreeCount(slot) > 0)
            {
                EventsOf(slot).Display();
            }
        }
    }

    private IEnumerator<Wait> UpdateVideoStateCo()
    {
        yield return Wait.Seconds(2);
        while (m_completionCode == CompletionCode.None)
        {
            // A redraw during a collection would show the new counts before the reward has been
            // paid out on screen, so a busy panel is left alone.
            if (!m_isBusy)
            {
                UpdateAllItems();
            }

            yield return Wait.Seconds(kRefreshInterval);
        }
    }

    private void UpdateAllItems()
    {
        bool hasVideo = UpdateCachedVideoState();
        for (int slot = 0; slot < m_items.Length; slot++)
        {
            UpdateItemState(slot, hasVideo);
        }
    }

    /// <summary>
    /// Picks the state in a fixed order: free, used up, waiting, locked. Free comes first because
    /// the repeat slot can be partly used: with 2 of 5 collected and 3 left it reads Free(2/5),
    /// with the word translated. A slot is locked when it has no count and no timer, as slot 3 is
    /// until slot 2 has been collected.
    /// </summary>
    private void UpdateItemState(int index, bool hasRewardVideo)
    {
        FreeRewardItem item = m_items[index];
        int collected = m_freeRewardSystem.GetCollectedCount(index);
        int most = m_freeRewardSystem.GetMaxCollection(index);
        if (m_freeRewardSystem.GetFreeCount(index) > 0)
        {
            item.SetState(FreeRewardItem.State.Free, hasRewardVideo);
            item.SetFreeLabel(index == FreeRewardSystem.kRepeatSlot ? $"{m_freeTr}({collected}/{most})" : m_freeTr);
        }
        else if (collected >= most)
        {
            item.SetState(FreeRewardItem.State.Collected, hasRewardVideo);
        }
        else if (m_freeRewardSystem.GetNextFillDate(index) is { } date)
        {
            // The system turns an ended timer into a free count only on its next long tick, so
            // until then the time left is held at zero instead of going negative.
            TimeSpan left = date > Clock.Now ? date - Clock.Now : TimeSpan.Zero;
            item.SetState(FreeRewardItem.State.Cd, hasRewardVideo);
            item.ShowCoolDown(left);
        }
        else
        {
            item.SetState(FreeRewardItem.State.Disable, hasRewardVideo);
            item.SetFreeLabel(m_freeTr);
        }
    }

    private IEnumerator<Wait> WatchVideoCo(FreeRewardItem item)
    {
        m_isBusy = true;
        yield return Wait.Frame;
        // Asked again after the frame's wait, since this answer decides both what is shown and how
        // the result is judged below.
        bool hasVideo = RewardVideos.IsReady;
        EventsOf(item.m_rewardIndex).Click();
        yield return hasVideo ? RewardVideos.Watch(m_videoPage, WatchVideoSource.FreeRewardVideo) : ShowInterstitial();

        m_isBusy = false;
        // A rewarded video pays only if it was earned. The interstitial gives no such result here,
        // so the reward follows when its wait is over.
        if (!hasVideo || RewardVideos.WasEarned)
        {
            yield return Wait.For(CollectCo(item));
        }
        else
        {
            UpdateAllItems();
        }
    }

    private IEnumerator<Wait> CollectCo(FreeRewardItem item)
    {
        m_isBusy = true;
        int next = item.m_rewardIndex + 1;
        // Must be read before the payment opens, because CollectReward may start the next slot's
        // timer. The first collection of slot 1 finds no timer on slot 2, so the new one is
        // restarted after the effect; the second finds it running and leaves it alone. For the
        // last slot the bounds check comes first and spares a lookup past the end.
        bool isNextTimed = next < FreeRewardSystem.kSlotCount && m_freeRewardSystem.GetNextFillDate(next) == null;
        var reward = OwedReward.Open(
            item.m_gameItems,
            InventoryTrace.ChangedReason.FreeVideo,
            () => m_freeRewardSystem.CollectReward(item.m_rewardIndex));
        yield return GameItemCollectEffect.CreateAbove(this).CollectAndWait(reward, CreateIconObject(item), 1, false);

        if (isNextTimed)
        {
            // Does nothing if the collection started no timer, for instance when the next slot is
            // already free or used up.
            m_freeRewardSystem.RestartTimer(next);
        }

        // Left to the refresher, the slot would stay free long enough for a second click.
        UpdateAllItems();
        m_isBusy = false;
    }
}

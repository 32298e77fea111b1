/*
 * Gives the player extra bubbles and boosters, and runs the offers that lead to them. The reward
 * coroutines share one pattern: spawn an effect, let it play its intro, then wait until it reports
 * that it has finished, so a caller can chain them. RewardColorBubbleCo only fills the queue, and
 * its caller must refill the turret's slots. The video and random booster flows pause the game
 * while they wait and release it on each way out.
 */
using Morva.BubbleGameNS.EffectNS;

namespace Morva.BubbleGameNS;

// The offers and rewards that come before play, and the three bubbles for a video during it.
public sealed partial class BubbleGame
{
    private const int kVideoBubbleCount = 3;

    /// <summary>How long a reward shows itself before anything of it reaches the turret or the booster bar.</summary>
    private const float kRewardIntroSeconds = 1;

    public void OnPlayerWantToWatchVideoForBubbles()
    {
        // The slots behind a loaded booster stay empty, so its bubbles would arrive to nothing that shows them. The
        // button looks unavailable meanwhile.
        if (IsIdle() && !m_boosterController.IsUsingBooster())
        {
            StartRoutine(PlayerWantToWatchVideoForBubblesCo());
        }
    }

    private IEnumerator<Wait> PlayerWantToWatchVideoForBubblesCo()
    {
        m_gameContext.gameIsPaused = true;
        yield return Wait.Frame;

        MorvaAnalytics.Instance.ClickAdd3BubbleInGame();
        var video = RewardVideoController.Instance;
        video.PlayVideo(AddBubbleWithVideoButton.kVideoPage, WatchVideoSource.InGame_5BubbleLeft);
        yield return Wait.While(() => video.m_isWatchingVideo);
        // A video that earned no reward leaves the bubbles, the button and the statistics as they
        // were.
        if (!video.m_shouldReward)
        {
            m_gameContext.gameIsPaused = false;
            yield break;
        }

        // Takes at least 2.5 s: 1 s of intro and three bubbles at 0.5 s each.
        yield return Wait.For(RewardColorBubbleCo(kVideoBubbleCount, secondsPerBubble: 0.5f));
        // The reward only lengthened the queue; this brings its bubbles into the turret's empty
        // slots.
        m_turret.FillSlots();
        m_gameContext.gameIsPaused = false;
        m_hud.m_addBubbleWithVideoButton.Hide(force: false);
        OnWatchRewardVideo(WatchVideoSource.InGame_5BubbleLeft);
        m_levelStatistic.m_extraBubbleCount += kVideoBubbleCount;
    }

    private IEnumerator<Wait> ShowSpecialOfferCo()
    {
        int levelIndex = m_gameContext.levelName.index;
        // Marked before the panel opens, so the level stays marked even if the offer is declined.
        SpecialLevelOffer.MarkLevel(levelIndex);
        MorvaAnalytics.Instance.ShowSpecialLevelOffer(levelIndex);

        var panel = OpenPanel<SpecialLevelOfferPanel>();
        yield return Wait.Until(() => panel.m_completionCode != SpecialLevelOfferPanel.CompletionCode.None);
        panel.ClosePanel(instant: false);
    }

    /// <summary>The offer is for a player who is stuck, and who knows every booster that it could give.</summary>
    private bool ShouldShowRandomBoosterChoice() =>
        m_gameContext.levelName.IsValid()
        && m_gameContext.boosterList.Count == 0
        && Level is { loseCount: > 0, winCount: 0 }
        && RewardVideoHelper.HasRewardVideo(RandomBoosterPanel.kVideoPage)
        && LevelNumber > BubbleResource.Instance.m_boosterInfo.Max(booster => booster.unlockLevel);

    private IEnumerator<Wait> RandomBoosterChoiceCo()
    {
        m_gameContext.gameIsPaused = true;
        yield return Wait.Frame;

        var panel = OpenPanel<RandomBoosterPanel>();
        yield return Wait.Until(() => panel.m_completionCode != RandomBoosterPanel.CompletionCode.None);
        panel.ClosePanel(instant: false);
        m_gameContext.gameIsPaused = false;
        if (panel.m_completionCode != RandomBoosterPanel.CompletionCode.Video)
        {
            yield break;
        }

        OnWatchRewardVideo(WatchVideoSource.RandomBooster);
        var boosters = BubbleResource.Instance.m_boosterInfo;
        // Cloned so that changes to this level's booster don't reach the shared definition. The
        // filled list also keeps ShouldShowRandomBoosterChoice from being true again for this
        // context.
        m_gameContext.boosterList.Add(boosters[Rng.Range(0, boosters.Count)].bubbleDef.Clone());
    }

    private IEnumerator<Wait> RewardColorBubbleCo(int bubbleCount, float secondsPerBubble = 0.25f)
    {
        var effect = StartColorBubbleEffect(bubbleCount);
        yield return Wait.Seconds(kRewardIntroSeconds);
        for (int i = 0; i < bubbleCount; i++)
        {
            m_turret.m_shootBubbleQueue.AddPlayerColorBubble(1);
            yield return Wait.Seconds(secondsPerBubble);
        }

        // The bubbles may all be queued before the effect is over, so the caller is held until
        // both are done.
        yield return Wait.While(() => effect.m_isRewarding);
    }

    /// <summary>
    /// Returns the running effect so that each caller can add bubbles at its own pace and then wait
    /// on m_isRewarding; RevivePlayerCo and RewardColorBubbleCo do this differently.
    /// </summary>
    private RewardColorBubbleEffect StartColorBubbleEffect(int bubbleCount)
    {
        var effect = m_rewardBubbleToPlayerEffectPrefab.Spawn(Node);
        effect.m_canvas.Camera = m_stage.m_camera;
        effect.RewardBubble(bubbleCount);
        return effect;
    }

    private IEnumerator<Wait> RewardFireElfCo(int fireElfCount)
    {
        var effect = m_rewardFireElfEffectPrefab.Spawn(Node);
        effect.Setup(m_stage.m_camera);
        effect.StartReward(fireElfCount);
        // Gives the effect a frame to get going before its state is polled.
        yield return Wait.Frame;
        yield return Wait.While(effect.IsPlaying);
    }

    private IEnumerator<Wait> UnlockSuperShooterCo()
    {
        // Levels without a valid name get the slot at once, with no effect to wait for.
        if (!m_gameContext.levelName.IsValid())
        {
            m_turret.SetSuperShooterUnlockState(true);
            yield break;
        }

        var effect = m_unlockSuperShooterEffectPrefab.Spawn(Node);
        effect.m_canvas.Camera = m_stage.m_camera;
        effect.UnlockSlot();
        yield return Wait.Seconds(kRewardIntroSeconds);
        yield return Wait.While(() => effect.m_isUnlocking);
        m_turret.SetSuperShooterUnlockState(true);
        // Follows the unlock, so that the new slot is already open when the slots are filled.
        m_turret.FillSlots();
    }

    /// <summary>
    /// Hands the list to the effect and waits for it; nothing is added to the shot queue here.
    /// </summary>
    private IEnumerator<Wait> RewardBoosterCo(List<BubbleDef> boosterList)
    {
        var effect = m_rewardBoosterToPlayerEffectPrefab.Spawn(Node);
        effect.m_canvas.Camera = m_stage.m_camera;
        effect.RewardBubble(boosterList);
        yield return Wait.Seconds(kRewardIntroSeconds);
        yield return Wait.While(() => effect.m_isRewarding);
    }

    /// <summary>Hangs the items of the running collection activity, if any, on the level's bubbles.</summary>
    private IEnumerator<Wait> EnableCollectItemGameActivityCo()
    {
        var items = m_bubbleSystem.m_collectAttachedBubbleController;
        var activity = CollectionActivityManager.Instance.GetActiveAttachableGameActivity();
        // Reaching the required level exactly is enough: with 20 required, level 20 takes part and
        // 19 does not.
        if (activity == null || !activity.CanCollectItem() || !IsMainLevel || LevelNumber < activity.m_requiredLevel)
        {
            // Clears the prefab and the limit, so that no item of an earlier activity can be
            // attached.
            items.SetAttachableViewPrefab(null, 0);
            yield break;
        }

        items.Enabled = true;
        // The prefab and the limit have to be in place before the spawn call below.
        items.SetAttachableViewPrefab(activity.m_attachableItemPrefab, activity.m_maxCollectableItemInLevel);
        items.SpawnAttachedBubbleOnLevel();
    }
}

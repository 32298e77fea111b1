/*
 * Opens features by level index during an arrival and shows their icons, then explains new ones
 * and opens the two chests. UpdateFeatures compares the levels reached with the constants and
 * leaves tutorial flags in m_levelMapContext. ShowTutorialsCo plays those flags later in the same
 * arrival, once the trophies are in. The star chest opens from its icon when full; the level chest
 * is collected by the unlocking routine when its level is reached. Both are shown with the same
 * chest prefab.
 */
using Morva.TreasureChestNS;

namespace Morva.LevelMapNS;

// The features that open up as the player gets on, their icon tutorials, and the two chests.
public sealed partial class LevelMap
{
    // The index of the level that opens each feature.
    private const int kCheckInLevel = 1;
    /// <summary>
    /// The system counts levels from 1 and this class from 0, hence the one less.
    /// </summary>
    private const int kStarChestLevel = StarChestSystem.s_unlockLevel - 1;
    private const int kLevelChestLevel = 4;
    private const int kFreeRewardLevel = 9;
    private const int kPromotionLevel = 13;
    private const int kPiggyBankLevel = 14;
    private const int kSpinWheelLevel = 19;

    private const float kTutorialDelay = 0.5f;

    private Template<TreasureChest> m_treasureChestPrefab;

    /// <summary>
    /// True from the first icon tutorial to the end of the last, including any chest or wheel the
    /// player opens from one.
    /// </summary>
    public bool m_isInTutorialStage { get; private set; }

    public void PlayerClickStarChestIcon() => StartUnlessBusy(StarChestCo());

    public void OnLevelTreasureClick() => StartUnlessBusy(NewPanelCo<LevelTreasureIntroPanel>(
        panel => panel.m_completionCode != LevelTreasureIntroPanel.CompletionCode.None));

    private void UpdateFeatures(int levelToUnlock)
    {
        // Some features open with the level that this arrival is about to unlock, the others one arrival later.
        var reached = Math.Max(m_lastLevelIndex, levelToUnlock);

        var starChest = StarChestSystem.Instance;
        if (!starChest.IsUnlock() && m_lastLevelIndex >= kStarChestLevel)
        {
            starChest.SetUnlock();
        }

        m_hud.m_starChestEntryIcon.Node.SetActive(starChest.IsUnlock());
        RefreshStarChestIcon();
        UpdateLevelChest(isDue: ShowsMainGroup && reached >= kLevelChestLevel);

        // Once set, the saved flag stays set, even when the map shows a group with fewer levels
        // unlocked.
        Saved.checkInIsUnlock |= m_lastLevelIndex >= kCheckInLevel;
        m_hud.m_checkInEntryIcon.Node.SetActive(Saved.checkInIsUnlock);
        m_hud.m_checkInEntryIcon.UpdateRedDotVisibility(m_levelMapContext);

        if (m_lastLevelIndex >= kPromotionLevel)
        {
            IAPPromotionSystem.Instance.SetPromotionUnlock();
        }

        var spinWheel = SpinWheelSystem.Instance;
        if (!spinWheel.IsUnlock() && ShowsMainGroup && reached >= kSpinWheelLevel)
        {
            // Raised only in the arrival that unlocks the wheel, so its tutorial is not asked for
            // again by later ones.
            m_levelMapContext.spinWheelShowOpenTutorial = true;
            spinWheel.SetUnlock();
        }

        if (reached >= kFreeRewardLevel)
        {
            FreeRewardSystem.Instance.SetUnlock();
        }

        if (reached >= kPiggyBankLevel)
        {
            PiggyBankSystem.Instance.SetUnlock();
        }

        m_hud.m_spinWheelEntryIcon.Node.SetActive(spinWheel.IsUnlock());
        m_hud.m_freeRewardEntryIcon.Node.SetActive(FreeRewardSystem.Instance.IsUnlock());
        m_hud.m_piggyBankEntryIcon.Node.SetActive(PiggyBankSystem.Instance.IsUnlock());
        // Comes after the icon is switched on or off, because the refresh skips an inactive icon.
        RefreshPiggyBankIcon();
    }

    private void UpdateLevelChest(bool isDue)
    {
        var chest = LevelChestSystem.Instance;
        // An expired treasure is ended first and the system unlocked next, so that a new treasure
        // can be activated in this same call.
        if (chest.IsExpired())
        {
            chest.EndTreausre();
        }

        var opensNow = isDue && !chest.IsUnlock();
        if (opensNow)
        {
            chest.SetUnlock();
        }

        if (chest.IsUnlock())
        {
            chest.TryActivateTreasure();
        }

        // Needs both the unlocking in this call and a treasure to point at. It is assigned on each
        // update, which clears a flag left from before.
        m_levelMapContext.levelChestShowOpenTutorial = opensNow && chest.HasLevelTreasure();
        m_hud.m_levelChestEntryIcon.Node.SetActive(ShowsMainGroup && chest.HasLevelTreasure());
    }

    private void RefreshStarChestIcon() =>
        m_hud.m_starChestEntryIcon.SetStars(
            StarChestSystem.Instance.GetStarsInChest(), StarChestSystem.kStarFullNumber);

    private void RefreshPiggyBankIcon()
    {
        if (m_hud.m_piggyBankEntryIcon.Node.ActiveSelf)
        {
            m_hud.m_piggyBankEntryIcon.UpdateCoin();
        }
    }

    private void FlagStarChestTutorials()
    {
        // Read after CollectTrophiesCo has moved the new stars, so a chest they have just filled
        // is counted as full here.
        var chest = StarChestSystem.Instance;
        m_levelMapContext.starChestShowHintTutorial = chest.IsUnlock() && !chest.IsHintTutorialShow();
        m_levelMapContext.starChestShowOpenTutorial = chest.IsChestFull() && !chest.IsOpenTutorialShow();
    }

    private IEnumerator<Wait> ShowTutorialsCo()
    {
        m_isInTutorialStage = true;
        var context = m_levelMapContext;
        var starChestIcon = m_hud.m_starChestEntryIcon;
        var levelChestIcon = m_hud.m_levelChestEntryIcon;
        if (context.starChestShowHintTutorial)
        {
            // Marked as shown before the panel opens, so a tutorial that is cut short is not
            // flagged again. The open tutorial below does the same.
            StarChestSystem.Instance.SetHintTutorialIsShow();
            yield return Wait.For(TutorialCo(starChestIcon, needClick: false, starChestIcon.m_hintDescKey));
        }

        if (context.starChestShowOpenTutorial)
        {
            StarChestSystem.Instance.SetOpenTutorialIsShow();
            yield return Wait.For(TutorialCo(starChestIcon, needClick: true));
        }

        if (context.spinWheelShowOpenTutorial)
        {
            yield return Wait.For(TutorialCo(m_hud.m_spinWheelEntryIcon, needClick: true));
        }

        if (context.levelChestShowOpenTutorial)
        {
            yield return Wait.For(TutorialCo(levelChestIcon, needClick: false, levelChestIcon.m_hintDesc));
        }

        m_isInTutorialStage = false;
    }

    private IEnumerator<Wait> TutorialCo(LevelMapEntryIcon icon, bool needClick, string contentDescKey = "")
    {
        m_levelMapContext.tutorialShowCount++;
        if (m_levelMapContext.tutorialShouldDelay)
        {
            yield return Wait.Seconds(kTutorialDelay);
        }

        yield return Wait.For(ShowIconTutorial(icon, needClick, contentDescKey));
    }

    private IEnumerator<Wait> ShowIconTutorial(LevelMapEntryIcon icon, bool needClick, string contentDescKey)
    {
        if (App.s_autoLoadLevelTestMode)
        {
            yield break;
        }

        LevelMapIconTurotial tutorial;
        // The hold covers only the tutorial panel. It is released before a click leads on to the
        // wheel or the star chest, whose routine takes a hold of its own.
        using (HoldBusy())
        {
            yield return Wait.Frame;
            tutorial = NewPanel<LevelMapIconTurotial>();
            tutorial.Show(icon, needClick, contentDescKey);
            yield return Wait.While(() => tutorial.m_completionCode == LevelMapIconTurotial.CompletionCode.None);
        }

        if (tutorial.m_completionCode != LevelMapIconTurotial.CompletionCode.ClickIcon)
        {
            yield break;
        }

        // Only these two icons lead on to something; a click on another icon just ends its
        // tutorial.
        if (icon.m_iconName == EntryIconName.Spin)
        {
            yield return Wait.For(SpinWheelCo());
        }
        else if (icon.m_iconName == EntryIconName.StarChest)
        {
            yield return Wait.For(StarChestCo());
        }
    }

    private IEnumerator<Wait> StarChestCo()
    {
        using var busy = HoldBusy();
        yield return Wait.Frame;

        var starChest = StarChestSystem.Instance;
        // A chest that is not full only explains itself and spends no stars.
        if (!starChest.IsChestFull())
        {
            yield return Wait.For(NewPanelCo<StarChestIntroPanel>(
                panel => panel.m_completionCode != StarChestIntroPanel.CompletionCode.None));
            yield break;
        }

        var chest = m_treasureChestPrefab.Spawn(Node);
        // The stars are spent when the chest opens, not when it appears, and the save follows at
        // once. The handler is attached before Show, so the opening cannot be missed.
        chest.m_onOpenEvent += () =>
        {
            starChest.ConsumeStarsInChest();
            RefreshStarChestIcon();
            GameStorage.Save();
        };
        chest.Show(m_camera, MapOrder.kChest, starChest.GetReward(), true, InventoryTrace.ChangedReason.Star_GiftBox);
        yield return Wait.While(() => chest.m_isShow);
    }

    private IEnumerator<Wait> CollectReachedLevelChestCo(int levelIndex)
    {
        var chest = LevelChestSystem.Instance;
        // Read before the treasure is collected, since the entry redrawn at the end must be the
        // one that held this chest.
        var target = chest.GetLevelIndex();
        // A chest on level 12 stays closed while the player has reached 11, and opens at 12 or
        // beyond.
        if (!ShowsMainGroup || !chest.HasLevelTreasure() || levelIndex < target)
        {
            yield break;
        }

        // In the automatic test mode the treasure is collected with no chest on screen, so the run
        // does not wait for a player.
        if (App.s_autoLoadLevelTestMode)
        {
            chest.CollectTreasure();
        }
        else
        {
            // The chest counts as collected in the step that owes its reward, even if the game is closed now.
            var reward = OwedReward.Open(
                StarChestSystem.Instance.GetReward(),
                InventoryTrace.ChangedReason.Level_GiftBox,
                chest.CollectTreasure);
            yield return Wait.For(OpenLevelChestCo(reward));
        }

        m_itemUpdate.UpdateLevelEntry(target);
    }

    private IEnumerator<Wait> OpenLevelChestCo(OwedReward reward)
    {
        yield return Wait.Frame;

        var chest = m_treasureChestPrefab.Spawn(Node);
        // The reward was already opened as owed by the caller, so this routine only presents it,
        // unlike StarChestCo, which passes the reward and its reason to Show.
        chest.Show(m_camera, MapOrder.kChest, reward);
        yield return Wait.While(() => chest.m_isShow);
    }
}

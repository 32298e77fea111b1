/*
 * Runs one showing of the map as a single routine, ShowSceneCo, which waits for each stage before
 * the next. It works out which level is due, scrolls there, sets up icons, reveals the world, then
 * plays trophies, tutorials and popups. Unlocking the due level comes last, in a routine of its
 * own. The stages share m_levelMapContext, which carries the result of the level just played, and
 * two indices that CatchUpWithProgress and FocusOnArrival set for the later stages.
 */
namespace Morva.LevelMapNS;

// What happens each time the map is shown, from the first frame to the unlocking of the next level.
public sealed partial class LevelMap
{
    private const int kNoLevel = -1;
    private const int kShownCameraDepth = 10;
    private const float kPauseAfterUnlock = 0.5f;
    private const float kPopupDelay = 0.25f;

    /// <summary>
    /// Static, so the count goes on when a new LevelMap is made; it is 1 only during the first
    /// showing since the game started.
    /// </summary>
    private static int s_sceneShowCount;
    private static bool sTrackFirstTimeEnterLevel;

    private Template<CollectStarForStarChestEffect> m_collectStarForStarChestEffectPrefab;
    /// <summary>
    /// A snapshot of the last unlocked index, taken by CatchUpWithProgress. FocusOnArrival and
    /// UpdateFeatures read it, so they must run after that.
    /// </summary>
    private int m_lastLevelIndex;
    private int m_enterSceneFocusedLevelIndex;

    private static bool IsFirstArrival => s_sceneShowCount == 1;

    /// <summary>The level after the last unlocked one, once that has been won; otherwise -1.</summary>
    public int GetLevelToUnlock()
    {
        var next = LastUnlockedIndex + 1;
        // The pattern is also false for a missing level. With index 6 unlocked and won the result
        // is 7 if level 7 exists; if 6 ends the group, or has no win yet, it is -1.
        var isLastWon = Levels.GetLevel(LevelAt(LastUnlockedIndex)) is { status.winCount: not 0 };
        return isLastWon && Levels.GetLevel(LevelAt(next)) != null ? next : kNoLevel;
    }

    private IEnumerator<Wait> ShowSceneCo(LevelMapStartContext? startContext)
    {
        m_idleTime = 0;
        m_shouldUpdateLevelItem = false;
        s_sceneShowCount++;
        AudioManager.DecodeInterfaceAhead();
        yield return Wait.Until(() => m_isSetup && !IsBusy());

        BeginArrival(startContext);
        yield return Wait.Frame;

        AudioManager.Instance.PlayMusicLevel();
        UILoading.Instance.Hide(instant: true);
        var bars = m_hud.m_contentUIController;
        bars.HideUI(instant: true);
        // The order matters: the first call sets m_lastLevelIndex, which the next two read, and
        // its result tells them which level is due.
        var levelToUnlock = CatchUpWithProgress();
        FocusOnArrival(levelToUnlock);
        UpdateFeatures(levelToUnlock);
        UpdateEvents();
        yield return Wait.Frame;

        yield return Wait.For(RevealWorldCo());
        bars.ShowUI(instant: false);
        yield return Wait.While(() => bars.m_isAnimating);

        yield return Wait.For(CollectTrophiesCo());
        FlagStarChestTutorials();
        yield return Wait.For(ShowTutorialsCo());
        yield return Wait.For(AutoPopupCo());
        yield return Wait.For(ShowEventProgressCo());
        Runtime.HandBackMemorySoon();

        m_cloudSystem.Enabled = true;
        bars.EnableAutoHideUI(true);
        m_idleTime = 0;
        m_levelMapContext.showCompleted = true;
        // Started but not waited for, so this routine ends while the unlocking goes on, with
        // showCompleted already true.
        StartRoutine(UnlockNextLevelAndPlayCo());
    }

    private void BeginArrival(LevelMapStartContext? startContext)
    {
        m_levelMapContext.OnStart();
        // With no start context the map was not given a played level, and the fields stay as
        // OnStart left them.
        if (startContext != null)
        {
            m_levelMapContext.levelName = startContext.playingLevel;
            m_levelMapContext.lastPlayLevelStatus = startContext.levelResultStatus;
            m_levelMapContext.requestPlayNext = startContext.playNext;
        }

        m_goldPassRewardCollector.ResetData();
        if (!sTrackFirstTimeEnterLevel)
        {
            sTrackFirstTimeEnterLevel = true;
            MorvaAnalytics.Instance.FirstTimeEnterLevelScene();
        }

        m_levelIndicator.m_particleSystem.Stop();
    }

    /// <summary>Returns the level that is due. The first arrival of a run unlocks it without ceremony.</summary>
    private int CatchUpWithProgress()
    {
        m_lastLevelIndex = LastUnlockedIndex;
        // Asked before the unlock below, which would move LastUnlockedIndex on. If 6 is won on a
        // first arrival, level 7 is unlocked here, m_lastLevelIndex becomes 7 and 7 is still
        // returned, so the view and the features treat it as reached.
        var levelToUnlock = GetLevelToUnlock();
        if (IsFirstArrival && levelToUnlock != kNoLevel)
        {
            Levels.UnlockLevel(LevelAt(levelToUnlock), cheat: false);
            m_lastLevelIndex = levelToUnlock;
        }

        return levelToUnlock;
    }

    private void FocusOnArrival(int levelToUnlock)
    {
        var played = m_levelMapContext.levelName;
        // A played level from another group has an index that means nothing here, so the last
        // unlocked level is used instead. A due level overrides both. Failing that, the view moves
        // one on if the next level is already open: after replaying 4 with 5 unlocked, it rests on
        // 5.
        var focused = played.IsValid() && played.group == m_levelGroupIndex ? played.index : m_lastLevelIndex;
        if (levelToUnlock != kNoLevel)
        {
            focused = levelToUnlock;
        }
        else if (Levels.GetLevel(LevelAt(focused + 1)) is { status.isUnlock: true })
        {
            focused++;
        }

        m_enterSceneFocusedLevelIndex = ClampToGroup(focused);
        MoveToLevelInstant(m_enterSceneFocusedLevelIndex);
        MoveLevelIndicatorToLastLevel();
        m_cloudSystem.ResetState();
    }

    private IEnumerator<Wait> RevealWorldCo()
    {
        m_itemUpdate.HideAllLevelEntry();
        // ShowSceneCo lowered this flag at its start; it is raised only after the entries are
        // hidden, so their updating begins from a hidden state.
        m_shouldUpdateLevelItem = true;
        yield return Wait.PhysicsStep;

        RefreshRedDotsAndIcons();
        m_hud.TickOnRun_Long(m_levelMapContext);

        // The screen is changing anyway, so this is where a pause to free memory is least noticed.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized);
        m_camera.Depth = kShownCameraDepth;
        m_camera.Node.SetActive(true);
        m_mainWorld.SetActive(true);
        yield return Wait.Frame;
    }

    private IEnumerator<Wait> CollectTrophiesCo()
    {
        var context = m_levelMapContext;
        if (!context.levelName.IsValid() || !context.levelName.IsMainGroup())
        {
            yield break;
        }

        // Held until the routine ends, so the map stays busy while the flights are in the air.
        using var busy = HoldBusy();
        var chest = StarChestSystem.Instance;
        var playedButton = m_itemUpdate.FindLevelEntryView(context.levelName.index);
        // The stars enter the chest here, before anything flies. The flight is only a show, and
        // skipping it loses no stars.
        var starCount = chest.IsUnlock() && chest.GetCollectedStars() > 0 ? chest.MoveCollectedStarsToChest() : 0;

        // Stars that a full chest held back may come home after a level that has none to fly them from.
        if (starCount > 0 && playedButton is { m_levelItem.status.rate: > 0 })
        {
            StartRoutine(FlyStarsCo(playedButton, starCount));
        }

        if (context.lastPlayLevelStatus == LevelResultStatus.Win && playedButton != null
            && m_goldPassRewardCollector.HasAnyToCollect())
        {
            StartRoutine(FlyGoldPassTokensCo(playedButton));
        }

        // Both flights may run at once. Each adds one to the count before its first wait and takes
        // one off when it lands, so the map goes on only when the last has landed; with no flights
        // it passes straight through.
        yield return Wait.While(() => context.trophiesCollectCount > 0);

        // Fewer stars may have flown than were moved.
        RefreshStarChestIcon();
    }

    private IEnumerator<Wait> FlyStarsCo(BaseLevelEntryItemView playedButton, int starCount)
    {
        m_levelMapContext.trophiesCollectCount++;
        var flight = m_collectStarForStarChestEffectPrefab.Spawn(Node);
        flight.Collect(m_camera, MapOrder.kFlights, playedButton, starCount, m_hud.m_starChestEntryIcon);
        yield return Wait.While(() => flight.m_isCollecting);
        m_levelMapContext.trophiesCollectCount--;
    }

    private IEnumerator<Wait> FlyGoldPassTokensCo(BaseLevelEntryItemView playedButton)
    {
        m_goldPassRewardCollector.Collect(playedButton.Node.Position);
        m_levelMapContext.trophiesCollectCount++;
        yield return Wait.While(() => m_goldPassRewardCollector.m_isCollecting);
        m_levelMapContext.trophiesCollectCount--;
    }

    private IEnumerator<Wait> UnlockNextLevelAndPlayCo()
    {
        yield return Wait.While(() => m_isFocusingLevel);

        // Without a due level, the one the view was focused on at arrival is the one to play.
        var levelToPlay = m_enterSceneFocusedLevelIndex;
        // The hold covers the unlocking, the chest and the gold pass. It is released on the early
        // exit too, and before StartLevelCo is run.
        using (HoldBusy())
        {
            if (GetLevelToUnlock() is var levelToUnlock and not kNoLevel)
            {
                levelToPlay = levelToUnlock;
                yield return Wait.For(UnlockLevelCo(levelToUnlock));
            }

            yield return Wait.For(CollectReachedLevelChestCo(levelToPlay));
            m_levelIndicator.m_particleSystem.Play();
            yield return Wait.For(ShowGoldPassIfDueCo());
            if (!m_levelMapContext.requestPlayNext)
            {
                yield break;
            }

            yield return Wait.Frame;
        }

        yield return Wait.For(StartLevelCo(LevelAt(levelToPlay), canNotRetry: false));
    }

    private IEnumerator<Wait> UnlockLevelCo(int levelIndex)
    {
        if (ShowsMainGroup)
        {
            MorvaAnalytics.Instance.LevelUP(LevelAt(levelIndex));
        }

        // Unlocked and saved before the marker moves, so closing the game during the animation
        // does not lose the level. The reach animation also redraws the level's entry, which needs
        // the new state by then.
        Levels.UnlockLevel(LevelAt(levelIndex), cheat: false);
        GameSystemManager.Instance.SaveAll();
        yield return Wait.For(MoveLevelIndicatorToCo(levelIndex));
        yield return Wait.For(PlayLevelIndicatorReachAnimationCo(levelIndex));
        yield return Wait.Seconds(kPauseAfterUnlock);
    }
}

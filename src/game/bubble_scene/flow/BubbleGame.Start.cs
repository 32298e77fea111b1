/*
 * Takes a level from its start record to the player's first shot. StartGame refills the shared
 * m_gameContext and leaves the rest to routines: StartAfterSetup waits until the scene is laid
 * out, ResetGame empties what the last level left, and GameStartCo runs the start sequence. There
 * CreateLevel must come first, as AnnounceLevel and SetStage read LevelDef, which throws without a
 * level. Offers and rewards then follow one by one, and only after them does BeginPlay raise
 * gameIsStarted, without which CanTurretShootBubble stays false.
 */
namespace Morva.BubbleGameNS;

using System.Text.Json;

// The start of a level: from the start record to the first shot.
public sealed partial class BubbleGame
{
    private const string kDebugLevelFile = "CurrentEditLevel.json";
    private const int kCameraDepth = 10;
    private const int kExtraBubblesPerReward = 5;
    private const int kFireElfCount = 3;
    private const float kFirstRewardDelay = 0.1f;
    private const float kNextRewardDelay = 0.05f;

    /// <summary>
    /// Seconds to wait before the next step of the start sequence. StartOffersCo sets it for each
    /// level, and it shrinks once something has been shown.
    /// </summary>
    private float m_rewardDelay;

    public void StartGame(BubbleGameStartParam startParam, bool isRetry)
    {
        // This comes first because it empties the lists and the level name that the next lines
        // fill. On a retry it keeps retryCount.
        m_gameContext.ResetState(isRetry);
        // A null list counts as empty, and the entries are copied, so clearing the context later
        // leaves the start record's own lists whole.
        m_gameContext.preBoosters.AddRange(startParam.preBoosters ?? []);
        m_gameContext.preBoostersByVideo.AddRange(startParam.preBoostersByVideo ?? []);
        m_gameContext.startContext = startParam;
        m_gameContext.coinToPlay = startParam.coinToPlay;
        m_gameContext.levelName = startParam.levelName;
        m_gameContext.canNotRetry = startParam.canNotRetry;
        // Does nothing when the scene is already on, as when NextLevelCo goes straight on to the
        // next level.
        OnSceneStart();
        StartRoutine(StartAfterSetup());
    }

    private IEnumerator<Wait> StartAfterSetup()
    {
        // Only a start that comes before SetupCoroutine has ended waits here, since gameIsSetup is
        // never cleared.
        yield return Wait.Until(() => m_isSetup);

        // The board's views are made in one frame, thousands of them on a wide board. A young collection a frame
        // ahead leaves them the whole young generation, so that none falls among them and copies all they have made.
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        yield return Wait.Frame;

        AudioManager.Instance.PlayMusicBubbleGame();
        ResetGame();
        yield return Wait.For(GameStartCo());
    }

    private void ResetGame()
    {
        m_dog.ResetState();
        m_hud.ResetState();
        m_boosterManager.ResetState();
        m_boosterController.ResetState();
        m_bubbleSystem.m_bubbleDropManager.ResetState();
        m_boardManager.ResetBoard();
        m_turret.ResetState();
        m_gameTarget.ResetState();
        m_inGameCollectionStatistic.RestartStatistic();
        m_bubbleSystem.ResetState();
        m_board.m_bubbleRemoveVersion = 0;
        m_onGameResetEvent?.Invoke();
        m_aimDuration = 0;
        // CreateLevel keeps any level it finds here when the new one has no valid name, so an old
        // one must be gone before it runs.
        m_gameContext.levelItem = null;
    }

    private IEnumerator<Wait> GameStartCo()
    {
        SetupTheme();
        AdBannerController.Instance.RequestHide(Node);
        CreateLevel();
        AnnounceLevel();
        SetStage();
        yield return Wait.For(new LoadLevelToBoard().LoadLevelCo(this));
        m_bubbleSystem.PrepareEffects();

        m_aimInput.SetStartPosition(m_turret.GetSlotPosition(0));
        m_physicsIndicatorController.SetStartPosition(m_turret.GetSlotPosition(0));
        m_boardManager.UpdateBubbleColorStat();
        UILoading.Instance.Hide(instant: false);
        yield return Wait.Frame;
        m_turret.ShowPlayerBubbleCount();
        yield return Wait.Frame;
        m_turret.FillSlots();

        // Offers run before rewards: StartRewardsCo reads the context's lists only once it starts,
        // so whatever an offer adds to them is still paid out.
        yield return Wait.For(StartOffersCo());
        yield return Wait.For(StartRewardsCo());
        if (IsMainLevel && !App.s_autoLoadLevelTestMode)
        {
            yield return Wait.For(AfterRewardDelayCo(m_tutorialManager.ShowTutorialCo(m_gameContext.levelName)));
        }

        // Play begins before the wait for IsBusy because BeginPlay can set off a booster. Aim
        // input is enabled only once that has settled.
        BeginPlay();
        yield return Wait.For(EnableCollectItemGameActivityCo());
        yield return Wait.While(IsBusy);
        m_aimInput.EnableInput();
        yield return Wait.Frame;

        AdBannerController.Instance.RequestShow(Node, top: false);
        if (App.s_autoLoadLevelTestMode)
        {
            Level.status.winCount++;
            GotoLevelMap(playNext: true);
        }
        else if (m_turret.GetBubbleCount() == 0)
        {
            // Only the end of a turn looks for a loss, and with no shot to start with there is no turn.
            OnOutOfBubble();
        }
    }

    /// <summary>The editor's dark theme shows the bare board: no booster bar, top bar or turret effects.</summary>
    private void SetupTheme()
    {
        bool isDark = m_gameContext.isBlackTheme;
        m_boosterManager.SetBarVisibility(!isDark);
        // The camera serves level after level, so a normal level has to set the mask back to 0 or
        // the layers hidden by a dark one would stay hidden.
        m_stage.m_camera.HiddenLayers = isDark ? PhysicsLayers.MaskOf(kTopBarLayer, kTurretEffectLayer) : 0;
    }

    private void CreateLevel()
    {
        var context = m_gameContext;
        if (context.levelName.IsValid())
        {
            context.levelItem = LevelManager.Instance.GetLevel(context.levelName);
            PlatformSupport.Instance.SetLevel(Player.Instance.GetPlayerLevel());
        }

        // Still null when the name is invalid, when the catalogue has no such level, or when its
        // entry is not a BubbleLevelDef. In each case a temporary item is made below.
        if (context.levelDef != null)
        {
            return;
        }

        // The fresh status takes the counts of such a level, so that code which writes to
        // Level.status works without a catalogue entry. A definition in the start record goes
        // before the developer's file.
        context.levelItem = new LevelItemData
        {
            levelName = context.levelName,
            levelDef = context.startContext?.levelDef ?? GetDebugLevel(),
            status = new LevelStatus(),
        };
    }

    /// <summary>
    /// What to play when nothing was named: a level that a developer left in a file, or the first. The log says why a
    /// file that is there is not played.
    /// </summary>
    private static BubbleLevelDef GetDebugLevel()
    {
        string path = Path.Combine(Runtime.SaveDirectory, kDebugLevelFile);
        Log.Info($"Get From Android {path}");
        try
        {
            var level = RecordJson.FromJson<BubbleLevelDef>(FileIoUtility.ReadPlacedText(path));
            // Check gives null for a level that can be played and otherwise the reason it cannot,
            // which the log line below needs.
            if (level.Check(path, Board.sNumberCellInRow) is not { } why)
            {
                return level;
            }

            Log.Error($"The first level is played in place of {path}, as {why}.");
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both exceptions are IOExceptions too, so this clause has to stand before the next
            // one, or a file that is merely absent would be logged as an error.
            Log.Info($"There is no {path}, so the first level is played.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"The first level is played in place of {path}, which cannot be read: {exception.Message}");
        }

        return LevelManager.Instance.GetLevel(new LevelName(group: 0, index: 0))?.levelDef as BubbleLevelDef
            ?? throw new ContentException("There is no level to play.");
    }

    private void AnnounceLevel()
    {
        // Set before LevelStart, which is handed the context, and kept as the base from which
        // BeginPlay works out the extra shots.
        m_gameContext.initialBubbleCount = LevelDef.ballCount;
        m_levelStatistic.LevelStart(m_gameContext);
        BubbleSceneManager.Instance.OnGamePreStart();
        Log.Info($"Start Level {LevelNumber}");
        // ResetState clears only gameIsStarted. GotoLevelMapCo leaves gameIsPaused raised, so
        // without this line a level started after a visit to the map would refuse shots and
        // boosters.
        m_gameContext.gameIsCompleted = m_gameContext.gameIsStarted = m_gameContext.gameIsPaused = false;
    }

    private void SetStage()
    {
        // GotoLevelMapCo lowers the depth to 0 and OnSceneStop turns the camera off, so each start
        // has to restore both.
        m_stage.m_camera.Depth = kCameraDepth;
        m_stage.m_camera.Node.SetActive(true);
        m_turret.SetupShootQueue(LevelDef);
        m_background.SetupTheme(LevelDef.isHard);
        m_boosterManager.UpdateBoosterView();
        m_stage.SetupWall();
        m_hud.m_topBar.m_scoreProgressbar.SetScoreMilestone(LevelDef.scores);
        m_hud.ShowLevelNumber(LevelNumber);
        m_dog.Setup();
    }

    private IEnumerator<Wait> StartOffersCo()
    {
        m_rewardDelay = kFirstRewardDelay;
        var levelName = m_gameContext.levelName;
        if (levelName.IsValid() && LevelDef.isHard && !SpecialLevelOffer.IsLevelMarked(levelName.index))
        {
            yield return Wait.For(ShowSpecialOfferCo());
        }

        if (ShouldShowRandomBoosterChoice())
        {
            yield return Wait.For(RandomBoosterChoiceCo());
            // The choice has already held the player up, so the first reward after it gets the
            // short delay.
            m_rewardDelay = kNextRewardDelay;
        }
    }

    private IEnumerator<Wait> StartRewardsCo()
    {
        var context = m_gameContext;
        int extraBubbles = 0;
        if (context.watchedRewardVideos.Contains(WatchVideoSource.InGame_GameStart))
        {
            extraBubbles += kExtraBubblesPerReward;
        }

        // The two sources add up and are paid in one go: with both the video and the booster,
        // extraBubbles is 5 + 5 = 10.
        if (context.preBoosters.Contains(BubbleGameBoosters.Type.Add5Bubbles))
        {
            extraBubbles += kExtraBubblesPerReward;
        }

        if (extraBubbles > 0)
        {
            m_levelStatistic.m_extraBubbleCount += extraBubbles;
            yield return Wait.For(AfterRewardDelayCo(RewardColorBubbleCo(extraBubbles)));
        }

        if (context.preBoosters.Contains(BubbleGameBoosters.Type.FireElf))
        {
            yield return Wait.For(AfterRewardDelayCo(RewardFireElfCo(kFireElfCount)));
        }

        if (context.preBoosters.Contains(BubbleGameBoosters.Type.SuperShooter))
        {
            yield return Wait.For(AfterRewardDelayCo(UnlockSuperShooterCo()));
        }

        if (context.boosterList.Count > 0)
        {
            yield return Wait.For(AfterRewardDelayCo(RewardBoosterCo(context.boosterList)));
            // Cleared only when the reward routine is over, as that routine is given this very
            // list and not a copy.
            context.boosterList.Clear();
        }
    }

    /// <summary>
    /// Waits, runs the step to its end, and then shortens the delay for the next. With no booster
    /// choice before it, the first step waits 0.1 seconds and each later one 0.05; a reward that is
    /// not due uses up no delay.
    /// </summary>
    private IEnumerator<Wait> AfterRewardDelayCo(IEnumerator<Wait> step)
    {
        yield return Wait.Seconds(m_rewardDelay);
        yield return Wait.For(step);
        m_rewardDelay = kNextRewardDelay;
    }

    private void BeginPlay()
    {
        // Right only after the rewards have been paid: with 30 shots in the level and 40 in the
        // turret by now, it is 10.
        m_gameContext.extraStartBubbleCount = m_turret.GetBubbleCount() - m_gameContext.initialBubbleCount;
        m_levelStatistic.SaveInitialInGameBoosterInfo();
        m_gameContext.gameIsStarted = true;
        BubbleSceneManager.Instance.OnGameStarted();
        // Comes last, so that the initial booster information is saved before a booster can be
        // spent.
        UseRandomFullEnergyBooster();
    }
}

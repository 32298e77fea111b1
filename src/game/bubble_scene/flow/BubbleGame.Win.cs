using Morva.SummerPartyNS;
using Morva.ValentinesTreasureNS;

namespace Morva.BubbleGameNS;

// The win, and the ways on from it: the next level, the map or the editor.
public sealed partial class BubbleGame
{
    private const int kMaxStars = 3;
    private const int kFirstLevelToAskForRating = 11;

    /// <summary>A new player goes from each of these first levels to the next without seeing the map.</summary>
    private const int kLevelsBeforeTheMap = 2;

    public void OnTargetCompleted() => StartRoutine(ShowWinCo());

    public int ScoreToStar()
    {
        int score = m_bubbleSystem.m_scoreController.m_score;
        return Math.Min(LevelDef.scores.TakeWhile(threshold => score >= threshold).Count(), kMaxStars);
    }

    public void GotoLevelMap(bool playNext) => StartRoutine(GotoLevelMapCo(playNext));

    private IEnumerator<Wait> ShowWinCo()
    {
        yield return Wait.While(() => m_gameContext.gameIsPaused);
        var celebration = StartCelebration();
        m_gameContext.gameIsPaused = true;

        int bubblesLeft = m_turret.GetBubbleCount();
        m_emitAllBubbleController.StartEmitAllBubble(this);
        GameStatistics.Instance.OnWinLevel(m_gameContext.levelName);
        yield return Wait.While(() => m_emitAllBubbleController.m_isEmitting);

        OnWin();
        ReportWin(bubblesLeft);
        SaveWin();

        var panel = GetPanel<WinPanel>();
        panel.Show(this);
        yield return Wait.Until(() => panel.m_completionCode != WinPanel.CompletionCode.None);
        if (panel.m_completionCode == WinPanel.CompletionCode.Next && ShouldAskForRating())
        {
            RateController.Instance.MarkLevelIsRateRequested(LevelNumber);
            yield return Wait.For(RateCo(MorvaAnalytics.EventSource.InGameLevel));
        }

        panel.ClosePanel(instant: false);
        m_gameContext.gameIsPaused = false;
        celebration.Destroy();
        AudioManager.Instance.FadePlayListVolumeTo(1);
        LeaveWonLevel(panel.m_completionCode);
    }

    /// <returns>The confetti, which lasts until the win panel closes.</returns>
    private Node StartCelebration()
    {
        AdBannerController.Instance.RequestHide(Node);
        m_gameContext.gameIsCompleted = true;
        AudioManager.Instance.FadePlayListVolumeTo(0.2f);
        AudioManager.Instance.PlayWin();
        m_dog.PlayWinAnimation();
        m_hud.HideBottomUI(withAnimation: true);

        var confetti = BubbleResource.Instance.m_winParticleSystem.Spawn(m_bubbleSystem.m_rootTransform).Node;
        confetti.Position = m_turret.GetSlotPosition(0);
        return confetti;
    }

    private void OnWin()
    {
        var context = m_gameContext;
        context.stars = ScoreToStar();
        if (!context.levelName.IsValid())
        {
            // A test play has no best score, and must not show the one of the level played before it.
            context.lastScore = context.newScore = 0;
            return;
        }

        var levels = LevelManager.Instance;
        var status = Level.status;
        status.winCount++;
        Level.winCount++;
        RecordStars(status);
        RecordScore(status);
        levels.SetSaveDirty(context.levelName);

        bool isFrontier = context.levelName.index >= levels.GetLastUnlockedLevelIndex(context.levelName.group);
        if (status.winCount == 1 && IsMainLevel && isFrontier)
        {
            MorvaAnalytics.Instance.LevelUP(context.levelName);
        }

        // The ten wins that lead to a spin count first wins alone, which the level's file tells: so the pass is
        // counted here, to reach the disk with the win.
        if (status.winCount == 1 && IsMainLevel)
        {
            SpinWheelSystem.Instance.AddPassLevel();
        }

        OnCollectionReward();
    }

    /// <summary>
    /// The level's file holds the win and its best stars, and what the win has earned lies in other files: the star
    /// chest's share of the stars, the events' collection, the gold pass's tokens and the ten wins' pass. All of them
    /// reach the disk in one save: alone, a kill would keep the win and lose the rest for good, as a level pays them
    /// once.
    /// </summary>
    private void SaveWin()
    {
        if (m_gameContext.levelName.IsValid())
        {
            GameSystemManager.Instance.SaveAll();
        }
    }

    private void RecordStars(LevelStatus status)
    {
        int gained = m_gameContext.stars - status.rate;
        if (gained <= 0)
        {
            return;
        }

        if (IsMainLevel)
        {
            StarChestSystem.Instance.AddCollectedStar(gained);
        }

        LevelManager.Instance.SetRate(m_gameContext.levelName, m_gameContext.stars);
    }

    private void RecordScore(LevelStatus status)
    {
        int score = m_bubbleSystem.m_scoreController.m_score;
        m_gameContext.lastScore = status.score;
        m_gameContext.newScore = score;
        if (score <= status.score)
        {
            return;
        }

        status.score = score;
        MorvaAnalytics.Instance.LevelScore(m_gameContext.levelName, score);
    }

    private void OnCollectionReward()
    {
        int collected = m_inGameCollectionStatistic.GetCollectedOnboardBubbleCount(BubblePrefab.Type.Color);
        if (SummerPartySystem.Instance.IsActivityStarted())
        {
            SummerPartySystem.Instance.AddCollectionOnly(collected);
        }

        if (ValentinesTreasureSystem.Instance.IsActivityStarted())
        {
            ValentinesTreasureSystem.Instance.AddCollectionOnly(collected);
        }
    }

    private void ReportWin(int bubblesLeft)
    {
        m_levelStatistic.LevelEnd(
            m_gameContext, bubblesLeft, m_gameContext.retryCount, m_gameContext.newScore, Level.status.rate,
            m_turret.m_switchSlotCount, Level.status, remain_rows: 0, GameCompleteType.Win);
        m_gameContext.levelResultStatus = LevelResultStatus.Win;
        if (IsMainLevel)
        {
            CollectionActivityManager.Instance.OnCollectFromGameResult(
                m_bubbleSystem.m_collectAttachedBubbleController.m_collectItemCount, m_inGameCollectionStatistic);
        }
    }

    private bool ShouldAskForRating() =>
        LevelNumber >= kFirstLevelToAskForRating
        && RateController.Instance.GetLastRateRequestLevel() < kFirstLevelToAskForRating;

    private IEnumerator<Wait> RateCo(MorvaAnalytics.EventSource eventSource)
    {
        var panel = GetPanel<RateRequestPanel>();
        panel.m_eventSource = eventSource;
        panel.OpenPanel(instant: false);
        yield return Wait.Until(() => panel.m_completionCode != RateRequestPanel.CompletionCode.None);
        RateController.Instance.MarkLevelIsRateRequested(LevelNumber);
        panel.ClosePanel(instant: false);
    }

    private void LeaveWonLevel(WinPanel.CompletionCode choice)
    {
        switch (choice)
        {
            case WinPanel.CompletionCode.Next:
                InterstitialHelper.ShowInterstitial("success", doCheck: true);
                var level = m_gameContext.levelName;
                if (IsMainLevel && level.index < kLevelsBeforeTheMap)
                {
                    StartRoutine(NextLevelCo(level.WithIndex(level.index + 1), preBoosters: null));
                }
                else
                {
                    GotoLevelMap(playNext: true);
                }

                break;
            case WinPanel.CompletionCode.Retry:
                RetryLevel(preBoosters: null, preBoostersByVideo: null);
                break;
            default:
                GotoLevelMap(playNext: false);
                break;
        }
    }

    private IEnumerator<Wait> NextLevelCo(LevelName levelName, List<BubbleGameBoosters.Type>? preBoosters)
    {
        if (LevelManager.Instance.GetLevel(levelName) == null)
        {
            GotoLevelMap(playNext: false);
            yield break;
        }

        LevelManager.Instance.UnlockLevel(levelName, cheat: false);
        var startParam = new BubbleGameStartParam
        {
            levelName = levelName,
            preBoosters = preBoosters,
            coinToPlay = m_gameContext.coinToPlay,
            canNotRetry = m_gameContext.canNotRetry,
        };
        StartGame(startParam, isRetry: false);
    }

    private IEnumerator<Wait> GotoLevelMapCo(bool playNext)
    {
        m_blackLoading.StartFadeIn();
        yield return Wait.While(() => m_gameContext.gameIsPaused);
        m_gameContext.gameIsPaused = true;
        yield return Wait.Frame;

        m_stage.m_camera.Depth = 0;
        if (m_gameContext.startContext is { isFromEditor: true })
        {
            GameSceneManager.Instance.StartScene(SceneName.BubbleEditor, null);
        }
        else
        {
            App.Instance.ShowLevelScene(new LevelMapStartContext
            {
                playingLevel = m_gameContext.levelName,
                levelResultStatus = m_gameContext.levelResultStatus,
                playNext = playNext,
            });
        }

        yield return Wait.While(() => m_scenePanelManager.m_panelRootTransform.Children.Count > 0);

        // Stopping before the next scene has its camera would leave the window with nothing to show.
        yield return Wait.While(() => Camera.EnabledCount == 1);
        yield return Wait.While(m_blackLoading.IsFading);
        OnSceneStop();
    }
}

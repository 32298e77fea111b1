/*
 * Handles leaving or restarting a level in progress. ShowSettingsPanel pauses an idle game and
 * waits for the menu's answer; anything but Close ends the attempt through AbandonLevel, after a
 * warning if a shot has been fired. An attempt with shots goes on to LoseCo, and one without goes
 * straight to the map or to RetryLevel. RetryLevelCo, also used by the lose panel, checks for a
 * life, charges the boosters and starts the game with the settings of the previous start.
 */
namespace Morva.BubbleGameNS;

// The pause menu, and starting the level again.
public sealed partial class BubbleGame
{
    public void ShowSettingsPanel()
    {
        if (!IsIdle())
        {
            return;
        }

        // LoseCo waits on this flag, so a loss can't begin its sequence while the menu is open.
        m_gameContext.gameIsPaused = true;
        StartRoutine(ShowSettingsPanelCo());
    }

    /// <summary>Starts the level again, if the player has a life for it.</summary>
    /// <param name="preBoosters">Paid for from the inventory when the level really starts.</param>
    /// <param name="preBoostersByVideo">Free.</param>
    public void RetryLevel(
        List<BubbleGameBoosters.Type>? preBoosters, List<BubbleGameBoosters.Type>? preBoostersByVideo) =>
        StartRoutine(RetryLevelCo(preBoosters, preBoostersByVideo));

    private IEnumerator<Wait> RetryLevelCo(
        List<BubbleGameBoosters.Type>? preBoosters, List<BubbleGameBoosters.Type>? preBoostersByVideo)
    {
        InterstitialHelper.ShowInterstitial("fail", doCheck: true);
        // Counted even if the player then has no life and ends on the map.
        m_gameContext.retryCount++;
        if (!HasLife())
        {
            yield return Wait.For(VisitLivesShopCo());
        }

        // The lives shop can be closed without gaining a life, hence the second check. It comes
        // before the boosters are charged, so going to the map costs no items.
        if (!HasLife())
        {
            GotoLevelMap(playNext: false);
            yield break;
        }

        // Only boosters in this table are charged. A new one needs an entry there, or it would be
        // passed on to the start without payment. A null list charges nothing.
        foreach (var (item, booster) in s_preBoosterItems)
        {
            if (preBoosters?.Contains(booster) == true)
            {
                GameItem.Of(item).ChangeGameItemValue(-1, InventoryTrace.ChangedReason.PreBooster);
            }
        }

        // May be null; the level definition is then null and the editor flag false.
        var previous = m_gameContext.startContext;
        var startParam = new BubbleGameStartParam
        {
            levelName = m_gameContext.levelName,
            levelDef = previous?.levelDef,
            isFromEditor = previous is { isFromEditor: true },
            blackTheme = m_gameContext.isBlackTheme,
            preBoosters = preBoosters,
            preBoostersByVideo = preBoostersByVideo,
            coinToPlay = m_gameContext.coinToPlay,
            canNotRetry = m_gameContext.canNotRetry,
        };
        StartGame(startParam, isRetry: true);
    }

    private static bool HasLife() =>
        App.Instance.m_livesSystem.IsUnlimitedLives() || App.Instance.m_livesSystem.GetLivesCount() > 0;

    private IEnumerator<Wait> VisitLivesShopCo()
    {
        m_gameContext.gameIsPaused = true;
        var shop = GetPanel<LivesShopPanel>();
        shop.Show(enableBackgroundAnimation: true);
        yield return Wait.Until(() => shop.m_completionCode != LivesShopPanel.CompletionCode.None);
        m_gameContext.gameIsPaused = false;
        shop.Hide(enableBackgroundAnimation: true);
    }

    private IEnumerator<Wait> ShowSettingsPanelCo()
    {
        var pause = GetPanel<BubblePausePanel>();
        pause.Show(this);
        InterstitialHelper.ShowInterstitial("pause", doCheck: true);
        yield return Wait.Until(() => pause.m_completionCode != BubblePausePanel.CompletionCode.None);
        pause.ClosePanel(instant: false);
        // Must be cleared before AbandonLevel, since LoseCo waits for the pause to end and would
        // otherwise never get on.
        m_gameContext.gameIsPaused = false;
        if (pause.m_completionCode == BubblePausePanel.CompletionCode.Close)
        {
            yield break;
        }

        // Before the first shot, leaving is free and needs no warning.
        bool costsALife = m_levelStatistic.HasShot;
        if (costsALife)
        {
            m_gameContext.gameIsPaused = true;
            var warning = OpenPanel<QuitGamePanel>();
            yield return Wait.Until(() => warning.m_completionCode != QuitGamePanel.CompletionCode.None);
            m_gameContext.gameIsPaused = false;
            warning.ClosePanel(instant: false);
            // Declining the warning returns to play, not to the pause menu.
            if (warning.m_completionCode == QuitGamePanel.CompletionCode.Close)
            {
                yield break;
            }
        }

        AbandonLevel(goHome: pause.m_completionCode == BubblePausePanel.CompletionCode.Home, costsALife);
    }

    private void AbandonLevel(bool goHome, bool costsALife)
    {
        if (goHome && m_gameContext.levelName.IsValid())
        {
            MorvaAnalytics.Instance.LevelQuit(m_gameContext.levelName);
        }

        if (IsMainLevel)
        {
            MorvaAnalytics.Instance.RestartLevel(m_gameContext.levelName.index);
        }

        var type = goHome ? GameCompleteType.Quit : GameCompleteType.RestartFromMenu;
        if (costsALife)
        {
            StartRoutine(LoseCo(type));
            // LoseCo reports the level itself, so going on from here would report it twice.
            return;
        }

        ReportUnfinishedLevel(type);
        if (goHome)
        {
            GotoLevelMap(playNext: false);
        }
        else
        {
            RetryLevel(preBoosters: null, preBoostersByVideo: null);
        }
    }
}

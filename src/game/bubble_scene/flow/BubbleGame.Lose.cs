/*
 * Takes the game from the last shot to either more play or the end of the attempt. OnOutOfBubble
 * classifies the loss and starts LoseCo, which pauses the game and may offer a revive; a chosen
 * revive goes through PlayOnCo and back to play, otherwise the level is reported, a life is taken
 * and the lose panel decides between retry and map. Leaving from the pause menu after a shot joins
 * the same path in LoseCo, without the revive. The panels are polled for a completion code, and
 * the pause flag stays set until a branch hands control back.
 */
using Morva.ShopNS;

namespace Morva.BubbleGameNS;

// Running out of shots: the revive offer with its detours, and the lose panel.
public sealed partial class BubbleGame
{
    private const int kHighestReviveOffer = 3;

    /// <summary>The bubbles of a revive that are seen to arrive one by one; the rest join the queue together.</summary>
    private const int kReviveBubblesShown = 3;

    /// <summary>The pre-level boosters of the lose panel, each with the item that pays for it.</summary>
    private static readonly (GameItemName.Name Item, BubbleGameBoosters.Type Booster)[] s_preBoosterItems =
    [
        (GameItemName.Name.Add5Bubbles, BubbleGameBoosters.Type.Add5Bubbles),
        (GameItemName.Name.SuperShooter, BubbleGameBoosters.Type.SuperShooter),
        (GameItemName.Name.FireElf, BubbleGameBoosters.Type.FireElf),
    ];

    /// <summary>
    /// An earlier revive outranks the retry count: one revive gives ReviveLose whatever the
    /// retries, while no revive and one retry give Lose_Restart.
    /// </summary>
    public void OnOutOfBubble()
    {
        var type = m_levelStatistic.m_reviveCount > 0 ? GameCompleteType.ReviveLose
            : m_gameContext.retryCount <= 0 ? GameCompleteType.Lose
            : GameCompleteType.Lose_Restart;
        StartRoutine(LoseCo(type));
    }

    private IEnumerator<Wait> LoseCo(GameCompleteType gameCompleteType)
    {
        // The pause flag is a plain bool, not a counter. Waiting for its present holder to finish
        // keeps that flow from clearing the pause that is set below.
        yield return Wait.While(() => m_gameContext.gameIsPaused);
        AudioManager.Instance.FadePlayListVolumeTo(0.1f);
        AudioManager.Instance.PlayLose();
        m_gameContext.gameIsPaused = true;
        yield return Wait.Seconds(0.5f);

        // The other types, Lose_Restart, Quit and RestartFromMenu, skip both the revive offer and
        // the loss count, but still cost a life.
        if (gameCompleteType is GameCompleteType.Lose or GameCompleteType.ReviveLose)
        {
            var revive = new ReviveResultInfo();
            yield return Wait.For(ShowReviveChoiceCo(revive));
            // A positive count is the only sign that a revive was taken; boosters alone would not
            // count as one.
            if (revive.colorBubbleCount > 0)
            {
                yield return Wait.For(PlayOnCo(revive));
                yield break;
            }

            CountLoss();
        }

        ReportUnfinishedLevel(gameCompleteType);
        // Taken before the panel opens, so a retry chosen there already sees the reduced number
        // and may have to visit the lives shop.
        App.Instance.m_livesSystem.DecreaseLives();
        m_gameContext.levelResultStatus = LevelResultStatus.Lose;
        yield return Wait.For(ShowLosePanelCo());
    }

    private void CountLoss()
    {
        Level.status.loseCount++;
        // ShouldShowRandomBoosterChoice reads this counter to recognise a player who is stuck.
        Level.loseCount++;
        if (m_gameContext.levelName.IsValid())
        {
            LevelManager.Instance.SetSaveDirty(m_gameContext.levelName);
        }
    }

    /// <summary>
    /// The row count includes both ends: top row 10 and bottom row 3 make 8 rows. Score and rate
    /// are 0 because the level was not won.
    /// </summary>
    private void ReportUnfinishedLevel(GameCompleteType gameCompleteType) => m_levelStatistic.LevelEnd(
        m_gameContext, m_turret.GetBubbleCount(), m_gameContext.retryCount, score: 0, rate: 0,
        m_turret.m_switchSlotCount, Level.status, m_board.m_topRowY - m_board.m_bottomRowY + 1, gameCompleteType);

    /// <summary>
    /// Shows the panel again after each booster purchase, carrying the player's choices over
    /// through the saved context, and leaves the loop on any other answer.
    /// </summary>
    private IEnumerator<Wait> ShowLosePanelCo()
    {
        LosePanel.SaveContext? choices = null;
        LosePanel.CompletionCode answer;
        do
        {
            var panel = GetPanel<LosePanel>();
            if (choices != null)
            {
                panel.RestoreSave(choices);
            }

            panel.Show(m_gameContext.levelName, LevelDef, m_gameContext.canNotRetry);
            yield return Wait.Until(() => panel.m_completionCode != LosePanel.CompletionCode.None);

            choices = panel.CreateSave();
            panel.ClosePanel(instant: false);
            // When retrying is barred, whatever was pressed counts as Close, which ends the loop
            // and leads to the map.
            answer = m_gameContext.canNotRetry ? LosePanel.CompletionCode.Close : panel.m_completionCode;
            if (answer == LosePanel.CompletionCode.BuyPreWarBooster && choices.preWarBoostWantToBuy is { } wanted)
            {
                yield return Wait.For(BuyPreWarBoosterCo(wanted));
            }
        }
        while (answer == LosePanel.CompletionCode.BuyPreWarBooster);

        m_gameContext.gameIsPaused = false;
        AudioManager.Instance.FadePlayListVolumeTo(1);
        if (answer == LosePanel.CompletionCode.Play)
        {
            RetryLevel(TickedBoosters(choices), preBoostersByVideo: null);
        }
        else
        {
            GotoLevelMap(playNext: false);
        }
    }

    /// <summary>
    /// Gives the boosters in table order and charges nothing; RetryLevelCo takes the items once a
    /// life is certain.
    /// </summary>
    private static List<BubbleGameBoosters.Type> TickedBoosters(LosePanel.SaveContext choices) =>
    [
        .. s_preBoosterItems
            .Where(pair => choices.checkedGameItems.Contains(GameItem.Of(pair.Item)))
            .Select(pair => pair.Booster),
    ];

    /// <summary>
    /// A visit to the shop leads back to the purchase panel; any other answer ends the routine. The
    /// lose panel then reopens whether or not something was bought.
    /// </summary>
    private IEnumerator<Wait> BuyPreWarBoosterCo(GameItem item)
    {
        while (true)
        {
            yield return Wait.Frame;
            var panel = GetPanel<BuyPreWarBoosterPanel>();
            panel.Show(item);
            yield return Wait.Until(() => panel.m_completionCode != BuyPreWarBoosterPanel.CompletionCode.None);
            panel.ClosePanel(instant: false);
            yield return Wait.Frame;
            if (panel.m_completionCode != BuyPreWarBoosterPanel.CompletionCode.Shop)
            {
                yield break;
            }

            yield return Wait.For(VisitShopCo(OrderSource.Type.PreBoosters));
            yield return Wait.Frame;
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Returns no outcome, so a caller that depends on a purchase has to check the balance itself.
    /// </summary>
    private IEnumerator<Wait> VisitShopCo(OrderSource.Type source)
    {
        var shop = GetPanel<ShopPanel>();
        shop.Show(source, autoClose: false);
        yield return Wait.Until(() => shop.m_completionCode != ShopPanel.CompletionCode.None);
        shop.ClosePanel(instant: false);
    }

    /// <summary>Fills <paramref name="reviveInfo"/> with the revive chosen, or leaves it empty.</summary>
    private IEnumerator<Wait> ShowReviveChoiceCo(ReviveResultInfo reviveInfo)
    {
        bool offerAgain;
        do
        {
            var panel = GetPanel<RevivePanel>();
            panel.Show(this, GetReviveOfferLevel());
            yield return Wait.Until(() => panel.m_completionCode != RevivePanel.CompletionCode.None);
            panel.ClosePanel(instant: false);
            // Clears what an earlier round may have left, so that only the last answer reaches the
            // caller. The result travels through this object because an iterator can't have out
            // parameters.
            reviveInfo.Reset();
            offerAgain = false;

            if (panel.m_completionCode == RevivePanel.CompletionCode.Continue)
            {
                reviveInfo.colorBubbleCount = panel.m_rewardedColorBubbleCount;
                reviveInfo.boosterList.AddRange(panel.m_rewardedBubbleDefList);
                reviveInfo.sourceType = panel.m_reviveSourceType;
            }
            else if (panel.m_completionCode == RevivePanel.CompletionCode.Shop)
            {
                yield return Wait.For(VisitShopCo(OrderSource.Type.Revive));
                // The revive is offered again only if the coins now cover the panel's amount. With
                // too few, the result stays empty, and LoseCo treats that as a loss.
                offerAgain = GameItem.Of(GameItemName.Name.Coin).value >= panel.m_coinCount;
            }
            else if (OpenDontGiveUpOfferIfDue() is { } offer)
            {
                yield return Wait.Until(() => offer.m_completionCode != DontGiveUpOfferPanel.CompletionCode.None);
                offer.ClosePanel(instant: false);
                // Buying does not revive by itself; it brings the revive panel back for a new
                // choice.
                offerAgain = offer.m_completionCode == DontGiveUpOfferPanel.CompletionCode.Buy;
            }
        }
        while (offerAgain);
    }

    /// <summary>Each revive is offered with one more booster than the last, but never with a locked one.</summary>
    private int GetReviveOfferLevel()
    {
        // The level is the number of past revives plus one, up to this limit: 0 revives give 1,
        // and 5 give 3. With Bomb open and Fireball locked, a third revive stays at 2. Levels
        // without a valid name skip the lock checks.
        int highest = !m_gameContext.levelName.IsValid() ? kHighestReviveOffer
            : IsBoosterLocked(GameItemName.Name.Bomb) ? 1
            : IsBoosterLocked(GameItemName.Name.Fireball) ? 2
            : kHighestReviveOffer;
        return Math.Clamp(m_levelStatistic.m_reviveCount + 1, 1, highest);

        // A booster that the inventory doesn't know counts as locked.
        bool IsBoosterLocked(GameItemName.Name item) => m_boosterManager.GetInventoryBooster(item)?.IsLocked() ?? true;
    }

    /// <summary>Counts a declined revive, and opens the offer that follows several of them.</summary>
    private DontGiveUpOfferPanel? OpenDontGiveUpOfferIfDue()
    {
        // Counted before the checks, so a decline adds up even when no offer can be opened.
        DontGiveUpOffer.AddCloseReviveCount();
        if (!MorvaIAP.Instance.m_isIapInitialized || !DontGiveUpOffer.ShouldShow())
        {
            return null;
        }

        MorvaAnalytics.Instance.ShowDontGiveUpOffer(m_gameContext.levelName.index);
        DontGiveUpOffer.AddShowCount();
        // Starts the count afresh once an offer is shown, whether or not the player buys.
        DontGiveUpOffer.ClearCloseReviveCount();
        return OpenPanel<DontGiveUpOfferPanel>();
    }

    private IEnumerator<Wait> PlayOnCo(ReviveResultInfo revive)
    {
        m_levelStatistic.m_extraBubbleCount += revive.colorBubbleCount;
        // Raises the next offer by one level, and makes the next loss a ReviveLose.
        m_levelStatistic.m_reviveCount++;
        m_levelStatistic.LevelRevive(m_gameContext, revive);
        yield return Wait.For(RevivePlayerCo(revive));

        // Play resumes only after the bubbles and boosters have been handed out.
        m_gameContext.gameIsPaused = false;
        UseRandomFullEnergyBooster();
        AudioManager.Instance.FadePlayListVolumeTo(1);
    }

    /// <summary>
    /// Adds up to three bubbles singly and the rest in one go: of 10 bubbles, 3 arrive one by one
    /// and 7 together once the effect has ended. Boosters follow last.
    /// </summary>
    private IEnumerator<Wait> RevivePlayerCo(ReviveResultInfo reviveInfo)
    {
        var queue = m_turret.m_shootBubbleQueue;
        var effect = StartColorBubbleEffect(reviveInfo.colorBubbleCount);
        yield return Wait.Seconds(kRewardIntroSeconds);

        int shown = Math.Min(reviveInfo.colorBubbleCount, kReviveBubblesShown);
        for (int i = 1; i <= shown; i++)
        {
            queue.AddPlayerColorBubble(1);
            m_turret.FillSlots();
            // No pause after the last single bubble; the wait for the effect takes over.
            if (i == shown)
            {
                break;
            }

            // Lets the turret finish with one bubble before the next is queued.
            yield return Wait.While(m_turret.IsBusy);
            yield return Wait.Seconds(0.5f);
        }

        yield return Wait.While(() => effect.m_isRewarding);
        if (reviveInfo.colorBubbleCount > shown)
        {
            queue.AddPlayerColorBubble(reviveInfo.colorBubbleCount - shown);
        }

        if (reviveInfo.boosterList.Count > 0)
        {
            yield return Wait.For(RewardBoosterCo(reviveInfo.boosterList));
        }
    }
}

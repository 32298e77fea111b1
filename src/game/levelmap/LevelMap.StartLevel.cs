/*
 * Leads out of the map to a level, the bubble editor or the menu. The public starts pass through
 * StartUnlessBusy. StartLevelCo holds the busy lock while it checks lives, lets ChooseBoostersCo
 * fill in a BoosterChoice, spends the ticked boosters and hands the start data to LeaveCo.
 * LeaveCo, which the editor's way shares, swaps the scenes and ends with OnSceneStop.
 * ShowMenuSceneCo is run by its caller and takes the lock without first asking whether the map is
 * busy.
 */
using Morva.BubbleGameNS;
using Morva.ShopNS;

namespace Morva.LevelMapNS;

// The way into a level, through the lives check and the choice of boosters, and the map's other ways out.
public sealed partial class LevelMap
{
    /// <summary>
    /// The boosters chosen so far, which outlive each start panel, and whether the player pressed Play.
    /// </summary>
    private sealed class BoosterChoice
    {
        /// <summary>
        /// Null until the first start panel ends, and for good when no panel is shown;
        /// SpendBoosters then returns an empty list.
        /// </summary>
        public LevelStartPanel.SaveContext? m_save;
        public bool m_isConfirmed;
    }

    private const float kPauseAfterPanel = 0.35f;
    private const float kPauseBeforeLeaving = 0.05f;

    /// <summary>
    /// Only items paired here are spent and passed on, in this order.
    /// </summary>
    private static readonly (GameItemName.Name item, BubbleGameBoosters.Type booster)[] s_preBoosters =
    [
        (GameItemName.Name.Add5Bubbles, BubbleGameBoosters.Type.Add5Bubbles),
        (GameItemName.Name.SuperShooter, BubbleGameBoosters.Type.SuperShooter),
        (GameItemName.Name.FireElf, BubbleGameBoosters.Type.FireElf),
    ];

    /// <summary>
    /// Read afresh at each use, so the second check in StartLevelCo sees lives gained in the shop.
    /// </summary>
    private static bool HasLife => LivesSystem.Instance.IsUnlimitedLives() || LivesSystem.Instance.GetLivesCount() > 0;

    public void StartCurrentLevel() => StartLevel(LevelAt(LastUnlockedIndex), canNotRetry: false);

    /// <summary>
    /// Calling StartLevelCo only builds the iterator. Its body, lock included, does not run until
    /// StartRoutine takes it, so a request dropped while busy leaves nothing to undo.
    /// </summary>
    public void StartLevel(LevelName levelName, bool canNotRetry) =>
        StartUnlessBusy(StartLevelCo(levelName, canNotRetry));

    public void StartBubbleEditorScene() => StartUnlessBusy(StartBubbleEditorSceneCo());

    public IEnumerator<Wait> ShowMenuSceneCo()
    {
        using (HoldBusy())
        {
            m_camera.Depth = 0;
            App.Instance.ShowMenuScene();
            // The frame comes before the polling, since a transition flag that is not yet raised
            // would end the wait at once.
            yield return Wait.Frame;
            yield return Wait.While(() => GameSceneManager.Instance.m_isInTransition);

            // A routine stopped midway may not clear its own flag, and a flag left set would keep
            // level clicks and HUD input blocked.
            m_focusRoutine?.Stop();
            m_isFocusingLevel = false;
            m_hud.m_contentUIController.EnableAutoHideUI(false);
        }

        OnSceneStop();
    }

    /// <summary>Takes one of each ticked booster from the stock, unless a video granted it.</summary>
    private static List<BubbleGameBoosters.Type> SpendBoosters(LevelStartPanel.SaveContext? save)
    {
        List<BubbleGameBoosters.Type> boosters = [];
        foreach (var (itemName, booster) in s_preBoosters)
        {
            // A null save and an unticked item both end here, so save is not null below.
            if (save?.checkedGameItems.Find(ticked => ticked.itemName == itemName) is not { } item)
            {
                continue;
            }

            boosters.Add(booster);
            // The stock never drops below zero here: a value of 3 becomes 2, while 0 stays 0 and
            // the booster is still handed over.
            if (!save.permanentCheckedGameItems.Contains(item) && item.value > 0)
            {
                item.ChangeGameItemValue(-1, InventoryTrace.ChangedReason.PreBooster);
            }
        }

        return boosters;
    }

    private static IEnumerator<Wait> WaitForLastPanelCo()
    {
        // Counts from the moment the last panel closed: closed 0.1 s ago leaves 0.25 s to wait,
        // closed 0.5 s ago gives -0.15 and no wait. The cap holds the pause to 0.35 s even if the
        // closing time lies ahead of now.
        var pause = Math.Min(UIPanel.s_lastTimeClose + kPauseAfterPanel - Time.UnscaledNow, kPauseAfterPanel);
        if (pause > 0)
        {
            Log.Info($"Wait {pause}");
            yield return Wait.RealSeconds(pause);
        }
    }

    /// <summary>An invalid level name starts the level that is being edited, with no start panel.</summary>
    private IEnumerator<Wait> StartLevelCo(LevelName levelName, bool canNotRetry)
    {
        // Held until the iterator ends, so each early exit below frees the map as well.
        using var busy = HoldBusy();
        yield return Wait.Frame;
        yield return Wait.For(WaitForLastPanelCo());

        if (levelName.index < 0)
        {
            levelName = LevelName.InvalidLevelName;
        }

        if (!HasLife)
        {
            yield return Wait.For(LivesShopCo(animateBackground: true));
        }

        // The shop is offered once; leaving it without a life ends the attempt.
        if (!HasLife)
        {
            yield break;
        }

        var choice = new BoosterChoice();
        if (levelName.IsValid())
        {
            yield return Wait.For(ChooseBoostersCo(levelName, choice));
            if (!choice.m_isConfirmed)
            {
                yield break;
            }

            // A name past the last level falls back to the last one of the map's group: with 200
            // levels, index 199. The panel has already been shown for the name that was asked for.
            if (Levels.GetLevel(levelName) == null)
            {
                levelName = LevelAt(LevelCount - 1);
            }
        }

        yield return Wait.Seconds(kPauseBeforeLeaving);
        // The boosters are spent while this argument is built, after Play was confirmed, so
        // backing out of the panel costs nothing.
        yield return Wait.For(LeaveCo(SceneName.BubbleGame, new BubbleGameStartParam
        {
            levelName = levelName,
            preBoosters = SpendBoosters(choice.m_save),
            preBoostersByVideo = [],
            canNotRetry = canNotRetry,
        }));
    }

    /// <summary>
    /// Shows a new start panel on each pass and reports through choice, as an iterator cannot
    /// return a result. Play or a plain close ends the loop; a wish to buy a booster leads through
    /// BuyBoosterCo and back to the panel.
    /// </summary>
    private IEnumerator<Wait> ChooseBoostersCo(LevelName levelName, BoosterChoice choice)
    {
        while (true)
        {
            // After a buying trip, a stock above 0 ticks the wanted booster. This precedes the
            // restore below, so that the new panel shows the tick.
            if (choice.m_save is { preWarBoostWantToBuy.value: > 0 } bought)
            {
                bought.preWarChecked[bought.preWarBoostWantToBuyIndex] = true;
            }

            var panel = ScenePanel<LevelStartPanel>();
            panel.m_saveCtxToRestore = choice.m_save;
            panel.Show(levelName, Levels.GetLevel(levelName)?.levelDef);
            yield return Wait.While(() => panel.m_completionCode == LevelStartPanel.CompletionCode.None);

            // Saved whatever the outcome and before the panel closes, so the ticks carry over to
            // the next pass.
            choice.m_save = panel.CreateSave();
            choice.m_isConfirmed = panel.m_completionCode == LevelStartPanel.CompletionCode.Play;
            panel.ClosePanel(instant: false);
            if (panel.m_completionCode != LevelStartPanel.CompletionCode.BuyPreWarBooster
                || choice.m_save.preWarBoostWantToBuy is not { } wanted)
            {
                yield break;
            }

            yield return Wait.Frame;
            yield return Wait.For(BuyBoosterCo(wanted));
        }
    }

    /// <summary>
    /// Alternates between the offer and the shop until the offer ends with anything but Shop. It
    /// reports no result; ChooseBoostersCo looks at the item's stock instead.
    /// </summary>
    private IEnumerator<Wait> BuyBoosterCo(GameItem booster)
    {
        while (true)
        {
            var offer = ScenePanel<BuyPreWarBoosterPanel>();
            offer.Show(booster);
            yield return Wait.For(
                CloseWhenCo(offer, () => offer.m_completionCode != BuyPreWarBoosterPanel.CompletionCode.None));
            yield return Wait.Frame;
            if (offer.m_completionCode != BuyPreWarBoosterPanel.CompletionCode.Shop)
            {
                yield break;
            }

            var shop = ScenePanel<ShopPanel>();
            shop.Show(OrderSource.Type.PreBoosters, autoClose: false);
            yield return Wait.For(CloseWhenCo(shop, () => shop.m_completionCode != ShopPanel.CompletionCode.None));
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> StartBubbleEditorSceneCo()
    {
        using var busy = HoldBusy();
        yield return Wait.For(LeaveCo(SceneName.BubbleEditor, null));
    }

    /// <summary>Fades out, and keeps the map on screen until the other scene's camera has taken over.</summary>
    private IEnumerator<Wait> LeaveCo(SceneName sceneName, GameStartParam? startParam)
    {
        m_blackLoading.StartFadeIn();
        m_camera.Depth = 0;
        GameSceneManager.Instance.StartScene(sceneName, startParam);
        yield return Wait.Frame;
        yield return Wait.While(() => m_scenePanelManager.m_panelRootTransform.Children.Count > 0);

        // Only the way into a level stops the bars from hiding; the way to the editor leaves them be.
        if (sceneName == SceneName.BubbleGame)
        {
            m_hud.m_contentUIController.EnableAutoHideUI(false);
        }

        // A count of 1 is taken to be the map's camera alone. OnSceneStop turns off that camera
        // and the black overlay, so running it before both waits are over would cut the picture or
        // the fade short.
        yield return Wait.While(() => Camera.EnabledCount == 1);
        yield return Wait.While(m_blackLoading.IsFading);
        OnSceneStop();
    }
}

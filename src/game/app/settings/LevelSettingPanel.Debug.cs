/*
 * Supplies the debug commands of the settings panel: a table of cells and the handlers that they
 * call. DebugCells ties each button to the field of DebugPanel that keeps it and to one handler;
 * Create passes the table to the debug panel, and SetupDebugCo hooks the commands up once the
 * popup has been shown. Some handlers change the game's systems directly, while others answer the
 * popup with a completion code and leave the work to whoever receives it. The two that need a
 * level number also store the typed one in a property, to be read along with the answer.
 */
using Morva.BubbleGameNS;
using Morva.SummerPartyNS;
using Morva.ValentinesTreasureNS;
using static Morva.DebugPanel.Cell;

namespace Morva.LevelMapNS;

// What the debug mode's buttons do.
public sealed partial class LevelSettingPanel
{
    /// <summary>
    /// The button's text in DebugCells spells out "+1000 coins", so a change here needs the same
    /// change there.
    /// </summary>
    private const int kCheatCoins = 1000;
    private const int kCheatAttachedItems = 5;
    private const int kCheatBubbles = 50;
    private const float kHighRenderScale = 2;
    private const int kHighMultisampleCount = 8;
    private const float kQuitDelay = 0.2f;

    /// <summary>
    /// Create sets this and the debug panel, so SetupDebugCo can only run after it.
    /// </summary>
    private FadeGroup m_debugButtonCanvasGroup;
    private DebugPanel m_debugPanel;

    /// <summary>The number typed for <see cref="CompletionCode.JumpToLevel"/>.</summary>
    public int m_jumpToLevelName { get; private set; }

    /// <summary>The number typed for <see cref="CompletionCode.SetLevel"/>.</summary>
    public int m_setLevelName { get; private set; }

    /// <summary>
    /// The debug mode's grid in its order, two cells to a row: what each button says, its colour, the field of the
    /// panel that keeps it, and what a click does; a field for a level number stands beside the button that reads it.
    /// </summary>
    private DebugPanel.Cell[] DebugCells() =>
    [
        Number("JumpField", (debug, field) => debug.m_levelNameInput = field),
        Command("Jump to level", Tone.Purple,
            (debug, button) => debug.m_jumpToLevelButton = button, OnJumpToLevelClick),
        Number("SetLevelField", (debug, field) => debug.m_setLevelNameInput = field),
        Command("Set level and quit", Tone.Purple,
            (debug, button) => debug.m_setLevelButton = button, OnSetLevelClick),
        Command("Unlock all levels", Tone.Purple,
            (debug, button) => debug.m_unlockAllLevelButton = button, OnUnlockAllLevelClick),
        Command("Level editor", Tone.Purple,
            (debug, button) => debug.m_bubbleEditorButton = button, OnBubbleEditorClick),
        Command("Start debug level", Tone.Purple,
            (debug, button) => debug.m_startDebugLevelButton = button, OnStartDebugLevelClick),
        Command("Clear level offers", Tone.Purple,
            (debug, button) => debug.m_clearSpecialLevelOfferButton = button, OnClearSpecialLevelOfferClick),

        Command("+1000 coins", Tone.Orange, (debug, button) => debug.m_addCoinButton = button, OnAddCoinClick),
        Command("Reset lives", Tone.Orange, (debug, button) => debug.m_resetLivesButton = button, OnResetLivesClick),
        Command("Clear today", Tone.Orange, (debug, button) => debug.m_clearTodayButton = button, OnClearToday),
        Command("Next check-in day", Tone.Orange,
            (debug, button) => debug.m_moveBackCheckInDayButton = button, OnMoveBackCheckInDayClick),
        Command("+1 chest star", Tone.Orange, (debug, button) => debug.m_addStarButton = button, OnAddStarClick),
        Command("Reset chest tutorial", Tone.Orange,
            (debug, button) => debug.m_clearTutorialButton = button, OnClearTutorialClick),
        Command("Feed piggy bank", Tone.Orange,
            (debug, button) => debug.m_add3StarToPiggyBankButton = button, OnAdd3StarToPiggyBankClick),

        Command("Reset gold pass", Tone.Teal,
            (debug, button) => debug.m_resetGoldPassActivityButton = button, OnResetGoldPassActivityClick),
        Command("Add collection", Tone.Teal,
            (debug, button) => debug.m_addCollectionButton = button, OnAddCollectionClick),
        Command("Reset Easter", Tone.Teal, (debug, button) => debug.m_resetEasterButton = button, OnResetEasterClick),
        Command("Skip Easter teaser", Tone.Teal,
            (debug, button) => debug.m_skipEasterForeshowButton = button, OnSkipEasterForeshow),
        Command("Start Valentine", Tone.Teal,
            (debug, button) => debug.m_startValentineTreasureButton = button, OnStartValentinesTreasureClick),
        Command("Reset party and quit", Tone.Teal,
            (debug, button) => debug.m_resetSummerPartyButton = button, OnResetSummerPartyClick),

        Command("Force ads", Tone.Quiet, (debug, button) => debug.m_showAdButton = button, OnShowAdClick),
        Command("Ad debug view", Tone.Quiet,
            (debug, button) => debug.m_showAdDebugViewButton = button, OnShowAdDebugViewClick),
    ];

    /// <summary>
    /// Writes to the pipeline asset that the App holds, so the choice outlasts this popup.
    /// Switching off writes 1 for both values, whatever they were before.
    /// </summary>
    private static void OnToggleHighQualityChange(bool isOn)
    {
        App.Instance.m_renderPipelineAsset.MultisampleCount = isOn ? kHighMultisampleCount : 1;
        App.Instance.m_renderPipelineAsset.RenderScale = isOn ? kHighRenderScale : 1;
    }

    private static void OnClearToday()
    {
        DailyRewardHelper.ClearToday();
        App.Instance.m_freeRewardSystem.Clear();
    }

    private static void OnAddCoinClick() => Player.Instance.m_inventory.ChangeGameItemValue(
        GameItemName.Name.Coin, kCheatCoins, InventoryTrace.ChangedReason.Cheat);

    /// <summary>
    /// A bank that is already full gets nothing.
    /// </summary>
    private static void OnAdd3StarToPiggyBankClick()
    {
        if (!PiggyBankSystem.Instance.IsPiggyBankFull())
        {
            PiggyBankSystem.Instance.AddCoinForDebug(3);
        }
    }

    private static void OnResetGoldPassActivityClick()
    {
        // Restarts at most one activity: the attachable one if it is active, otherwise the bubble
        // one, and none if both are null. The Christmas data is reset in every case.
        CollectionActivityManager manager = CollectionActivityManager.Instance;
        (manager.GetActiveAttachableGameActivity() ?? manager.GetActiveCollectBubbleActivity())?.RestartActivity();
        ChristmasPromotionSystem.Instance.ResetData();
    }

    /// <summary>
    /// Feeds at most one activity, and here being active is not enough. An attachable activity that
    /// cannot collect is passed over, and the bubble one gets its 50 if it can collect; when both
    /// can, only the attachable one gets its 5.
    /// </summary>
    private static void OnAddCollectionClick()
    {
        CollectionActivityManager manager = CollectionActivityManager.Instance;
        if (manager.GetActiveAttachableGameActivity() is { } attachable && attachable.CanCollectItem())
        {
            attachable.AddToCollection(kCheatAttachedItems);
        }
        else if (manager.GetActiveCollectBubbleActivity() is { } bubbles && bubbles.CanCollectItem())
        {
            bubbles.AddToCollection(kCheatBubbles);
        }
    }

    private static void OnClearSpecialLevelOfferClick() => SpecialLevelOffer.Clear();

    private static void OnResetLivesClick() => App.Instance.m_livesSystem.ResetLivesForDebug();

    /// <summary>
    /// The button reads "Next check-in day", and gets there by moving the check-in system's day
    /// back by one.
    /// </summary>
    private static void OnMoveBackCheckInDayClick() => ContinualCheckInReward.Instance.MoveDayBackForDebug(1);

    private static void OnClearTutorialClick() => StarChestSystem.Instance.ResetTutorialForDebug();

    private static void OnAddStarClick() => StarChestSystem.Instance.AddStarsToChest(1);

    private static void OnResetEasterClick() => EasterSystem.Instance.Reset();

    private static void OnSkipEasterForeshow() => EasterSystem.Instance.SkipForeshow();

    private static void OnStartValentinesTreasureClick() => ValentinesTreasureSystem.Instance.StartActivity();

    /// <summary>
    /// Only raises the flag, so a second click changes nothing and no handler here lowers it again.
    /// </summary>
    private static void OnShowAdClick() => App.s_forceShowAd = true;

    private static void OnShowAdDebugViewClick() => AndroidEmberSupport.ShowAdDebugView();

    private static IEnumerator<Wait> QuitLaterCo(float delay)
    {
        yield return Wait.Seconds(delay);
        Runtime.RequestQuit();
    }

    /// <summary>
    /// Keeps the debug buttons transparent until the popup has finished showing, and only then
    /// hooks up their commands and fades them in.
    /// </summary>
    private IEnumerator<Wait> SetupDebugCo()
    {
        m_debugButtonCanvasGroup.Alpha = 0;
        yield return Wait.Until(IsShowCompleted);

        m_debugPanel.HookCommands();
        m_debugPanel.m_highQualityToggle.Changed += OnToggleHighQualityChange;
        // The toggle has no stored state of its own. It is read back from the render scale, so a
        // popup opened later shows the earlier choice; comparing floats exactly works because the
        // handler writes this same constant.
        m_debugPanel.m_highQualityToggle.IsOn = App.Instance.m_renderPipelineAsset.RenderScale == kHighRenderScale;
        m_debugButtonCanvasGroup.TweenAlpha(1, kFadeDuration);
    }

    /// <summary>
    /// This answer carries no number, so there is no need to know whether it was accepted, as there
    /// is for the two level commands below.
    /// </summary>
    private void OnUnlockAllLevelClick() => Answer(CompletionCode.UnlockAllLevel);

    private void OnStartDebugLevelClick() => Answer(CompletionCode.StartDebugLevel);

    /// <summary>
    /// The typed number is kept only if the answer is accepted, so a click while the panel is busy
    /// leaves the property as it was. It is stored after the answer is given, so the receiver must
    /// read it once this handler has returned.
    /// </summary>
    private void OnJumpToLevelClick()
    {
        if (AnswerUnlessBusy(CompletionCode.JumpToLevel))
        {
            m_jumpToLevelName = m_debugPanel.GetJumpToLevelName();
        }
    }

    /// <summary>
    /// Follows the same order as OnJumpToLevelClick, but fills its own property from its own field,
    /// so the two numbers never mix.
    /// </summary>
    private void OnSetLevelClick()
    {
        if (AnswerUnlessBusy(CompletionCode.SetLevel))
        {
            m_setLevelName = m_debugPanel.GetSetToLevelName();
        }
    }

    /// <summary>
    /// The order matters: the reset comes first so that the forced save includes it, and the quit
    /// is requested 0.2 s later, when the save has already been called.
    /// </summary>
    private void OnResetSummerPartyClick()
    {
        SummerPartySystem.Instance.ResetActivity();
        App.Instance.CollectAndSaveData(force: true);
        StartRoutine(QuitLaterCo(kQuitDelay));
    }
}

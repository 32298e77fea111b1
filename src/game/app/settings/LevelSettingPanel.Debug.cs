using Morva.BubbleGameNS;
using Morva.SummerPartyNS;
using Morva.ValentinesTreasureNS;

namespace Morva.LevelMapNS;

// What the debug mode's buttons do.
public sealed partial class LevelSettingPanel
{
    private const int kCheatCoins = 1000;
    private const int kCheatAttachedItems = 5;
    private const int kCheatBubbles = 50;
    private const float kHighRenderScale = 2;
    private const int kHighMultisampleCount = 8;
    private const float kQuitDelay = 0.2f;

    private FadeGroup m_debugButtonCanvasGroup;
    private DebugPanel m_debugPanel;

    /// <summary>The number typed for <see cref="CompletionCode.JumpToLevel"/>.</summary>
    public int m_jumpToLevelName { get; private set; }

    /// <summary>The number typed for <see cref="CompletionCode.SetLevel"/>.</summary>
    public int m_setLevelName { get; private set; }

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

    private static void OnAdd3StarToPiggyBankClick()
    {
        if (!PiggyBankSystem.Instance.IsPiggyBankFull())
        {
            PiggyBankSystem.Instance.AddCoinForDebug(3);
        }
    }

    private static void OnResetGoldPassActivityClick()
    {
        CollectionActivityManager manager = CollectionActivityManager.Instance;
        (manager.GetActiveAttachableGameActivity() ?? manager.GetActiveCollectBubbleActivity())?.RestartActivity();
        ChristmasPromotionSystem.Instance.ResetData();
    }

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

    private static void OnMoveBackCheckInDayClick() => ContinualCheckInReward.Instance.MoveDayBackForDebug(1);

    private static void OnClearTutorialClick() => StarChestSystem.Instance.ResetTutorialForDebug();

    private static void OnAddStarClick() => StarChestSystem.Instance.AddStarsToChest(1);

    private static void OnResetEasterClick() => EasterSystem.Instance.Reset();

    private static void OnSkipEasterForeshow() => EasterSystem.Instance.SkipForeshow();

    private static void OnStartValentinesTreasureClick() => ValentinesTreasureSystem.Instance.StartActivity();

    private static void OnShowAdClick() => App.s_forceShowAd = true;

    private static void OnShowAdDebugViewClick() => AndroidEmberSupport.ShowAdDebugView();

    private static IEnumerator<Wait> QuitLaterCo(float delay)
    {
        yield return Wait.Seconds(delay);
        Runtime.RequestQuit();
    }

    private IEnumerator<Wait> SetupDebugCo()
    {
        m_debugButtonCanvasGroup.Alpha = 0;
        yield return Wait.Until(IsShowCompleted);

        HookLevelButtons(m_debugPanel);
        HookRewardButtons(m_debugPanel);
        HookEventButtons(m_debugPanel);
        m_debugPanel.m_showAdButton.Clicked += OnShowAdClick;
        m_debugPanel.m_showAdDebugViewButton.Clicked += OnShowAdDebugViewClick;
        m_debugPanel.m_highQualityToggle.Changed += OnToggleHighQualityChange;
        m_debugPanel.m_highQualityToggle.IsOn = App.Instance.m_renderPipelineAsset.RenderScale == kHighRenderScale;
        m_debugButtonCanvasGroup.TweenAlpha(1, kFadeDuration);
    }

    private void HookLevelButtons(DebugPanel debug)
    {
        debug.m_unlockAllLevelButton.Clicked += OnUnlockAllLevelClick;
        debug.m_startDebugLevelButton.Clicked += OnStartDebugLevelClick;
        debug.m_jumpToLevelButton.Clicked += OnJumpToLevelClick;
        debug.m_setLevelButton.Clicked += OnSetLevelClick;
        debug.m_bubbleEditorButton.Clicked += OnBubbleEditorClick;
        debug.m_clearSpecialLevelOfferButton.Clicked += OnClearSpecialLevelOfferClick;
    }

    private static void HookRewardButtons(DebugPanel debug)
    {
        debug.m_addCoinButton.Clicked += OnAddCoinClick;
        debug.m_resetLivesButton.Clicked += OnResetLivesClick;
        debug.m_clearTodayButton.Clicked += OnClearToday;
        debug.m_moveBackCheckInDayButton.Clicked += OnMoveBackCheckInDayClick;
        debug.m_clearTutorialButton.Clicked += OnClearTutorialClick;
        debug.m_addStarButton.Clicked += OnAddStarClick;
        debug.m_add3StarToPiggyBankButton.Clicked += OnAdd3StarToPiggyBankClick;
    }

    private void HookEventButtons(DebugPanel debug)
    {
        debug.m_resetGoldPassActivityButton.Clicked += OnResetGoldPassActivityClick;
        debug.m_addCollectionButton.Clicked += OnAddCollectionClick;
        debug.m_resetEasterButton.Clicked += OnResetEasterClick;
        debug.m_skipEasterForeshowButton.Clicked += OnSkipEasterForeshow;
        debug.m_startValentineTreasureButton.Clicked += OnStartValentinesTreasureClick;
        debug.m_resetSummerPartyButton.Clicked += OnResetSummerPartyClick;
    }

    private void OnUnlockAllLevelClick() => Answer(CompletionCode.UnlockAllLevel);

    private void OnStartDebugLevelClick() => Answer(CompletionCode.StartDebugLevel);

    private void OnJumpToLevelClick()
    {
        if (AnswerUnlessBusy(CompletionCode.JumpToLevel))
        {
            m_jumpToLevelName = m_debugPanel.GetJumpToLevelName();
        }
    }

    private void OnSetLevelClick()
    {
        if (AnswerUnlessBusy(CompletionCode.SetLevel))
        {
            m_setLevelName = m_debugPanel.GetSetToLevelName();
        }
    }

    private void OnResetSummerPartyClick()
    {
        SummerPartySystem.Instance.ResetActivity();
        App.Instance.CollectAndSaveData(force: true);
        StartRoutine(QuitLaterCo(kQuitDelay));
    }
}

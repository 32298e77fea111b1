/*
 * Runs the popup that follows a won level, from opening to the player's choice. Show stores the
 * game and sets the texts, OnStart wires the buttons and puts the bar in its state before the win,
 * and OnOpenPanelCompleted starts the stars, the score and LogicCo side by side. LogicCo then
 * offers the video, feeds the piggy bank and moves the spin pass on. The buttons answer with a
 * CompletionCode or start an action, and IsBusy joins the panel's own flag with the one for player
 * actions.
 */
using Morva.BubbleGameNS.WinPanelNS;

namespace Morva.BubbleGameNS;

/// <summary>
/// The popup of a won level: stars, score, piggy bank, the way to the next free spin, and a video gift.
/// </summary>
public sealed partial class WinPanel : ChoicePanel<WinPanel.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Next,
        Retry,
        Close,
    }

    private Button m_shareButton;
    private Button m_nextButton;
    private Button m_rateButton;
    private Button m_retryButton;
    private Button m_spinButton;
    private Label m_titleLabel;
    private PanelSkin m_panelSkin;
    private PiggyBank m_piggyBank;

    private BubbleGame m_bubbleGame;

    // The panel's own script runs beside whatever the player starts, so it must not share their busy flag.
    private bool m_isLogicBusy;

    protected override bool IsBusy => m_isLogicBusy || m_isBusy;

    private BubbleGameContext Game => m_bubbleGame.m_gameContext;

    private bool IsMainLevel => Game.IsMainLevel;

    /// <summary>Whether this win is the level's first, which moves the bar to the next spin.</summary>
    private bool AdvancesPass => IsMainLevel && LevelManager.Instance.GetLevel(Game.levelName)?.status.winCount == 1;

    public void Show(BubbleGame bubbleGame)
    {
        // Set first, because SetupUI reads it, and so does OnStart through UpdateSkin and
        // AdvancesPass.
        m_bubbleGame = bubbleGame;
        SetupUI();
        OpenPanel(instant: false);
    }

    public void UpdateSkin() => m_panelSkin.MatchLevel(m_bubbleGame);

    protected override void OnStart()
    {
        base.OnStart();
        m_shareButton.Clicked += OnShareClick;
        m_nextButton.Clicked += OnNextClick;
        m_rateButton.Clicked += OnRateClick;
        m_retryButton.Clicked += OnRetryClick;
        m_spinButton.Clicked += OnSpinClick;
        m_rewardBottomBar.m_videoLoadingButton.m_grayButton.m_button.Clicked += () => OnVideoClick(fromButton: true);
        m_rewardBottomBar.m_iconButton.Clicked += () => OnVideoClick(fromButton: false);
        m_bestScoreStampTr.SetActive(false);
        if (!m_shareButton.Node.ActiveSelf)
        {
            ShowRetryInPlaceOfRate(RateController.Instance.m_isRateShowOnWin);
        }

        UpdateSkin();
        // Keeps the panel busy until LogicCo has dealt with the video offer and started the piggy
        // bank.
        m_isLogicBusy = true;
        // Must be set before UpdateSpinWheelProgress, which asks it for the pass.
        m_spinWheelSystem = App.Instance.m_spinWheelSystem;
        UpdateSpinWheelProgress();
    }

    protected override void OnOpenPanelCompleted()
    {
        base.OnOpenPanelCompleted();
        StartRoutine(StarAnimationCo());
        StartRoutine(PlayScoreAnimationCo());
        m_scoreAnimation.Node.Get<SoundSource>().Play();
        StartRoutine(LogicCo());
    }

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    private void OnNextClick() => Answer(CompletionCode.Next);

    private void OnRetryClick() => Answer(CompletionCode.Retry);

    private void SetupUI()
    {
        m_titleLabel.Text = PanelSteps.TitleOf(Game.levelName);
        m_scoreAnimation.m_label.Text = "0";
    }

    private IEnumerator<Wait> LogicCo()
    {
        yield return Wait.Frame;
        if (RewardVideos.IsReady)
        {
            yield return Wait.For(OfferVideoGiftCo());
        }

        m_piggyBank.Show(m_bubbleGame);
        // Frees the panel after an ordinary win; AdvancePassCo takes the flag again when this win
        // completes the pass.
        m_isLogicBusy = false;
        if (AdvancesPass)
        {
            yield return Wait.For(AdvancePassCo());
        }
    }

    private void OnShareClick()
    {
        if (!IsBusy)
        {
            MorvaAnalytics.Instance.Share(MorvaAnalytics.EventSource.Win);
            PlatformSupport.Instance.Share();
        }
    }

    private void OnRateClick() => Begin(RateCo());

    private IEnumerator<Wait> RateCo()
    {
        m_isBusy = true;
        yield return Wait.Frame;
        var ratePanel = m_scenePanelManager.GetOrCreatePanel<RateRequestPanel>(ScenePanelManager.kOnTop);
        ratePanel.m_eventSource = MorvaAnalytics.EventSource.InGame;
        ratePanel.OpenPanel(instant: false);
        yield return Wait.Until(() => ratePanel.m_completionCode != RateRequestPanel.CompletionCode.None);
        // Only a click on rate swaps the button for retry; otherwise rate stays and can be used
        // again.
        if (ratePanel.m_isRateClick)
        {
            RateController.Instance.SetRateOnWin();
            ShowRetryInPlaceOfRate(true);
        }

        ratePanel.ClosePanel(instant: false);
        m_isBusy = false;
    }

    /// <summary>
    /// Retry and rate exclude each other: one shows exactly when the other is hidden.
    /// </summary>
    private void ShowRetryInPlaceOfRate(bool hasRated)
    {
        m_retryButton.Node.SetActive(hasRated);
        m_rateButton.Node.SetActive(!hasRated);
    }
}

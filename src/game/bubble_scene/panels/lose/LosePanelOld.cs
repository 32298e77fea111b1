/*
 * Tells the player that the level was lost and whether it cost a life, and answers with retry,
 * close or a watched video. Show must come before OnStart, which reads m_bubbleGame for the skin.
 * OnStart picks the lives notice and starts OfferVideoCo, which brings in the video footer after
 * the panel has opened; a click there leads through OnVideoClick to WatchVideoCo.
 */
namespace Morva.BubbleGameNS;

/// <summary>The plainer popup of a lost level: what it cost, a retry, and a video offer.</summary>
public sealed partial class LosePanelOld : ChoicePanel<LosePanelOld.CompletionCode>
{
    public enum CompletionCode
    {
        None,
        Retry,
        Close,
        Video,
    }

    private Button m_retryButton;
    private Label m_titleLabel;
    private Node m_unlimitedLivesView;
    private Node m_livesLostView;
    private UIPanelRewardBottomBar m_rewardBottomBar;
    private PanelSkin m_panelSkin;

    private BubbleGame m_bubbleGame;

    public void Show(BubbleGame bubbleGame)
    {
        m_bubbleGame = bubbleGame;
        m_titleLabel.Text = PanelSteps.TitleOf(bubbleGame.m_gameContext.levelName);
        OpenPanel(instant: false);
    }

    public override void OnCloseClick() => Answer(CompletionCode.Close);

    protected override void OnStart()
    {
        base.OnStart();
        m_retryButton.Clicked += () => Answer(CompletionCode.Retry);
        m_rewardBottomBar.m_videoLoadingButton.m_grayButton.m_button.Clicked += OnVideoClick;
        var isUnlimited = LivesSystem.Instance.IsUnlimitedLives();
        m_unlimitedLivesView.SetActive(isUnlimited);
        m_livesLostView.SetActive(!isUnlimited);
        m_panelSkin.MatchLevel(m_bubbleGame);
        StartRoutine(OfferVideoCo());
    }

    private IEnumerator<Wait> OfferVideoCo()
    {
        yield return Wait.Frame;
        yield return Wait.Until(IsShowCompleted);
        // Checked once: if no video is ready when the panel finishes opening, the footer stays
        // hidden.
        if (RewardVideos.IsReady)
        {
            m_rewardBottomBar.Node.SpringIn();
            MorvaAnalytics.Instance.DisplayPreWarRandomBoosterWithVideo();
            // Repeats the skin now that the footer, hidden during the first pass, is on show.
            m_panelSkin.MatchLevel(m_bubbleGame);
        }
    }

    private void OnVideoClick()
    {
        if (TakesInput && m_rewardBottomBar.m_videoLoadingButton.m_hasVideo)
        {
            StartRoutine(WatchVideoCo(m_rewardBottomBar.m_videoLoadingButton.m_videoPage));
        }
    }

    private IEnumerator<Wait> WatchVideoCo(string videoPage)
    {
        m_isBusy = true;
        yield return Wait.Frame;
        MorvaAnalytics.Instance.ClickLoseVideo();
        yield return RewardVideos.Watch(videoPage, WatchVideoSource.Lose);
        m_isBusy = false;
        // A video that earned nothing gives no answer, so the panel stays open for another choice.
        if (RewardVideos.WasEarned)
        {
            Answer(CompletionCode.Video);
        }
    }
}

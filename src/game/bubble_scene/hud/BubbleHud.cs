/*
 * Runs the display during a level: it sizes the top bar and bottom area, slides the bottom bars in
 * and out, and offers bubbles for a video. m_isBottomUIShow holds the wanted state of the bottom,
 * which lets a repeated show or hide do nothing, while the swap button follows later when showing.
 * The offer is considered after each player round and made at most once until ResetState. Clicks
 * are passed on to BubbleGame.Instance.
 */
namespace Morva.BubbleGameNS;

/// <summary>The display over the game: the top bar, the bottom bars and the buttons around the turret.</summary>
public sealed partial class BubbleHud : Component
{
    private const float kSlideSeconds = 0.25f;
    private const int kBubblesLeftForVideoOffer = 3;

    public UITopBar m_topBar;
    public Button m_swapButton;
    public Button m_cancelBoosterButton;
    public Button m_dogButton;
    public Node m_bottomRectTransform;
    public AddBubbleWithVideoButton m_addBubbleWithVideoButton;

    private Button m_pauseButton;
    private Node m_leftBarRectTransform;
    private Node m_rightBarRectTransform;
    private Label m_levelLabel;

    /// <summary>The video has been offered in this level, which happens only once.</summary>
    private bool m_addBubbleWithVideoButtonIsShow;
    private bool m_isBottomUIShow = true;
    private Routine? m_showRoutine;

    /// <summary>
    /// The padding counts towards the tight or loose look too: 0.6 plus 0.1 of padding is over the
    /// default m_minHeight of 0.6, so the bar turns loose.
    /// </summary>
    public void SetupTopBar(float worldWidth, float topBarHeight, float topPadding) =>
        m_topBar.SetSize(worldWidth, topBarHeight + topPadding);

    public void SetupLayout()
    {
        // Read from the stage, so the stage must have its bottom area worked out before this is
        // called.
        var area = BubbleGame.Instance.m_stage.m_bottomLayoutRect;
        m_bottomRectTransform.At(0, area.AnchoredPosition.Y).Size = area.Size;
    }

    public Rect GetTopbarBounds() => m_topBar.Node.WorldRect;

    public void ShowLevelNumber(int number) => m_levelLabel.Text = IntToStringStatic.GetString(number);

    /// <summary>The display's turn in each frame. It polls nothing: its pieces follow the game's events.</summary>
    public void Tick(bool gameIsStarted, bool gameIsSetup)
    {
    }

    public void ResetState()
    {
        m_topBar.ResetState();
        m_cancelBoosterButton.Node.SetActive(false);
        // Forced, so that an offer still on screen goes at once and does not slide out over the
        // next attempt.
        m_addBubbleWithVideoButton.Hide(force: true);
        m_addBubbleWithVideoButton.SetAvailable(true);
        m_addBubbleWithVideoButtonIsShow = false;
    }

    /// <summary>
    /// Goes by the swap button, not m_isBottomUIShow, so it stays true while the bars are still
    /// sliding in.
    /// </summary>
    public bool IsBottomUIHided() => !m_swapButton.Node.ActiveSelf;

    public void ShowBottomUI()
    {
        if (m_isBottomUIShow)
        {
            return;
        }

        m_isBottomUIShow = true;
        m_showRoutine = StartRoutine(ShowBottomUICo());
    }

    public void HideBottomUI(bool withAnimation)
    {
        if (!m_isBottomUIShow)
        {
            return;
        }

        m_isBottomUIShow = false;
        // A show that is still waiting would otherwise switch the swap button on after this hide.
        m_showRoutine?.Stop();
        m_swapButton.Node.SetActive(false);
        // Without animation both ends are 1, so the bars are put straight at their hidden places.
        SlideBars(from: withAnimation ? 0 : 1, to: 1);
    }

    public void OnPlayerRoundComplete() => UpdateAddBubbleWithVideoButtonState();

    /// <summary>Offers bubbles for a video when a turn has left the player short of them.</summary>
    public void UpdateAddBubbleWithVideoButtonState()
    {
        if (m_addBubbleWithVideoButtonIsShow
            || BubbleGame.Instance.m_turret.GetBubbleCount() > kBubblesLeftForVideoOffer
            || !RewardVideoHelper.HasRewardVideo(AddBubbleWithVideoButton.kVideoPage))
        {
            return;
        }

        MorvaAnalytics.Instance.DisplayAdd3BubbleInGame();
        // Hiding the button does not clear this, so a dismissed offer stays away until ResetState.
        m_addBubbleWithVideoButtonIsShow = true;
        m_addBubbleWithVideoButton.Show();
    }

    protected override void OnStart()
    {
        m_pauseButton.Clicked += OnPauseClick;
        m_addBubbleWithVideoButton.m_button.Clicked += OnAddBubblesWithVideoClick;
    }

    /// <summary>
    /// The event is static, so without the matching removal in OnDisable a disabled display would
    /// go on answering the back key.
    /// </summary>
    protected override void OnEnable() => BackKeyBehaviour.s_onBackKeyClickEvent2 += OnPauseClick;

    protected override void OnDisable() => BackKeyBehaviour.s_onBackKeyClickEvent2 -= OnPauseClick;

    private static void OnPauseClick() => BubbleGame.Instance.ShowSettingsPanel();

    private static void OnAddBubblesWithVideoClick() => BubbleGame.Instance.OnPlayerWantToWatchVideoForBubbles();

    private IEnumerator<Wait> ShowBottomUICo()
    {
        SlideBars(from: 1, to: 0);
        // A little longer than the slide of 0.25 seconds, so the swap button appears once the bars
        // are at rest.
        yield return Wait.Seconds(0.3f);
        m_swapButton.Node.SetActive(true);
    }

    /// <summary>Slides both bars between distances from their places, outwards being positive.</summary>
    private void SlideBars(float from, float to)
    {
        // The left bar mirrors the right: showing, from 1 to 0, moves it from -1 to 0 and the
        // right one from 1 to 0.
        Slide(m_leftBarRectTransform, -from, -to);
        Slide(m_rightBarRectTransform, from, to);

        static void Slide(Node bar, float fromX, float toX) =>
            bar.At(fromX, 0).TweenAnchoredPosition(new Vector2(toX, 0), kSlideSeconds);
    }
}

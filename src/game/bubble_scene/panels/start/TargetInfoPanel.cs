/*
 * Shows the level's goal and exposes its state as properties for a caller to poll, since it gives
 * no answer of its own. Show sets the text and opens the panel; OnStart then launches two
 * routines, StartCo for the canvas and video button and AnimationCo for the picture and the end of
 * the entrance. Taps count once the panel is shown and the entrance is complete. A tap on the
 * panel sets m_skipClick, while the video button leads through WatchVideoCo to m_isVideoWatch.
 */
namespace Morva.BubbleGameNS;

/// <summary>
/// The banner that names the goal while the board scrolls in; later on it also offers bubbles for a video.
/// </summary>
public sealed partial class TargetInfoPanel : UIPanel
{
    private const int kFirstLevelWithVideo = 15;

    private Label m_descLabel;
    private PanelSkin m_panelSkin;
    private Button m_videoButton;
    private string m_videoPage;
    private StateAnimator m_inAnimator;
    private StateAnimator m_gemAnimator;
    private StateAnimator m_bubbleAnimator;
    private BubbleGame m_bubbleGame;

    public bool m_isPlayingVideo { get; private set; }

    /// <summary>The video ended with its reward.</summary>
    public bool m_isVideoWatch { get; private set; }

    /// <summary>The player has tapped the panel to go on.</summary>
    public bool m_skipClick { get; private set; }

    /// <summary>
    /// AnimationCo switches the animator off when its clip has run, and that switch doubles as the
    /// signal that the entrance is over.
    /// </summary>
    public bool m_inAnimationIsCompleted => !m_inAnimator.Enabled;

    public bool m_hasVideoPresent => m_videoButton.Node.ActiveSelf;

    private bool TakesInput => IsShowCompleted() && m_inAnimationIsCompleted;

    public void Show(BubbleGame bubbleGame)
    {
        m_bubbleGame = bubbleGame;
        m_descLabel.Text = LanguageManager.GetTr(bubbleGame.IsGemLevel() ? "Collect Gems" : "Pop All Bubbles");
        OpenPanel(instant: false);

        // Only now have the images been enabled, and so joined the skin.
        m_panelSkin.MatchLevel(bubbleGame);
    }

    public override void OnInstantiateFromPrefab()
    {
        base.OnInstantiateFromPrefab();
        // The canvas stays off until StartCo has waited a frame, so the panel is not drawn before
        // OnStart has hidden the parts that must not show yet.
        m_canvas.Enabled = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Keeps both pictures hidden so that the right one can spring in after the banner has
        // started to move.
        m_gemAnimator.Node.SetActive(false);
        m_bubbleAnimator.Node.SetActive(false);
        StartRoutine(StartCo());
        StartRoutine(AnimationCo());
    }

    private IEnumerator<Wait> StartCo()
    {
        m_videoButton.Node.SetActive(false);
        yield return Wait.Frame;
        m_canvas.Enabled = true;
        // The offer needs both a video for this page and a player at level 15 or above. Otherwise
        // the button stays hidden and has no handler.
        if (RewardVideoHelper.HasRewardVideo(m_videoPage) && Player.Instance.GetPlayerLevel() >= kFirstLevelWithVideo)
        {
            m_videoButton.Node.SetActive(true);
            m_videoButton.Clicked += OnVideoClick;
            yield return Wait.Frame;
            MorvaAnalytics.Instance.DisplayAdd5BubbleVideoOnStart();
        }
    }

    private IEnumerator<Wait> AnimationCo()
    {
        // Lets the banner's half-second slide get under way before the picture appears.
        yield return Wait.Seconds(0.2f);
        (m_bubbleGame.IsGemLevel() ? m_gemAnimator : m_bubbleAnimator).Node.SetActive(true);
        yield return Wait.Frame;
        yield return Wait.Until(() => m_inAnimator.NormalizedTime >= 1);
        m_inAnimator.Enabled = false;
    }

    private void OnPointerClick()
    {
        // Taps are ignored during the video and after a rewarded one. A video that ends without
        // its reward clears the way again, so the player can still tap to go on.
        if (TakesInput && !m_isPlayingVideo && !m_isVideoWatch)
        {
            m_skipClick = true;
        }
    }

    private void OnVideoClick()
    {
        if (TakesInput)
        {
            // Hidden for good at the first accepted tap, so the video can be tried once per panel.
            m_videoButton.Node.SetActive(false);
            m_isPlayingVideo = true;
            StartRoutine(WatchVideoCo());
        }
    }

    private IEnumerator<Wait> WatchVideoCo()
    {
        yield return Wait.Frame;
        AdjustTracker.Instance.ClickAdd5BubbleVideoOnStart();
        yield return RewardVideos.Watch(m_videoPage, WatchVideoSource.InGame_GameStart);
        // Both flags change in one step, so a caller that polls them never sees the video over
        // with its result still to come.
        m_isPlayingVideo = false;
        m_isVideoWatch = RewardVideos.WasEarned;
    }
}

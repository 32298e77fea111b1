/*
 * Drives the classic wheel popup from its entry to its exit. After Create, the opener calls Setup,
 * which starts the layout; StartCo waits for that layout, drops the wheel in and then either spins
 * at once or offers the buttons. The coin and video routines settle what the spin costs and hand
 * over to SpinOneCo, which draws, turns the board and pays. The result is left in
 * m_completionCode, and the popup stays until Close is called.
 */
namespace Morva.SpinWheelNS;

/// <summary>The single wheel of the win panel, spun for coins, for a video, or once for ten first wins.</summary>
public sealed partial class SpinWheelUI : Component
{
    public enum CompletionCode
    {
        None,
        Close,

        /// <summary>The player lacks the coins for a spin.</summary>
        Shop,
    }

    /// <summary>One segment.</summary>
    private sealed record Reward(GameItemValue[] itemValues, float probability, Node iconTransform, Label countLabel);

    private const float kEntryTime = 0.25f;
    private const float kExitTime = 0.15f;
    private const float kIdleTurnTime = 26;
    private const float kLightsDelay = 0.2f;

    /// <summary>
    /// Completes with <see cref="CompletionCode.Close"/> after a spin; <see cref="Setup"/> clears it.
    /// </summary>
    public bool m_isCloseOnSpinCompleted;

    // Settings that the spin does not consult: its speeds are constants, and every draw goes by weight.
    public Curve? m_curve;
    public int m_firstSpinRewardIndex;

    private readonly string m_videoPage = "spin";
    private Node m_rotationTransform;
    private Image m_backgroundImage;
    private Button m_closeButton;
    private Button m_coinButton;
    private Canvas m_canvas;
    private FadeGroup m_uiCanvasGroup;
    private SpinWheelUILights m_lights;
    private SoundSource m_tickAudioSource;
    private int m_priceToSpin;
    private Label m_priceToSpinLabel;
    private List<Reward> m_rewards;
    private SpinWheelUIVideoButton m_videoButton;
    private SpinWheelUILayout m_layout;

    private SpinWheelSystem m_spinWheelSystem;
    private bool m_isInGameScene;
    /// <summary>
    /// Set by each routine before its first wait, so that a second click in the same frame finds
    /// TakesInput false.
    /// </summary>
    private bool m_isBusy;
    /// <summary>
    /// Spins once right after the entry, paid for with the ten first wins instead of coins or a
    /// video.
    /// </summary>
    private bool m_isAutoSpinOnStart;

    public SpinWheelUIPicker m_picker { get; private set; }

    /// <summary>The wheel's root, which the layout places and scales.</summary>
    public Node m_wheelCtrTranform { get; private set; }

    /// <summary>The rectangle whose height is the wheel's design height.</summary>
    public Node m_wheelFrameTransform { get; private set; }

    /// <summary>
    /// Once it leaves None, nothing in this class sets it back, so TakesInput stays false even
    /// after m_isBusy is cleared.
    /// </summary>
    public CompletionCode m_completionCode { get; private set; }

    private bool TakesInput => !m_isBusy && m_completionCode == CompletionCode.None;

    /// <summary>
    /// Must be called for the popup to appear: StartCo waits for the layout that is started here.
    /// Set m_isCloseOnSpinCompleted after this call, since it is cleared here.
    /// </summary>
    public void Setup(Camera? camera, int sortingOrder, bool autoStart, bool isGameScene)
    {
        m_canvas.Camera = camera;
        m_canvas.SortingOrder = sortingOrder;
        m_isAutoSpinOnStart = autoStart;
        m_isCloseOnSpinCompleted = false;
        m_isInGameScene = isGameScene;
        HideSpinButtons();
        // One above the canvas's order, so that the wheel draws over the dim and the controls.
        m_wheelCtrTranform.Hidden().Get<DrawGroup>().SortingOrder = sortingOrder + 1;
        m_layout.Layout(this);
    }

    /// <summary>Sends the wheel off and destroys the popup.</summary>
    public void Close()
    {
        m_isBusy = true;
        m_wheelCtrTranform.TweenLocalY(m_wheelCtrTranform.LocalPosition.Y + 3, kExitTime).Eased(Ease.InBack);
        m_uiCanvasGroup.TweenAlpha(0, 0.12f);
        m_backgroundImage.TweenAlpha(0, 0.12f);
        // The delay of 0.15 seconds outlasts the fades of 0.12 and lets the wheel's exit run its
        // full time.
        Node.Destroy(kExitTime);
    }

    /// <summary>Draws a segment by weight; -1 only if none has any.</summary>
    public int PickRandomReward()
    {
        // With weights 1 and 3 the roll lies between 0 and 4: 0.5 picks segment 0, while 1 or 2
        // picks segment 1. A segment of weight 0 is passed over.
        List<float> weights = m_rewards.ConvertAll(reward => reward.probability);
        float roll = Rng.Range(0f, weights.Sum());
        Log.Info($"spin, probability:{roll}");
        return WheelMath.PickSegment(weights, roll);
    }

    protected override void OnStart()
    {
        m_canvas.Enabled = true;
        m_spinWheelSystem = SpinWheelSystem.Instance;
        m_closeButton.Clicked += OnCloseClick;
        m_coinButton.Clicked += OnCoinClick;
        m_videoButton.m_button.Clicked += OnVideoClick;
        m_priceToSpinLabel.Text = $"{m_priceToSpin}";
        StartRoutine(StartCo());
    }

    private void OnCloseClick()
    {
        if (TakesInput)
        {
            m_completionCode = CompletionCode.Close;
        }
    }

    private void OnCoinClick()
    {
        if (TakesInput)
        {
            StartRoutine(SpinWithCoinCo());
        }
    }

    private void OnVideoClick()
    {
        if (TakesInput && m_spinWheelSystem.HasFreeVideo())
        {
            MorvaAnalytics.Instance.ClickSpinIconInGameScene();
            StartRoutine(SpinWithVideoCo());
        }
    }

    private void HideSpinButtons()
    {
        m_coinButton.Hidden();
        m_videoButton.Hidden();
    }

    /// <summary>
    /// The video button depends on a video being available for the page, not on the free spin's
    /// wait; OnVideoClick checks HasFreeVideo itself and ignores the click without one.
    /// </summary>
    private void ShowSpinButtons()
    {
        m_videoButton.Node.SetActive(RewardVideoHelper.HasRewardVideo(m_videoPage));
        m_coinButton.Node.SetActive(true);
    }

    private IEnumerator<Wait> StartCo()
    {
        m_isBusy = true;
        m_backgroundImage.Alpha = 0;
        m_backgroundImage.TweenAlpha(0.8f, kEntryTime);
        m_rewards.ForEach(reward => reward.countLabel.Text = $"{reward.itemValues[0].value}");
        m_uiCanvasGroup.Alpha = 0;
        // DropWheelIn takes the wheel's current place and scale as its landing pose, so the fit
        // has to be finished first.
        yield return Wait.Until(() => m_layout.m_isLayoutCompleted);
        DropWheelIn();
        yield return Wait.Frame;

        // Turns the board idly until SpinOneCo stops its tweens; left running, it would compete
        // with TurnCo for the rotation.
        m_rotationTransform.TurnForever(kIdleTurnTime);
        if (!m_isAutoSpinOnStart)
        {
            // Activated while the controls are still transparent; they become visible with the
            // fade further down.
            ShowSpinButtons();
        }

        if (RewardVideoHelper.HasRewardVideo(m_videoPage))
        {
            MorvaAnalytics analytics = MorvaAnalytics.Instance;
            ReportByScene(analytics.DisplaySpinWithVideoInGameScene, analytics.DisplaySpinWithVideoInLevelScene);
        }

        yield return Wait.Frame;
        // Has to come before any light mode is shown, because the patterns run over the list that
        // Init fills.
        m_lights.Init();
        yield return Wait.Seconds(kEntryTime);

        m_uiCanvasGroup.TweenAlpha(1, 0.15f);
        m_isBusy = false;
        if (m_isAutoSpinOnStart)
        {
            // UsePassLevel is handed over rather than called, so that the wins are spent in the
            // same step as the draw.
            yield return Wait.For(SpinOneCo(m_spinWheelSystem.UsePassLevel));
        }
        else
        {
            m_lights.ShowRandomMode(kLightsDelay);
        }
    }

    /// <summary>
    /// The tweens receive the present pose as their target before the last two lines displace the
    /// wheel. A scale of (1, 1) is thus entered from (0.2, 1.2), and the place from 5 units higher.
    /// Displacing first would make the distorted pose the target.
    /// </summary>
    private void DropWheelIn()
    {
        Node wheel = m_wheelCtrTranform;
        wheel.SetActive(true);
        wheel.TweenLocalPosition(wheel.LocalPosition, kEntryTime).Eased(Ease.OutBack);
        wheel.TweenScale(wheel.LocalScale, kEntryTime).Eased(Ease.OutBack);
        wheel.LocalPosition += new Vector2(0, 5);
        wheel.LocalScale *= new Vector2(0.2f, 1.2f);
    }

    private void ReportByScene(Action inGame, Action onMap) => (m_isInGameScene ? inGame : onMap)();

    private IEnumerator<Wait> SpinWithCoinCo()
    {
        m_isBusy = true;
        yield return Wait.Frame;
        var coins = GameItem.Of(GameItemName.Name.Coin);
        // The sign of the configured price does not matter: 100 and -100 both cost 100.
        int cost = Math.Abs(m_priceToSpin);
        if (coins.value < cost)
        {
            m_completionCode = CompletionCode.Shop;
            m_isBusy = false;
            yield break;
        }

        MorvaAnalytics.Instance.ClickSpinIconInGameScene();
        // Taken here, so SpinOneCo gets no spend action and opens the reward with
        // OwedReward.NoMark.
        coins.ChangeGameItemValue(-cost, InventoryTrace.ChangedReason.Spin);
        yield return Wait.For(SpinOneCo());
    }

    private IEnumerator<Wait> SpinWithVideoCo()
    {
        m_isBusy = true;
        yield return Wait.Frame;
        MorvaAnalytics analytics = MorvaAnalytics.Instance;
        ReportByScene(analytics.ClickSpinVideoInGameScene, analytics.ClickSpinVideoInLevelScene);
        yield return RewardVideos.Watch(m_videoPage, WatchVideoSource.SpinWheel);
        // Released before the result is checked, so a video that earned nothing leaves the buttons
        // usable; an earned spin sets it again in SpinOneCo.
        m_isBusy = false;
        if (RewardVideos.WasEarned)
        {
            yield return Wait.For(SpinOneCo(m_spinWheelSystem.UseSpinWithVideo));
            // The wait began at the draw. If spin and payment took 10 seconds, 290 of the 300
            // would be left; this makes it 300 again.
            m_spinWheelSystem.RestartVideoCountDown();
        }
    }
}

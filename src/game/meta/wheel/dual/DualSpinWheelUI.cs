namespace Morva.DualSpinWheelNS;

/// <summary>
/// The popup with the normal and the super wheel, used by the map and by the events. A segment whose item is
/// <c>None</c> pays nothing here: it ends the popup, and the event that put it there pays.
/// </summary>
public sealed partial class DualSpinWheelUI : Component
{
    public enum CompletionCode
    {
        None,
        Close,

        /// <summary>The player lacks the coins for a spin.</summary>
        Shop,
    }

    private const float kEntryTime = 0.25f;
    private const float kBarDrop = 500;
    private const float kLightsDelay = 0.2f;

    /// <summary>An event's rewards; set it before the popup is shown.</summary>
    public ISpinWheelItemProvider? m_itemProvider;

    private readonly MorvaIAPProduct m_superSpinProduct = ProductCatalog.Get("super_spin");
    private readonly Template<UINoVideoHint> m_noVideoHintPrefab = UINoVideoHint.Create;
    private SoundSource m_tickAudioSource;
    private DualSpinWheel_Model[] m_models;
    private Canvas m_canvas;
    private Button m_closeButton;
    private Button m_gotoSuperModelButton;
    private Button m_coinButton;
    private Button m_videoButton;
    private Button m_customVideoButton;
    private Button m_superIapButton;
    private FadeGroup m_backgroundCanvasGroup;
    private Label m_coinButtonCoinLabel;
    private Label m_superIapButtonLabel;
    private int m_coinToSpin;

    private int m_busyCount;
    private DualSpinWheel_Model m_currentSpinModel;
    private bool m_disabledSuperModeButton;
    private bool m_closeAfterAutoSpin;
    private int m_customWatchedVideoCount;
    private int m_customVideoMaxCount;
    private bool m_customVideoOnly;

    /// <summary>The segment that the next spin stops on, drawn earlier, and the debt that its item opened.</summary>
    private (int Segment, OwedReward? Owed)? m_predrawn;

    /// <summary>The segment of the last draw, known while the wheel still turns.</summary>
    public DualSpinWheel_BoardItem? m_drawnItem { get; private set; }

    /// <summary>
    /// Told the reward of each draw in the step that makes it, so that an event stores what it keeps itself in the
    /// same step as the spin is spent.
    /// </summary>
    public Action<SpinWheelRewardItem>? m_onDraw { get; set; }

    /// <summary>The segment on which the last spin stopped.</summary>
    public DualSpinWheel_BoardItem? m_rewardedItem { get; private set; }

    public CompletionCode m_completionCode { get; private set; }

    private bool TakesInput => m_busyCount <= 0
        && m_completionCode == CompletionCode.None
        && !m_models.Any(model => model.m_isAnimating || model.m_isRotating);

    public static float NormalizeAngle(float angle) => WheelMath.NormalizeAngle(angle);

    public void OnInstantiateFromPrefab()
    {
        Array.ForEach(m_models, model => model.Hide());
        m_gotoSuperModelButton.Hidden();
    }

    public void ShowSpinWheel(Camera? camera, int sortingOrder, bool autoSpin, SpinWheelType spinWheelType)
    {
        SetupCanvas(camera, sortingOrder);
        StartRoutine(StartCo(spinWheelType, autoSpin));
    }

    public void SetupCanvas(Camera? camera, int sortingOrder)
    {
        m_canvas.Camera = camera;
        m_canvas.SortingOrder = sortingOrder;
        var background = m_backgroundCanvasGroup.Node.Get<Canvas>();
        background.SortingLayer = m_canvas.SortingLayer;
        background.SortingOrder = sortingOrder - 2;
    }

    public void SetItemProvider(ISpinWheelItemProvider? provider) => m_itemProvider = provider;

    /// <summary>Offers nothing but an event's own videos, and ends the popup with the last of them.</summary>
    public void SetCustomVideoMode(int watchedCount, int maxVideoCount)
    {
        m_customVideoOnly = true;
        m_customWatchedVideoCount = watchedCount;
        m_customVideoMaxCount = maxVideoCount;
        m_videoButton.Hidden();
        m_coinButton.Hidden();
        m_customVideoButton.Node.SetActive(true);
    }

    public int GetCustomWatchedVideoCount() => m_customWatchedVideoCount;

    public void SetDisableSuperModeButton()
    {
        m_disabledSuperModeButton = true;
        m_gotoSuperModelButton.Hidden();
    }

    public void SetCloseAfterAutoSpin() => m_closeAfterAutoSpin = true;

    /// <summary>
    /// Has the next spin stop on a segment that was drawn when it was earned. An item of it is paid through the debt
    /// that was opened at that draw.
    /// </summary>
    public void SetPredrawnSegment(int segment, OwedReward? owed) => m_predrawn = (segment, owed);

    public DualSpinWheel_BoardItem? GetRewardedItem() => m_rewardedItem;

    public void Close() => Node.Destroy();

    protected override void OnStart()
    {
        Bind(m_closeButton, () => m_completionCode = CompletionCode.Close);
        Bind(m_coinButton, () => StartRoutine(BusyCo(SpinWithCoinCo())));
        Bind(m_superIapButton, () => StartRoutine(BusyCo(SpinWithPurchaseCo())));
        Bind(m_gotoSuperModelButton, OnSwitchClick);
        Bind(m_videoButton, OnVideoClick);
        Bind(m_customVideoButton, OfferVideoSpin);
        m_coinButtonCoinLabel.Text = $"{m_coinToSpin}";
    }

    private void Bind(Button button, Action handler) => button.Clicked += () =>
    {
        if (TakesInput)
        {
            handler();
        }
    };

    private void OnSwitchClick() =>
        StartRoutine(BusyCo(SwitchToModelCo(m_currentSpinModel, m_models.First(model => model != m_currentSpinModel))));

    private void OnVideoClick()
    {
        if (SpinWheelSystem.Instance.HasFreeVideo())
        {
            OfferVideoSpin();
        }
    }

    private void OfferVideoSpin() => StartRoutine(RewardVideos.IsReady
        ? BusyCo(SpinWithVideoCo())
        : RewardVideos.ShowNoVideoHintCo(m_noVideoHintPrefab, m_canvas));

    private IEnumerator<Wait> BusyCo(IEnumerator<Wait> steps)
    {
        m_busyCount++;
        yield return Wait.For(steps);
        m_busyCount--;
    }

    private IEnumerator<Wait> StartCo(SpinWheelType type, bool autoSpin)
    {
        m_busyCount++;
        yield return Wait.Frame;
        m_backgroundCanvasGroup.FadeIn(kEntryTime);
        m_currentSpinModel = m_models.First(model => model.m_wheelType == type);
        if (!RewardVideos.IsReady)
        {
            m_videoButton.Hidden();
        }

        UpdateCustomVideoLabel();
        m_superIapButtonLabel.Text = MorvaIapUtility.GetFormatPrice(m_superSpinProduct);
        yield return Wait.For(AnimateSpinWheelInCo(m_currentSpinModel, showBottomBar: !autoSpin));

        if (autoSpin)
        {
            yield return Wait.Seconds(0.5f);
            yield return Wait.For(SpinCo());
            if (m_closeAfterAutoSpin)
            {
                m_completionCode = CompletionCode.Close;
            }
        }

        m_busyCount--;
    }

    private IEnumerator<Wait> AnimateSpinWheelInCo(DualSpinWheel_Model model, bool showBottomBar)
    {
        if (!model.m_isSetup)
        {
            model.SetupModel(m_canvas, m_itemProvider);
        }

        model.m_isAnimating = true;
        yield return Wait.Frame;
        model.Node.SetActive(true);
        model.m_animation.Play("In");
        model.m_lights.ShowRandomMode(kLightsDelay);
        yield return Wait.Frame;

        m_gotoSuperModelButton.Node.SetActive(model.m_wheelType == SpinWheelType.Normal && !m_disabledSuperModeButton);
        if (showBottomBar)
        {
            Node bar = model.m_bottomButtonBarTransform;
            Vector2 place = bar.AnchoredPosition;
            bar.At(place - new Vector2(0, kBarDrop)).SetActive(true);
            yield return Wait.For(bar.TweenAnchoredPosition(place, kEntryTime));
        }

        yield return Wait.While(() => model.m_animation.IsPlaying);
        model.m_isAnimating = false;
    }

    private IEnumerator<Wait> SwitchToModelCo(DualSpinWheel_Model from, DualSpinWheel_Model to)
    {
        yield return Wait.Frame;
        m_currentSpinModel = to;
        from.Hide();
        yield return Wait.For(AnimateSpinWheelInCo(to, showBottomBar: true));
    }

    private void UpdateCustomVideoLabel()
    {
        if (m_customVideoOnly)
        {
            m_customVideoButton.Node.FindBelow<Label>()?.Text =
                $"({m_customVideoMaxCount - m_customWatchedVideoCount}/{m_customVideoMaxCount})";
        }
    }
}

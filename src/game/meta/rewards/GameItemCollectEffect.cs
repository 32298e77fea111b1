using Morva.GameItemCollectNS;

namespace Morva;

/// <summary>
/// The overlay through which every reward reaches the inventory. It presents the reward, may offer to double it for
/// a video, flies the items to its counters, credits them, saves and destroys itself.
/// </summary>
public sealed partial class GameItemCollectEffect : Component
{
    /// <summary>How far the overlay sorts above the popup that pays, and its objects above its own canvas.</summary>
    public const int kOrderStep = 50;

    private const float kFadeTime = 0.25f;
    private const float kIconTravelTime = 0.5f;
    private const float kPauseBetweenItems = 0.25f;
    private const float kLightTurnTime = 5;
    private const float kDeclineDelay = 1;
    private const float kFinalFadeTime = 0.15f;
    private const float kSmallestTopInset = 10;

    private Node m_lightTransform;
    private Node m_effectTransform;
    private ParticleEmitter m_effectParticleSystem;
    private Canvas m_canvas;
    private Node m_iconContainerTransform;
    private FadeGroup m_backgroundCanvasGroup;
    private FadeGroup m_contentCanvasGroup;
    private Node m_objectTransform;
    private SoundSource m_collectStartAudio;
    private Node m_doubleTransform;
    private Button m_doubleButton;
    private Button m_skipDoubleButton;

    private bool m_isDoubleClicked;
    private bool m_isSkipDoubleClicked;
    private string? m_videoPage;
    private bool m_defaultIsDoubleReward;
    private OwedReward m_reward;

    public event Action? m_onShowDoubleVideoEvent;

    public event Action? m_onClickDoubleVideoEvent;

    /// <summary>True from the call of <see cref="Collect"/> until the items are credited and saved.</summary>
    public bool m_isShow { get; private set; }

    /// <summary>Whether the amounts of this run count twice, which the reward itself keeps once it is handed over.</summary>
    public bool m_doubleReward => m_reward?.m_doubleReward ?? m_defaultIsDoubleReward;

    /// <summary>A new overlay beside a panel, set up to lie above it.</summary>
    public static GameItemCollectEffect CreateAbove(UIPanel panel, string? videoPage = null) =>
        CreateAbove(panel.Node, panel.m_canvas, videoPage);

    /// <summary>A new overlay beside a screen, set up to lie above the given canvas of that screen.</summary>
    public static GameItemCollectEffect CreateAbove(
        Node screen, Canvas canvas, string? videoPage = null, int orderStep = kOrderStep)
    {
        var overlay = screen.Parent!.AddChild(Create());
        overlay.Setup(canvas.Camera, canvas.SortingOrder + orderStep, videoPage);
        return overlay;
    }

    public void Setup(Camera? cam, int sortingOrder, string? videoPage)
    {
        m_canvas.Camera = cam;
        m_canvas.SortingOrder = sortingOrder;
        m_videoPage = videoPage;
        m_objectTransform.Get<DrawGroup>().SortingOrder = sortingOrder + kOrderStep;
    }

    /// <summary>Doubles the coming run's amounts without an offer.</summary>
    public void SetDefaultIsDoubleReward() => m_defaultIsDoubleReward = true;

    /// <summary>
    /// Starts the run of a reward that becomes the player's in this very call, as no mark of it is kept elsewhere: it
    /// is opened here, as the one reward object that the overlay then presents and credits, since a list of items
    /// carries no mark to open it with. The icon, if there is one, stands for the whole reward and dies with the
    /// overlay.
    /// </summary>
    public void Collect(
        IEnumerable<GameItemValue> gameItems,
        Node? iconTransform,
        float iconTargetScale,
        bool showDoubleChoice,
        InventoryTrace.ChangedReason changedReason) =>
        Collect(
            OwedReward.Open(gameItems, changedReason, OwedReward.NoMark),
            iconTransform,
            iconTargetScale,
            showDoubleChoice);

    /// <summary>
    /// Starts the run that presents the reward and credits it. The icon, if there is one, stands for the whole reward
    /// and dies with the overlay.
    /// </summary>
    public void Collect(OwedReward reward, Node? iconTransform, float iconTargetScale, bool showDoubleChoice)
    {
        reward.Present();
        m_reward = reward;
        if (m_defaultIsDoubleReward)
        {
            reward.Double();
        }

        StartRoutine(CollectCo(iconTransform, iconTargetScale, showDoubleChoice));
    }

    /// <summary>Starts the run, and gives the wait for its end.</summary>
    public Wait CollectAndWait(OwedReward reward, Node? iconTransform, float iconTargetScale, bool showDoubleChoice)
    {
        Collect(reward, iconTransform, iconTargetScale, showDoubleChoice);
        return Wait.While(() => m_isShow);
    }

    public Vector2 GetRandomStartPosition() => m_effectTransform.LocalPosition;

    protected override void OnCreate()
    {
        m_backgroundCanvasGroup.FadeIn(kFadeTime);
        m_contentCanvasGroup.Alpha = 0;
        m_lightTransform.SetActive(false);
        m_coinItemCollectAmountHint.Node.SetActive(false);
        m_doubleTransform.SetActive(false);
        m_doubleButton.Clicked += OnDoubleClick;
        m_skipDoubleButton.Clicked += OnSkipDoubleClick;

        Node content = m_contentCanvasGroup.Node;
        float inset = SafeArea.GetTopPaddingRatio() * content.Size.Y;
        content.OffsetMax = new Vector2(0, inset == 0 ? -kSmallestTopInset : -inset);
    }

    private void OnDoubleClick() => m_isDoubleClicked = true;

    private void OnSkipDoubleClick() => m_isSkipDoubleClicked = true;

    private IEnumerator<Wait> CollectCo(Node? icon, float iconScale, bool offerDouble)
    {
        m_isShow = true;
        m_collectStartAudio.Play();
        yield return icon == null ? Wait.Frame : Wait.For(PresentIconCo(icon, iconScale));

        m_contentCanvasGroup.TweenAlpha(1, 0.5f);
        if (offerDouble && RewardVideoHelper.HasRewardVideo(m_videoPage ?? RewardVideos.kMainPage))
        {
            yield return Wait.For(ShowDoubleCo());
        }

        if (icon != null)
        {
            m_iconContainerTransform.TweenScale(0.5f, kFadeTime).OnComplete(() => m_iconContainerTransform.Hidden());
            yield return Wait.While(() => Tween.IsAnimating(m_iconContainerTransform));
        }

        for (int index = 0; index < m_reward.Items.Count; index++)
        {
            StartRoutine(CollectGameItemCo(index));
            yield return Wait.Seconds(kPauseBetweenItems);
        }

        Tween.StopAll(m_lightTransform);
        m_lightTransform.TweenScale(0, kFadeTime);
        m_backgroundCanvasGroup.TweenAlpha(0.8f, kFadeTime);
        yield return Wait.Until(() => m_runningEffectCount == 0);

        m_reward.CreditAll();
        App.Instance.CollectAndSaveData(force: true);
        yield return Wait.For(LeaveCo());
    }

    private IEnumerator<Wait> PresentIconCo(Node icon, float targetScale)
    {
        HoldByItsCentre(icon);
        yield return Wait.Seconds(0.5f);
        m_iconContainerTransform.TweenLocalPosition(m_effectTransform.LocalPosition, kIconTravelTime);
        m_iconContainerTransform.TweenScale(targetScale, kIconTravelTime);
        yield return Wait.Seconds(0.2f);

        m_lightTransform.GrowIn(0.3f, 0.5f).Eased(Ease.OutBack);
        m_lightTransform.TurnForever(kLightTurnTime, clockwise: false);
        m_effectTransform.Get<ClipPlayer>().Play("EffectStart");
        m_effectParticleSystem.Play();
        yield return Wait.Seconds(1);
    }

    private IEnumerator<Wait> ShowDoubleCo()
    {
        yield return Wait.Frame;
        var offer = m_doubleTransform.Get<FadeGroup>();
        m_skipDoubleButton.Node.SetActive(false);
        Tween fadeIn = offer.FadeIn(kFadeTime);
        yield return Wait.Frame;
        m_onShowDoubleVideoEvent?.Invoke();
        yield return Wait.For(fadeIn);

        m_isDoubleClicked = m_isSkipDoubleClicked = false;
        var decline = m_skipDoubleButton.Node.Get<FadeGroup>();
        decline.Interactable = false;
        decline.FadeIn(kFadeTime).Delayed(kDeclineDelay).OnComplete(() => decline.Interactable = true);
        yield return Wait.Until(() => m_isDoubleClicked || m_isSkipDoubleClicked);

        if (!m_isSkipDoubleClicked)
        {
            m_onClickDoubleVideoEvent?.Invoke();
            yield return RewardVideos.Watch(m_videoPage, WatchVideoSource.CollectItem);
            if (RewardVideos.WasEarned)
            {
                m_reward.Double();
            }
        }

        offer.TweenAlpha(0, kFadeTime).OnComplete(() => m_doubleTransform.Hidden());
    }

    private IEnumerator<Wait> LeaveCo()
    {
        m_effectTransform.Get<ClipPlayer>().Play("EffectEnd");
        m_effectParticleSystem.Stop();
        yield return Wait.Seconds(0.5f);
        m_isShow = false;
        yield return Wait.Frame;

        m_backgroundCanvasGroup.TweenAlpha(0, kFinalFadeTime);
        m_contentCanvasGroup.TweenAlpha(0, kFinalFadeTime);
        m_backgroundCanvasGroup.BlocksPointer = m_contentCanvasGroup.BlocksPointer = false;
        Node.Destroy(0.5f);
    }
}

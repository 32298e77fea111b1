/*
 * Runs the opening as one coroutine, started by Begin: appear, wait for the open button, throw out
 * the cards, take the claim, then destroy the node. Both Show overloads lead there and differ in
 * where the OwedReward comes from. The button handlers and the model's animation event only set
 * flags, and the coroutine clears each flag before it waits on it, so an earlier press or event
 * does not count. OpenCo must leave m_reward set, as ClaimCo hands it to the overlay that collects
 * it.
 */
namespace Morva.TreasureChestNS;

/// <summary>
/// The full-screen opening of a star chest or a level chest: the chest waits for a tap, throws out a card for each
/// reward, and the player claims them, doubled if a video is watched.
/// </summary>
public sealed partial class TreasureChest : Component
{
    private const int kContentOrderStep = 50;
    private const int kOverlayOrderStep = 100;
    /// <summary>
    /// The factories lift the open model's pictures by this much and OpenCo lowers its node by as
    /// much, so the two cancel out on screen. The cards start from that node, 0.6 - 0.4 = 0.2 above
    /// the closed chest's position, and do move if this changes.
    /// </summary>
    private const float kOpenModelDrop = 0.4f;
    private const float kCardStartHeight = 0.6f;
    private const float kCardSlotDrop = 0.9f;
    private const float kCardScale = 1.5f;
    private const float kCardTilt = 10;

    private readonly string m_videoPage = "openbox";
    private readonly Template<TreasureChest_Card> m_cardPrefab = TreasureChest_Card.Create;
    private FadeGroup m_backgroundCanvasGroup;
    private Canvas m_canvas;
    private Node m_chestStartPosition;
    private Node m_contentTransform;
    private DrawGroup m_contentSortingGroup;
    private DrawGroup m_buttonsSortingGroup;
    private Template<StateAnimator> m_idleStarChestPrefab;
    private Template<StateAnimator> m_openStarChestPrefab;
    private Template<StateAnimator> m_idleLevelChestPrefab;
    private Template<StateAnimator> m_openLevelChestPrefab;
    private Button m_openButton;
    private Button m_claimButton;
    private Button m_doubleButton;
    private Node m_cardPlacementBoundsTransform;
    private SoundSource m_openAudioSource;

    /// <summary>For each item, its picture on a card and, in <c>floatValue</c>, that picture's scale.</summary>
    private List<GameItemValue> m_itemIconValues;

    private StateAnimator m_openChestAnimator;
    private StateAnimator m_idleChestAnimator;
    private Rect m_cardPlacementBounds;
    private bool m_isDoubleClaimClick;
    private bool m_claimButtonIsClick;
    private bool m_openButtonIsClick;
    private bool m_hasPopEvent;
    private int m_maxCard;
    private List<GameItemValue> m_rewards;
    private InventoryTrace.ChangedReason m_changedReason;
    /// <summary>
    /// Null for a star chest until its open button is pressed; a level chest has it from the start.
    /// </summary>
    private OwedReward? m_reward;

    /// <summary>Raised once, when the player has pressed the open button.</summary>
    public event Action? m_onOpenEvent;

    /// <summary>
    /// Falls one frame before the node is destroyed, which gives code that polls it a frame to see
    /// the end.
    /// </summary>
    public bool m_isShow { get; private set; }

    /// <summary>Shows a chest that pays the rewards: a star chest once it is opened, a level chest from now.</summary>
    public void Show(
        Camera cam,
        int sortingOrder,
        List<GameItemValue> rewards,
        bool isStarChest,
        InventoryTrace.ChangedReason changedReason)
    {
        // A level chest is used up by whoever shows it, before it is shown; a star chest keeps its stars until it is
        // opened.
        m_rewards = rewards;
        m_changedReason = changedReason;
        Begin(
            cam,
            sortingOrder,
            isStarChest,
            isStarChest ? null : OwedReward.Open(rewards, changedReason, OwedReward.NoMark));
    }

    /// <summary>Shows a level chest that pays a reward which is the player's already.</summary>
    public void Show(Camera cam, int sortingOrder, OwedReward reward)
    {
        // The cards are drawn from this new list, while the payout goes through the reward itself.
        m_rewards = [.. reward.Items];
        m_changedReason = reward.Reason;
        Begin(cam, sortingOrder, isStarChest: false, reward);
    }

    /// <summary>
    /// Reached through TreasureChestEvent when the open model's clip is 0.25 seconds in. It only
    /// sets the flag on which PopAllCardCo waits.
    /// </summary>
    public void OnChestPopEvent()
    {
        m_hasPopEvent = true;
        Log.Info("Got Event");
    }

    /// <summary>
    /// Needs the three buttons in place, which Create assigns after it has added the component.
    /// </summary>
    protected override void OnCreate()
    {
        m_openButton.Clicked += OnOpenClick;
        m_claimButton.Clicked += OnClaimClick;
        m_doubleButton.Clicked += OnDoubleClaimClick;
    }

    private void OnOpenClick() => m_openButtonIsClick = true;

    private void OnClaimClick() => m_claimButtonIsClick = true;

    /// <summary>
    /// Sets both flags, because AwaitChoiceCo waits on the claim flag alone and then reads the
    /// double flag to tell the buttons apart.
    /// </summary>
    private void OnDoubleClaimClick() => m_isDoubleClaimClick = m_claimButtonIsClick = true;

    private IEnumerator<Wait> ShowCo(bool isStarChest)
    {
        m_isShow = true;
        yield return Wait.For(AppearCo(isStarChest));
        yield return Wait.For(OpenCo());
        yield return Wait.For(PopAllCardCo());
        yield return Wait.For(ClaimCo());
        m_isShow = false;
        yield return Wait.Frame;
        Node.Destroy();
    }

    private IEnumerator<Wait> AppearCo(bool isStarChest)
    {
        m_openButton.Hidden();
        m_claimButton.Hidden();
        m_doubleButton.Hidden();
        m_backgroundCanvasGroup.Alpha = 0;
        yield return Wait.Frame;

        // Spawned inactive, so that its default clip, with the event that releases the first card,
        // does not run while the closed chest is still waiting.
        m_openChestAnimator = (isStarChest ? m_openStarChestPrefab : m_openLevelChestPrefab)
            .SpawnInactive(m_contentTransform);
        m_idleChestAnimator = (isStarChest ? m_idleStarChestPrefab : m_idleLevelChestPrefab).Spawn(m_contentTransform);
        m_idleChestAnimator.Node.Position = m_chestStartPosition.Position;
        m_backgroundCanvasGroup.TweenAlpha(1, 0.25f);
        yield return Wait.Seconds(0.2f);
    }

    private IEnumerator<Wait> OpenCo()
    {
        m_openButton.Node.GrowIn(0.5f, 0.3f).Eased(Ease.OutBack);
        m_openButtonIsClick = false;
        yield return Wait.Until(() => m_openButtonIsClick);

        // A star chest's stars are taken as it opens, which is the mark that its reward was taken.
        if (m_reward == null)
        {
            // The event is handed over as a callback here, so this branch does not raise it
            // itself. The other branch has its reward already and raises the event directly.
            m_reward = OwedReward.Open(m_rewards, m_changedReason, () => m_onOpenEvent?.Invoke());
        }
        else
        {
            m_onOpenEvent?.Invoke();
        }

        m_openAudioSource.Play();
        // The button stays on screen while it shrinks, so it is switched off first.
        m_openButton.Interactable = false;
        m_openButton.Node.TweenScale(0.7f, 0.1f).OnComplete(() => m_openButton.Hidden());
        m_idleChestAnimator.Play(ChestModel.kOpenState);
        // Read at once, NormalizedTime could still belong to the clip that was playing before, and
        // a value of 1 or more would end the next wait early. The pause fits well inside the 0.75
        // seconds of the open clip.
        yield return Wait.Seconds(0.1f);
        yield return Wait.Until(() => m_idleChestAnimator.NormalizedTime >= 1);

        yield return Wait.Frame;
        m_idleChestAnimator.Hidden();
        yield return Wait.Frame;
        m_openChestAnimator.Node.LocalPosition =
            m_idleChestAnimator.Node.LocalPosition - new Vector2(0, kOpenModelDrop);
        // Activating the model starts its "Reveal" clip, whose event releases the first card. That
        // is why PopAllCardCo plays "Pop" only for the cards after it.
        m_openChestAnimator.Node.SetActive(true);
    }

    private IEnumerator<Wait> PopAllCardCo()
    {
        // The area belongs to the canvas and the cards to the content node, so its corners are
        // converted to the content's coordinates before any slot is worked out.
        Rect area = m_cardPlacementBoundsTransform.WorldRect;
        m_cardPlacementBounds =
            Rect.FromCorners(m_contentTransform.ToLocal(area.Min), m_contentTransform.ToLocal(area.Max));
        m_maxCard = m_rewards.Count;
        for (int index = 0; index < m_maxCard; index++)
        {
            // Each card needs an event of its own, so the flag must be down before the running
            // clip reaches its event. With two rewards, "Reveal" releases card 0 and a single
            // "Pop" releases card 1.
            m_hasPopEvent = false;
            yield return Wait.Until(() => m_hasPopEvent);
            yield return Wait.For(PopSingleCardCo(index));
            if (index + 1 < m_maxCard)
            {
                m_openChestAnimator.Play(ChestModel.kPopState);
                yield return Wait.Frame;
            }
        }
    }

    private IEnumerator<Wait> PopSingleCardCo(int index)
    {
        GameItemValue reward = m_rewards[index];
        // Throws if the item has no entry, so a rewarded item must be among
        // GameItemIconManager.AllItems.
        GameItemValue look = m_itemIconValues.First(entry => entry.item == reward.item);
        TreasureChest_Card card = m_cardPrefab.Spawn(m_contentTransform);
        card.m_iconRenderer.Scaled(look.floatValue).Sprite = look.icon;
        card.Node.LocalPosition = m_openChestAnimator.Node.LocalPosition + new Vector2(0, kCardStartHeight);
        // Keeps the card unseen during the frame before "Pop" sets its first scale.
        card.m_ctrlTransform.Scaled(0);
        yield return Wait.Frame;

        card.m_animation.Play("Pop");
        yield return Wait.Seconds(0.1f);
        yield return Wait.While(() => card.m_animation.IsPlaying);
        yield return Wait.Seconds(0.25f);

        // "Pop" leaves the thrown part 1.5 units up. That offset moves into the card's own node
        // and the part returns to zero, so the card does not jump and the flight starts from where
        // it is seen.
        card.Node.LocalPosition += card.m_ctrlTransform.LocalPosition;
        card.m_ctrlTransform.LocalPosition = Vector2.Zero;
        // Scale 1.5 and tilt 10 are also the first keys of the root in "OnBoard"; change them
        // together, or the card jumps when that clip starts. Both tweens take 0.15 seconds and so
        // finish within the 0.25 seconds of flight.
        card.m_rootTransform.TweenScale(kCardScale, 0.15f);
        card.m_rootTransform.TweenRotation(kCardTilt, 0.15f);
        yield return Wait.For(card.Node.TweenLocalPosition(GetCardPosition(index), 0.25f));
        card.m_animation.Play("OnBoard");
        yield return Wait.While(() => card.m_animation.IsPlaying);

        card.m_onBoardParticle.Play();
        card.SetAmount(reward.value);
    }

    /// <summary>The area has two slots, as every chest holds two rewards.</summary>
    private Vector2 GetCardPosition(int cardIndex)
    {
        Rect area = m_cardPlacementBounds;
        // The slots lie at a quarter and three quarters of the width: with a left edge of -4 and a
        // width of 8, card 0 goes to -2 and card 1 to 2. A single card takes the left slot; with
        // more than two, each goes to the content's origin.
        return m_maxCard > 2
            ? Vector2.Zero
            : new Vector2(area.Left + area.Width / 4 + cardIndex * area.Width / 2, area.Center.Y - kCardSlotDrop);
    }

    private IEnumerator<Wait> ClaimCo()
    {
        yield return Wait.Frame;
        m_claimButton.Node.GrowIn(0.5f, 0.1f);
        // Without a video the double button stays hidden, which leaves the plain claim as the only
        // way on.
        if (RewardVideoHelper.HasRewardVideo(m_videoPage))
        {
            m_doubleButton.Node.GrowIn(0.5f, 0.1f);
            MorvaAnalytics.Instance.DisplayOpenChestWithDoubleVideo();
        }

        yield return Wait.For(AwaitChoiceCo());

        var overlay = GameItemCollectEffect.CreateAbove(Node, m_canvas, m_videoPage, kOverlayOrderStep);
        if (m_isDoubleClaimClick)
        {
            overlay.SetDefaultIsDoubleReward();
        }

        // The choice was made on this screen, so the overlay must not offer it again, and the
        // doubling is set on it before it collects.
        overlay.Collect(m_reward!, iconTransform: null, 0, showDoubleChoice: false);
        yield return Wait.Seconds(0.25f);
        m_backgroundCanvasGroup.TweenAlpha(0, 0.2f).OnComplete(() => m_canvas.Hidden());
        m_contentTransform.SetActive(false);
        // ShowCo destroys the chest's node after this, so the coroutine stays here until the
        // overlay has finished.
        yield return Wait.While(() => overlay.m_isShow);
    }

    /// <summary>
    /// Ends with a plain claim, or with the double flag set once its video has been earned, in the step that hands the
    /// reward to the overlay, which doubles it and saves at once.
    /// </summary>
    private IEnumerator<Wait> AwaitChoiceCo()
    {
        do
        {
            // Cleared on each round, so a video that was not earned leads back to a fresh choice
            // between both buttons and not straight to a claim.
            m_isDoubleClaimClick = m_claimButtonIsClick = false;
            yield return Wait.Until(() => m_claimButtonIsClick);
            if (!m_isDoubleClaimClick)
            {
                yield break;
            }

            MorvaAnalytics.Instance.ClickOpenChestWithDoubleVideo();
            yield return RewardVideos.Watch(m_videoPage, WatchVideoSource.ChestTreasure);
        }
        while (!RewardVideos.WasEarned);
    }

    private void Begin(Camera cam, int sortingOrder, bool isStarChest, OwedReward? reward)
    {
        m_canvas.Camera = cam;
        m_canvas.SortingOrder = sortingOrder;
        // With a canvas order of 100, the chest and cards get 150 and the buttons 151.
        m_contentSortingGroup.SortingOrder = sortingOrder + kContentOrderStep;
        m_buttonsSortingGroup.SortingOrder = m_contentSortingGroup.SortingOrder + 1;
        m_reward = reward;
        StartRoutine(ShowCo(isStarChest));
    }
}

/*
 * Drives the event's screen from its opening to the player's choice. Show sets the sorting and
 * starts StartCo, which opens the screen through OpenCo and then hands the last added collection
 * to CatchUpCo of the base class. The close and play buttons only set m_completionCode; the screen
 * stays until Close destroys its node. The overrides are the base class's way to the cake, the
 * baker and the bar, and the free spin adds its winnings to the same saved stage collection.
 */
using Morva.BubbleGameNS;

namespace Morva.ValentinesTreasureNS;

/// <summary>
/// The valentine treasure's screen: a cake that grows with every stage, and a few free spins a day. It is no popup, so
/// the back key does not close it.
/// </summary>
public sealed partial class ValentinesTreasureUI : MilestoneScreen
{
    public enum CompletionCode
    {
        None = 0,
        Close = 1,
        Play = 2,
    }

    /// <summary>The free video spins of one day.</summary>
    public const int maxWatchCount = 5;

    private const float kLeastTopPadding = 50;

    private ValentinesTreasure_MilestoneBar m_milestoneBar;
    private Canvas m_backgroundCanvas;
    private Node m_foregroundContentTransform;
    private Button m_closeButton;
    private Button m_playButton;
    private Button m_spinButton;
    private Button m_helpButton;
    private Node m_contentTransform;
    private DrawGroup m_contentSortingGroup;
    private Node m_tableReferenceTransform;
    private Figure m_baker;

    public Figure m_cakeAnimation { get; private set; }

    public CompletionCode m_completionCode { get; private set; }

    protected override IMilestoneEvent Event => Treasure;

    protected override InventoryTrace.ChangedReason RewardReason => InventoryTrace.ChangedReason.ValentinesTreasure;

    protected override Node OverlayParent => Node.Parent!;

    private static ValentinesTreasureSystem Treasure => ValentinesTreasureSystem.Instance;

    /// <summary>
    /// Keeps the screen dark until OpenCo has laid it out. The table reference stays hidden after
    /// that too, as it is only measured.
    /// </summary>
    public void OnInstantiateFromPrefab()
    {
        m_cakeAnimation.Hidden();
        m_contentTransform.Hidden();
        m_tableReferenceTransform.Hidden();
        m_backgroundCanvas.Enabled = m_foregroundCanvas.Enabled = false;
    }

    /// <summary>
    /// Places the content between the two canvases: with a sorting order of 10 the background gets
    /// 9, the cake and baker 10 and the controls 11. The caller has to leave the orders on both
    /// sides free.
    /// </summary>
    public void Show(Camera camera, int sortingOrder)
    {
        m_backgroundCanvas.Camera = m_foregroundCanvas.Camera = camera;
        m_backgroundCanvas.SortingOrder = sortingOrder - 1;
        m_foregroundCanvas.SortingOrder = sortingOrder + 1;
        // Orders compare only within one sorting layer, so the content takes the layer of the
        // canvases.
        m_contentSortingGroup.SortingLayer = m_foregroundCanvas.SortingLayer;
        m_contentSortingGroup.SortingOrder = sortingOrder;
        StartRoutine(StartCo());
    }

    public void Close() => Node.Destroy();

    /// <summary>
    /// Starts the clip at its end, so the cake stands finished at that level without being seen to
    /// grow.
    /// </summary>
    public void SetCakeAnimationToLevel(int level) => m_cakeAnimation.Play(CakeFigure.ClipOf(level), normalizedTime: 1);

    /// <summary>
    /// Falls back to level 0 when the event has no current level.
    /// </summary>
    public void SetCakeToCurrentLevel() => SetCakeAnimationToLevel(Treasure.GetLevel()?.level ?? 0);

    public void PlayCakeLevelAnimation(int level) => m_cakeAnimation.Play(CakeFigure.ClipOf(level));

    /// <summary>Plays the cake's growth from the empty stand to the end, for looking it over.</summary>
    public IEnumerator<Wait> PlayDemoAnimationCo()
    {
        yield return Wait.Frame;
        // The cake is hidden until OpenCo shows it, and the demo may run without that.
        m_cakeAnimation.Node.SetActive(true);
        for (int level = 0; level < CakeFigure.kStepCount; level++)
        {
            Log.Info(CakeFigure.ClipOf(level));
            PlayCakeLevelAnimation(level);
            yield return Wait.For(WaitCakeAnimationCompletedCo());
        }
    }

    protected override void OnStart()
    {
        Bind(m_closeButton, () => m_completionCode = CompletionCode.Close);
        Bind(m_playButton, () => m_completionCode = CompletionCode.Play);
        Bind(m_spinButton, () => StartRoutine(BusyCo(ShowFreeSpinWheelCo())));
        Bind(m_helpButton, () => StartRoutine(ShowHelpPanelCo()));
    }

    protected override void ReportMilestone(int milestoneIndex) =>
        MorvaAnalytics.Instance.CompleteValentinesTreasureMilestone(milestoneIndex);

    protected override void OnStepTaken(MilestoneLevelChange change) =>
        m_milestoneBar.AnimateProgressBarToLevel(change.newLevel);

    protected override void OnAllStagesCompleted() => UpdateFreeSpinButtonState();

    protected override IEnumerator<Wait> ShowGainCo(int amount, bool showCollectEffect)
    {
        if (showCollectEffect)
        {
            yield return Wait.For(FlyCo(amount));
        }
    }

    /// <summary>
    /// Cake and baker start together, but only the cake is waited for; the baker goes back to idle
    /// when the growth ends, wherever its own clip is.
    /// </summary>
    protected override IEnumerator<Wait> BuildStageCo(int level)
    {
        PlayCakeLevelAnimation(level);
        m_baker.Play(DogFigure.kExciting);
        yield return Wait.For(WaitCakeAnimationCompletedCo());
        m_baker.Play(DogFigure.kIdle);
    }

    /// <summary>
    /// The conditions are tested at each click, not when the button is bound. Once a code is set,
    /// further clicks do nothing, so a tap on play cannot replace a close already chosen.
    /// </summary>
    private void Bind(Button button, Action handler) => button.Clicked += () =>
    {
        if (!IsBusy() && m_completionCode == CompletionCode.None)
        {
            handler();
        }
    };

    private IEnumerator<Wait> WaitCakeAnimationCompletedCo()
    {
        yield return Wait.While(() => m_cakeAnimation.IsPlaying);
    }

    private IEnumerator<Wait> StartCo()
    {
        // Read before the opening, which takes several frames, and used after it.
        int lastAdded = Treasure.GetLastAddedCollection();
        yield return Wait.For(BusyCo(OpenCo()));
        yield return Wait.For(CatchUpCo(lastAdded));
    }

    private IEnumerator<Wait> OpenCo()
    {
        yield return Wait.Frame;
        // Without a level there is nothing to show: the screen asks to be closed while its
        // canvases are still disabled.
        if (Treasure.GetLevel() is not { } level)
        {
            m_completionCode = CompletionCode.Close;
            yield break;
        }

        m_backgroundCanvas.Enabled = m_foregroundCanvas.Enabled = true;
        UpdateFreeSpinButtonState();
        Node.Get<ClipPlayer>().Play("PanelShow");
        LayoutForeground();
        // Layout pins the slots, and the fill is worked out from those pins, so this order must
        // stay.
        m_milestoneBar.Layout();
        m_milestoneBar.UpdateProgressBarFromCurrentState();
        ShowTargetBeforeLastWin(level);
        LayoutContent();
        m_contentTransform.SetActive(true);
        m_cakeAnimation.Node.SetActive(true);
        SetCakeToCurrentLevel();
        yield return Wait.Frame;
    }

    private void LayoutForeground() =>
        SafeArea_TopPadding2.AddTopPadding(m_foregroundContentTransform, kLeastTopPadding);

    /// <summary>
    /// Fits the content to the table reference. If the reference measures half the content's width,
    /// the content's scale is halved. As the scale is multiplied by the measured ratio, a second
    /// call finds a ratio of 1 and changes nothing.
    /// </summary>
    private void LayoutContent()
    {
        m_contentTransform.LocalScale *= m_tableReferenceTransform.WorldRect.Width / m_contentTransform.WorldRect.Width;
        m_contentTransform.Position = m_tableReferenceTransform.Position;
    }

    /// <summary>
    /// The button shows only while a spin is left and a stage is open: with 4 videos watched it is
    /// there, with 5 it is gone.
    /// </summary>
    private void UpdateFreeSpinButtonState() =>
        m_spinButton.Node.SetActive(Treasure.GetWatchedVideoCount() < maxWatchCount && !Treasure.IsAllStageCompleted());

    private IEnumerator<Wait> ShowFreeSpinWheelCo()
    {
        if (Treasure.GetLevel() is not { } level || Treasure.GetWatchedVideoCount() >= maxWatchCount)
        {
            yield break;
        }

        var wheel = CreateWheel(level);
        wheel.SetCustomVideoMode(Treasure.GetWatchedVideoCount(), maxWatchCount);

        // The video is counted, and the collection won kept, in the step of the draw, in which the wheel's item is
        // owed: so no save holds the one without the other.
        wheel.m_onDraw = prize =>
        {
            Treasure.SetWatchVideoCount(wheel.GetCustomWatchedVideoCount());
            // A prize without an item name is an amount of the collection; a named item adds
            // nothing to it here.
            if (prize.itemName == GameItemName.Name.None)
            {
                Treasure.m_saveData.curStageCollection += prize.amount;
            }
        };
        var result = new RewardSpinResult();
        yield return Wait.For(RunWheelCo(wheel, SpinWheelType.Normal, autoSpin: false, result));
        // Takes the wheel's count once more after the run, which also covers a run in which no
        // draw called the handler.
        Treasure.SetWatchVideoCount(wheel.GetCustomWatchedVideoCount());
        if (result.count > 0)
        {
            yield return Wait.Seconds(kLongPause);
            // The win was added to the saved collection at the draw, so it must not be added again
            // here. The routine is started and not waited for, so the button is updated without
            // waiting for the show to end.
            StartRoutine(ShowStoredCollectionCo(result.count, showCollectEffect: true));
        }

        UpdateFreeSpinButtonState();
    }
}

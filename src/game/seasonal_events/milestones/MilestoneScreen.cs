namespace Morva;

/// <summary>
/// The sequences of a milestone event's screen. They turn the pending collection into stages, one stage a pass, and pay
/// what each stage has earned. The screen's buttons wait while any of them runs.
/// </summary>
public abstract partial class MilestoneScreen : Component
{
    protected const float kShortPause = 0.25f;
    protected const float kLongPause = 0.5f;
    private const float kHelpDelay = 0.8f;
    private const float kRewardIconScale = 1.5f;

    /// <summary>The canvas with the target bar, above which rewards, wheels and the help appear.</summary>
    public Canvas m_foregroundCanvas;

    public MilestoneTargetBar m_targetBar;
    public MilestoneSpinBoardItemProvider m_spinBoardItemProvider;
    public Template<MilestoneHelp> m_helpPrefab;
    public Template<MilestoneCollectEffect> m_milestoneCollectEffectPrefab;

    /// <summary>Never played: a reward sounds through its overlay or its wheel.</summary>
    public SoundSource m_rewardAudioSource;

    private readonly Template<GameItemCollectEffect> m_gameItemCollectEffectPrefab = GameItemCollectEffect.Create;
    private SoundSource m_stageCompleteAudioSource;
    private SoundSource m_winAudioSource;
    private bool m_showHelpOnStart;
    private int m_busyCount;

    protected abstract IMilestoneEvent Event { get; }

    protected abstract InventoryTrace.ChangedReason RewardReason { get; }

    /// <summary>Where the reward overlay and the wheel are put.</summary>
    protected abstract Node OverlayParent { get; }

    private int OverlayOrder => m_foregroundCanvas.SortingOrder + GameItemCollectEffect.kOrderStep;

    public bool IsBusy() => m_busyCount > 0;

    public void SetShowHelpOnStart() => m_showHelpOnStart = true;

    /// <summary>Runs steps with the buttons held back.</summary>
    public IEnumerator<Wait> BusyCo(IEnumerator<Wait> steps)
    {
        m_busyCount++;
        yield return Wait.For(steps);
        m_busyCount--;
    }

    /// <summary>Shows the target as it was before the last won level, and returns what that level added.</summary>
    public int ShowTargetBeforeLastWin(MilestoneLevel level)
    {
        int added = Event.GetLastAddedCollection();
        Event.ClearLastAddedCollection();
        m_targetBar.UpdateWithLevel(level with { collection = Math.Max(level.collection - added, 0) });
        return added;
    }

    /// <summary>
    /// Ends the opening: takes up the stages that are due or else the last win, and then opens the help.
    /// </summary>
    public IEnumerator<Wait> CatchUpCo(int lastAdded)
    {
        if (Event.WillCurrentLevelUpgrade(0))
        {
            yield return Pause(kLongPause);
            StartRoutine(AddCollectionCo(0, showCollectEffect: true));
        }
        else if (lastAdded > 0)
        {
            yield return Pause(kLongPause);
            yield return Wait.For(BusyCo(AnimateCollectEffectCo(lastAdded, showCollectEffect: true)));
        }

        if (m_showHelpOnStart && !IsBusy())
        {
            yield return Pause(kHelpDelay);
            yield return Wait.For(ShowHelpPanelCo());
        }
    }

    /// <summary>
    /// Adds to the pending collection and completes at most one stage, after which it starts another pass.
    /// </summary>
    public IEnumerator<Wait> AddCollectionCo(int collectionToAdd, bool showCollectEffect)
    {
        if (collectionToAdd >= 0)
        {
            yield return Wait.For(BusyCo(PassCo(collectionToAdd, showCollectEffect, isStored: false)));
        }
    }

    /// <summary>
    /// A pass that shows an amount arriving which a wheel has added to the pending collection already, in the step in
    /// which it was drawn.
    /// </summary>
    public IEnumerator<Wait> ShowStoredCollectionCo(int storedAmount, bool showCollectEffect) =>
        BusyCo(PassCo(storedAmount, showCollectEffect, isStored: true));

    /// <summary>Flies an amount into the target bar and counts the bar up by it.</summary>
    public IEnumerator<Wait> AnimateCollectEffectCo(int collection, bool showCollectEffect)
    {
        if (collection < 0 || m_targetBar.GetLevelForCurrentState() is not { } shown)
        {
            yield break;
        }

        if (collection > 0 && showCollectEffect)
        {
            yield return Wait.For(FlyCo(collection));
        }

        yield return Wait.For(m_targetBar.AnimateCurrentStageProgressCo(shown.collection + collection));
    }

    public IEnumerator<Wait> ShowHelpPanelCo() => BusyCo(HelpCo());

    protected override void OnCreate()
    {
        m_stageCompleteAudioSource = Node.Add(new SoundSource { Clip = SoundClip.Load("events/stage_complete") });
        m_rewardAudioSource = Node.Add<SoundSource>();
        m_winAudioSource = Node.Add(new SoundSource { Clip = SoundClip.Load("jingles/event_complete") });
    }

    protected abstract void ReportMilestone(int milestoneIndex);

    /// <summary>Shows an amount arriving, before the bar counts up to where the pass has left it.</summary>
    protected abstract IEnumerator<Wait> ShowGainCo(int amount, bool showCollectEffect);

    /// <summary>Adds the piece of a stage that has just been completed to what the event builds.</summary>
    protected abstract IEnumerator<Wait> BuildStageCo(int level);

    protected virtual MilestoneLevelChange? TakeStep(int amount) => Event.AddCollection(amount);

    /// <summary>Called one frame after a step has been stored.</summary>
    protected virtual void OnStepTaken(MilestoneLevelChange change) { }

    /// <summary>Called when the last stage has been paid.</summary>
    protected virtual void OnAllStagesCompleted() { }

    /// <param name="extra">What the stage's spin won in collection, which is stored already.</param>
    protected virtual void StartNextPass(int extra) => StartRoutine(ShowStoredCollectionCo(extra, extra > 0));

    protected Wait Pause(float seconds) => Wait.For(BusyCo(WaitCo(seconds)));

    protected IEnumerator<Wait> FlyCo(int amount)
    {
        var flight = m_milestoneCollectEffectPrefab.Spawn(Node);
        flight.StartCollectEffect(m_foregroundCanvas, m_targetBar.m_milestoneImage, amount);
        yield return Wait.While(() => flight.m_isCollecting);
        flight.Close();
        yield return Wait.Frame;
    }

    private static IEnumerator<Wait> WaitCo(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    private IEnumerator<Wait> PassCo(int amount, bool showCollectEffect, bool isStored)
    {
        yield return Wait.Frame;

        // The stage is stored as completed in the step that owes what it has earned, and its spins are drawn in it:
        // they come only after the stage has been shown, and a save may fall in between.
        MilestoneLevelChange? taken = null;
        EarnedSpin? stageSpin = null;
        var owed = OwedReward.Open(RewardReason, () =>
        {
            taken = TakeStep(isStored ? 0 : amount);
            var reward = taken is { IsStageCompleted: true } ? Event.GetTargetStage(taken.oldLevel)?.reward : null;
            if (reward is { gameItemName: not GameItemName.Name.None })
            {
                return [new GameItemValue(reward.gameItemName, reward.amount)];
            }

            stageSpin = taken != null && reward is { isSpin: true } ? EarnedSpin.OfStage(Event, taken.newLevel) : null;
            return [];
        });
        if (taken is not { } change)
        {
            yield break;
        }

        var owedItems = owed.Items.Count > 0 ? owed : null;
        var finalSpin = Event.IsAllStageCompleted() ? EarnedSpin.OfFinale(Event) : null;

        yield return Wait.For(ShowStepCo(change, amount, showCollectEffect));
        var extra = new RewardSpinResult();
        if (owedItems != null)
        {
            yield return Wait.For(CollectCo(owedItems));
        }
        else if (stageSpin != null)
        {
            yield return Wait.For(ShowRewardSpinWheelCo(stageSpin, superSpin: false, extra));
        }

        if (finalSpin != null)
        {
            yield return Wait.For(FinaleCo(finalSpin));
        }
        else if (change.IsStageCompleted)
        {
            yield return Wait.For(MoveOnCo(change.newLevel, extra.count));
        }
    }

    private IEnumerator<Wait> ShowStepCo(MilestoneLevelChange change, int amount, bool showCollectEffect)
    {
        yield return Wait.Frame;
        OnStepTaken(change);
        if (change.newLevel.milestoneIndex != change.oldLevel.milestoneIndex || Event.IsAllStageCompleted())
        {
            ReportMilestone(change.oldLevel.milestoneIndex);
        }

        if (amount > 0)
        {
            yield return Wait.For(ShowGainCo(amount, showCollectEffect));
        }

        yield return Wait.For(m_targetBar.AnimateCurrentStageProgressCo(
            change.IsStageCompleted ? change.usedCollection : change.remainCollection));
        if (change.IsStageCompleted)
        {
            m_stageCompleteAudioSource.Play();
            yield return Wait.For(BuildStageCo(change.newLevel.level));
        }
    }

    private IEnumerator<Wait> MoveOnCo(MilestoneLevel level, int extra)
    {
        m_targetBar.UpdateWithLevel(level with { collection = 0 });
        yield return Wait.Seconds(kShortPause);
        StartNextPass(extra);
    }

    private IEnumerator<Wait> HelpCo()
    {
        var help = m_helpPrefab.SpawnInactive(Node);
        help.OnInstantiateFromPrefab();
        help.Node.SetActive(true);
        help.Show(m_foregroundCanvas);
        yield return Wait.Until(() => help.m_completionCode != MilestoneHelp.CompletionCode.None);
        help.Close();
    }
}

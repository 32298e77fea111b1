namespace Morva.BubbleGameNS;

/// <summary>
/// The rules of play. A shot starts a turn, in which every change to the board passes through one queue of triggers:
/// processors decide what a trigger does, modifiers burst bubbles over several frames, and a controller runs each kind
/// of special bubble. This file has the system's life; the shot, the turn, the processors and the hooks have their own.
/// </summary>
public sealed partial class BubbleSystem : Component
{
    /// <summary>The parent of score labels, spirits and whatever else flies free of the board.</summary>
    public Node m_rootTransform;

    public BubbleMovement m_bubbleMovement;
    public BubbleFinder m_bubbleFinder;
    public BubbleSpringPointForce m_bubbleSpringPointForce;
    public EffectManager m_effectManager;
    public BubbleDropManager m_bubbleDropManager;
    public CollectAttachedBubbleController m_collectAttachedBubbleController;
    public FiveBubblesLeftHint m_fiveBubblesLeftHint;

    public readonly BubbleScoreController m_scoreController = new();
    public readonly ProcessingContext m_context = new();

    private readonly BubbleSoundController m_soundController = new();
    private readonly GemCollectController m_gemCollectController = new();
    private readonly StarCollectController m_starCollectController = new();
    private readonly BubbleWingController m_wingController = new();
    private readonly WheelController m_wheelController = new();
    private readonly BubbleCuttleFishController m_cuttleFishController = new();
    private readonly BubbleControllerManager m_bubbleControllerManager = new();
    private readonly List<BubbleController> m_bubbleControllerList = [];
    private readonly HashSet<object> m_busyLockObjects = new(ReferenceEqualityComparer.Instance);

    private BubbleGame m_bubbleGame;
    private BubbleGameContext m_gameCtx;
    private Board m_board;
    private BoardManager m_boardManager;
    private BoardScroller m_boardScroller;
    private BubbleSpiritController m_spiritController;
    private BubbleBugController m_bubbleBugController;
    private VolcanoController m_volcanolController;
    private bool m_fiveBubblesLeftIsHint;

    /// <summary>
    /// While above 0, bubbles are off the board only for the moment: nothing may drop, and no goal is met.
    /// </summary>
    private int m_blockTickHang;

    /// <summary>Raised with the level's score, at most once a frame, and with 0 at a reset.</summary>
    public event Action<int>? m_onScoreChangeEvent;

    /// <summary>The stars whose scores have been reached in this level.</summary>
    public int m_starCount { get; private set; }

    /// <summary>How many turns in a row have achieved something. A turn scores with the combo from before it.</summary>
    public int m_combo { get; private set; }

    public DirectionalLaserController m_directionalLaserController { get; private set; }

    public ModifiedBubbleController m_modifiedBubbleController { get; private set; }

    public ColorBubbleController m_colorBubbleController { get; private set; }

    /// <summary>Cancelled when the system is disabled.</summary>
    public CancellationTokenSource m_token { get; private set; }

    private BubbleGame.BubbleGameTarget Goal => m_bubbleGame.m_gameTarget;

    private ShootBubbleQueue ShootQueue => m_bubbleGame.m_turret.m_shootBubbleQueue;

    public int GetCombo() => m_combo;

    public T? GetBubbleController<T>()
        where T : BubbleController => m_bubbleControllerList.OfType<T>().FirstOrDefault();

    public void Tick(bool gameIsStarted, bool gameIsSteup)
    {
        if (gameIsSteup)
        {
            m_bubbleGame.m_turret.Tick();
        }

        if (!gameIsStarted)
        {
            return;
        }

        m_boardScroller.TickFocusTargetView();
        foreach (var controller in m_bubbleControllerList)
        {
            (controller as ITickable)?.Tick();
        }
    }

    /// <summary>Whether the next shot has to wait.</summary>
    public bool IsBusy() => m_context.isRunning || m_busyLockObjects.Count > 0 || m_wingController.IsRunning();

    public bool HasAnyControllerBusy() => m_bubbleControllerList.Exists(static controller => controller.IsRunning());

    /// <summary>
    /// Holds off shots until the same object unlocks. One holder has one lock, however often it asks.
    /// </summary>
    public void AddBusyLock(object obj) => m_busyLockObjects.Add(obj);

    public void RemoveBusyLock(object obj) => m_busyLockObjects.Remove(obj);

    public void OnLevelLoadComplete() => m_bubbleControllerList.ForEach(controller => controller.LevelLoadComplete());

    public void ResetState()
    {
        m_bubbleControllerList.ForEach(controller => (controller as IResetState)?.ResetState());
        m_starCount = 0;
        m_combo = 0;
        m_scoreController.ResetState();
        m_effectManager.ResetState();
        m_fiveBubblesLeftHint.ResetState();
        m_gemCollectController.ResetState();
        m_fiveBubblesLeftIsHint = false;
        m_collectAttachedBubbleController.ResetState();
    }

    /// <summary>
    /// Makes the effects that a turn's bursts take from pools before the level is shown, so that the first cascade
    /// makes none.
    /// </summary>
    public void PrepareEffects()
    {
        const int kLists = 4, kBubblesInList = 256;
        ListPool<OnBoardBubble>.Reserve(kLists, kBubblesInList);
        ListPool<Collider>.Reserve(kLists, kBubblesInList);
        m_effectManager.Prepare();
        m_bubbleDropManager.Prepare();
        m_scoreController.Prepare();
        m_starCollectController.Prepare();
    }

    protected override void OnCreate()
    {
        RegiesterProcessor();
        CreateBubbleController();
        m_bubbleControllerManager.Init(this);
        m_soundController.Init(this);
        m_scoreController.Init(this);
        m_gemCollectController.Init(this);
        m_starCollectController.Init(this);
    }

    protected override void OnStart()
    {
        m_bubbleGame = BubbleGame.Instance;
        m_gameCtx = m_bubbleGame.m_gameContext;
        m_boardManager = m_bubbleGame.m_boardManager;
        m_board = m_boardManager.m_board;
        m_boardScroller = m_boardManager.m_boardScroller;
        m_bubbleControllerList.ForEach(controller => controller.Init(this));
    }

    protected override void OnEnable() => m_token = new CancellationTokenSource();

    protected override void OnDisable() => m_token.Cancel();

    protected override void OnPhysicsStep()
    {
        if (m_gameCtx.gameIsStarted)
        {
            m_boardManager.UpdateVisibleBubbleSpring(Time.kPhysicsStep);
        }
    }

    protected override void OnLateUpdate()
    {
        if (m_gameCtx.gameIsStarted)
        {
            m_scoreController.OnEndOfFrame();
        }
    }

    private void CreateBubbleController()
    {
        m_bubbleControllerList.Clear();
        m_bubbleControllerList.AddRange(
            m_bubbleBugController = new(),
            m_volcanolController = new(),
            new BubbleSmokeController(),
            new SwitchBubbleController(),
            m_colorBubbleController = new(),
            m_directionalLaserController = new(),
            m_modifiedBubbleController = new(),
            new BubbleBlockerController(),
            new BlackHoleController(),
            m_spiritController = new(),
            m_cuttleFishController,
            m_wingController,
            m_wheelController);
    }
}

/*
 * Lays out the bubble scene once, switches it on and off around levels, and turns aiming and
 * booster clicks into moves. OnStart begins SetupCoroutine, which raises gameIsSetup at its end,
 * and a level's start waits for that flag. From then on OnPlayerAim drives the guide and the
 * turret, while OnSceneStop hides the built scene so that OnSceneStart can show it again. The
 * phase of play lies in the flags of m_gameContext, which the input checks and the level flows
 * share.
 */
using Morva.BubbleGameNS.EffectNS;
using Morva.BubbleGameNS.EffectNS.RewardBubbleNS;

namespace Morva.BubbleGameNS;

/// <summary>
/// The controller of the bubble game's scene, through which its pieces reach each other. This file has the scene's
/// life and the player's input; the flows that start, pause, win and lose a level each have a file of their own.
/// </summary>
public sealed partial class BubbleGame : Component
{
    /// <summary>
    /// A tap shoots without the guide flashing up: it shows only once an aim has been held this long.
    /// </summary>
    private const float kGuideDelay = 0.1f;
    private const float kTopBarAlphaWhileAiming = 0.2f;

    public Background m_background;
    public PhysicsIndicatorController m_physicsIndicatorController;
    public PlayerAimInput m_aimInput;
    public Stage m_stage;
    public BoardManager m_boardManager;
    public BubbleSystem m_bubbleSystem;
    public BubbleHud m_hud;
    public BubbleTurret m_turret;
    public ScenePanelManager m_scenePanelManager;
    public EmitAllBubbleController m_emitAllBubbleController;
    public BoosterManager m_boosterManager;
    public ComboView m_comboView;
    public DogCharacter m_dog;
    public TutorialManager m_tutorialManager;

    /// <summary>
    /// One context lasts as long as the controller and is reset in place, so the radii and
    /// gameIsSetup from the scene's setup carry over from level to level.
    /// </summary>
    public readonly BubbleGameContext m_gameContext = new();
    public readonly BubbleGameTarget m_gameTarget = new();
    public readonly BoosterController m_boosterController = new();
    public readonly LevelStatistic m_levelStatistic = new();
    public readonly InGameCollectionStatistic m_inGameCollectionStatistic = new();

    private Template<RewardBoosterEffect> m_rewardBoosterToPlayerEffectPrefab;
    private Template<RewardColorBubbleEffect> m_rewardBubbleToPlayerEffectPrefab;
    private Template<RewardSuperShooterEffect> m_unlockSuperShooterEffectPrefab;
    private Template<RewardFireElfEffect> m_rewardFireElfEffectPrefab;
    private BlackLoading m_blackLoading;
    /// <summary>
    /// Seconds that the present aim has been held. It falls to 0 on the first aim event that is not
    /// a valid aim.
    /// </summary>
    private float m_aimDuration;

    /// <summary>
    /// Raised by ResetGame after the pieces are reset but before CreateLevel has run, so a handler
    /// cannot count on a level being there.
    /// </summary>
    public event Action? m_onGameResetEvent;

    /// <summary>For the scene's own pieces, which never outlive the controller.</summary>
    public static BubbleGame Instance =>
        BubbleSceneManager.s_bubbleGame ?? throw new InvalidOperationException("The bubble game is not loaded.");

    public bool m_isSetup => m_gameContext.gameIsSetup;

    public Board m_board => m_boardManager.m_board;

    /// <summary>
    /// Throws from the moment the context is reset until CreateLevel has set the new item.
    /// </summary>
    private LevelItemData Level =>
        m_gameContext.levelItem ?? throw new InvalidOperationException("No level is being played.");

    /// <summary>
    /// The context's own levelDef gives null for a definition of another class, while this cast
    /// throws.
    /// </summary>
    private BubbleLevelDef LevelDef => (BubbleLevelDef)Level.levelDef;

    /// <summary>The number that the player knows the level by.</summary>
    private int LevelNumber => m_gameContext.levelName.index + 1;

    private bool IsMainLevel => m_gameContext.IsMainLevel;

    /// <summary>The level in words for the log: a test play, a developer's file and the like have no number.</summary>
    public string LevelLabel => m_gameContext.levelName switch
    {
        { group: LevelName.kMainGroup } name when name.IsValid() => $"Level {LevelNumber}",
        var name when name.IsValid() => $"Level {LevelNumber} of group {name.group}",
        _ => "The level without a number",
    };

    /// <summary>
    /// May be called at every level start: the static flag lets only the first call through until
    /// OnSceneStop lowers it.
    /// </summary>
    public void OnSceneStart()
    {
        if (BubbleSceneManager.s_sceneIsStarted)
        {
            return;
        }

        BubbleSceneManager.s_sceneIsStarted = true;
        SetPiecesActive(true);
        BubbleSceneManager.OnSceneStart();
    }

    /// <summary>
    /// Has no guard like that of OnSceneStart, because it must also hide a scene that was loaded
    /// ahead and never started.
    /// </summary>
    public void OnSceneStop()
    {
        // The camera is not among the pieces of SetPiecesActive: it goes off here, but comes on
        // only in SetStage, when there is a level to show.
        m_stage.m_camera.Node.SetActive(false);
        m_blackLoading.Node.SetActive(false);
        SetPiecesActive(false);
        BubbleSceneManager.OnSceneStop();
        BubbleSceneManager.s_sceneIsStarted = false;
    }

    /// <summary>Hides the scene after it was loaded ahead of need.</summary>
    public void OnSceneLoadedForCache() => OnSceneStop();

    public bool IsBusy() => m_bubbleSystem.IsBusy() || m_bubbleSystem.m_bubbleMovement.IsRunning() || m_turret.IsBusy();

    /// <summary>
    /// Both flags are needed: during the start sequence gameIsPaused is already false, and only
    /// gameIsStarted holds shots back.
    /// </summary>
    public bool CanTurretShootBubble() => m_gameContext.gameIsStarted && !m_gameContext.gameIsPaused;

    /// <summary>Whether the game is waiting for the player's next move.</summary>
    public bool IsIdle() => CanTurretShootBubble() && !IsBusy();

    public void OnShootBubble(BubbleView bubbleView, bool isBooster, bool isEnergyBooster, Vector2 dir)
    {
        if (isBooster)
        {
            // A booster filled by energy is not counted as the player's own, hence the negation.
            // Boosters are also kept out of the count of color bubbles shot.
            m_levelStatistic.UseBooster(bubbleView.m_def, isPlayerBooster: !isEnergyBooster);
        }
        else
        {
            m_levelStatistic.m_shootColorBubbleCount++;
        }

        m_inGameCollectionStatistic.CollectShootBubble(bubbleView.m_def);
        m_bubbleSystem.ShootPlayerBubble(bubbleView, dir);
        AudioManager.Instance.PlayShoot();
    }

    public void OnBoosterClick(InventoryBooster booster)
    {
        // A click at the wrong moment is dropped, not queued. gameIsStarted is left out of the
        // test on purpose, since UseBoosterBeforeGameStart comes through here and would otherwise
        // do nothing.
        if (m_boosterController.IsUsingBooster() || IsBusy() || m_gameContext.gameIsPaused)
        {
            return;
        }

        m_boosterController.UseBooster(booster);
        AudioManager.Instance.PlayBuyItem();
    }

    public void UseBoosterBeforeGameStart(InventoryBooster booster) => OnBoosterClick(booster);

    /// <summary>
    /// Called by BeginPlay. With no full booster nothing happens, and one that is found still has
    /// to pass the checks of OnBoosterClick.
    /// </summary>
    public void UseRandomFullEnergyBooster()
    {
        if (m_boosterManager.GetEnergyFullBooster() is { } booster)
        {
            OnBoosterClick(booster);
        }
    }

    public void EndBooster(bool boosterIsUsed) => m_boosterController.ConfirmUseBooster(boosterIsUsed);

    public void OnWatchRewardVideo(WatchVideoSource source)
    {
        m_levelStatistic.m_watchVideoCount++;
        // ResetState empties this list, so a video earns its extra bubbles at the start only if it
        // is noted after that reset and before StartRewardsCo looks.
        m_gameContext.watchedRewardVideos.Add(source);
    }

    protected override void OnCreate() => BubbleSceneManager.s_bubbleGame = this;

    protected override void OnStart()
    {
        m_boosterController.Init(this);
        StartRoutine(SetupCoroutine());
        // The event is static and would hold on to this controller and keep calling it, so
        // OnDestroy has to take the handler off again.
        InputData.s_onAimEvent += OnPlayerAim;
        m_comboView.Node.SetActive(false);
    }

    protected override void OnUpdate()
    {
        m_bubbleSystem.Tick(m_gameContext.gameIsStarted, m_gameContext.gameIsSetup);
        m_hud.Tick(m_gameContext.gameIsStarted, m_gameContext.gameIsSetup);
    }

    protected override void OnDisable()
    {
        if (AdBannerController.Instance.Exists())
        {
            AdBannerController.Instance.RequestHide(Node);
        }
    }

    protected override void OnDestroy()
    {
        BubbleSceneManager.s_bubbleGame = null;
        InputData.s_onAimEvent -= OnPlayerAim;
    }

    /// <summary>
    /// Runs once for each controller. The physics scene loads in the background while the stage is
    /// built, and the two are brought together just before the end.
    /// </summary>
    private IEnumerator<Wait> SetupCoroutine()
    {
        if (BubbleSceneManager.boardPhysicsScene == null)
        {
            Scenes.LoadAsync(BoardPhysicsScene.kSceneName);
        }

        m_stage.m_camera.Node.SetActive(false);
        m_gameTarget.Init(this);
        yield return Wait.Frame;
        yield return Wait.Until(() => AppContext.Instance.m_isInitCompleted);

        m_gameContext.levelItem = null;
        m_stage.BuildStage();
        yield return Wait.Until(() => m_stage.m_isBuildCompleted);
        yield return Wait.Frame;
        yield return Wait.Frame;

        TakeShotRadii();
        m_boardManager.SetupLayout();
        m_background.SetupLayout();
        m_turret.SetupLayout();
        // The floor is placed by the turret's first slot, so the turret's layout has to be done
        // before it.
        m_bubbleSystem.m_bubbleDropManager.SetupFloor(m_turret.GetSlotPosition(0));
        yield return Wait.Until(() => BubbleSceneManager.boardPhysicsScene != null);
        // Must stay last: StartAfterSetup waits for this flag and then fills the board at once.
        m_gameContext.gameIsSetup = true;
    }

    /// <summary>
    /// The radii are shares of the board's cell radius. With a cell radius of 50, the inner radius
    /// is 20 on the desktop and 8 elsewhere, and a fire ball's is 45.
    /// </summary>
    private void TakeShotRadii()
    {
        // A mouse aims more exactly than a finger, so on the desktop a shot is let through fewer gaps.
        bool isDesktop = Runtime.Platform is Platform.WindowsPlayer or Platform.Editor;
        m_gameContext.cellRadius = m_board.m_cellRadius;
        m_gameContext.cellInnerRadius = (isDesktop ? 0.4f : 0.16f) * m_board.m_cellRadius;
        m_gameContext.fireBallRadius = 0.9f * m_board.m_cellRadius;
    }

    private void SetPiecesActive(bool active)
    {
        Enabled = active;
        m_background.Node.SetActive(active);
        m_hud.m_topBar.Node.SetActive(active);
        m_hud.m_bottomRectTransform.SetActive(active);
        m_aimInput.Node.SetActive(active);
        // Null until the physics scene has loaded, which can be later than the first call, so it
        // is passed over then.
        BubbleSceneManager.boardPhysicsScene?.Node.SetActive(active);
    }

    /// <summary>
    /// Holding aims and letting go shoots. Either needs a loaded bubble, a good direction and a
    /// board at rest; otherwise the release is lost and the guide is hidden.
    /// </summary>
    private void OnPlayerAim(InputData inputData)
    {
        var readyBubble = m_turret.GetReadyShootBubbleDef();
        bool canShoot = readyBubble != null && inputData.goodShoot && !IsBusy();
        bool isAiming = canShoot && inputData.isDown;

        // This sees the time before the present event is added, so the guide comes one event after
        // the top bar fades. With events 0.04 seconds apart, the third brings the time to 0.12 and
        // fades the bar, and the fourth shows the guide.
        m_physicsIndicatorController.OnInput(inputData.dir, isAiming && m_aimDuration > kGuideDelay, readyBubble);
        if (canShoot && !inputData.isDown)
        {
            m_turret.ShootBubble(inputData.dir);
        }

        m_aimDuration = isAiming ? m_aimDuration + Time.Delta : 0;
        m_hud.m_topBar.SetAlphaWithAnimation(m_aimDuration > kGuideDelay ? kTopBarAlphaWhileAiming : 1);
    }

    /// <summary>The scene's panel of that class, sorted above the others.</summary>
    private T GetPanel<T>() where T : UIPanel => m_scenePanelManager.GetOrCreatePanel<T>(ScenePanelManager.kOnTop);

    /// <summary>
    /// GetPanel only finds or makes the panel; this also opens it, and returns it so that the
    /// caller can wait for its completion code.
    /// </summary>
    private T OpenPanel<T>() where T : UIPanel
    {
        var panel = GetPanel<T>();
        panel.OpenPanel(instant: false);
        return panel;
    }
}

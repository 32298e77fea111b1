/*
 * Sets up the map once and then runs it through its shows. OnCreate publishes the map in
 * LevelSceneManager and starts SetupCo, which loads the physics scene, fits the view, builds the
 * colliders and finally sets m_isSetup; the frame methods do nothing before that. ShowScene
 * switches the map on through OnSceneStart and plays the arrival, and OnSceneStop switches it off
 * without unloading it. The locks in m_levelMapContext tie the rest together: while one is held,
 * clicks, HUD input, idle refreshes and new requests are refused.
 */
namespace Morva.LevelMapNS;

/// <summary>
/// The controller of the level map. This file sets the map up, shows and hides it and runs its frames; the arrival,
/// the popups and the ways out each have a file of their own.
/// </summary>
public sealed partial class LevelMap : Component
{
    public const string kSceneName = "LevelMap";

    /// <summary>The width of the map and the side of a background tile.</summary>
    public const float kTileSize = 5.12f;

    /// <summary>
    /// Tile -1 is centred at -2.56, so the background reaches one tile below the map's origin.
    /// </summary>
    private const int kBottomTile = -1;
    private const float kSpaceAboveLastLevel = 4;
    private const string kVideoPage = "main";
    private const float kIdleDelay = 0.5f;
    private const float kIdleTickInterval = 0.8f;
    private const float kLongTickInterval = 0.1f;

    public LevelMapHud m_hud;
    public ScenePanelManager m_scenePanelManager;
    public LevelEntryIndicator m_levelIndicator;
    /// <summary>
    /// One context serves the map for its whole life, so a lock that is not released carries over
    /// into the next show.
    /// </summary>
    public readonly LevelMapContext m_levelMapContext;

    private GoldPassRewardCollector m_goldPassRewardCollector;
    private LevelMapData m_mapData;
    private Camera m_camera;
    private Node m_rootTransform;
    private Node m_scrollContentTransform;
    private Node m_mapContentTransform;
    private Node m_mainWorld;
    private Template<LevelEntryItemView> m_levelEntryItemViewPrefab;
    private Template<LevelEntryItemCollider> m_levelEntryItemColliderPrefab;
    private Template<BackgroundItemCollider> m_backgroundItemColliderPrefab;
    /// <summary>
    /// Null until SetupCo has loaded the physics scene, hence the null checks in OnSceneStart and
    /// OnSceneStop.
    /// </summary>
    private LevelMapPhysics? m_levelMapPhysics;
    private LevelMapResources m_resources;
    private LevelMapCloudSystem m_cloudSystem;
    private LevelTreasureLevelEntryItem m_treasureInLevelItem;
    private BlackLoading m_blackLoading;
    private bool m_shouldUpdateLevelItem;
    private float m_lastIdleTickTime;
    private float m_idleTime;
    private float m_lastTickTimeLong;

    private LevelMap()
    {
        m_levelMapContext = new LevelMapContext(this);
        m_valentinesTreasure = new ValentinesTreasureEvent(this);
        m_summerParty = new SummerPartyEvent(this);
    }

    /// <summary>The map; none while its scene is not loaded.</summary>
    public static LevelMap? Instance => LevelSceneManager.s_levelMap;

    public ItemUpdate m_itemUpdate { get; private set; }

    /// <summary>The size of the whole map, from its origin to some way above the last level.</summary>
    public Vector2 m_mapSize { get; private set; }

    /// <summary>The part of the world that the camera sees.</summary>
    public Rect m_worldBounds { get; private set; }

    /// <summary>
    /// LevelSceneManager also waits for this before it counts the map as loaded.
    /// </summary>
    public bool m_isSetup { get; private set; }

    public int m_levelGroupIndex { get; private set; } = 1;

    /// <summary>When the icons were last considered for their long tick, whether or not it was due.</summary>
    public float m_lastTickTime { get; private set; }

    public bool m_isBusy => IsBusy();

    private static LevelManager Levels => LevelManager.Instance;

    private static GameStorage.Data Saved => GameStorage.GetData();

    private int LevelCount => Levels.GetLevelCount(m_levelGroupIndex);

    private int LastUnlockedIndex => Levels.GetLastUnlockedLevelIndex(m_levelGroupIndex);

    private bool ShowsMainGroup => m_levelGroupIndex == LevelName.kMainGroup;

    /// <summary>
    /// Gives a tile's centre, not its edge: tile 0 lies at 2.56 and tile 1 at 7.68.
    /// </summary>
    public static Vector2 GetBackgroundPosition(int tile) => new(0, (tile + 0.5f) * kTileSize);

    public bool IsBusy() => m_levelMapContext.IsBusy();

    public void ShowScene(LevelMapStartContext? startContext)
    {
        OnSceneStart();
        StartRoutine(ShowSceneCo(startContext));
    }

    /// <summary>Hides a map that was loaded ahead of its first show.</summary>
    public void OnSceneLoadedForCache() => OnSceneStop();

    public void OnSceneStart()
    {
        // A repeated call during a show does nothing, so listeners do not hear a second start.
        if (LevelSceneManager.s_sceneIsStarted)
        {
            return;
        }

        Enabled = true;
        m_levelMapPhysics?.rootTransform.SetActive(true);
        m_hud.Node.SetActive(true);
        // Raised before the event, so listeners find the scene already started. OnSceneStop lowers
        // it after its event, so they still find it started then.
        LevelSceneManager.s_sceneIsStarted = true;
        LevelSceneManager.OnSceneStart();
    }

    /// <summary>
    /// Has no guard, so it also works on a map that was never shown, and raises the stop event then
    /// too. The camera, main world and clouds that it turns off are not turned on again by
    /// OnSceneStart.
    /// </summary>
    public void OnSceneStop()
    {
        m_levelMapPhysics?.rootTransform.SetActive(false);
        m_camera.Node.SetActive(false);
        m_mainWorld.SetActive(false);
        m_hud.Node.SetActive(false);
        m_blackLoading.Node.SetActive(false);
        m_cloudSystem.Enabled = false;
        Enabled = false;
        LevelSceneManager.OnSceneStop();
        LevelSceneManager.s_sceneIsStarted = false;
    }

    public void OnLevelEntryClick(BaseLevelEntryItemView view)
    {
        // Stricter than StartUnlessBusy: a click is also ignored while the map is focusing a level
        // or in a tutorial stage.
        if (IsBusy() || m_isFocusingLevel || m_isInTutorialStage)
        {
            return;
        }

        AudioManager.Instance.PlayOpenSound();
        var level = LevelAt(view.m_index);
        if (Levels.GetLevel(level) is { status.isUnlock: true })
        {
            StartRoutine(StartLevelCo(level, canNotRetry: false));
        }
        else if (ShowsMainGroup && view.m_index == LevelChestSystem.Instance.GetLevelIndex())
        {
            OnLevelTreasureClick();
        }
    }

    protected override void OnCreate()
    {
        // Published before setup begins, because the loader polls m_isSetup through this
        // reference.
        LevelSceneManager.s_levelMap = this;
        StartRoutine(SetupCo());
    }

    /// <summary>
    /// With the reference gone, the next LoadSceneCo loads the scene again.
    /// </summary>
    protected override void OnDestroy() => LevelSceneManager.s_levelMap = null;

    protected override void OnUpdate()
    {
        if (!m_isSetup)
        {
            return;
        }

        m_hud.Tick();
        if (m_levelMapContext.showCompleted)
        {
            TickIdle();
            TickLong();
        }

        // Worked out anew each frame, so taking or releasing a lock needs no call to the HUD.
        m_hud.AllowInput(m_levelMapContext.showCompleted && !IsBusy() && !m_isFocusingLevel);
    }

    protected override void OnLateUpdate()
    {
        if (!m_isSetup)
        {
            return;
        }

        // The visible part of the world, in the scroll content's space. Items are placed within
        // the map content, so its offset is taken off for them: with the centre at 20 and an
        // offset of 3, items get 17 and clouds 20.
        var center = m_scrollContentTransform.ToLocal(m_worldBounds.Center);
        var size = m_scrollContentTransform.VectorToLocal(m_worldBounds.Size);
        if (m_shouldUpdateLevelItem)
        {
            m_itemUpdate.UpdateItem(Rect.FromCenter(center - m_mapContentTransform.AnchoredPosition, size));
        }

        if (m_cloudSystem.Enabled)
        {
            m_cloudSystem.UpdateClouds(Rect.FromCenter(center, size));
        }
    }

    private LevelName LevelAt(int index) => new(m_levelGroupIndex, index);

    private LevelMapContext.Hold HoldBusy() => m_levelMapContext.HoldBusy();

    /// <summary>How everything that the player asks for begins.</summary>
    private void StartUnlessBusy(IEnumerator<Wait> steps)
    {
        if (!IsBusy())
        {
            StartRoutine(steps);
        }
    }

    private IEnumerator<Wait> SetupCo()
    {
        m_camera.Node.SetActive(false);
        // The group and its level count are read only after the app's data is initialised.
        yield return Wait.Until(() => AppContext.Instance.m_isInitCompleted);

        m_levelGroupIndex = LevelSceneManager.levelGroupIndex;
        // The load is started here and awaited further down, so the layout work overlaps with it.
        var physicsLoad = Scenes.LoadAsync(LevelMapPhysics.kSceneName);
        FitWorldToScreen();
        m_hud.SetupTopBar();
        yield return Wait.For(physicsLoad);

        m_levelMapPhysics = LevelSceneManager.levelMapPhysics
            ?? throw new InvalidOperationException("The map's physics scene holds no LevelMapPhysics.");
        // Needs the map size that FitWorldToScreen has set.
        BuildColliders(m_levelMapPhysics);
        m_itemUpdate = new ItemUpdate();
        m_itemUpdate.Init(this, m_levelMapPhysics);
        // Comes after the item updater is ready, since OnLateUpdate uses it as soon as this is
        // true.
        m_isSetup = true;
        m_hud.m_contentUIController.EnableAutoHideUI(false);
    }

    private void FitWorldToScreen()
    {
        // The lower bound keeps the index at 0 for a group with no levels.
        var lastLevel = GetLevelEntryMapPosition(Math.Max(LevelCount - 1, 0));
        m_mapSize = new Vector2(m_mapData.mapSize.X, lastLevel.Y + kSpaceAboveLastLevel);

        var width = m_rootTransform.Size.X;
        // The width is fixed and the height follows the screen: a width of 5.12 at an aspect of
        // 0.5 gives a height of 10.24 and a half height of 5.12.
        var view = new Vector2(width, width / m_camera.Aspect);
        m_camera.HalfHeight = view.Y / 2;
        m_rootTransform.Size = view;
        m_worldBounds = Rect.FromCenter(m_rootTransform.Position, view);

        // A group of very few levels still fills the screen.
        var contentHeight = Math.Max(m_mapContentTransform.AnchoredPosition.Y + m_mapSize.Y, view.Y);
        m_mapContentTransform.Size = m_mapContentTransform.Size with { Y = m_mapSize.Y };
        m_scrollContentTransform.Size = m_scrollContentTransform.Size with { Y = contentHeight };
    }

    private void BuildColliders(LevelMapPhysics physics)
    {
        for (var level = 0; level < LevelCount; level++)
        {
            physics.Add(m_levelEntryItemColliderPrefab, level, GetLevelEntryMapPosition(level));
        }

        // Runs past the top of the map: a height of 20 is 3.9 tiles, rounded up to 4, plus 1 gives
        // 5, so tiles -1 to 5 are built.
        var topTile = Maths.CeilToInt(m_mapSize.Y / kTileSize) + 1;
        for (var tile = kBottomTile; tile <= topTile; tile++)
        {
            physics.Add(m_backgroundItemColliderPrefab, tile, GetBackgroundPosition(tile));
        }
    }

    /// <summary>Asking the host about videos is slow, so the icons are refreshed only while the player rests.</summary>
    private void TickIdle()
    {
        // A lock or held input sets the rest back to zero. After more than 0.5 s of rest,
        // refreshes come more than 0.8 s apart.
        m_idleTime = IsBusy() || Input.IsAnyHeld ? 0 : m_idleTime + Time.UnscaledDelta;
        if (m_idleTime > kIdleDelay && Time.Now - m_lastIdleTickTime > kIdleTickInterval)
        {
            m_lastIdleTickTime = Time.Now;
            RefreshRedDotsAndIcons();
        }
    }

    private void TickLong()
    {
        m_lastTickTime = Time.Now;
        // At 0.03 s a frame, the tick falls on every fourth frame, when 0.12 s have passed.
        if (Time.Now - m_lastTickTimeLong > kLongTickInterval)
        {
            m_lastTickTimeLong = Time.Now;
            m_hud.TickOnRun_Long(m_levelMapContext);
        }
    }

    private void RefreshRedDotsAndIcons()
    {
        RedDotView.SetVisible(RewardVideoHelper.HasRewardVideo(kVideoPage));
        m_hud.UpdateIconVisible();
    }
}

using Morva.BubbleGameNS;

namespace Morva;

/// <summary>
/// The menu: it shows a spinner while the other scenes load, hands the player over and unloads itself.
/// </summary>
public sealed partial class EntryScene : Component
{
    public const string kSceneName = "EntryScene";

    /// <summary>How long after the launch the menu stops waiting for the network and the store.</summary>
    private const float kLongestResourceWait = 5;

    private const float kHandOverCameraDepth = -1;

    private static bool s_readyToGo;

    private Camera m_camera;
    private Node m_loadingRootTransform;
    private Node m_loadingProgressTransform;
    private Node m_buttonsTransform;
    private Button m_rateButton;
    private Button m_welcomePlayButton;
    private Button m_switchLevelGroupButton;
    private FadeGroup m_welcomeCanvasGroup;
    private Label m_switchLevelGroupLabel;
    private ScenePanelManager m_scenePanelManager;
    private bool m_isShowLoading;
    private bool m_isBusy;

    public bool m_isSetup { get; private set; }

    private bool TakesInput => !m_isBusy && !m_isShowLoading;

    /// <summary>The application's signal that the player may be handed over.</summary>
    public static void SetReady() => s_readyToGo = true;

    public void ShowScene()
    {
        Log.Info($"Show entry scene, frameCount:{Time.Frame}");
        Node.SetActive(true);
        StartRoutine(ShowCo());
    }

    public void HideScene() => Node.SetActive(false);

    public bool IsSceneActive() => Node.ActiveSelf;

    public void ShowLoading()
    {
        if (!m_isShowLoading)
        {
            SetLoading(true);
            EndlessRotation.Turn(m_loadingProgressTransform);
        }
    }

    public void HideLoading()
    {
        if (m_isShowLoading)
        {
            Tween.StopAll(m_loadingProgressTransform);
            SetLoading(false);
        }
    }

    protected override void OnCreate() => EntrySceneManager.s_entryScene = this;

    protected override void OnDestroy() => EntrySceneManager.s_entryScene = null;

    protected override void OnEnable() => BackKeyBehaviour.s_onBackKeyClickEvent2 += OnBackKey;

    protected override void OnDisable() => BackKeyBehaviour.s_onBackKeyClickEvent2 -= OnBackKey;

    protected override void OnStart()
    {
        m_welcomePlayButton.Clicked += OnWelcomeClick;
        m_switchLevelGroupButton.Clicked += OnSwitchLevelGroupClick;
        m_rateButton.Clicked += OnRateClick;
        StartRoutine(SetupCo());
        ShowLoading();
        m_switchLevelGroupButton.Node.SetActive(false);
    }

    /// <summary>
    /// Loads the game, and the map unless a new player goes straight into the first level, in which case the map is
    /// loaded when it is first shown. They then stay loaded and hidden for the rest of the run.
    /// </summary>
    private static IEnumerator<Wait> CachedSceneCo(bool isNewPlayer)
    {
        var watch = FrameStopwatch.StartNew();

        // A scene loads whole in one frame, so there is only the one loading priority.
        Log.Info("mvProfile: Start cache scene, oldPriority:Normal");
        if (!isNewPlayer && !LevelSceneManager.s_levelMap.Exists())
        {
            yield return Wait.For(LevelSceneManager.Instance.LoadSceneCo(null));
            LevelSceneManager.s_levelMap?.OnSceneLoadedForCache();
        }

        Log.Info($"mvProfile: End cache level scene, {watch.Elapsed}");
        watch = FrameStopwatch.StartNew();
        if (!BubbleSceneManager.s_bubbleGame.Exists())
        {
            yield return Wait.For(BubbleSceneManager.Instance.LoadSceneCo(null));
            BubbleSceneManager.s_bubbleGame?.OnSceneLoadedForCache();
        }

        Log.Info($"mvProfile: End cache bubble scene, {watch.Elapsed}");
    }

    /// <summary>
    /// Has the bubbles of the first level parsed on the threads beside the game's while the game's scene is built, so
    /// that the frame that shows its board only paints them. A level that cannot be read now is left to the scene,
    /// which reads it again and says what is wrong.
    /// </summary>
    private static void PrepareFirstLevelColors()
    {
        try
        {
            if (LevelManager.Instance.GetMainLevel(0)?.levelDef is BubbleLevelDef level)
            {
                BubbleResource.Instance.PrepareColorsOf(level);
            }
        }
        catch (Exception exception) when (LevelBundle.IsLoadError(exception))
        {
        }
    }

    private static IEnumerator<Wait> WaitResourceCo()
    {
        var watch = FrameStopwatch.StartNew();
        yield return Wait.Frame;
        yield return Wait.Until(() => Time.UnscaledNow >= kLongestResourceWait
            || (NetworkHelper.HasInternet() && MorvaIAP.Instance.m_isIapInitialized));
        Log.Info($"mvProfile: wait res completed, {watch.Elapsed}");
    }

    private static void OnSceneStop()
    {
        TimeSystem.Instance.OnEntrySceneCompleted();
        Runtime.EndLaunch();
        EntrySceneManager.Instance.DestroyScene();
    }

    private void SetLoading(bool isLoading)
    {
        m_isShowLoading = isLoading;
        m_buttonsTransform.SetActive(!isLoading);
        m_loadingRootTransform.SetActive(isLoading);
    }

    private IEnumerator<Wait> SetupCo()
    {
        yield return Wait.Frame;
        m_isSetup = true;
    }

    private IEnumerator<Wait> ShowCo()
    {
        m_isBusy = true;
        ShowLoading();
        yield return Wait.Until(() => AppContext.Instance.m_isInitCompleted);

        UILoading.Instance.Hide(instant: false);
        UpdateGroupLabel();
        m_switchLevelGroupButton.Node.SetActive(LevelManager.Instance.GetGroupCount() > 1);
        MorvaAnalytics.Instance.FirstTimeEnterMenuScene();

        // A new player's level begins to load at once, so that its scene is built in the frame that the menu's music
        // starts in rather than in the one after.
        bool isNewPlayer = Player.Instance.GetPlayerLevel() == 1;
        Routine? firstLevel = null;
        if (isNewPlayer)
        {
            PrepareFirstLevelColors();
            firstLevel = StartRoutine(CachedSceneCo(isNewPlayer));
        }

        yield return Wait.Frame;

        AudioManager.Instance.PlayMusicLevel();
        yield return firstLevel != null ? Wait.For(firstLevel) : Wait.For(CachedSceneCo(isNewPlayer));

        // The map's drawings are parsed behind the spinner, and their garbage collected here, rather than in the first
        // frames of the map. The first level's few are parsed as it opens.
        if (!isNewPlayer)
        {
            yield return Wait.Until(() => !Sprite.IsPreparing || Time.UnscaledNow >= kLongestResourceWait);
            GC.Collect();
        }

        Sprite.ReleaseUnused();
        yield return Wait.For(WaitResourceCo());
        yield return Wait.Until(() => s_readyToGo);

        m_isBusy = false;
        StartRoutine(isNewPlayer ? StartFirstLevel() : ShowLevelSceneCo());
    }

    // Nothing was pressed, and nothing waits to be seen on the menu, so the level is asked for in this very frame.
    private IEnumerator<Wait> StartFirstLevel() => HandOverCo(
        () => App.Instance.ShowBubbleGameScene(new LevelName(0, 0), preBoosters: null, coinToPlay: 0),
        isFrameFirst: false);

    private IEnumerator<Wait> ShowLevelSceneCo() => HandOverCo(() =>
    {
        MorvaAnalytics.Instance.FirstTimeClickPlayInMenuScene();
        App.Instance.ShowLevelScene(null);
    });

    /// <summary>
    /// Stays on screen until the next scene has a camera of its own, so that no frame is blank, and the launch ends
    /// only once the next scene has been seen. A frame passes first unless <paramref name="isFrameFirst"/> is false.
    /// </summary>
    private IEnumerator<Wait> HandOverCo(Action showNextScene, bool isFrameFirst = true)
    {
        m_isBusy = true;
        if (isFrameFirst)
        {
            yield return Wait.Frame;
        }

        m_camera.Depth = kHandOverCameraDepth;
        showNextScene();
        yield return Wait.Frame;
        yield return Wait.While(() => App.Instance.m_sceneManager.m_isInTransition);
        yield return Wait.Until(() => Camera.EnabledCount >= 2);

        // Asked for at once, the next scene may have its camera only in this frame, whose picture is not shown yet.
        if (!isFrameFirst)
        {
            yield return Wait.Frame;
        }

        HideScene();
        m_isBusy = false;
        OnSceneStop();
    }
}

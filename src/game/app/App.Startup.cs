/*
 * Takes the App from creation to a usable menu. OnCreate prepares parameters, rendering and the
 * kept nodes, then StartCo runs the rest in stages: services and menu scene, translations and
 * levels, game systems, unloading of the start-up scene, and a bounded wait for Firebase. A second
 * routine runs beside it and removes the start-up picture. StartGameSystems ends by setting
 * m_isInitCompleted, and until then the App neither ticks its systems nor saves on pause, focus
 * loss or quit.
 */
namespace Morva;

// The start-up, spread over frames so that the menu's spinner turns while the levels load.
public sealed partial class App
{
    private const float kStatisticsTimeout = 2.5f;
    private const float kWindowShareOfDisplay = 0.9f;
    private const float kWindowAspect = 0.5625f;

    private static bool IsDesktop => Runtime.Platform is Platform.WindowsPlayer or Platform.Editor;

    private static bool IsMenuSetUp => EntrySceneManager.s_entryScene is { m_isSetup: true };

    private static GameFileConfig? FileConfig => GameDataConfig.DefaultInstance.GetConfig()?.fileConfig;

    /// <summary>Sizes the picture as "config.json" says, or else from the display.</summary>
    public static void SetupScreenResolution()
    {
        // The configured size counts only if automatic sizing is off and both sides are above
        // zero; a missing config or a zero width falls through to the display's size.
        if (FileConfig is { autoResolution: false, windowWidth: > 0, windowHeight: > 0 } config)
        {
            Screen.SetSize(config.windowWidth, config.windowHeight);
            return;
        }

        // Both casts cut off the fraction: a display 1080 high gives a height of 972, and 972 *
        // 0.5625 = 546.75 gives a width of 546.
        int height = (int)(Screen.DisplayHeight * kWindowShareOfDisplay);
        Screen.SetSize((int)(height * kWindowAspect), height);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        s_startUpDate = Clock.Now;
        Log.Info($"App awake isLoaded:{Node.Scene!.IsLoaded}");
        OnlineParamManager.Instance.Init();
        Log.Info($"Can revive with IAP: {OnlineParamManager.Instance.m_canReviveWithIap}");
        // Must happen before StartCo unloads the start-up scene, or this node and the systems
        // beside it would go with it.
        Detach();
        AdRemoveHelper.UpdateAdIsRemoved();
        SetupRendering();
        RewardVideoHelper.s_onClickRewardVideoEvent += OnClickWatchRewardVideo;
        StartRoutine(DestroyStartupObjectsCo());
    }

    protected override void OnStart() => StartRoutine(StartCo());

    private static void UnloadAppScene() => Scenes.UnloadAsync(kSceneName);

    private static void DisableLoadingUIIfInTestScene()
    {
        if (Scenes.Active.Name.Contains("test", StringComparison.OrdinalIgnoreCase))
        {
            UILoading.Instance.Hide(instant: false);
        }
    }

    /// <summary>
    /// Runs beside StartCo, which does not wait for it. In the editor the size is left alone.
    /// </summary>
    private static IEnumerator<Wait> SetupPCCo()
    {
        yield return Wait.Frame;
        if (!Runtime.IsEditor)
        {
            SetupScreenResolution();
        }
    }

    private static IEnumerator<Wait> WaitFirebaseInitializedCo()
    {
        var watch = FrameStopwatch.StartNew();
        // Counts down in unscaled time, so a changed time scale does not stretch the wait. With
        // frames of one second it goes 2.5, 1.5, 0.5, -0.5 and stops.
        float remaining = kStatisticsTimeout;
        while (remaining >= 0 && !MorvaFirebase.IsInitilized())
        {
            remaining -= Time.UnscaledDelta;
            yield return Wait.Frame;
        }

        Log.Info($"Wait firebase completed, time used:{watch.Elapsed}");
        // A remainder below zero marks the timeout. It is only reported, and the start-up goes on
        // without Firebase.
        if (remaining < 0)
        {
            MorvaAnalytics.Instance.ReportException(new TimeoutException("Init firebase timeout!"));
        }
    }

    /// <summary>Lets everything in the start-up scene outlive it.</summary>
    private void Detach()
    {
        if (Node.Scene is { Name: kSceneName } scene)
        {
            // Loops over a copy, because keeping a root may take it out of the scene's children
            // during the loop.
            foreach (Node root in scene.Root.Children.ToArray())
            {
                Scenes.Keep(root);
            }
        }
    }

    private void SetupRendering()
    {
        // The configured scale applies on the desktop only; elsewhere, or with useRenderScale off,
        // the scale is 1.
        m_renderPipelineAsset.RenderScale =
            IsDesktop && FileConfig is { useRenderScale: true } config ? config.renderScale : 1;
        m_renderPipelineAsset.MultisampleCount = IsDesktop ? 2 : 1;
    }

    private IEnumerator<Wait> DestroyStartupObjectsCo()
    {
        // Started in OnCreate, before the menu scene is even asked for, so the picture covers the
        // whole wait.
        yield return Wait.Until(() => IsMenuSetUp);
        Log.Info($"Destroy startup objects frameCount:{Time.Frame}");
        m_startupGameObject?.Destroy();
        m_startupGameObject = null;
    }

    private IEnumerator<Wait> StartCo()
    {
        if (GameDataConfig.DefaultInstance.GetConfig() == null)
        {
            // Stopping here leaves m_isInitCompleted false, so no save can follow from a start
            // without its table.
            Runtime.Fail($"The game's table \"{GameDataConfig.kDefaultTable}\" cannot be read.");
            yield break;
        }

        StartServices();
        ShowMenuScene();
        // Gives the menu a frame before the loading below begins.
        yield return Wait.Frame;

        Translations.Load();
        LevelManager.Instance.LoadLevel();
        yield return Wait.Until(() => LevelManager.Instance.m_isLevelLoaded);

        // Needs the loaded levels, since it looks up the last unlocked one.
        StartGameSystems();
        yield return Wait.Until(() => IsMenuSetUp);

        UnloadAppScene();
        DisableLoadingUIIfInTestScene();
        // Holds back the step that makes the menu ready, but for no longer than about
        // kStatisticsTimeout.
        yield return Wait.For(WaitFirebaseInitializedCo());

        UpdatePlayerProperty();
        EntryScene.SetReady();
        if (IsDesktop)
        {
            WindowsCustomBackground.LoadBackground();
        }
    }

    private void StartServices()
    {
        if (IsDesktop)
        {
            StartRoutine(SetupPCCo());
        }

        MorvaFirebase.Initialize();
        MorvaAnalytics.Instance.FirstTimeLaunchGame();
        // OnUpdate looks through this object's queue of purchases once initialization is complete,
        // so it has to be set by then.
        m_iap = MorvaIAP.Instance;
        GameSceneManager.s_onSceneTransitionEvent += OnSceneTransitionStart;
        UILoading.Instance.Hide(instant: true);
    }

    private void StartGameSystems()
    {
        m_gameSystemManager.OnLevelLoaded();
        DailyRewardHelper.UpdateDailyReward();
        CollectionActivityManager.Instance.InitActivity();

        int levelIndex = LevelManager.Instance.GetLastUnlockedLevelIndex(0);
        // The index counts from 0 and the reported level from 1, so index 11 is sent as level 12.
        PlatformSupport.Instance.SetLevel(levelIndex + 1);
        // While the last unlocked index is still 0, each start reports the first level.
        if (levelIndex == 0)
        {
            MorvaAnalytics.Instance.LevelUP(new LevelName(0, 0));
        }

        GameSettings.Instance.RestoreState();
        // Stays last, because it lets OnUpdate tick the systems and lets the App save, which
        // relies on everything above.
        AppContext.Instance.m_isInitCompleted = true;
    }

    private void UpdatePlayerProperty()
    {
        MorvaAnalytics analytics = MorvaAnalytics.Instance;
        analytics.SetUserProperty(
            GameStatistics.s_appLaunchCount, GameStatistics.s_playDays, Player.Instance.GetPlayerLevel_Pass());
        analytics.TrackPlayDays(GameStatistics.s_playDays);
        analytics.TrackPayUser(m_iap.IsPayUser());
        analytics.TrackWatchInterstitial_0times();
    }
}

using Morva.BubbleGameNS;

namespace Morva;

/// <summary>The root of the running game: it starts everything in order, drives the game systems and saves.</summary>
public sealed partial class App : Singleton<App>
{
    public const string kSceneName = "App";
    public const string kProductName = "Morva Bubbles";

    private const int kDevelopmentVersionParts = 4;
    private const int kLowEndMemoryMegabytes = 1024;

    /// <summary>Set by the debug button for showing ads.</summary>
    public static bool s_forceShowAd;

    /// <summary>
    /// The automatic level test mode, in which each level loads, counts as won and returns to the map.
    /// </summary>
    public static bool s_autoLoadLevelTestMode;

    /// <summary>While set, boosters collect no dropped bubbles.</summary>
    public static bool sDisableCollectDropBubble;

    public static DateTime s_startUpDate;

    public readonly RenderSettings m_renderPipelineAsset = new();
    public GameSceneManager m_sceneManager;

    private readonly GameSystemManager m_gameSystemManager = GameSystemManager.Instance;
    private MorvaIAP m_iap;
    private LastOnlineTimeStampSystem m_lastOnlineTimeStampSystem;
    private Node? m_startupGameObject;

    /// <summary>The subject of a feedback mail.</summary>
    public static string FeedbackSubject => $"{kProductName}({Runtime.Version})";

    public SpinWheelSystem m_spinWheelSystem => SpinWheelSystem.Instance;

    public LivesSystem m_livesSystem => LivesSystem.Instance;

    public FreeRewardSystem m_freeRewardSystem => FreeRewardSystem.Instance;

    private static bool IsInitCompleted => AppContext.Instance.m_isInitCompleted;

    /// <summary>False only for an Android device with a gigabyte of memory or less.</summary>
    public static bool IsHighEndDevice() =>
        Runtime.Platform != Platform.Android || Runtime.SystemMemoryMegabytes > kLowEndMemoryMegabytes;

    /// <summary>A version text of four parts marks a development build.</summary>
    public static bool IsDebugVersion() => Runtime.Version.Split('.').Length == kDevelopmentVersionParts;

    public void ShowMenuScene() => m_sceneManager.StartScene(EntrySceneManager.Instance, null);

    public void ShowLevelScene(LevelMapStartContext? context) =>
        m_sceneManager.StartScene(LevelSceneManager.Instance, context);

    public void ShowBubbleGameScene(LevelName levelName, List<BubbleGameBoosters.Type>? preBoosters, int coinToPlay) =>
        m_sceneManager.StartScene(
            BubbleSceneManager.Instance,
            new BubbleGameStartParam { levelName = levelName, preBoosters = preBoosters, coinToPlay = coinToPlay });

    /// <summary>Saves everything; unless forced, at most once in a frame.</summary>
    public void CollectAndSaveData(bool force) => m_gameSystemManager.CollectAndSaveData(force);

    protected override void OnUpdate()
    {
        if (!IsInitCompleted)
        {
            return;
        }

        RestoreIAPProduct();
        m_gameSystemManager.OnTick(Time.UnscaledDelta);
        float offlineTime = m_lastOnlineTimeStampSystem.m_offlineTime;
        if (offlineTime > 0)
        {
            m_gameSystemManager.OnRestoreOfflineTime(offlineTime);
            m_lastOnlineTimeStampSystem.ClearOfflineTime();
        }
    }

    protected override void OnAppPause(bool paused)
    {
        Log.Info($"OnApplicationPause {paused}");
        if (paused && IsInitCompleted)
        {
            CollectAndSaveData(force: false);
        }
    }

    protected override void OnAppFocus(bool focused)
    {
        Log.Info($"OnApplicationFocus {focused}");
        if (!focused && IsInitCompleted)
        {
            CollectAndSaveData(force: false);
        }
    }

    protected override void OnAppQuit()
    {
        Log.Info("OnApplicationQuit");
        if (IsInitCompleted)
        {
            bool hasPaidOwedRewards = QuitSettlement.Run();
            CollectAndSaveData(force: hasPaidOwedRewards);
        }
    }

    protected override void OnDestroy()
    {
        Log.Info("OnDestroy");
        base.OnDestroy();
    }

    private void OnSceneTransitionStart() => CollectAndSaveData(force: false);

    private void OnClickWatchRewardVideo(string pageName) => CollectAndSaveData(force: false);
}

namespace Morva;

/// <summary>The long-lived controller of one scene: it loads the scene's content on request and shows it.</summary>
public abstract class BaseGameScene : Component
{
    /// <summary>The parameter that the scene was last shown with.</summary>
    public GameStartParam? m_gameStartContext { get; protected set; }

    public abstract SceneName m_sceneName { get; }

    /// <summary>Called on the current scene when a rewarded video has earned its reward.</summary>
    public virtual void OnRewardVideoComplete()
    {
    }

    /// <summary>Loads the scene unless it is there already, and ends when it is ready to be shown.</summary>
    public abstract IEnumerator<Wait> LoadSceneCo(GameStartParam? context);

    public virtual void ShowScene(GameStartParam? context) => m_gameStartContext = context;

    public virtual void DestroyScene()
    {
    }

    public virtual bool IsSceneIsLoaded() => false;

    public virtual bool IsSceneUnloaded() => false;

    protected override void OnCreate() => GameSceneManager.AddScene(this);

    protected override void OnDestroy() => GameSceneManager.RemoveScene(this);
}

/// <summary>A scene controller that is reached through the static instance of its class.</summary>
public abstract class BaseGameScene<T> : BaseGameScene
    where T : BaseGameScene<T>
{
    /// <summary>The controller; set from the start-up scene's creation on.</summary>
    public static T Instance { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = (T)this;
    }

    protected override void OnDestroy()
    {
        Instance = null!;
        base.OnDestroy();
    }
}

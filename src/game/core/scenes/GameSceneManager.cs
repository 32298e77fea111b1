namespace Morva;

/// <summary>
/// Switches between the scenes. The scene being left is not told; it hides itself. A second switch may start while one
/// runs, so a caller that must not overlap one waits for <see cref="m_isInTransition"/> to clear.
/// </summary>
public sealed class GameSceneManager : Singleton<GameSceneManager>
{
    private static readonly List<BaseGameScene> s_scenes = [];

    /// <summary>Raised at the end of a switch, one frame after the new scene was shown.</summary>
    public static event Action? s_onSceneTransitionEvent;

    public bool m_isInTransition { get; private set; }

    public BaseGameScene? m_currentScene { get; private set; }

    public static void AddScene(BaseGameScene scene) => s_scenes.Add(scene);

    public static void RemoveScene(BaseGameScene scene) => s_scenes.Remove(scene);

    public BaseGameScene? GetScene(SceneName sceneName) => s_scenes.Find(scene => scene.m_sceneName == sceneName);

    public void StartScene(SceneName sceneName, GameStartParam? context)
    {
        if (GetRegisteredScene(sceneName) is { } scene)
        {
            StartScene(scene, context);
        }
    }

    public void StartScene(BaseGameScene? targetScene, GameStartParam? context)
    {
        if (targetScene == null || !s_scenes.Contains(targetScene))
        {
            Log.Error("Cannot switch to a scene whose controller is not registered");
            return;
        }

        StartRoutine(StartSceneCo(targetScene, context));
    }

    public void DestroyScene(SceneName sceneName) => GetRegisteredScene(sceneName)?.DestroyScene();

    private BaseGameScene? GetRegisteredScene(SceneName sceneName)
    {
        var scene = GetScene(sceneName);
        if (scene == null)
        {
            Log.Error($"No controller is registered for the scene {sceneName}");
        }

        return scene;
    }

    private IEnumerator<Wait> StartSceneCo(BaseGameScene targetScene, GameStartParam? context)
    {
        m_isInTransition = true;
        yield return Wait.For(targetScene.LoadSceneCo(context));
        m_currentScene = targetScene;
        targetScene.ShowScene(context);
        yield return Wait.Frame;
        s_onSceneTransitionEvent?.Invoke();
        m_isInTransition = false;
    }
}

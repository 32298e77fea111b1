using Morva.LevelMapNS;

namespace Morva;

/// <summary>Loads the level map the first time it is needed and hands it every request to show itself.</summary>
public sealed class LevelSceneManager : BaseGameScene<LevelSceneManager>
{
    /// <summary>The map's controller; none while its scene is not loaded.</summary>
    public static LevelMap? s_levelMap { get; set; }

    public static LevelMapPhysics? levelMapPhysics { get; set; }

    /// <summary>The level group that the map shows.</summary>
    public static int levelGroupIndex { get; set; } = LevelName.kMainGroup;

    public static event Action? s_onSceneStartEvent;
    public static event Action? s_onSceneStopEvent;

    /// <summary>True from the start of a show to its stop.</summary>
    public static bool s_sceneIsStarted { get; set; }

    public override SceneName m_sceneName => SceneName.Level;

    public static void OnSceneStart() => s_onSceneStartEvent?.Invoke();

    public static void OnSceneStop() => s_onSceneStopEvent?.Invoke();

    public override IEnumerator<Wait> LoadSceneCo(GameStartParam? context)
    {
        if (s_levelMap != null)
        {
            yield break;
        }

        yield return Wait.For(Scenes.LoadAsync(LevelMap.kSceneName));
        yield return Wait.Until(() => s_levelMap is { m_isSetup: true });
    }

    public override void ShowScene(GameStartParam? context)
    {
        base.ShowScene(context);
        s_levelMap?.ShowScene(context as LevelMapStartContext);
    }
}

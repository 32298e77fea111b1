using Morva.BubbleEditorNS;

namespace Morva;

/// <summary>Loads and shows the level editor, which unloads itself whenever it is left.</summary>
public sealed class BubbleEditorSceneManager : BaseGameScene<BubbleEditorSceneManager>
{
    /// <summary>Null while the scene is not loaded.</summary>
    public static BubbleEditorScene? s_scene { get; set; }

    public override SceneName m_sceneName => SceneName.BubbleEditor;

    public override IEnumerator<Wait> LoadSceneCo(GameStartParam? context)
    {
        if (s_scene == null)
        {
            yield return Wait.For(Scenes.LoadAsync(BubbleEditorScene.kSceneName));
            yield return Wait.Until(() => s_scene is { m_isSetup: true });
        }
    }

    public override void ShowScene(GameStartParam? context)
    {
        base.ShowScene(context);
        s_scene?.ShowScene();
    }

    public override void DestroyScene()
    {
        if (s_scene?.Node.Scene is { } scene)
        {
            Scenes.UnloadAsync(scene);
        }
    }
}

/*
 * Ties the menu's scene to the game's scene switching through s_entryScene, which the menu sets
 * when it is created and clears when it is destroyed. Loading, showing and unloading all go by
 * that field.
 */
namespace Morva;

/// <summary>Loads, shows and unloads the menu scene.</summary>
public sealed class EntrySceneManager : BaseGameScene<EntrySceneManager>
{
    /// <summary>The menu while its scene is loaded.</summary>
    public static EntryScene? s_entryScene;

    public override SceneName m_sceneName => SceneName.Entry;

    public override IEnumerator<Wait> LoadSceneCo(GameStartParam? context)
    {
        if (IsSceneUnloaded())
        {
            yield return Wait.For(Scenes.LoadAsync(EntryScene.kSceneName));
            // The menu reports itself set up one frame after its OnStart, so ShowScene cannot
            // reach it half built.
            yield return Wait.Until(() => s_entryScene is { m_isSetup: true });
        }
    }

    public override void ShowScene(GameStartParam? context)
    {
        base.ShowScene(context);
        s_entryScene?.ShowScene();
    }

    public override void DestroyScene()
    {
        base.DestroyScene();
        if (s_entryScene?.Node.Scene is { } scene)
        {
            Scenes.UnloadAsync(scene);
        }
    }

    public override bool IsSceneIsLoaded() => s_entryScene.Exists();

    public override bool IsSceneUnloaded() => !s_entryScene.Exists();
}

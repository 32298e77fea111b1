/*
 * Checks how a scene switch runs over frames: StartScene begins it, the scene's LoadSceneCo holds
 * it open, and the event ends it a frame after the scene becomes current.
 */
namespace Morva.Tests;

public sealed class GameSceneManagerTests : CoreTest
{
    private sealed class SlowMap : BaseGameScene<SlowMap>
    {
        public bool m_isReady;

        public override SceneName m_sceneName => SceneName.Level;

        public override IEnumerator<Wait> LoadSceneCo(GameStartParam? context)
        {
            // The wait lets a test decide by m_isReady in which frame loading ends.
            yield return Wait.Until(() => m_isReady);
        }
    }

    [Fact]
    public void ASwitchLoadsThenShowsAndEndsOneFrameLater()
    {
        var (scenes, map, context) = (Spawn<GameSceneManager>(), Spawn<SlowMap>(), new LevelMapStartContext());
        var events = 0;
        GameSceneManager.s_onSceneTransitionEvent += () => events++;

        scenes.StartScene(SceneName.Level, context);
        RunFrames(3);
        Assert.Equal((true, null), (scenes.m_isInTransition, scenes.m_currentScene));

        map.m_isReady = true;
        RunFrames(1);
        // In the frame in which loading ends the scene is current and has its context, but the
        // transition still counts as running and no event has come.
        Assert.Equal(
            (true, map, context, 0), (scenes.m_isInTransition, scenes.m_currentScene, map.m_gameStartContext, events));

        RunFrames(1);
        Assert.Equal((false, 1), (scenes.m_isInTransition, events));
    }

    [Fact]
    public void ASwitchToAnUnregisteredSceneIsLoggedAndNeverBegins()
    {
        var scenes = Spawn<GameSceneManager>();

        // No scene is spawned, so both ways of naming one must fail, with one error each.
        scenes.StartScene(SceneName.BubbleEditor, null);
        scenes.StartScene(SlowMap.Instance, null);

        Assert.False(scenes.m_isInTransition);
        Assert.Equal(2, Errors.Count);
    }
}

using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

// The two ways out: a test play, and back to the map.
public sealed partial class BubbleEditorScene
{
    public void PlayLevel() => StartUnlessBusy(PlayLevelCo());

    /// <summary>The game's scene is built for one board width, and has to be loaded afresh for any other.</summary>
    private static IEnumerator<Wait> UnloadGameUnlessWidthIsCo(int cellNumberInRow)
    {
        if (BubbleGameStaticInfo.numberCellInRow != cellNumberInRow
            && GameSceneManager.Instance.GetScene(SceneName.BubbleGame) is { } game)
        {
            game.DestroyScene();
            yield return Wait.Until(game.IsSceneUnloaded);
        }
    }

    private IEnumerator<Wait> PlayLevelCo()
    {
        m_busyCount++;
        yield return Wait.Frame;

        GenerateLevel();
        yield return Wait.Frame;

        if (m_levelData is not { generatedLevelDef.bubbles.Length: > 0 } level)
        {
            m_busyCount--;
            yield break;
        }

        m_fileManager.SaveToFile(level, isDefault: true);
        if (level.generatedLevelDef.Check($"The level \"{level.name}\"", level.cellNumberInRow) is { } why)
        {
            Log.Error($"The level \"{level.name}\" cannot be played, as {why}.");
            m_toolView.m_sign.Show(isGood: false, "无法试玩");
            m_busyCount--;
            yield break;
        }

        m_camera.Depth = 0;
        yield return Wait.Frame;

        yield return Wait.For(UnloadGameUnlessWidthIsCo(level.cellNumberInRow));
        GameSceneManager.Instance.StartScene(SceneName.BubbleGame, new BubbleGameStartParam
        {
            levelDef = level.generatedLevelDef,
            levelName = LevelName.InvalidLevelName,
            isFromEditor = true,
            numberCellInRow = level.cellNumberInRow,
            blackTheme = level.isBlackTheme,
            useCustomBackground = level.useCustomBackground,
        });
        yield return Wait.Frame;
        yield return Wait.For(StopBehindNextSceneCo());
    }

    private IEnumerator<Wait> GotoLevelmapCo()
    {
        m_busyCount++;
        yield return Wait.Frame;

        // The game's own levels would otherwise be played at the width of the last test play.
        yield return Wait.For(UnloadGameUnlessWidthIsCo(EditorBoard.kUsualWidth));
        m_camera.Depth = 0;
        GameSceneManager.Instance.StartScene(SceneName.Level, null);
        yield return Wait.For(StopBehindNextSceneCo());
    }

    /// <summary>Stays on screen until the next scene has a camera, so that the window is never left blank.</summary>
    private IEnumerator<Wait> StopBehindNextSceneCo()
    {
        yield return Wait.While(() => Camera.EnabledCount == 1);
        yield return Wait.Frame;

        OnSceneStop();
        m_busyCount--;
    }
}

/*
 * Brings the bubble game's scene up and down and relays its moments to static listeners.
 * LoadSceneCo sets the board's width, loads the scene and waits until the game is set up;
 * ShowScene then starts the level through BubbleGame.Instance, so loading has to finish first. The
 * static s_bubbleGame and boardPhysicsScene are assigned from outside this class, and the checks
 * for loaded and unloaded rest on them alone.
 */
using Morva.BubbleGameNS;

namespace Morva;

/// <summary>
/// Loads and shows the bubble game. The scene stays loaded between levels; only the editor has it unloaded, to
/// build it again for a board of another width.
/// </summary>
public sealed class BubbleSceneManager : BaseGameScene<BubbleSceneManager>, IGetPlayingLevel
{
    private const int kDefaultCellsInRow = 11;

    public static event Action? s_onSceneStartEvent;

    public static event Action? s_onSceneStopEvent;

    /// <summary>Raised every frame, also while the scene is stopped.</summary>
    public static event Action? s_updateEvent;

    public static event Action? s_onGamePreStart;

    public static event Action? s_onGameStarted;

    /// <summary>Null while the scene is not loaded.</summary>
    public static BubbleGame? s_bubbleGame { get; set; }

    public static BoardPhysicsScene? boardPhysicsScene { get; set; }

    public static bool s_sceneIsStarted { get; set; }

    public override SceneName m_sceneName => SceneName.BubbleGame;

    public static void OnSceneStart() => s_onSceneStartEvent?.Invoke();

    public static void OnSceneStop() => s_onSceneStopEvent?.Invoke();

    public void OnGamePreStart() => s_onGamePreStart?.Invoke();

    public void OnGameStarted() => s_onGameStarted?.Invoke();

    public override IEnumerator<Wait> LoadSceneCo(GameStartParam? context)
    {
        if (IsSceneIsLoaded())
        {
            yield break;
        }

        // A missing context, one of another type, or a count of zero or less falls back to 11
        // cells.
        int cellsInRow = context is BubbleGameStartParam { numberCellInRow: > 0 } startParam
            ? startParam.numberCellInRow
            : kDefaultCellsInRow;
        // A scene that is already loaded has left this method above, so a new width is taken up
        // only after an unload.
        if (cellsInRow != Board.sNumberCellInRow)
        {
            Board.SetCellNumberInRow(cellsInRow);
        }

        yield return Wait.For(Scenes.LoadAsync(BubbleGame.kSceneName));
        // The end of the load is not enough: the pattern also fails while s_bubbleGame is null, so
        // this waits for both the object and its setup.
        yield return Wait.Until(() => s_bubbleGame is { m_isSetup: true });
    }

    public override void ShowScene(GameStartParam? context)
    {
        if (context is not BubbleGameStartParam startParam)
        {
            throw new ArgumentException("The bubble game needs to be told what to play.", nameof(context));
        }

        base.ShowScene(context);
        BubbleGame.Instance.StartGame(startParam, isRetry: false);
    }

    public override void DestroyScene()
    {
        if (boardPhysicsScene != null)
        {
            Scenes.UnloadAsync(BoardPhysicsScene.kSceneName);
        }

        if (s_bubbleGame != null)
        {
            Scenes.UnloadAsync(BubbleGame.kSceneName);
        }
    }

    public override bool IsSceneIsLoaded() => s_bubbleGame != null;

    /// <summary>
    /// Not the plain opposite of IsSceneIsLoaded: with the game gone and the physics scene still
    /// there, both are false.
    /// </summary>
    public override bool IsSceneUnloaded() => s_bubbleGame == null && boardPhysicsScene == null;

    public LevelName GetPlayingLevel() => s_bubbleGame?.m_gameContext.levelName ?? LevelName.InvalidLevelName;

    protected override void OnUpdate() => s_updateEvent?.Invoke();
}

using System.Text.Json;
using Morva.BubbleGameNS;

namespace Morva.Tools;

/// <summary>Getting into a level, and playing it with the mouse.</summary>
public static class LevelPlay
{
    /// <summary>How far from the turret, in world units, the pointer is held to aim.</summary>
    private const float kAimReach = 2.5f;

    extension(Driver game)
    {
        /// <summary>
        /// Before a launch: makes the saves those of a player who has won every level below that one.
        /// </summary>
        public Driver ReachLevel(int number)
        {
            game.Launch();
            game.Until(() => LevelManager.Instance.m_isLevelLoaded);
            var levels = LevelManager.Instance;
            if (levels.GetMainLevel(number - 1) is not { } level)
            {
                throw new DriveException(
                    $"There is no level {number}; the last is {levels.GetLevelCount(LevelName.kMainGroup)}.");
            }

            if (!level.status.isUnlock)
            {
                levels.SetMainLevelForDebug(number - 1);
            }

            game.Reset();
            return game;
        }

        /// <summary>Launches the game straight into a level of the main group, opening it if need be.</summary>
        public BubbleGame LaunchLevel(int number) => game.ReachLevel(number)
            .LaunchLevel(new BubbleGameStartParam { levelName = new LevelName(LevelName.kMainGroup, number - 1) });

        /// <summary>Launches the game straight into a level outside the catalogue, which records nothing.</summary>
        public BubbleGame LaunchLevel(BubbleLevelDef levelDef) =>
            game.LaunchLevel(new BubbleGameStartParam { levelName = LevelName.InvalidLevelName, levelDef = levelDef });

        /// <summary>
        /// Launches the game, and takes the menu's place in choosing where to go. The intro has just begun.
        /// </summary>
        public BubbleGame LaunchLevel(BubbleGameStartParam startParam)
        {
            game.LaunchToEntry();
            return game.EnterLevel(startParam);
        }

        /// <summary>Launches the game, and stops just before the menu chooses where to go.</summary>
        public void LaunchToEntry() =>
            game.Launch().Until(() => BubbleSceneManager.s_bubbleGame is { m_isSetup: true, Enabled: false });

        /// <summary>Goes from there into a level, ending the launch there as the menu does when it hands over.</summary>
        public BubbleGame EnterLevel(BubbleGameStartParam startParam)
        {
            TimeSystem.Instance.OnEntrySceneCompleted();
            Runtime.EndLaunch();
            EntrySceneManager.Instance.DestroyScene();
            GameSceneManager.Instance.StartScene(SceneName.BubbleGame, startParam);
            game.Frames();
            return BubbleGame.Instance;
        }

        /// <summary>
        /// In a level: builds the scene anew for the screen's size and a board's width, and plays on it.
        /// </summary>
        public void ReloadLevel(BubbleLevelDef levelDef, int cellsInRow)
        {
            game.UntilPlayable();
            BubbleSceneManager.Instance.DestroyScene();
            game.Until(BubbleSceneManager.Instance.IsSceneUnloaded);
            GameSceneManager.Instance.StartScene(SceneName.BubbleGame, new BubbleGameStartParam
            {
                levelName = LevelName.InvalidLevelName,
                levelDef = levelDef,
                numberCellInRow = cellsInRow,
            });
            game.UntilPlayable();
        }

        /// <summary>In a level: starts another in the same scene, at once, as a retry would.</summary>
        public void SwitchLevel(BubbleLevelDef levelDef)
        {
            var startParam = new BubbleGameStartParam { levelName = LevelName.InvalidLevelName, levelDef = levelDef };
            BubbleGame.Instance.StartGame(startParam, isRetry: false);
            game.UntilPlayable();
        }

        /// <summary>Waits for the turret and loads a booster into it, whatever the player owns.</summary>
        public void LoadBooster(GameItemName.Name name)
        {
            game.UntilPlayable();
            var booster = BubbleGame.Instance.m_boosterManager.GetInventoryBooster(name)
                ?? throw new DriveException($"{name} is no booster that can be shot.");
            booster.SetUnlimitedMode();
            BubbleGame.Instance.OnBoosterClick(booster);
        }

        /// <summary>Waits until the level would accept a shot.</summary>
        public void UntilPlayable() => game.Until(IsPlayable, what: "the turret to be ready");

        /// <summary>
        /// Waits for the turret, then presses the pointer to aim, and keeps it down. 90 degrees is straight up.
        /// </summary>
        public void Aim(float degrees)
        {
            game.UntilPlayable();
            var level = BubbleGame.Instance;
            var point = level.m_turret.GetSlotPosition(0) + Maths.Direction(degrees) * kAimReach;
            game.Press(level.m_stage.m_camera.WorldToScreen(point));
        }

        /// <summary>Aims and releases. The shot has just left the turret when this returns.</summary>
        public void Shoot(float degrees)
        {
            game.Aim(degrees);
            game.Release();
            if (BubbleGame.Instance.m_turret.IsSlotHasBubble(0))
            {
                throw new DriveException($"Nothing was shot at {degrees} degrees. On screen:\n{game.Describe()}");
            }
        }

        /// <summary>Shoots, and waits until everything that the shot set off has ended.</summary>
        public void PlayTurn(float degrees)
        {
            game.Shoot(degrees);
            game.Until(() => !BubbleGame.Instance.IsBusy(), what: "the turn to end");
        }
    }

    /// <summary>Reads a level definition from a JSON file, and refuses one that could not be played.</summary>
    public static BubbleLevelDef ReadLevel(string path)
    {
        try
        {
            var level = RecordJson.FromJson<BubbleLevelDef>(File.ReadAllText(path));
            return level.Check(path, Board.sNumberCellInRow) is { } why
                ? throw new DriveException($"{path} is no level: {why}.")
                : level;
        }
        catch (JsonException exception)
        {
            throw new DriveException($"{path} is no level: {exception.Message}");
        }
    }

    /// <summary>Whether a level is on screen and would accept a shot, with nothing in the pointer's way.</summary>
    public static bool IsPlayable() =>
        BubbleSceneManager.s_bubbleGame is { Enabled: true, m_aimInput.m_inputEnable: true } level
        && level.IsIdle()
        && level.m_turret.IsShootable()
        && level.m_scenePanelManager.m_panelRootTransform.Children.Count == 0
        && Display.HitTest(Screen.Size / 2)?.IsWithin(level.m_aimInput.Node) == true;
}

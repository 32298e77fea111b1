/*
 * Checks that a level can be test played from the editor without touching the player's progress,
 * and that a damaged level file stays usable. The first test copies a level, darkens it, wins it
 * twice and returns to the editor. The second writes a level file by hand and follows it from
 * loading to the turret.
 */
using Morva.BubbleEditorNS;
using Morva.BubbleGameNS;

namespace Morva.Tests;

public sealed class EditorTestPlayJourneys : EditorTest
{
    [Fact]
    public void AWonTestPlayLeadsBackToTheEditorAndRecordsNothing()
    {
        Game.LaunchEditor();
        Game.CopyGameLevel(1);
        Game.Click("InfoButton");
        Game.Click("DarkThemeSwitch");
        Command("CloseButton");
        Game.Click("PlayButton");
        Game.Shoot(90);

        // A retry is still a test play on the dark board.
        Game.Until(() => Game.Find<WinPanel>()?.IsShowCompleted() == true);
        Game.Wait(0.4f);
        Game.Click(Game.Find<WinPanel>()!.Node.FindAllBelow<Button>().First(button => button.Node.Name == "RetryButton"));
        // The retried game is first seen as not started. Without this step the wait for a playable
        // board could be met by the game just won.
        Game.Until(() => BubbleGame.Instance.m_gameContext is { gameIsStarted: false });
        Game.UntilPlayable();
        Assert.True(BubbleGame.Instance.m_gameContext.isBlackTheme);
        Game.Shoot(90);

        Game.DismissUntil(() => BubbleEditorSceneManager.s_scene != null, "NextButton");
        Game.UntilEditing();
        Game.Key(Keys.Escape);
        Game.Wait(1);

        // The back key does not leave the editor either.
        Assert.Empty(UIPanel.s_activePanelList);
        Assert.NotNull(BubbleEditorSceneManager.s_scene);
        // The dark theme set before the test play is still on the edited level, and its bubbles
        // are all there.
        Assert.Equal((LevelSketch.OneShot.bubbles.Length, true), (Defs.Count, Level.isBlackTheme));
        // Neither win moved the player's own level progress.
        Assert.Equal(1, LevelManager.Instance.GetLastUnlockedLevelIndex(LevelName.kMainGroup));
    }

    [Fact]
    public void ALevelFileWithNoShotsIsGivenThoseOfANewLevel_RatherThanLostAtOnce()
    {
        // The file must exist before the editor is launched. It names no shot count, which loads
        // as 0.
        WriteFile("Level_empty", """{"name":"empty","bubbles":[{"pos":{"x":0,"y":0},"prefabType":1,"color":2}]}""");
        Game.LaunchEditor();
        Game.Click("FileButton");
        ClickInRow("empty", "LoadButton");
        Game.UntilEditing();
        Assert.Equal(EditorLevelData.kNewLevelShots, Level.shootCount);
        // The repair is also logged, so it does not pass unnoticed.
        Assert.Contains(Game.Errors, error => error.Contains("Level_empty has 0 shots, and is given 20."));

        Game.Click("PlayButton");
        Game.UntilPlayable();
        Assert.Equal(EditorLevelData.kNewLevelShots, BubbleGame.Instance.m_turret.GetBubbleCount());
    }
}

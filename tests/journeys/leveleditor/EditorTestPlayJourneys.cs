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
        Assert.Equal((LevelSketch.OneShot.bubbles.Length, true), (Defs.Count, Level.isBlackTheme));
        Assert.Equal(1, LevelManager.Instance.GetLastUnlockedLevelIndex(LevelName.kMainGroup));
    }

    [Fact]
    public void ALevelFileWithNoShotsIsLostAtOnceWithItsReviveOffer()
    {
        // A file that lacks "shootCount" is read with no shots: the turret starts empty.
        WriteFile("Level_empty", """{"name":"empty","bubbles":[{"pos":{"x":0,"y":0},"prefabType":1,"color":2}]}""");
        Game.LaunchEditor();
        Game.Click("FileButton");
        ClickInRow("empty", "LoadButton");
        Game.UntilEditing();
        Game.Click("PlayButton");
        Game.Until(() => BubbleSceneManager.s_bubbleGame is { m_gameContext.gameIsStarted: true });

        var met = Game.DismissUntil(() => BubbleEditorSceneManager.s_scene != null);
        Game.UntilEditing();

        Assert.Equal([nameof(RevivePanel), nameof(LosePanel)], met);
        Assert.Equal(0, Level.shootCount);
    }
}

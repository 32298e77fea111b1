using Morva.BubbleGameNS;

namespace Morva.Tools;

/// <summary>Answers a level's tutorials, and opens its popups with no flow behind them.</summary>
public static class LevelPopups
{
    /// <summary>Waits for a tutorial, does what it asks with the mouse, and waits until it has gone.</summary>
    public static void FollowTutorial(this Driver game)
    {
        var tutorial = game.Until<TutorialPanel>();
        game.Until(tutorial.IsShowCompleted);
        game.Wait(0.5f);
        if (tutorial is Tutorial_BubbleExplain)
        {
            game.Click("PlayButton");
        }
        else
        {
            var place = tutorial.Node.FindNode("Spotlight") ?? tutorial.Node;
            game.Click(BubbleGame.Instance.m_stage.m_camera.WorldToScreen(place.Position));
        }

        game.Until(() => tutorial.IsDestroyed, what: "the tutorial to end");
    }

    /// <summary>
    /// Makes a popup on top of the level, shows it in its own way or else plainly, and waits until it is open.
    /// </summary>
    public static T OpenInLevel<T>(this Driver game, Template<T> template, Action<T, BubbleGame>? show = null)
        where T : UIPanel
    {
        var level = BubbleGame.Instance;
        var panel = level.m_scenePanelManager.CreatePanel(template, autoDestroy: true);
        show?.Invoke(panel, level);
        return game.OpenAndWait(panel);
    }

    /// <summary>Opens the win panel as after a game with that result.</summary>
    public static WinPanel OpenWinPanel(
        this Driver game, int stars, int score = 12840, int bestBefore = 0, int winCount = 1)
    {
        var context = BubbleGame.Instance.m_gameContext;
        (context.stars, context.newScore, context.lastScore) = (stars, score, bestBefore);
        context.levelItem!.status.winCount = winCount;
        BubbleGame.Instance.m_bubbleSystem.m_scoreController.m_score = score;

        // The win counts a first win towards the spin before the panel opens.
        if (winCount == 1 && context.IsMainLevel)
        {
            SpinWheelSystem.Instance.AddPassLevel();
        }

        return game.OpenInLevel(WinPanel.Create, (panel, level) => panel.Show(level));
    }
}

using Morva.BubbleGameNS;

namespace Morva.Tools;

/// <summary>Lets a test or a picture play levels of its own.</summary>
public static class CustomLevels
{
    /// <summary>Makes these the main group in place of the shipped levels, for this launch and every restart.</summary>
    public static Driver WithLevels(this Driver game, params IEnumerable<BubbleLevelDef> levels) =>
        game.WithLevels(() => true, levels);

    /// <summary>
    /// Makes these the main group for each launch at which the condition holds, and leaves the shipped levels to the
    /// others.
    /// </summary>
    public static Driver WithLevels(this Driver game, Func<bool> condition, IEnumerable<BubbleLevelDef> levels)
    {
        var group = new GameLevelContainer
        {
            m_levelName = LevelManager.kMainGroupName,
            m_levels = [.. levels.Select(level => new BubbleLevelDefScriptableObject { levelDef = level })],
        };
        string path = game.PathOf("custom_levels.bundle");
        LevelBundle.Write(path, new LevelBundleInfo { guid = "custom", levels = [group] });
        if (condition())
        {
            LevelManager.BundlePath = path;
        }

        game.BeforeLaunch += () =>
        {
            if (condition())
            {
                LevelManager.BundlePath = path;

                // The shipped explanations belong to the shipped levels.
                SetExplanations(game, []);
            }
        };
        return game;
    }

    /// <summary>Replaces the list of the levels on which a special bubble is explained.</summary>
    public static Driver WithExplanations(this Driver game, params GameConfig.BubbleTutorials[] explanations)
    {
        game.BeforeLaunch += () => SetExplanations(game, explanations);
        return game;
    }

    private static void SetExplanations(Driver game, GameConfig.BubbleTutorials[] explanations)
    {
        game.StartHost();
        GameDataConfig.DefaultInstance.GetConfig()?.bubbleGame.bubbleExplainList = [.. explanations];
    }
}

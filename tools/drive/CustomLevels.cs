using Morva.BubbleGameNS;

namespace Morva.Tools;

/// <summary>Lets a test or a picture play levels of its own.</summary>
public static class CustomLevels
{
    /// <summary>Makes these the main group in place of the shipped levels, for this launch and every restart.</summary>
    public static Driver WithLevels(this Driver game, params IEnumerable<BubbleLevelDef> levels)
    {
        var group = new GameLevelContainer
        {
            m_levelName = LevelManager.kMainGroupName,
            m_levels = [.. levels.Select(level => new BubbleLevelDefScriptableObject { levelDef = level })],
        };
        string path = game.PathOf("custom_levels.bundle");
        LevelBundle.Write(path, new LevelBundleInfo { guid = "custom", levels = [group] });
        LevelManager.BundlePath = path;
        game.BeforeLaunch += () => LevelManager.BundlePath = path;

        // The shipped explanations belong to the shipped levels.
        return game.WithExplanations();
    }

    /// <summary>Replaces the list of the levels on which a special bubble is explained.</summary>
    public static Driver WithExplanations(this Driver game, params GameConfig.BubbleTutorials[] explanations)
    {
        game.BeforeLaunch += () =>
        {
            game.StartHost();
            GameDataConfig.DefaultInstance.GetConfig()?.bubbleGame.bubbleExplainList = [.. explanations];
        };
        return game;
    }
}

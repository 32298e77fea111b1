namespace Morva;

/// <summary>The game's fixed tuning values.</summary>
public sealed class GameConfig
{
    /// <summary>A level, counted from 1, that opens with the explanation of a bubble.</summary>
    public sealed class BubbleTutorials
    {
        public int levelIndex;
        public string iconName = "";
    }

    /// <summary>The values of the bubble game.</summary>
    public sealed class BubbleGame
    {
        /// <summary>The explanations, at most one for a level.</summary>
        public BubbleTutorials[] bubbleExplainList = [];
    }

    /// <summary>The values of the gold pass.</summary>
    public sealed class Goldpass
    {
        /// <summary>The tokens that each level of the pass takes.</summary>
        public int[] levelProgress = [];
    }

    public int version;
    public BubbleGame bubbleGame = new();
    public Goldpass goldPass = new();
    public string easterLevelBundleName = "";
    public int easterRequiredLevel;
    public string privacyLink = "";
    public string termOfServiceUrl = "";

    /// <summary>The player's window settings, which come from a file of their own.</summary>
    [NotStored] public GameFileConfig fileConfig;
}

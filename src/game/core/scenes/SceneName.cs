namespace Morva;

/// <summary>The scenes that the player moves between.</summary>
public enum SceneName
{
    None = 0,

    /// <summary>The menu.</summary>
    Entry = 1,

    /// <summary>The level map.</summary>
    Level = 2,
    BubbleGame = 3,
    BubbleEditor = 4,
}

namespace Morva;

/// <summary>A designer's label for a level.</summary>
public enum GameLevelType
{
    Default = 0,
    Funny = 1,
    Difficulty = 2,
    LastLevel = 3,
    Count = 4,
}

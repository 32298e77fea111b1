namespace Morva;

/// <summary>How a played level ended, as the level map is told.</summary>
public enum LevelResultStatus
{
    None = 0,
    Abort = 1,
    Win = 2,
    Lose = 3,
}

namespace Morva;

/// <summary>The collection activities that the game knows.</summary>
public enum ActivityName
{
    None = 0,
    GoldPass = 1,
}

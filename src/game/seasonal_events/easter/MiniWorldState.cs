namespace Morva;

/// <summary>Where a yearly mini-world stands.</summary>
public enum MiniWorldState
{
    None = 0,

    /// <summary>Announced, but not open yet.</summary>
    Foreshow = 1,

    Started = 2,
    Ended = 3,
}

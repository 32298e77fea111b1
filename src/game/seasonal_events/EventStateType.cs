namespace Morva;

/// <summary>Where a dated event stands for this player.</summary>
public enum EventStateType
{
    /// <summary>There is nothing to show.</summary>
    None = 0,

    /// <summary>The window has not opened, or the player has not passed enough levels.</summary>
    WillStart = 1,

    CanStart = 2,
    Started = 3,
    End = 4,
}

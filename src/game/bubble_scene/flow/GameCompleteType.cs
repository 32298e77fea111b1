namespace Morva.BubbleGameNS;

/// <summary>How an attempt at a level ended.</summary>
public enum GameCompleteType
{
    None,

    /// <summary>Out of shots in a first attempt, with no revive yet.</summary>
    Lose,
    Quit,
    RestartFromMenu,

    /// <summary>Out of shots after at least one revive.</summary>
    ReviveLose,
    Win,

    /// <summary>Out of shots in a retried attempt, which is offered no revive.</summary>
    Lose_Restart,
}

namespace Morva.EndlessTreasureNS;

/// <summary>Where the endless treasure stands.</summary>
public enum EndlessTreasureActivityState
{
    None = 0,

    /// <summary>The player has not seen the map yet.</summary>
    Requirement = 1,

    Playing = 2,

    /// <summary>Every pack of this window has been collected.</summary>
    Completed = 3,

    ReadyToStart = 4,
}

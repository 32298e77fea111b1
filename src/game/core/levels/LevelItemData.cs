namespace Morva;

/// <summary>One entry of the level catalogue.</summary>
public sealed class LevelItemData
{
    public LevelName levelName;
    public LevelDef levelDef;

    /// <summary>The very object in the group's store, so a change made here is saved with the group.</summary>
    public LevelStatus status;

    // The catalogue never sets these two; the player's counts are those of the status.
    public int loseCount;
    public int winCount;
}

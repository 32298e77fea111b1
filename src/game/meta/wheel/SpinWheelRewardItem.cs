namespace Morva;

/// <summary>What one segment of a wheel pays, and its weight in the draw.</summary>
public sealed class SpinWheelRewardItem
{
    public GameItemName.Name itemName;
    public int amount;

    /// <summary>An event's name for a reward that is no inventory item.</summary>
    public string customItemName = "";

    public float probability;
}

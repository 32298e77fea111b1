namespace Morva.BubbleGameNS;

/// <summary>When a booster unlocks, and what it costs.</summary>
public sealed class BoosterItem
{
    public int unlockLevel;
    public int prize;
}

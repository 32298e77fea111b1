namespace Morva.ValentinesTreasureNS;

/// <summary>Counts down to the end of the valentine treasure.</summary>
public sealed class ValentinesTreasure_Timer : EventTimer
{
    protected override DateTime? GetEndDate() => ValentinesTreasureSystem.Instance.GetCurrentActivityEndDate();
}

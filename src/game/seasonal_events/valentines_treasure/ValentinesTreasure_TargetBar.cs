namespace Morva.ValentinesTreasureNS;

/// <summary>The way to the next piece of the cake.</summary>
public sealed class ValentinesTreasure_TargetBar() : MilestoneTargetBar(ValentinesTreasureSystem.Instance);

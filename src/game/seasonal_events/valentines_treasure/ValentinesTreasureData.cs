namespace Morva.ValentinesTreasureNS;

/// <summary>The valentine treasure's table. The cake grows by one step for each of its stages.</summary>
public sealed class ValentinesTreasureData : MilestoneEventData;

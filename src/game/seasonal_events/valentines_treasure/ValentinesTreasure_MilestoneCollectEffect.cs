namespace Morva.ValentinesTreasureNS;

/// <summary>The sweets of a win, flying into the target bar.</summary>
public sealed class ValentinesTreasure_MilestoneCollectEffect : MilestoneCollectEffect;

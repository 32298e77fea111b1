namespace Morva.SummerPartyNS;

/// <summary>The summer treats of a win, flying into the target bar.</summary>
public sealed class SummerParty_MilestoneCollectEffect : MilestoneCollectEffect;

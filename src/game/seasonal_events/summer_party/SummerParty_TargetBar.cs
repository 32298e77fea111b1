namespace Morva.SummerPartyNS;

/// <summary>The way to the next piece of the room.</summary>
public sealed class SummerParty_TargetBar() : MilestoneTargetBar(SummerPartySystem.Instance);

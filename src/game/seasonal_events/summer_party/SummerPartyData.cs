namespace Morva.SummerPartyNS;

/// <summary>The summer party's table. The room gains one piece for each of its stages.</summary>
public sealed class SummerPartyData : MilestoneEventData;

namespace Morva.SummerPartyNS;

/// <summary>Counts down to the end of the summer party.</summary>
public sealed class SummerParty_Timer : EventTimer
{
    protected override DateTime? GetEndDate() => SummerPartySystem.Instance.GetCurrentActivityEndDate();
}

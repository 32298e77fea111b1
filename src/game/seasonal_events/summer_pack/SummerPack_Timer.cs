namespace Morva;

/// <summary>Counts down to the end of the summer pack's offer.</summary>
public sealed class SummerPack_Timer : EventTimer
{
    protected override DateTime? GetEndDate() => SummerPackSystem.Instance.GetCurrentActivityEndDate();
}

namespace Morva;

/// <summary>The rule by which time ends a player's run of a dated event.</summary>
public static class EventRun
{
    /// <summary>True once the end has come, or the clock has been put back by more than a day since joining.</summary>
    public static bool IsOver(long joinDate, DateTime endDate) =>
        Clock.Now >= endDate || Clock.Now.AddDays(1) < DateTime.FromBinary(joinDate);
}

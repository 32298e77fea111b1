namespace Morva;

/// <summary>The start of a player's run of a dated event, and the rule by which time ends it.</summary>
public static class EventRun
{
    /// <summary>Joins the run now, to end with the event; false, changing nothing, once it has started.</summary>
    public static bool Start(ref bool isStarted, ref long joinDate, ref long endDate, DateTime end)
    {
        if (isStarted)
        {
            return false;
        }

        isStarted = true;
        joinDate = Clock.Now.ToBinary();
        endDate = end.ToBinary();
        return true;
    }

    /// <summary>True once the end has come, or the clock has been put back by more than a day since joining.</summary>
    public static bool IsOver(long joinDate, DateTime endDate) =>
        Clock.Now >= endDate || Clock.Now.AddDays(1) < DateTime.FromBinary(joinDate);
}

namespace Morva;

/// <summary>The forms in which time left is written. Time that has run out reads as zero.</summary>
public static class CountdownText
{
    /// <summary>All the hours, then minutes and seconds.</summary>
    public static string Hours(TimeSpan left) => left <= TimeSpan.Zero
        ? "00:00:00"
        : $"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";

    public static string Minutes(TimeSpan left) =>
        left <= TimeSpan.Zero ? "00:00" : $"{left.Minutes:D2}:{left.Seconds:D2}";

    public static string Days(int days) => $"{days}days";

    /// <summary>Days, rounded up, while a whole day is left; then hours, minutes and seconds.</summary>
    public static string ForEvent(TimeSpan left) =>
        left.TotalDays >= 1 ? $"{(int)Math.Ceiling(left.TotalDays)}Days" : Hours(left);

    /// <summary>Days, rounded up, while a whole day is left; then hours and minutes; then that it is over.</summary>
    public static string ForSeason(TimeSpan left) =>
        left < TimeSpan.Zero ? "Finished"
        : left.TotalDays >= 1 ? Days((int)Math.Ceiling(left.TotalDays))
        : $"{left.Hours:D2}:{left.Minutes:D2}";

    /// <summary>Whole days while there are any; then hours, minutes and seconds.</summary>
    public static string ForEaster(TimeSpan left) =>
        left <= TimeSpan.Zero ? "00:00" : left.Days >= 1 ? Days(left.Days) : Hours(left);
}

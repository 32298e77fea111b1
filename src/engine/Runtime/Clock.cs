namespace Morva.Engine;

/// <summary>The date and time of day. The game asks only this, so that it can be set and simulated.</summary>
public static class Clock
{
    /// <summary>Gives the local time.</summary>
    public static Func<DateTime> Source { get; set; } = () => DateTime.Now;

    public static DateTime Now => DateTime.SpecifyKind(Source(), DateTimeKind.Local);

    public static DateTime UtcNow => Now.ToUniversalTime();

    public static DateTime Today => Now.Date;
}

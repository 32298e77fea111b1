namespace Morva;

/// <summary>Where the host takes the events of <see cref="UsageAnalytics"/>.</summary>
public interface IUsageTracker
{
    void Track(string eventName, (string Key, object? Value)[] parameters);
}

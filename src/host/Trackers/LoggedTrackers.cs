namespace Morva.Host;

/// <summary>The two analytics services that the game reaches without the bridge, writing to the event log.</summary>
internal sealed class LoggedTrackers(EventLog log) : IStatisticsService, IStatisticsApp, IUsageTracker
{
    private const string kStatistics = "statistics";

    public IStatisticsApp App => this;

    public Task<bool> CheckAvailability() => Task.FromResult(true);

    public void LogEvent(string name, params (string Key, object? Value)[] parameters) =>
        log.Write(kStatistics, name, parameters);

    public void SetUserProperty(string name, string value) =>
        log.Write(kStatistics, EventLog.kUserProperty, (name, value));

    public void Track(string eventName, (string Key, object? Value)[] parameters) =>
        log.Write("usage", eventName, parameters);
}

namespace Morva;

/// <summary>Takes events, whose parameters are integers or texts, and properties of the player.</summary>
public interface IStatisticsApp
{
    void LogEvent(string name, params (string Key, object? Value)[] parameters);

    void SetUserProperty(string name, string value);
}

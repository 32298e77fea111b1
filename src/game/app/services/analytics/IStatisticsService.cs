namespace Morva;

/// <summary>The host's way in to the usage statistics that <see cref="MorvaFirebase"/> starts.</summary>
public interface IStatisticsService
{
    /// <summary>Usable once <see cref="CheckAvailability"/> has answered true.</summary>
    IStatisticsApp App { get; }

    /// <summary>Answers, on any thread and at any later time, whether the service can run on this device.</summary>
    Task<bool> CheckAvailability();
}

namespace Morva.Host;

/// <summary>The options that the game and the developer's tool share. What is null takes its default.</summary>
public sealed record LaunchOptions(
    string? SaveDirectory = null, DateTime? Date = null, int? Seed = null, bool IsDev = false);

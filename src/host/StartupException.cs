namespace Morva.Host;

/// <summary>The game cannot start here; the message tells the player why.</summary>
public sealed class StartupException(string message) : Exception(message);

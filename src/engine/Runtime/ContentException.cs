namespace Morva.Engine;

/// <summary>A file that ships with the game is missing or malformed.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);

namespace Morva.Engine;

/// <summary>A file that ships with the game is missing or malformed.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The fault of the content that led to an exception, also by way of a type's initialiser.</summary>
    public static ContentException? Behind(Exception? exception) =>
        exception == null ? null : exception as ContentException ?? Behind(exception.InnerException);
}

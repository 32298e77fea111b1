namespace Morva.Engine;

/// <summary>The read-only files that ship beside the program.</summary>
public static class ContentFiles
{
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>The paths of a folder's files that match a pattern, in the same order on every system.</summary>
    public static IEnumerable<string> List(string folder, string pattern) => Directory.Exists(PathOf(folder))
        ? Directory.GetFiles(PathOf(folder), pattern).Order(StringComparer.Ordinal)
        : throw new ContentException($"The game's folder {PathOf(folder)} is missing.");

    public static string ReadText(string name)
    {
        try
        {
            return File.ReadAllText(PathOf(name));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"The game's file {PathOf(name)} cannot be read.", exception);
        }
    }
}

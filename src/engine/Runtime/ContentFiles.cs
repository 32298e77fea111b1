namespace Morva.Engine;

/// <summary>The read-only files that ship beside the program.</summary>
public static class ContentFiles
{
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string PathOf(string name) => Path.Combine(Root, name);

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

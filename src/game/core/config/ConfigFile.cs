using System.Text.Json;

namespace Morva;

/// <summary>Reads the tables that ship with the game in content/config.</summary>
public static class ConfigFile
{
    /// <summary>A new record, array or list holding the table of that name, given without its extension.</summary>
    /// <exception cref="ContentException">The table is missing or does not parse.</exception>
    public static T Load<T>(string name)
    {
        var file = $"config/{name}.json";
        try
        {
            return RecordJson.FromJson<T>(ContentFiles.ReadText(file));
        }
        catch (JsonException exception)
        {
            throw new ContentException($"The game's file {file} is malformed: {exception.Message}", exception);
        }
    }
}

using System.Text.Json;

namespace Morva.Engine;

/// <summary>The sound groups and playlists that the files content/audio/*.json declare between them.</summary>
public sealed class SoundTable
{
    private static SoundTable? s_current;

    public Dictionary<string, SoundGroup> Groups { get; init; } = [];

    public Dictionary<string, Playlist> Playlists { get; init; } = [];

    public static SoundTable Current => s_current ??= Load();

    private static SoundTable Load()
    {
        var all = new SoundTable();
        foreach (string path in ContentFiles.List("audio", "*.json"))
        {
            var table = Read(path);
            foreach (var (name, group) in table.Groups)
            {
                all.Groups.Add(name, group);
            }

            foreach (var (name, playlist) in table.Playlists)
            {
                all.Playlists.Add(name, playlist);
            }
        }

        return all;
    }

    private static SoundTable Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<SoundTable>(File.ReadAllText(path), JsonSerializerOptions.Web) ?? new();
        }
        catch (JsonException error)
        {
            throw new ContentException($"The sound table {path} is malformed: {error.Message}", error);
        }
    }
}

using System.Text.Json;

namespace Morva.Engine;

/// <summary>The sound groups and playlists that the files content/audio/*.json declare between them.</summary>
public sealed class SoundTable
{
    private static SoundTable? s_current;

    // The tables, read by a worker while the window opens, and where they were read from.
    private static Task<SoundTable>? s_readingAhead;
    private static string? s_readAheadFrom;

    public Dictionary<string, SoundGroup> Groups { get; init; } = [];

    public Dictionary<string, Playlist> Playlists { get; init; } = [];

    public static SoundTable Current => s_current ??= TakeReadAhead() ?? Load();

    /// <summary>
    /// Starts reading the tables on a worker, and then the headers of the clips of some playlists, as opening an Ogg
    /// file reads it through to find its length. The first use of the tables takes what was read, and what the reading
    /// met is thrown there.
    /// </summary>
    public static void ReadAhead(params string[] playlists)
    {
        s_readAheadFrom = ContentFiles.Root;
        Task<SoundTable> reading = s_readingAhead = Task.Run(Load);
        reading.ContinueWith(
            read =>
            {
                foreach (string name in playlists)
                {
                    foreach (string clip in read.Result.Playlists.GetValueOrDefault(name)?.Clips ?? [])
                    {
                        SoundClip.ReadAhead(clip);
                    }
                }
            },
            TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    private static SoundTable? TakeReadAhead()
    {
        Task<SoundTable>? reading = Interlocked.Exchange(ref s_readingAhead, null);
        return reading != null && s_readAheadFrom == ContentFiles.Root ? reading.GetAwaiter().GetResult() : null;
    }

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

using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;
using Morva.BubbleGameNS;

namespace Morva;

/// <summary>
/// The file that ships the levels: a zip archive with an index, which names the groups and counts their levels, and
/// one entry of record JSON for each level, "Assets/GROUP/NUMBER.json".
/// </summary>
public sealed class LevelBundle : IDisposable
{
    private sealed class Index
    {
        public string guid = "";
        public List<IndexedGroup> levels = [];
        public string packDate = "";
    }

    private sealed class IndexedGroup
    {
        public string name = "";
        public int count;
    }

    /// <summary>Where the bundle lies among the game's content.</summary>
    public const string kContentPath = "Platform/levels_assets_all.bundle";

    private const string kIndexEntry = "Assets/BundleInfo.prefab";

    // A fixed time on the entries makes the same levels give the same file.
    private static readonly DateTimeOffset s_entryTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly ZipArchive m_archive;
    private readonly Index m_index;

    private LevelBundle(ZipArchive archive)
    {
        m_archive = archive;
        m_index = ReadEntry<Index>(kIndexEntry);
        if (m_index.levels is not [{ name: LevelManager.kMainGroupName, count: > 0 }, ..])
        {
            throw new InvalidDataException($"It does not begin with the levels of \"{LevelManager.kMainGroupName}\".");
        }

        // The name becomes part of the name of the group's progress file.
        if (m_index.levels.Find(group => group.name.AsSpan().ContainsAny('/', '\\')) is { } misnamed)
        {
            throw new InvalidDataException($"\"{misnamed.name}\" cannot name a group.");
        }
    }

    /// <summary>Identifies the packing of the levels.</summary>
    public string guid => m_index.guid;

    /// <summary>The groups in their order, each with the number of its levels.</summary>
    public IEnumerable<(string Name, int Count)> Groups => m_index.levels.Select(group => (group.name, group.count));

    /// <summary>Whether an exception from this class means that the file is missing or damaged.</summary>
    public static bool IsLoadError(Exception exception) =>
        exception is InvalidDataException or JsonException || AtomicFile.IsFileError(exception);

    /// <summary>
    /// Reads the whole file, which is small beside the levels it unpacks to, so that a level can be read later
    /// without the file, and checks the index.
    /// </summary>
    public static LevelBundle Open(string path) =>
        new(new ZipArchive(new MemoryStream(File.ReadAllBytes(path), writable: false), ZipArchiveMode.Read));

    public static void Write(string path, LevelBundleInfo info)
    {
        using var buffer = new MemoryStream();
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            var index = new Index { guid = info.guid, packDate = info.packDate };
            foreach (var group in info.levels)
            {
                index.levels.Add(new IndexedGroup { name = group.m_levelName, count = group.m_levels.Count });
                foreach (var (number, level) in group.m_levels.Index())
                {
                    WriteEntry(archive, LevelEntry(group.m_levelName, number), level);
                }
            }

            WriteEntry(archive, kIndexEntry, index);
        }

        new FileInfo(path).Directory?.Create();
        AtomicFile.Replace(path, buffer.ToArray(), keepBackup: false);
    }

    /// <summary>Reads every group and level. The result does not depend on the bundle staying open.</summary>
    public LevelBundleInfo LoadInfo() => new()
    {
        guid = m_index.guid,
        packDate = m_index.packDate,
        levels = m_index.levels.ConvertAll(ReadGroup),
    };

    /// <summary>Reads one level afresh: each call gives a new object.</summary>
    public LevelDefBaseScriptableObject ReadLevel(string groupName, int index) =>
        ReadEntry<BubbleLevelDefScriptableObject>(LevelEntry(groupName, index));

    public void Dispose() => m_archive.Dispose();

    private static string LevelEntry(string groupName, int index) => $"Assets/{groupName}/{index + 1}.json";

    private static void WriteEntry(ZipArchive archive, string name, object record)
    {
        var entry = archive.CreateEntry(name);
        entry.LastWriteTime = s_entryTime;
        using var stream = entry.Open();
        var json = JsonNode.Parse(RecordJson.ToUtf8(record));
        DropZeros(json);
        JsonSerializer.Serialize(stream, json);
    }

    /// <summary>
    /// Most of a bubble's members are zero. Leaving them out makes the start-up's reading four times shorter.
    /// </summary>
    private static void DropZeros(JsonNode? json)
    {
        if (json is JsonArray elements)
        {
            elements.ToList().ForEach(DropZeros);
        }
        else if (json is JsonObject members)
        {
            foreach (var (name, value) in members.ToList())
            {
                DropZeros(value);
                if (value is JsonValue && value.ToJsonString() is "0" or "false")
                {
                    members.Remove(name);
                }
            }
        }
    }

    private GameLevelContainer ReadGroup(IndexedGroup group)
    {
        var container = new GameLevelContainer { m_levelName = group.name };
        for (var index = 0; index < group.count; index++)
        {
            container.m_levels.Add(ReadLevel(group.name, index));
        }

        return container;
    }

    private T ReadEntry<T>(string name)
    {
        using var stream = m_archive.GetEntry(name)?.Open() ?? throw new InvalidDataException($"It lacks {name}.");
        using var text = new MemoryStream();
        stream.CopyTo(text);
        try
        {
            return (T)RecordJson.FromUtf8(text.GetBuffer().AsSpan(0, (int)text.Length), typeof(T));
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"{name} is damaged: {exception.Message}", exception);
        }
    }
}

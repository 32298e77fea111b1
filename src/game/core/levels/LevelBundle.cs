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

    private LevelBundle(ZipArchive archive) => m_archive = archive;

    /// <summary>Whether an exception from this class means that the file is missing or damaged.</summary>
    public static bool IsLoadError(Exception exception) =>
        exception is InvalidDataException or JsonException || AtomicFile.IsFileError(exception);

    public static LevelBundle Open(string path) => new(ZipFile.OpenRead(path));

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
    public LevelBundleInfo LoadInfo()
    {
        var index = ReadEntry<Index>(kIndexEntry);
        if (index.levels is not [{ name: LevelManager.kMainGroupName, count: > 0 }, ..])
        {
            throw new InvalidDataException($"It does not begin with the levels of \"{LevelManager.kMainGroupName}\".");
        }

        return new LevelBundleInfo
        {
            guid = index.guid,
            packDate = index.packDate,
            levels = index.levels.ConvertAll(ReadGroup),
        };
    }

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
        // The name becomes part of the name of the group's progress file.
        if (group.name.AsSpan().ContainsAny('/', '\\'))
        {
            throw new InvalidDataException($"\"{group.name}\" cannot name a group.");
        }

        var container = new GameLevelContainer { m_levelName = group.name };
        for (var index = 0; index < group.count; index++)
        {
            container.m_levels.Add(ReadEntry<BubbleLevelDefScriptableObject>(LevelEntry(group.name, index)));
        }

        return container;
    }

    private T ReadEntry<T>(string name)
    {
        using var stream = m_archive.GetEntry(name)?.Open() ?? throw new InvalidDataException($"It lacks {name}.");
        using var text = new MemoryStream();
        stream.CopyTo(text);
        return (T)RecordJson.FromUtf8(text.GetBuffer().AsSpan(0, (int)text.Length), typeof(T));
    }
}

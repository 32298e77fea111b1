/*
 * Loads a directory of level groups and converts it to the bundle's form. Reading goes group by
 * group and file by file through LevelText, and stops at the first mistake. The order in which
 * groups and levels are read is kept in the bundle, and its id depends on it.
 */
using System.Security.Cryptography;

namespace Morva.Tools;

/// <summary>All level sources: a directory for each group, whose files are read in the order of their names.</summary>
public sealed class LevelLibrary
{
    private LevelLibrary()
    {
    }

    /// <summary>The levels of each group, the main one first.</summary>
    public OrderedDictionary<string, List<LevelSource>> Groups { get; } = [];

    public List<LevelSource> Main => Groups[LevelManager.kMainGroupName];

    /// <exception cref="LevelTextException">A file has a mistake.</exception>
    public static LevelLibrary Read(string directory)
    {
        var library = new LevelLibrary();
        var names = new DirectoryInfo(directory).GetDirectories().Select(group => group.Name);
        // Distinct keeps the first of two equal names, so the main group leads wherever it would
        // sort. It is also read when its directory is absent, and that fails.
        foreach (string name in names.Order(StringComparer.Ordinal).Prepend(LevelManager.kMainGroupName).Distinct())
        {
            library.Groups[name] = ReadGroup(Path.Combine(directory, name));
        }

        return library;
    }

    public LevelBundleInfo ToBundle()
    {
        var info = new LevelBundleInfo();
        foreach (var (name, levels) in Groups)
        {
            info.levels.Add(new GameLevelContainer
            {
                m_levelName = name,
                m_levels = [.. levels.Select(level => new BubbleGameNS.BubbleLevelDefScriptableObject
                {
                    levelDef = level.Def,
                })],
            });
        }

        info.guid = Fingerprint().ToString();
        // The date is not hashed, so packing the same levels on another day leaves the guid alone.
        info.packDate = DateTime.UtcNow.ToString("yyyy-MM-dd");
        return info;
    }

    private static List<LevelSource> ReadGroup(string directory)
    {
        var levels = new List<LevelSource>();
        foreach (string file in Directory.GetFiles(directory, "*.txt").Order(StringComparer.Ordinal))
        {
            foreach (var level in LevelText.Parse(file, File.ReadAllText(file)))
            {
                levels.Add(level);
                // The level is already in the list, so the count is the number due. Numbering runs
                // on across files: if the first ends with level 20, the next must begin with 21.
                if (level.Number != levels.Count)
                {
                    throw new LevelTextException(level.Heading, $"Level {levels.Count} should come here.");
                }
            }
        }

        return levels;
    }

    /// <summary>The same levels always give the same id, whenever and wherever they are packed.</summary>
    private Guid Fingerprint()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var level in Groups.Values.SelectMany(levels => levels))
        {
            // Only the definition counts, so a new title or subject keeps the id.
            hash.AppendData(RecordJson.ToUtf8(level.Def));
        }

        // SHA-256 gives 32 bytes and a Guid takes exactly 16, so the first half is used.
        return new Guid(hash.GetHashAndReset().AsSpan(0, 16));
    }
}

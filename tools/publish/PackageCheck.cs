/*
 * Reads a packed archive back and returns one message for each thing it lacks, or an empty list.
 * Problems has Read turn the zip or the tar.gz into one dictionary of names, modes and bytes, so
 * that the checks need not know the container, and then applies the rules of the system. The file
 * names come from PackageShape, which also lays the archives out, so both sides follow a change
 * there. PublishVerb fails the publishing when a problem comes back.
 */
using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using System.Text;
using System.Xml.Linq;

namespace Morva.Tools;

/// <summary>
/// Reads a finished archive as a player's system would, and names what that system would miss in it: the program
/// that it starts, its permission to run, its icon, and on macOS the bundle's description.
/// </summary>
public static class PackageCheck
{
    private const UnixFileMode kRunnable = UnixFileMode.UserExecute;

    // The kinds of resource in a Windows program that hold its icon: the pictures, and the group that lists them.
    private const uint kIconPicture = 3, kIconGroup = 14;

    public static List<string> Problems(string archive, string system)
    {
        // This must match the folder that PublishVerb.Build names and the bundle that PackageShape
        // packs. Under another prefix Read keeps no entry, and everything is reported as missing.
        string top = system == "osx-arm64" ? $"{PackageShape.kBundle}/Contents/" : $"morva-bubbles-{system}/";
        var entries = Read(archive, top);
        var problems = new List<string>();

        void Expect(bool isTrue, string problem)
        {
            if (!isTrue)
            {
                problems.Add(problem);
            }
        }

        bool IsRunnable(string name) => entries.TryGetValue(name, out Entry? entry) && entry.Mode.HasFlag(kRunnable);

        // Looked for anywhere in the name, because a bundle holds the published folder under
        // MacOS/ while the other archives hold it directly.
        Expect(entries.Keys.Any(name => name.Contains("content/art/")), "the game's content is missing");
        switch (system)
        {
            case "win-x64":
                Expect(entries.TryGetValue($"{PackageShape.kProgram}.exe", out Entry? program)
                    && HasIcon(program.Data), $"{PackageShape.kProgram}.exe is missing or has no icon");
                break;
            case "osx-arm64":
                CheckBundle(entries, Expect);
                break;
            default:
                Expect(IsRunnable(PackageShape.kProgram), $"{PackageShape.kProgram} is missing or may not run");
                Expect(IsRunnable(PackageShape.kMenuInstaller), $"{PackageShape.kMenuInstaller} is missing or may not run");
                // The entry names its icon without an extension: morva-bubbles.png is expected as
                // "Icon=morva-bubbles". The line break after it keeps a longer name from matching.
                Expect(entries.TryGetValue(PackageShape.kMenuEntry, out Entry? menu)
                    && Encoding.UTF8.GetString(menu.Data).Contains($"Icon={Path.GetFileNameWithoutExtension(PackageShape.kMenuIcon)}\n"),
                    $"{PackageShape.kMenuEntry} is missing or names no icon");
                Expect(entries.TryGetValue(PackageShape.kMenuIcon, out Entry? icon) && IsPng(icon.Data),
                    $"{PackageShape.kMenuIcon} is missing or no PNG");
                break;
        }

        return problems.Select(problem => $"{Path.GetFileName(archive)}: {problem}.").ToList();
    }

    private static void CheckBundle(Dictionary<string, Entry> entries, Action<bool, string> expect)
    {
        if (!entries.TryGetValue("Info.plist", out Entry? description))
        {
            // The remaining rules compare values of this file or follow names given in it, so
            // there is nothing further to check without it.
            expect(false, "the bundle has no Contents/Info.plist");
            return;
        }

        Dictionary<string, string> plist;
        try
        {
            plist = PackageShape.ReadPlist(XDocument.Parse(Encoding.UTF8.GetString(description.Data)));
        }
        catch (System.Xml.XmlException exception)
        {
            expect(false, $"Info.plist cannot be read: {exception.Message}");
            return;
        }

        string Value(string key) => plist.GetValueOrDefault(key, "");
        expect(Value("CFBundleIdentifier") == PackageShape.kBundleId, $"the bundle's id is not {PackageShape.kBundleId}");
        expect(Value("CFBundlePackageType") == "APPL", "the bundle is not marked as an application");
        expect(Value("CFBundleShortVersionString") == PackageShape.Version, $"the bundle's version is not {PackageShape.Version}");
        // Version.TryParse wants at least two numbers: "12.0" passes, "12" does not.
        expect(Version.TryParse(Value("LSMinimumSystemVersion"), out _), "the bundle names no minimum system");
        // The program and the icon are found through the names that the plist gives, so a plist
        // that disagrees with the files is reported too.
        expect(entries.TryGetValue($"MacOS/{Value("CFBundleExecutable")}", out Entry? program)
            && program.Mode.HasFlag(kRunnable), "the bundle's program is missing from Contents/MacOS or may not run");
        expect(entries.TryGetValue($"Resources/{Value("CFBundleIconFile")}", out Entry? icon)
            && icon.Data.AsSpan().StartsWith("icns"u8), "the bundle's icon is missing from Contents/Resources");
    }

    /// <summary>
    /// Data is empty for a file that Read found too large to load; its name and mode still count.
    /// </summary>
    private sealed record Entry(UnixFileMode Mode, byte[] Data);

    /// <summary>The files under a folder of the archive, by their names within it; only the small files' bytes.</summary>
    private static Dictionary<string, Entry> Read(string archive, string top)
    {
        // One mebibyte. A Windows program is read whatever its length, as HasIcon needs its bytes.
        const int kLargestRead = 1 << 20;
        var entries = new Dictionary<string, Entry>();
        void Add(string name, UnixFileMode mode, long length, Func<Stream?> open)
        {
            if (!name.StartsWith(top, StringComparison.Ordinal) || name.EndsWith('/'))
            {
                return;
            }

            var data = new MemoryStream();
            if (length <= kLargestRead || name.EndsWith(".exe", StringComparison.Ordinal))
            {
                open()?.CopyTo(data);
            }

            // The top folder is cut off the name, so "morva-bubbles-win-x64/MorvaBubbles.exe" is
            // kept as "MorvaBubbles.exe". A repeated name replaces the earlier entry.
            entries[name[top.Length..]] = new Entry(mode, data.ToArray());
        }

        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            using ZipArchive zip = ZipFile.OpenRead(archive);
            foreach (ZipArchiveEntry entry in zip.Entries)
            {
                // A zip entry keeps its Unix mode in the upper 16 bits: 0x81ED0000 gives
                // permissions 755.
                Add(entry.FullName, (UnixFileMode)(entry.ExternalAttributes >> 16), entry.Length, entry.Open);
            }
        }
        else
        {
            using var reader = new TarReader(new GZipStream(File.OpenRead(archive), CompressionMode.Decompress));
            while (reader.GetNextEntry() is { } entry)
            {
                // The stream unpacks forwards only, so Add must copy the bytes before the next
                // entry is asked for. An empty file has no stream at all, hence the nullable
                // result.
                Add(entry.Name, entry.Mode, entry.Length, () => entry.DataStream);
            }
        }

        return entries;
    }

    private static bool IsPng(byte[] data) => data.AsSpan().StartsWith((ReadOnlySpan<byte>)[0x89, .. "PNG"u8]);

    /// <summary>
    /// Whether a Windows program holds an icon: its headers lead to the table of resources, whose first level
    /// lists the kinds of resource that it has.
    /// </summary>
    public static bool HasIcon(byte[] program)
    {
        // A slice or a read beyond the end throws ArgumentOutOfRangeException, so a truncated
        // program counts as one without an icon and needs no length checks on the way.
        try
        {
            var file = program.AsSpan();
            // The old DOS header keeps the place of the PE header at 0x3C.
            int header = BinaryPrimitives.ReadInt32LittleEndian(file[0x3C..]);
            if (!file[header..].StartsWith("PE\0\0"u8))
            {
                return false;
            }

            // After the signature's 4 bytes comes a file header of 20, which puts the optional
            // header at 24. The count of sections lies 2 bytes into the file header, the optional
            // header's size 16 bytes into it.
            int sections = BinaryPrimitives.ReadUInt16LittleEndian(file[(header + 6)..]);
            int optional = header + 24;
            int optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(file[(header + 20)..]);
            bool isWide = BinaryPrimitives.ReadUInt16LittleEndian(file[optional..]) == 0x20B;
            // The list of data directories starts at 112 in the wide format (0x20B), at 96 in the
            // other. Each takes 8 bytes and the resources are the third, so a wide program has
            // them at 112 + 16 = 128.
            int resourceEntry = optional + (isWide ? 112 : 96) + 2 * 8;
            uint resources = BinaryPrimitives.ReadUInt32LittleEndian(file[resourceEntry..]);
            for (var index = 0; index < sections; index++)
            {
                var section = file[(optional + optionalSize + 40 * index)..];
                uint start = BinaryPrimitives.ReadUInt32LittleEndian(section[12..]);
                uint length = BinaryPrimitives.ReadUInt32LittleEndian(section[8..]);
                // The directory gives an address in memory, not in the file, so the section that
                // covers it must be found. An address of 0 means no resources.
                if (resources != 0 && resources >= start && resources < start + length)
                {
                    // The distance into the section carries over to the file: address 0x5010 in a
                    // section that starts at 0x5000 and is stored at 0x3200 lies at 0x3210.
                    var table = file[(int)(BinaryPrimitives.ReadUInt32LittleEndian(section[20..]) + resources - start)..];
                    int named = BinaryPrimitives.ReadUInt16LittleEndian(table[12..]);
                    int numbered = BinaryPrimitives.ReadUInt16LittleEndian(table[14..]);
                    var kinds = new HashSet<uint>();
                    // Entries of 8 bytes follow the table's header of 16, the named ones first.
                    // With 1 named and 2 numbered, the kinds are read at 24 and 32.
                    for (int kind = named; kind < named + numbered; kind++)
                    {
                        kinds.Add(BinaryPrimitives.ReadUInt32LittleEndian(table[(16 + 8 * kind)..]));
                    }

                    return kinds.Contains(kIconPicture) && kinds.Contains(kIconGroup);
                }
            }

            return false;
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }
}

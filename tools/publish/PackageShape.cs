using System.Formats.Tar;
using System.IO.Compression;
using System.Reflection;
using System.Xml.Linq;

namespace Morva.Tools;

/// <summary>
/// What each system's archive holds beyond the published program: on Linux the icon and a menu entry that the player
/// can install, on macOS the application bundle around it. The Windows program carries its icon in itself.
/// </summary>
public static class PackageShape
{
    public const string kProgram = "MorvaBubbles";
    public const string kBundle = "Morva Bubbles.app";
    public const string kBundleId = "com.morva.bubbles";
    public const string kMenuEntry = "morva-bubbles.desktop";
    public const string kMenuIcon = "morva-bubbles.png";
    public const string kMenuInstaller = "install-menu-entry.sh";
    public const string kIconFile = "MorvaBubbles.icns";

    // The runtime's own libraries for macOS are built for version 12 and later.
    public const string kMinimumMacOs = "12.0";

    private const int kMenuIconSize = 256;

    // The files that a player's system runs: the game, the menu's installer, the runtime's own helper that writes a
    // crash's dump, and the native libraries, runnable as the build leaves them.
    private static readonly HashSet<string> s_runnable = [kProgram, kMenuInstaller, "createdump"];
    private static readonly HashSet<string> s_runnableKinds = [".so", ".dylib"];

    public static string Version { get; } = typeof(PackageShape).Assembly
        .GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion.Split('+')[0];

    /// <summary>
    /// Gives a published folder the shape that its system expects and packs it into the archive beside it, which it
    /// replaces. Returns the archive's path.
    /// </summary>
    public static string Finish(string system, string folder)
    {
        if (system.StartsWith("osx", StringComparison.Ordinal))
        {
            MakeBundle(folder, AppIcon.Icns());
        }
        else if (system.StartsWith("linux", StringComparison.Ordinal))
        {
            AddMenuEntry(folder);
        }

        return Pack(folder, asZip: system.StartsWith("win", StringComparison.Ordinal));
    }

    /// <summary>Adds the icon, the menu entry and its installer to the published folder.</summary>
    private static void AddMenuEntry(string folder)
    {
        File.WriteAllBytes(Path.Combine(folder, kMenuIcon), AppIcon.Png(kMenuIconSize));
        foreach (string name in new[] { kMenuEntry, kMenuInstaller })
        {
            File.Copy(Repository.PathOf($"tools/publish/linux/{name}"), Path.Combine(folder, name));
        }

    }

    /// <summary>
    /// Moves the published folder into an application bundle that takes its place, named for the game:
    /// Contents/MacOS holds the program and everything that it reads beside it, Contents/Resources the icon.
    /// </summary>
    private static void MakeBundle(string folder, byte[] icns)
    {
        string container = folder + ".bundle";
        string contents = Path.Combine(container, kBundle, "Contents");
        Directory.CreateDirectory(contents);
        Directory.Move(folder, Path.Combine(contents, "MacOS"));
        Directory.CreateDirectory(Path.Combine(contents, "Resources"));
        File.WriteAllBytes(Path.Combine(contents, "Resources", kIconFile), icns);
        XDocument plist = InfoPlist();
        File.WriteAllText(Path.Combine(contents, "Info.plist"), $"{plist.Declaration}\n{plist}\n");
        Directory.Move(container, folder);
    }

    /// <summary>The bundle's description, which macOS reads to start the program and to show its name and icon.</summary>
    public static XDocument InfoPlist()
    {
        (string Key, object Value)[] entries =
        [
            ("CFBundleDevelopmentRegion", "en"),
            ("CFBundleDisplayName", "Morva Bubbles"),
            ("CFBundleExecutable", kProgram),
            ("CFBundleIconFile", kIconFile),
            ("CFBundleIdentifier", kBundleId),
            ("CFBundleInfoDictionaryVersion", "6.0"),
            ("CFBundleName", "Morva Bubbles"),
            ("CFBundlePackageType", "APPL"),
            ("CFBundleShortVersionString", Version),
            ("CFBundleVersion", Version),
            ("LSApplicationCategoryType", "public.app-category.puzzle-games"),
            ("LSMinimumSystemVersion", kMinimumMacOs),
            ("NSHighResolutionCapable", true),
        ];
        var dictionary = new XElement("dict", entries.SelectMany(entry => new[]
        {
            new XElement("key", entry.Key),
            entry.Value is bool flag ? new XElement(flag ? "true" : "false") : new XElement("string", entry.Value),
        }));
        return new XDocument(new XDeclaration("1.0", "UTF-8", null),
            new XElement("plist", new XAttribute("version", "1.0"), dictionary));
    }

    /// <summary>The text entries of a bundle's description, by key.</summary>
    public static Dictionary<string, string> ReadPlist(XDocument plist)
    {
        var items = plist.Root?.Element("dict")?.Elements().ToList()
            ?? throw new DriveException("Info.plist holds no dictionary.");
        var entries = new Dictionary<string, string>();
        for (var index = 0; index + 1 < items.Count; index += 2)
        {
            if (items[index].Name == "key")
            {
                entries[items[index].Value] = items[index + 1].Name == "string"
                    ? items[index + 1].Value
                    : items[index + 1].Name.LocalName;
            }
        }

        return entries;
    }

    // A tar file keeps the program's permission to run, which Windows has no use for. A bundle is the folder that a
    // player unpacks, so it stands at the top of its archive.
    private static string Pack(string folder, bool asZip)
    {
        string path = folder + (asZip ? ".zip" : ".tar.gz");
        using (FileStream file = File.Create(path))
        {
            if (asZip)
            {
                ZipFile.CreateFromDirectory(folder, file, CompressionLevel.SmallestSize, includeBaseDirectory: true);
            }
            else
            {
                using var compressed = new GZipStream(file, CompressionLevel.SmallestSize);
                string bundle = Path.Combine(folder, kBundle);
                if (Directory.Exists(bundle))
                {
                    WriteTar(folder, bundle, compressed);
                }
                else
                {
                    WriteTar(Path.GetDirectoryName(folder)!, folder, compressed);
                }
            }
        }

        Directory.Delete(folder, recursive: true);
        return path;
    }

    /// <summary>
    /// Writes a folder into a tar file under its name, with the permissions that a player's system needs whatever
    /// the system that packs it: the programs may run, and every other file may be read.
    /// </summary>
    private static void WriteTar(string root, string folder, Stream stream)
    {
        const UnixFileMode kReadable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead
            | UnixFileMode.OtherRead;
        const UnixFileMode kRunnable = kReadable | UnixFileMode.UserExecute | UnixFileMode.GroupExecute
            | UnixFileMode.OtherExecute;
        using var tar = new TarWriter(stream, TarEntryFormat.Pax, leaveOpen: true);
        var folders = Directory.GetDirectories(folder, "*", SearchOption.AllDirectories).Prepend(folder);
        foreach (string inner in folders.Order(StringComparer.Ordinal))
        {
            tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, NameIn(root, inner) + "/") { Mode = kRunnable });
            foreach (string path in Directory.GetFiles(inner).Order(StringComparer.Ordinal))
            {
                using FileStream data = File.OpenRead(path);
                tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, NameIn(root, path))
                {
                    Mode = s_runnable.Contains(Path.GetFileName(path)) || s_runnableKinds.Contains(Path.GetExtension(path))
                        ? kRunnable
                        : kReadable,
                    DataStream = data,
                });
            }
        }
    }

    private static string NameIn(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');
}

using System.Runtime.InteropServices;

namespace Morva.Engine;

/// <summary>
/// What lies at a path, and the folder's own flush. .NET tells a folder from a file but takes a pipe or a device for a
/// file, and opening a pipe waits for a writer for ever; nor can it flush a folder. On Linux and macOS both come from
/// the runtime's own native layer, whose record of a file is the same on every such system.
/// </summary>
internal static class FileKinds
{
    public enum Kind
    {
        Missing,
        File,
        Other,
    }

    private const string kNative = "libSystem.Native";

    // The runtime's record of a file: an int of flags, then the mode, whose type bits are those of every Unix.
    private const int kStatusSize = 256;
    private const int kModeOffset = 4;
    private const int kTypeMask = 0xF000;
    private const int kReadOnly = 0;

    private static readonly Dictionary<int, string> s_typeNames = new()
    {
        [0x1000] = "a pipe",
        [0x2000] = "a device",
        [0x4000] = "a folder",
        [0x6000] = "a device",
        [0x8000] = "a file",
        [0xA000] = "a link",
        [0xC000] = "a socket",
    };

    /// <summary>What is at the path, following links, and its name in words for one that is no file.</summary>
    public static (Kind Kind, string Name) Of(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return Directory.Exists(path) ? (Kind.Other, "a folder")
                : File.Exists(path) ? (Kind.File, "a file")
                : (Kind.Missing, "");
        }

        byte[] status = new byte[kStatusSize];
        if (Stat(path, status) != 0)
        {
            // A link whose target is gone is there all the same.
            return LinkStat(path, status) == 0 ? (Kind.Other, "a link to nothing") : (Kind.Missing, "");
        }

        int type = BitConverter.ToInt32(status, kModeOffset) & kTypeMask;
        return type == 0x8000 ? (Kind.File, "a file") : (Kind.Other, s_typeNames.GetValueOrDefault(type, "no file"));
    }

    /// <summary>
    /// Asks the system to put a folder's list of names on the disk, so that a rename in it outlives a power cut. Where
    /// the system cannot, a rename still outlives a crash of the game.
    /// </summary>
    public static void FlushFolder(string directory)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        nint folder = Open(directory, kReadOnly, 0);
        if (folder >= 0)
        {
            FSync(folder);
            Close(folder);
        }
    }

    [DllImport(kNative, EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);

    [DllImport(kNative, EntryPoint = "SystemNative_LStat")]
    private static extern int LinkStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);

    [DllImport(kNative, EntryPoint = "SystemNative_Open")]
    private static extern nint Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport(kNative, EntryPoint = "SystemNative_FSync")]
    private static extern int FSync(nint descriptor);

    [DllImport(kNative, EntryPoint = "SystemNative_Close")]
    private static extern int Close(nint descriptor);
}

using System.Buffers.Binary;
using System.Text;

namespace Morva.Tools;

/// <summary>
/// The game's icon, drawn from its sprite at each size that a system asks for and kept in that system's container: a
/// PNG for Linux, an ICO for Windows, an ICNS for macOS. Both containers hold PNG pictures, which every version that
/// the runtime supports reads.
/// </summary>
public static class AppIcon
{
    private static readonly int[] s_windowsSizes = [16, 24, 32, 48, 64, 128, 256];

    // Each picture of an ICNS file is stored under a code that tells its size in pixels.
    private static readonly (string Code, int Size)[] s_macCodes =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    /// <summary>The icon as a PNG file of that many pixels a side.</summary>
    public static byte[] Png(int size)
    {
        using var surface = new RasterSurface(size, size);
        surface.DrawSprite(Sprite.Load(Desktop.GameWindow.kIcon));
        return surface.EncodePng();
    }

    /// <summary>
    /// An ICO file: a header, one entry for each picture with its size and place, then the pictures. A side of 256 is
    /// written as 0, as the entry has one byte for it.
    /// </summary>
    public static byte[] Ico() => Ico(s_windowsSizes.Select(size => (size, Png(size))).ToList());

    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        const int kHeader = 6, kEntry = 16;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)pictures.Count);
        int offset = kHeader + kEntry * pictures.Count;
        foreach ((int size, byte[] png) in pictures)
        {
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }

        foreach ((_, byte[] png) in pictures)
        {
            writer.Write(png);
        }

        writer.Flush();
        return file.ToArray();
    }

    /// <summary>An ICNS file: its code and length, then for each picture its code, its length and the PNG.</summary>
    public static byte[] Icns()
    {
        var drawn = s_macCodes.Select(code => code.Size).Distinct().ToDictionary(size => size, Png);
        return Icns(s_macCodes.Select(code => (code.Code, drawn[code.Size])).ToList());
    }

    public static byte[] Icns(IReadOnlyList<(string Code, byte[] Png)> pictures)
    {
        const int kHeader = 8;
        var file = new byte[kHeader + pictures.Sum(picture => kHeader + picture.Png.Length)];
        WriteHeader(file, "icns", file.Length);
        int offset = kHeader;
        foreach ((string code, byte[] png) in pictures)
        {
            WriteHeader(file.AsSpan(offset), code, kHeader + png.Length);
            png.CopyTo(file, offset + kHeader);
            offset += kHeader + png.Length;
        }

        return file;
    }

    private static void WriteHeader(Span<byte> at, string code, int length)
    {
        Encoding.ASCII.GetBytes(code, at);
        BinaryPrimitives.WriteInt32BigEndian(at[4..], length);
    }
}

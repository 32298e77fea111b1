/*
 * Checks the icons and archives that are handed to players. The icon tests walk the bytes of the
 * Windows and Mac containers and decode every picture inside. The package tests make a small
 * published folder, let PackageShape.Finish turn it into an archive, and look at that both through
 * PackageCheck.Problems and, for the Mac and Linux, by reading its entries. Damaged folders show
 * that the check names the one thing wrong and nothing else.
 */
using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using System.Text;
using System.Xml.Linq;
using SkiaSharp;

namespace Morva.Tests;

public sealed class PackageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has a folder to itself, and Dispose
    /// removes it with the archives in it.
    /// </summary>
    private readonly string m_scratch = Directory.CreateTempSubdirectory("morva-package-").FullName;

    public void Dispose() => Directory.Delete(m_scratch, recursive: true);

    [Fact]
    public void TheWindowsIconHoldsEachSizeWithItsSideInItsEntry()
    {
        byte[] ico = AppIcon.Ico();
        // The header is 6 bytes with the count at byte 4, followed by entries of 16 bytes. Numbers
        // are little-endian here and big-endian in the Mac's file.
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sides = new List<int>();
        for (var index = 0; index < count; index++)
        {
            var entry = ico.AsSpan(6 + 16 * index);
            // The side is held in one byte, which cannot say 256, so 0 stands for it.
            int side = entry[0] == 0 ? 256 : entry[0];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            // The entry only claims a size; the picture it points to is decoded to see that the
            // claim is true.
            Assert.Equal(side, SidesOf(ico.AsSpan(offset, length).ToArray()));
            sides.Add(side);
        }

        Assert.Equal([16, 24, 32, 48, 64, 128, 256], sides);
    }

    [Fact]
    public void TheMacIconHoldsAPictureOfTheSizeThatEachCodeMeans()
    {
        // Several codes share a size, as "ic08" and "ic13" do with 256, so a picture is checked by
        // its code and not just by its size.
        var sizeOfCode = new Dictionary<string, int>
        {
            ["icp4"] = 16,
            ["icp5"] = 32,
            ["icp6"] = 64,
            ["ic07"] = 128,
            ["ic08"] = 256,
            ["ic09"] = 512,
            ["ic10"] = 1024,
            ["ic11"] = 32,
            ["ic12"] = 64,
            ["ic13"] = 256,
            ["ic14"] = 512,
        };
        byte[] icns = AppIcon.Icns();
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // The length in the header counts the whole file, its own 8 bytes included.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));

        var codes = new List<string>();
        // Each block's length likewise includes its 8 bytes of code and length, so the picture is
        // length - 8 bytes long and the next block starts at offset + length.
        for (var offset = 8; offset < icns.Length;)
        {
            string code = Encoding.ASCII.GetString(icns, offset, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(offset + 4));
            Assert.Equal(sizeOfCode[code], SidesOf(icns.AsSpan(offset + 8, length - 8).ToArray()));
            codes.Add(code);
            offset += length;
        }

        // Sorted, since the order of blocks is free. A missing or repeated code shows up here; an
        // unknown one has already failed the lookup above.
        Assert.Equal(sizeOfCode.Keys.Order(), codes.Order());
    }

    [Fact]
    public void TheMacArchiveIsABundleWhoseDescriptionNamesItsProgramAndIcon()
    {
        string archive = PackageShape.Finish("osx-arm64", Published("osx-arm64"));

        Assert.Empty(PackageCheck.Problems(archive, "osx-arm64"));
        var entries = TarEntries(archive);
        Assert.All(entries.Keys, name => Assert.StartsWith("Morva Bubbles.app/Contents/", name));
        Assert.True(entries["Morva Bubbles.app/Contents/MacOS/MorvaBubbles"].Mode.HasFlag(UnixFileMode.UserExecute));
        Assert.Contains("Morva Bubbles.app/Contents/MacOS/content/art/app/icon.svg", entries.Keys);
        Assert.Contains("Morva Bubbles.app/Contents/Resources/MorvaBubbles.icns", entries.Keys);

        // The names in the description must agree with the entries checked above: the program in
        // MacOS and the icon in Resources.
        var plist = PackageShape.ReadPlist(XDocument.Parse(entries["Morva Bubbles.app/Contents/Info.plist"].Text));
        Assert.Equal("com.morva.bubbles", plist["CFBundleIdentifier"]);
        Assert.Equal("MorvaBubbles", plist["CFBundleExecutable"]);
        Assert.Equal("MorvaBubbles.icns", plist["CFBundleIconFile"]);
        Assert.Equal("1.0.0", plist["CFBundleShortVersionString"]);
        Assert.Equal("12.0", plist["LSMinimumSystemVersion"]);
        Assert.Equal("APPL", plist["CFBundlePackageType"]);
    }

    [Fact]
    public void TheLinuxArchiveBringsTheIconAndAMenuEntryToInstall()
    {
        string archive = PackageShape.Finish("linux-x64", Published("linux-x64"));

        Assert.Empty(PackageCheck.Problems(archive, "linux-x64"));
        var entries = TarEntries(archive);
        Assert.Equal(256, SidesOf(entries["morva-bubbles-linux-x64/morva-bubbles.png"].Data));
        Assert.True(entries["morva-bubbles-linux-x64/install-menu-entry.sh"].Mode.HasFlag(UnixFileMode.UserExecute));
        string entry = entries["morva-bubbles-linux-x64/morva-bubbles.desktop"].Text;
        // The newlines on both sides make the whole line match, so a path or argument added to the
        // command would fail.
        Assert.Contains("\nExec=MorvaBubbles\n", entry);
        // The window's class is the program's name, by which the menu knows the window for its entry's.
        Assert.Contains("\nStartupWMClass=MorvaBubbles\n", entry);
    }

    [Theory]
    [InlineData("linux-x64", "MorvaBubbles is missing or may not run")]
    [InlineData("osx-arm64", "the bundle's program is missing from Contents/MacOS or may not run")]
    public void AMissingProgramIsFound(string system, string problem)
    {
        string folder = Published(system);
        // The file is renamed and the rest of the folder left whole, so the missing program is the
        // only problem that may be listed.
        File.Move(Path.Combine(folder, "MorvaBubbles"), Path.Combine(folder, "MorvaBubbles.old"));

        Assert.Equal([$"morva-bubbles-{system}.tar.gz: {problem}."],
            PackageCheck.Problems(PackageShape.Finish(system, folder), system));
    }

    [Fact]
    public void AWindowsProgramWithoutAnIconIsFound()
    {
        string folder = Published("win-x64");
        // The file exists and begins with the two letters of a Windows program, but the zeros
        // after them hold no icon. The message is the same as for a missing program.
        File.WriteAllBytes(Path.Combine(folder, "MorvaBubbles.exe"), [(byte)'M', (byte)'Z', .. new byte[200]]);

        Assert.Equal(["morva-bubbles-win-x64.zip: MorvaBubbles.exe is missing or has no icon."],
            PackageCheck.Problems(PackageShape.Finish("win-x64", folder), "win-x64"));
    }

    /// <summary>A folder as the build publishes it, with a program that only says hello and one piece of content. It
    /// keeps no permission to run, which the archive gives.</summary>
    private string Published(string system)
    {
        // The Linux archive uses this same name for the folder at its root.
        string folder = Path.Combine(m_scratch, $"morva-bubbles-{system}");
        Directory.CreateDirectory(Path.Combine(folder, "content/art/app"));
        File.WriteAllText(Path.Combine(folder, "content/art/app/icon.svg"), "<svg/>");
        string program = Path.Combine(folder, system.StartsWith("win") ? "MorvaBubbles.exe" : "MorvaBubbles");
        File.WriteAllText(program, "#!/bin/sh\necho hello\n");
        return folder;
    }

    private sealed record Entry(UnixFileMode Mode, byte[] Data)
    {
        public string Text => Encoding.UTF8.GetString(Data);
    }

    /// <summary>
    /// Reads the whole archive into memory by entry name. Disposing the reader also closes the
    /// streams under it, so the file is free again when Dispose deletes the scratch folder.
    /// </summary>
    private static Dictionary<string, Entry> TarEntries(string archive)
    {
        var entries = new Dictionary<string, Entry>();
        using var reader = new TarReader(new GZipStream(File.OpenRead(archive), CompressionMode.Decompress));
        while (reader.GetNextEntry() is { } entry)
        {
            // Folders are left out, so tests that go over all the keys see files and the like
            // only.
            if (entry.EntryType == TarEntryType.Directory)
            {
                continue;
            }

            var data = new MemoryStream();
            // An entry without content has no stream and ends up as an empty array. The bytes are
            // copied because the reader moves on to the next entry.
            entry.DataStream?.CopyTo(data);
            entries[entry.Name] = new Entry(entry.Mode, data.ToArray());
        }

        return entries;
    }

    /// <summary>
    /// Returns one side because it first insists that the picture is square. Bytes that do not
    /// decode to a picture fail the calling test here.
    /// </summary>
    private static int SidesOf(byte[] png)
    {
        using var bitmap = SKBitmap.Decode(png);
        Assert.Equal(bitmap.Width, bitmap.Height);
        return bitmap.Width;
    }
}

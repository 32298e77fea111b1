using System.CommandLine;
using System.ComponentModel;
using System.Diagnostics;
using SkiaSharp;

namespace Morva.Tools;

/// <summary>
/// "fonts": cuts the faces of Chinese, Japanese and Korean that ship in the engine from a collection of faces that
/// covers the four, keeping only the letters of the texts, by way of the program pyftsubset.
/// </summary>
internal static class FontsVerb
{
    private const string kMissing = "Cutting faces needs the program pyftsubset: install the package fonttools.";

    // The face of the collection that draws each language in the forms of its region.
    private static readonly Dictionary<string, string> s_families = new()
    {
        ["zh-CN"] = "Noto Sans CJK SC",
        ["zh-TW"] = "Noto Sans CJK TC",
        ["ja"] = "Noto Sans CJK JP",
        ["ko"] = "Noto Sans CJK KR",
    };

    // What is never drawn goes: the hints, as text is drawn unhinted, and the layout tables, as it is not shaped. Without
    // its subroutines the face is a little smaller, and packs smaller still.
    private static readonly string[] s_options =
        ["--no-hinting", "--layout-features=", "--desubroutinize", "--name-IDs=*", "--notdef-outline"];

    public static Command Create()
    {
        var source = new Option<string>("--source")
        {
            HelpName = "FILE",
            Description = "The collection to cut from: Debian's fonts-noto-cjk",
            DefaultValueFactory = _ => "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc",
        };
        var command = new Command("fonts", "Cuts the Chinese, Japanese and Korean faces to the texts (needs pyftsubset)")
        {
            source,
        };
        command.SetAction(result => Cut(result.GetRequiredValue(source)));
        return command;
    }

    private static void Cut(string source)
    {
        if (!File.Exists(source))
        {
            throw new IOException($"There is no collection of faces at {source}: install the package fonts-noto-cjk.");
        }

        using SKTypeface main = SKTypeface.FromStream(typeof(Fonts).Assembly.GetManifestResourceStream("interface.ttf"));
        using SKFont interfaceFont = new(main);
        Console.WriteLine($"{"face",-28} letters  kB");
        foreach (string language in Fonts.LanguagesWithFaces)
        {
            SortedSet<int> letters = TextLetters.ForFaceOf(language, letter => interfaceFont.ContainsGlyph(letter));
            string path = Repository.PathOf($"src/engine/Text/Faces/{language}.otf");
            Subset(source, IndexOf(source, s_families[language]), letters, path);
            using SKTypeface cut = SKTypeface.FromFile(path)
                ?? throw new IOException($"pyftsubset wrote no face that can be read at {path}.");
            using SKFont font = new(cut);
            if (letters.Where(letter => !font.ContainsGlyph(letter)).Select(TextLetters.Show).ToList() is [_, ..] lacking)
            {
                throw new IOException($"{s_families[language]} has no glyph for {string.Join(", ", lacking)}.");
            }

            Console.WriteLine($"{language + ": " + cut.FamilyName,-28} {letters.Count,7} {new FileInfo(path).Length / 1e3,4:0}");
        }
    }

    private static int IndexOf(string collection, string family)
    {
        for (int index = 0; SKTypeface.FromFile(collection, index) is { } face; index++)
        {
            using (face)
            {
                if (face.FamilyName == family)
                {
                    return index;
                }
            }
        }

        throw new IOException($"{collection} holds no face of the family {family}.");
    }

    private static void Subset(string source, int index, SortedSet<int> letters, string path)
    {
        string codes = string.Join(',', letters.Select(letter => $"U+{letter:X4}"));
        Process subset;
        try
        {
            subset = Process.Start(new ProcessStartInfo("pyftsubset",
                [source, $"--font-number={index}", $"--unicodes={codes}", $"--output-file={path}", .. s_options]))
                ?? throw new IOException(kMissing);
        }
        catch (Win32Exception error)
        {
            throw new IOException(kMissing, error);
        }

        using (subset)
        {
            subset.WaitForExit();
            if (subset.ExitCode != 0)
            {
                throw new IOException($"pyftsubset could not write {path}.");
            }
        }
    }
}

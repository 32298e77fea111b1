/*
 * Paints each drawing twice and compares the pixels: once with all definitions of its libraries
 * inserted behind the root tag, once with what SvgLibrary.Splice puts there. The drawings are
 * found on disk by their data-include attribute, so a new one is covered without a change here.
 */
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Morva.Tests;

/// <summary>
/// A drawing is parsed with only the definitions that it uses from its libraries; every shipped drawing must paint
/// exactly as it does with the whole of each library spliced in.
/// </summary>
public sealed partial class ArtLibraryTests
{
    private const int kSide = 96;

    /// <summary>
    /// Names that begin with an underscore are passed over. The ordinal sort gives the cases the
    /// same order whatever order the file system lists them in.
    /// </summary>
    public static TheoryData<string> DrawingsWithLibraries() =>
    [
        .. Directory.GetFiles(ContentFiles.PathOf("art"), "*.svg", SearchOption.AllDirectories)
            .Where(file => !Path.GetFileName(file).StartsWith('_') && File.ReadAllText(file).Contains("data-include"))
            .Select(file => Path.GetRelativePath(ContentFiles.PathOf("art"), file))
            .Order(StringComparer.Ordinal),
    ];

    [Theory]
    [MemberData(nameof(DrawingsWithLibraries))]
    public void PaintsAsWithTheWholeLibraries(string file)
    {
        string svg = File.ReadAllText(ContentFiles.PathOf($"art/{file}"));
        Match root = RootElement().Match(svg);
        string[] includes = Regex.Match(root.Value, "data-include=\"([^\"]*)\"").Groups[1].Value
            .Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string[] libraries = Array.ConvertAll(includes, name => File.ReadAllText(ContentFiles.PathOf($"art/{name}.svg")));
        // This is the place just behind the opening tag, so the inserted definitions become the
        // first children of the root.
        int at = root.Index + root.Length;

        string whole = svg.Insert(at, string.Concat(libraries.Select(library => Definitions().Match(library).Value)));
        string used = SvgLibrary.Splice(svg, at, Array.ConvertAll(libraries, SvgLibrary.Parse));

        // Equal length is allowed, as a drawing may use everything in its libraries.
        Assert.True(used.Length <= whole.Length);
        Assert.Equal(Paint(whole), Paint(used));
    }

    private static byte[] Paint(string svg)
    {
        using SKPicture picture = new SKSvg().FromSvg(svg)!;
        using var bitmap = new SKBitmap(kSide, kSide);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Each axis is scaled by itself to fill the square. A drawing that is not square gets
        // distorted, but alike in both versions.
        canvas.Scale(kSide / picture.CullRect.Width, kSide / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return bitmap.Bytes;
    }

    [GeneratedRegex("<svg[^>]*>")]
    private static partial Regex RootElement();

    /// <summary>
    /// The match is greedy and crosses line breaks, so it runs from the first opening tag to the
    /// last closing one.
    /// </summary>
    [GeneratedRegex("<defs>.*</defs>", RegexOptions.Singleline)]
    private static partial Regex Definitions();
}

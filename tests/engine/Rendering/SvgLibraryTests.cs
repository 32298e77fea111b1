/*
 * Checks that SvgLibrary.Splice gives a drawing the shared definitions it refers to by name. Parse
 * prepares a library's text, and Splice inserts the wanted elements as a defs block at the offset
 * it is handed, which the tests take just behind the root's opening tag. The results are judged as
 * plain text, by substrings and their positions.
 */
namespace Morva.Tests;

public sealed class SvgLibraryTests
{
    private const string kDrawing = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><use href="#badge"/></svg>""";

    /// <summary>
    /// From badge the names lead on: its fill to shine, shine's href to base, and the single-quoted
    /// xlink:href to rim, which lies inside group. The title "a &gt; b" puts a bracket inside a
    /// quoted value, where it closes no tag.
    /// </summary>
    private const string kLibrary = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10">
          <defs>
            <!-- The badge and what it is painted with. -->
            <linearGradient id="unused"><stop offset="0" stop-color="#fff"/></linearGradient>
            <g id="badge"><circle r="4" fill="url(#shine)"/><use xlink:href='#rim'/></g>
            <radialGradient id="shine" href="#base" cx="0.5"><stop offset="1" stop-color="#f00"/></radialGradient>
            <linearGradient id="base"><stop offset="0" stop-color="#0f0"/></linearGradient>
            <g id="group"><path id="rim" d="M0 0h4" title="a > b"/></g>
            <path id="lonely" d="M0 0"/>
          </defs>
        </svg>
        """;

    /// <summary>
    /// Works only for a drawing that opens with its root tag and has no '&gt;' in that tag's
    /// attributes.
    /// </summary>
    private static int AfterRoot(string svg) => svg.IndexOf('>') + 1;

    [Fact]
    public void ADrawingGetsWhatItUsesThroughOthersInTheLibrarysOrderAndNothingElse()
    {
        string spliced = SvgLibrary.Splice(kDrawing, AfterRoot(kDrawing), [SvgLibrary.Parse(kLibrary)]);

        // A name inside an element brings the whole element at the top of the definitions.
        string[] kept = ["id=\"badge\"", "id=\"shine\"", "id=\"base\"", "id=\"group\""];
        // IndexOf gives -1 for a missing name, which the next check rejects before the order is
        // compared.
        int[] places = Array.ConvertAll(kept, name => spliced.IndexOf(name, StringComparison.Ordinal));
        Assert.All(places, place => Assert.True(place > 0));
        Assert.Equal(places.Order(), places);
        Assert.DoesNotContain("unused", spliced);
        Assert.DoesNotContain("lonely", spliced);
        Assert.DoesNotContain("<!--", spliced);
        Assert.StartsWith(kDrawing[..AfterRoot(kDrawing)] + "<defs>", spliced);
        Assert.EndsWith("</defs><use href=\"#badge\"/></svg>", spliced);
    }

    [Theory]
    [InlineData("""<svg viewBox="0 0 1 1"><rect/></svg>""", 0)]
    [InlineData("""<svg viewBox="0 0 1 1"><rect fill="url(#lonely)"/></svg>""", 1)]
    [InlineData("""<svg viewBox="0 0 1 1"><rect fill="url('#shine')"/></svg>""", 1)]
    public void OnlyALibraryThatGivesSomethingAddsABlock(string drawing, int blocks)
    {
        // In the second library the ids start with "other-", so it has nothing these drawings name
        // and must add no block, not even an empty one.
        string spliced = SvgLibrary.Splice(
            drawing, AfterRoot(drawing), [SvgLibrary.Parse(kLibrary), SvgLibrary.Parse(kLibrary.Replace("id=\"", "id=\"other-"))]);

        // Splitting on a text that occurs n times gives n + 1 pieces.
        Assert.Equal(blocks, spliced.Split("<defs>").Length - 1);
    }

    [Theory]
    [InlineData("<defs><g id=\"badge\"><circle/></defs>")]
    [InlineData("<defs></g><g id=\"badge\"/></defs>")]
    [InlineData("<defs><g id=\"badge\" title=\"cut short/></defs>")]
    public void DefinitionsThatCannotBeTakenApartGoInWholeWhenAnyNameInThemIsUsed(string definitions)
    {
        string spliced = SvgLibrary.Splice(kDrawing, AfterRoot(kDrawing), [SvgLibrary.Parse($"<svg>{definitions}</svg>")]);

        Assert.Contains(definitions, spliced);
    }
}

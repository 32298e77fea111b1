/*
 * Compares what the game's sources name, what its content holds and what a tour of its screens has
 * shown. The test framework builds one ContentTour for the whole class, and its constructor does
 * all the playing, so the tests only read what it gathered and may run in any order. Names quoted
 * in the sources come from s_references. Each test ends in AssertNone, which fails with the full
 * list of faults.
 */
namespace Morva.Tests;

/// <summary>Holds the art, the texts and the clips against the screens that use them, in every language.</summary>
public sealed class ContentTests(ContentTour tour) : IClassFixture<ContentTour>
{
    private static readonly References s_references = References.OfTheGame();

    [Fact]
    public void EveryLabelCanBeRead() => AssertNone(tour.Screens.LabelFaults);

    [Fact]
    public void EveryControlComesOnScreen() => AssertNone(tour.Screens.ControlsOutOfReach);

    /// <summary>
    /// A panel also counts as shown when a type derived from it was, so a base class needs no page
    /// of its own.
    /// </summary>
    [Fact]
    public void TheGalleryShowsEveryPanel() => AssertNone(typeof(App).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(UIPanel)) && !type.IsAbstract)
        .Where(type => !tour.PanelsShown.Any(type.IsAssignableFrom))
        .Select(type => type.Name));

    [Fact]
    public void NoTermSoundOrSpriteIsMissing()
    {
        // These are compared by their first part before the slash, and the terms below by the part
        // before the underscore, hence two calls with separate lists.
        string[] files = [.. SpritePages.SpriteNames, .. NamesIn("audio/clips"), .. NamesIn("config")];

        AssertNone(tour.Complaints
            .Concat(s_references.Strays(files, '/'))
            .Concat(s_references.Strays(Translations.Terms.Keys, '_')));
    }

    [Fact]
    public void EverySpriteAndTermIsUsed()
    {
        // Names that the code puts together count once the tour has come upon them.
        var sprites = SpritePages.SpriteNames.Except(tour.Sprites);
        // A term counts as seen only if its text in every language was on some label; one unseen
        // language leaves it to the search of the sources below.
        var terms = Translations.Terms.Where(term => !term.Value.Values.All(tour.Screens.Texts.Contains));

        // What the tour did not come upon is still in use if the sources quote its name in full.
        AssertNone(sprites.Concat(terms.Select(term => term.Key)).Where(name => !s_references.Names(name)));
    }

    [Fact]
    public void NoClipIsMissingOrUnused() => AssertNone(s_references.ClipFaults(tour.Animations));

    [Fact]
    public void EveryTermIsWrittenInEveryLanguageWithTheSamePlaceholders() =>
        AssertNone(Translations.Terms.SelectMany(term => FileAudit.FaultsOfTerm(term.Key, term.Value)));

    /// <summary>
    /// Grouping by language gives one line for each language, with each missing letter named once
    /// however many texts need it.
    /// </summary>
    [Fact]
    public void TheGamesOwnFacesDrawEveryTextInTheFormsOfItsLanguage() => AssertNone(
        from text in TextLetters.Texts()
        from rune in text.Text.EnumerateRunes()
        where !Fonts.CanDraw(rune.Value, text.Language)
        group TextLetters.Show(rune.Value) by text.Language into letters
        select $"The face of {letters.Key} lacks {string.Join(", ", letters.Distinct())}; ./tool.sh fonts cuts it anew.");

    /// <summary>
    /// The same reader serves the sprite and the libraries that it includes, so both are looked up
    /// as files under art.
    /// </summary>
    [Fact]
    public void EverySpriteDefinesOrIncludesWhatItDrawsWith() => AssertNone(SpritePages.SpriteNames.SelectMany(
        name => FileAudit.FaultsOfSprite(name, file => ContentFiles.ReadText($"art/{file}.svg"))));

    /// <summary>
    /// Names are relative to the folder and lose their extension: level/pop.ogg below audio/clips
    /// becomes "level/pop". Windows' backslashes are turned so that the names match those in the
    /// sources.
    /// </summary>
    private static IEnumerable<string> NamesIn(string folder) =>
        from path in Directory.GetFiles(ContentFiles.PathOf(folder), "*", SearchOption.AllDirectories)
        select Path.ChangeExtension(Path.GetRelativePath(ContentFiles.PathOf(folder), path), null).Replace('\\', '/');

    // Assert.Empty would cut the list short.
    private static void AssertNone(IEnumerable<string> faults)
    {
        string list = string.Join('\n', faults);
        Assert.True(list == "", list);
    }
}

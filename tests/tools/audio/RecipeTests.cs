/*
 * Feeds small recipe texts to the recipe reader and the synthesiser and checks the notes, the
 * samples or the error that comes out. Each test writes its text to a temporary folder through
 * Read, which parses it into a recipe; Synthesiser.Render then turns that into frames. The folder
 * lives as long as the test's instance.
 */
using Morva.Tools.Audio;

namespace Morva.Tests;

public sealed class RecipeTests : IDisposable
{
    private const string kPiece = "instrument bar; tone decay=3; music a/b tempo=120 swing=0.6 loudness=-20 room=0.3; "
        + "part bar low=E2; section one; chords Am | F G7; ";

    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("recipes-");

    public void Dispose() => m_folder.Delete(recursive: true);

    [Fact]
    public void AScoreFollowsItsChordsSwingsAndHoldsNotesOverTheBarLine()
    {
        // Eight signs share the first bar at 0.25 s each, and a swing of 0.6 splits each pair into
        // 0.3 and 0.2 s. A4 starts at 1.8 and is held by the "-" through the next bar's first
        // beat: 0.2 + 0.5 = 0.7 s. The "*" at 3.5 sounds all four notes of G7.
        var recipe = Read(kPiece + "bar 1 5 . . . . . A4 | - 3 . * # G7; order one");

        (double Start, double Seconds, double Hertz)[] expected =
        [
            (0, 0.3, 110), (0.3, 0.2, 164.8), (1.8, 0.7, 440), (2.5, 0.5, 110),
            (3.5, 0.5, 87.3), (3.5, 0.5, 98), (3.5, 0.5, 123.5), (3.5, 0.5, 146.8),
        ];
        Assert.Equal(4, recipe.LoopSeconds);
        Assert.Equal(expected, recipe.Notes.Select(
            note => (Math.Round(note.Start, 1), Math.Round(note.Seconds, 1), Math.Round(note.Frequency, 1))));
    }

    [Fact]
    public void ANoteThatRingsPastTheEndOfALoopGoesOnAtItsBeginning()
    {
        var frames = Synthesiser.Render(Read(kPiece + "bar . | . . . A3; order one"));

        // The first bar is all rests, so what sounds in these frames can only be the tail of the
        // A3 from the end of the loop.
        Assert.True(Measurements.PeakOf(frames.AsSpan(0, 1000)) > 0.02);
        Assert.True(Measurements.Of(frames).Seam < -60);
    }

    [Fact]
    public void AVariantIsTransposedAndRendersTheSameEveryTime()
    {
        const string kSound = "sound a/b variants=0,12 loudness=-20; tone pitch=A4 hold=1 decay=0.1; "
            + "noise at=1 decay=0.1 times=3 scatter=2 gain=-20";
        var frames = Synthesiser.Render(Read(kSound, "a/b_2"));

        // Counts upward zero crossings in the first second. The second variant lies 12 semitones
        // above A4, so 440 Hz becomes 880. The noise starts at 1 s and stays out of the count.
        int waves = Enumerable.Range(1, Mixer.kSampleRate).Count(i => frames[i - 1].X <= 0 && frames[i].X > 0);
        Assert.InRange(waves, 874, 882);
        Assert.Equal(frames, Synthesiser.Render(Read(kSound, "a/b_2")));
    }

    /// <summary>
    /// The number in brackets is the line of the file, counted from 1. Reading and rendering both
    /// happen inside the asserted call, so a mistake may surface in either.
    /// </summary>
    [Theory]
    [InlineData("sound a/b loudness=-20; noise decay=1 atack=1", "(2): error: \"noise\" has no setting \"atack\"")]
    [InlineData("sound a/b loudness=-20; tone pitch=H4 decay=1", "(2): error: \"H4\" is not a number")]
    [InlineData("sound a/b loudness=-20; play tuba C4", "(2): error: there is no instrument \"tuba\"")]
    [InlineData("sound ../b loudness=-20; noise decay=1", "(1): error: \"../b\" is no clip name")]
    [InlineData(kPiece + "bar 1 | 1 | 1; order one", "(7): error: 3 bars do not fit a section of 2")]
    [InlineData(kPiece + "bar 1 4; order one", "(7): error: \"4\" is no note")]
    [InlineData(kPiece + "bar 1; order one two", "(8): error: there is no section \"two\"")]
    [InlineData("sound a/b loudness=-20", "a/b is silent")]
    [InlineData("sound a/b loudness=-6; noise decay=0.1", "a/b would clip")]
    public void AMistakeIsExplained(string lines, string message) =>
        Assert.Contains(message, Assert.Throws<ContentException>(() => Synthesiser.Render(Read(lines))).Message);

    private Recipe Read(string lines, string name = "a/b")
    {
        File.WriteAllLines(Path.Combine(m_folder.FullName, "sounds.txt"), lines.Split(';'));
        return new RecipeBook(m_folder.FullName).Recipes[name];
    }
}

/*
 * Compares the shipped clips with their recipes, with the source code and sound table that play
 * them, and with limits on loudness, peaks and clicks. The file tests read the clips' measurements
 * from one shared, lazily filled dictionary. The last test instead plays groups and music through
 * the real mixer and measures what it renders. It changes the mixer's static volumes, which have
 * to be put back for the tests that follow.
 */
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Morva.Tools.Audio;

namespace Morva.Tests;

/// <summary>Holds the clips in content/audio against their recipes, the code that plays them, and the ear.</summary>
public sealed class ShippedSoundTests : DrivenTest
{
    private const double kInaudibleClick = -50;

    private static readonly string s_clipFolder = Repository.PathOf("content/audio/clips");
    private static readonly RecipeBook s_book = new(Repository.PathOf("content/audio/recipes"));

    /// <summary>
    /// Static, as xUnit makes a new instance for each test and decoding the clips once is enough.
    /// The first use fills it, by which time the base class has set up the engine. If a clip fails
    /// to load, the Lazy keeps the exception and throws it again at later uses.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Measurements>> s_measured =
        new(() => s_book.Recipes.Keys.ToDictionary(name => name, name => Measurements.Of(SoundClip.Load(name))));

    private static SoundTable Table => SoundTable.Current;

    [Fact]
    public void EveryClipHasARecipeAFileAndSomethingThatPlaysIt()
    {
        string code = string.Concat(Directory.GetFiles(Repository.PathOf("src"), "*.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllText));
        // The pattern sees only names written as literals inside the call. A clip whose name is
        // put together at run time would count as unplayed unless the table lists it.
        string[] played =
        [
            .. Regex.Matches(code, """SoundClip\.Load\("(.+?)"\)""").Select(match => match.Groups[1].Value),
            .. Table.Groups.Values.SelectMany(group => group.Clips),
            .. Table.Playlists.Values.SelectMany(playlist => playlist.Clips),
        ];
        var files = Directory.GetFiles(s_clipFolder, "*", SearchOption.AllDirectories)
            .Select(path => Path.ChangeExtension(Path.GetRelativePath(s_clipFolder, path), null).Replace('\\', '/'));

        Assert.Equal(s_book.Recipes.Keys.Order(), played.Distinct().Order());
        // There is no Distinct here, so one clip stored under two extensions appears twice and
        // fails.
        Assert.Equal(s_book.Recipes.Keys.Order(), files.Order());
        Assert.DoesNotContain(Table.Groups.Keys.Concat(Table.Playlists.Keys), name => !code.Contains($"\"{name}\""));
    }

    [Fact]
    public void NoClipDistortsOrClicksAndEachIsAsLoudAsItsRecipeSays() => Assert.All(s_book.Recipes.Values, recipe =>
    {
        var measured = s_measured.Value[recipe.Name];
        Assert.True(measured.Peak < -0.01, $"{recipe.Name} distorts");
        // A looping clip is judged where its end meets its beginning, any other at its edges.
        Assert.True((recipe.Loops ? measured.Seam : measured.Edge) < kInaudibleClick, $"{recipe.Name} clicks");
        Assert.Equal(recipe.Loudness, measured.Loudness, tolerance: 0.75);
        if (recipe.Loops)
        {
            Assert.Equal(recipe.LoopSeconds, measured.Seconds, tolerance: 1.0 / Mixer.kSampleRate);
        }
    });

    [Fact]
    public void TheEffectsAreEvenAndTheMusicStaysUnderThem()
    {
        var clips = s_measured.Value;
        // ToDictionary throws on a repeated key, so a clip listed in two groups fails the test
        // here. The same holds for the playlists below.
        var volumes = Table.Groups.Values.SelectMany(group => group.Clips.Select(clip => (clip, group.Volume)))
            .ToDictionary();
        var pieces = Table.Playlists.Values.SelectMany(list => list.Clips.Select(clip => (clip, list.Volume)))
            .ToDictionary();
        double loudestMusic = pieces.Max(piece => clips[piece.Key].Loudness + Decibels.Of(piece.Value));

        Assert.All(pieces.Keys, name => Assert.True(clips[name].Seconds >= 60));
        // Clips outside the playlists count as effects. One that code loads directly has no group
        // volume and is taken at 1. If the loudest music comes to -24 dB, the effects must lie
        // between -24 and -12.
        Assert.All(clips.Keys.Except(pieces.Keys), name => Assert.InRange(
            clips[name].Loudness + Decibels.Of(volumes.GetValueOrDefault(name, 1)), loudestMusic, loudestMusic + 12));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.125f)]
    public void FortyBurstsOfEveryKindAtOnceOverTheMusicDoNotClip(float volume)
    {
        // The mixer's limiter holds what leaves it under the ceiling. Heard at an eighth of the volume, where the
        // limiter has nothing to do unless the mix is 18 dB too loud, it tells how hard it has to work: no more
        // than 12 dB.
        const float kMostLimiting = 4;
        // One second of stereo, rendered anew by each call of Listen.
        var mix = new Vector2[Mixer.kSampleRate];
        (Mixer.EffectsVolume, Mixer.MusicVolume) = (volume, volume);
        try
        {
            // Clips are decoded only once the mixer has a listener, and the music in the background.
            Listen(mix);
            Music.Play("BubbleGame");
            // The decoding runs on another thread, so this waits in real time rather than in
            // frames. Each try renders a further second.
            Patience.UntilSoon(() => Measurements.PeakOf(Listen(mix)) > 0, "the music to be heard");
            string[] bursts = [.. Table.Groups.Keys.Where(name => name.StartsWith("burst_"))];
            for (int i = 0; i < 40; i++)
            {
                // The remainder walks through the groups in turn. No rendering happens between the
                // plays, so the bursts all fall into the same second.
                SoundGroups.Play(bursts[i % bursts.Length]);
            }

            // Dividing by the volume brings both cases to the same scale. At 0.125 a mix of up to
            // 8 times the ceiling gets by the limiter, so the bound of 4 can be seen to be broken.
            // The lower bound of 0.5 catches a mix in which the bursts are missing.
            float peak = Measurements.PeakOf(Listen(mix)) / volume;
            Assert.InRange(peak, 0.5f, (volume == 1 ? 1 : kMostLimiting) * Mixer.kCeiling + 1e-5f);
        }
        finally
        {
            (Mixer.EffectsVolume, Mixer.MusicVolume) = (1, 1);
        }
    }

    private static Vector2[] Listen(Vector2[] mix)
    {
        // A Vector2 is two floats, so the cast lets the mixer write left and right samples
        // straight into the caller's array.
        Mixer.Render(MemoryMarshal.Cast<Vector2, float>(mix.AsSpan()));
        return mix;
    }
}

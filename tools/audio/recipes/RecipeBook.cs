/*
 * Reads the recipe texts of a folder into clips, all within the constructor. Lines are grouped
 * into entries under their headings; instruments are stored first, because sounds and scores look
 * them up through InstrumentNamed. A sound's lines are either layers of its own or "play" lines
 * that a Player turns into notes, while a score goes to ScoreReader, which receives this book
 * while it is still being filled. Every clip passes through Add, which checks its name.
 */
using System.Text.RegularExpressions;

namespace Morva.Tools.Audio;

/// <summary>The instruments, sounds and music of a folder of recipes. See docs/content.md.</summary>
public sealed partial class RecipeBook
{
    private readonly Dictionary<string, Layer[]> m_instruments = [];
    private readonly SortedDictionary<string, Recipe> m_recipes = new(StringComparer.Ordinal);

    /// <exception cref="ContentException">Names the file and line of the first mistake.</exception>
    public RecipeBook(string folder)
    {
        var entries = Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal)
            .SelectMany(path => RecipeLine.Group(RecipeLine.ReadAll(path), "instrument", "sound", "music"));
        // False sorts before true, so instruments come first whichever file they stand in, and a
        // sound may use one that is defined further down. The sort is stable, so other entries
        // keep their order by file and line.
        foreach (var (heading, body) in entries.OrderBy(entry => entry.Heading.Keyword != "instrument"))
        {
            if (heading.Keyword == "instrument")
            {
                AddInstrument(heading, body);
            }
            else if (heading.Keyword == "sound")
            {
                AddSound(heading, body);
            }
            else
            {
                Add(heading, new ScoreReader(heading, this).Read(body));
            }

            // This must come after the entry has been read, since a setting counts as known only
            // once something has asked for it. Notes and layers are therefore collected into
            // arrays above; a sequence left lazy would have its settings refused here. For
            // example, pitch= on a "noise" line is refused, as only ReadTone asks for it.
            body.Prepend(heading).ToList().ForEach(line => line.RefuseUnknownSettings());
        }
    }

    public IReadOnlyDictionary<string, Recipe> Recipes => m_recipes;

    internal Layer[] InstrumentNamed(RecipeLine line) =>
        m_instruments.GetValueOrDefault(line.Name) ?? throw line.Mistake($"there is no instrument \"{line.Name}\"");

    /// <summary>
    /// decay= has no fallback, so a layer without it is a mistake. A fraction in times= is cut off:
    /// 2.9 gives 2.
    /// </summary>
    private static Layer ReadLayer(RecipeLine line, bool isInInstrument) => new()
    {
        Source = line.Keyword switch
        {
            "tone" => ReadTone(line, isInInstrument),
            "noise" => new Hiss(line.Amount("grains", 0)),
            _ => throw line.Mistake($"\"{line.Keyword}\" cannot stand here"),
        },
        Envelope = new Envelope(
            line.Amount("attack", 0.002), line.Amount("hold", 0), line.Amount("decay"), line.Amount("release", 0)),
        Start = line.Amount("at", 0),
        Gain = Decibels.ToGain(line.Number("gain", 0)),
        Band = line.Frequencies("band") is [_, ..] band ? new Contour(band, line.Amount("glide", 0)) : null,
        Sharpness = Math.Max(line.Amount("q", 1), 0.1),
        Tremolo = ReadWobble(line, "tremolo"),
        Repeats = new Repeats(
            (int)line.Amount("times", 1), line.Amount("every", 0), line.Number("rise", 0), line.Number("fade", 0),
            line.Amount("scatter", 0)),
    };

    private static Oscillator ReadTone(RecipeLine line, bool isInInstrument)
    {
        // An instrument's tone may leave its pitch at 1, because the note brings the frequency. A
        // layer that stands alone in a sound gets a note of frequency 1, so it must name its own
        // pitch.
        double[] pitch = line.Frequencies("pitch") is [_, ..] points ? points
            : isInInstrument ? [1]
            : throw line.Mistake("a tone outside an instrument needs pitch=");
        // buzz=4 gives the strengths 1, 1/2, 1/3 and 1/4. In that case overtones= is never asked
        // for, so a line that sets both is refused later.
        double[] harmonics = line.Amount("buzz", 0) is >= 1 and var count
            ? [.. Enumerable.Range(1, (int)count).Select(number => 1.0 / number)]
            : [1, .. line.Numbers("overtones")];
        var contour = new Contour(pitch, line.Amount("glide", 0));
        return new Oscillator(contour, harmonics, line.Amount("dull", 0), ReadWobble(line, "vibrato"));
    }

    private static Wobble ReadWobble(RecipeLine line, string setting) => line.Numbers(setting) switch
    {
        [] => default,
        [var rate, var depth] => new Wobble(rate, depth),
        _ => throw line.Mistake($"write {setting}=RATE,DEPTH"),
    };

    [GeneratedRegex("^[a-z0-9_]+/[a-z0-9_]+$")]
    private static partial Regex ClipName();

    private void AddInstrument(RecipeLine heading, List<RecipeLine> body)
    {
        if (!m_instruments.TryAdd(heading.Name, [.. body.Select(line => ReadLayer(line, isInInstrument: true))]))
        {
            throw heading.Mistake($"there is an instrument \"{heading.Name}\" already");
        }
    }

    private void AddSound(RecipeLine heading, List<RecipeLine> body)
    {
        // The heading's room is the fallback for "play" lines, which may set their own; layer
        // lines take it as it is.
        double room = heading.Amount("room", 0);
        Note[] notes = [.. body.SelectMany(line => NotesOf(line, room))];
        var recipe = new Recipe(heading.Name, notes, heading.Number("loudness"), heading.Amount("loop", 0));
        double[] variants = heading.Numbers("variants");
        if (variants.Length == 0)
        {
            Add(heading, recipe);
        }

        // Variants replace the plain clip: variants=0,2 adds name_1 with a tuning of 1 and name_2
        // with about 1.122, and nothing under the bare name.
        foreach (var (index, semitones) in variants.Index())
        {
            Add(heading, recipe with { Name = $"{recipe.Name}_{index + 1}", Tuning = Pitches.RatioOf(semitones) });
        }
    }

    private IEnumerable<Note> NotesOf(RecipeLine line, double room)
    {
        if (line.Keyword != "play")
        {
            Layer[] layer = [ReadLayer(line, isInInstrument: false)];
            return [new Note(layer, Start: 0, Seconds: 0, Frequency: 1, Gain: 1, line.Number("pan", 0), room)];
        }

        double start = line.Amount("at", 0), step = line.Amount("step", 0.1);
        // The first word is the instrument, so the signs start at index 1. With at=0.5 and
        // step=0.2 the third sign starts at 0.9 seconds.
        return new Player(line, InstrumentNamed(line), room)
            .Play([.. line.Words[1..].Select((sign, index) => new Step(line, sign, start + index * step, step))]);
    }

    private void Add(RecipeLine heading, Recipe recipe)
    {
        // The name also serves as the clip's path below clips/, so it must be one folder and one
        // file name.
        if (!ClipName().IsMatch(recipe.Name))
        {
            throw heading.Mistake($"\"{recipe.Name}\" is no clip name: write area/name in small letters");
        }

        if (!m_recipes.TryAdd(recipe.Name, recipe))
        {
            throw heading.Mistake($"there is a clip \"{recipe.Name}\" already");
        }
    }
}

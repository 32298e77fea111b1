/*
 * Turns a written score into a Recipe of timed notes. Read takes the grouped lines in the order
 * they stand: parts become players, sections are only stored, and an order line plays its sections
 * at once, so what it names must come before it. Notes gather in m_notes, while m_barCount holds
 * the bar where the next section starts. Both only grow, so one reader serves one piece.
 */
namespace Morva.Tools.Audio;

/// <summary>Reads a piece of music: its parts, its sections, and the order in which they are played.</summary>
internal sealed class ScoreReader(RecipeLine heading, RecipeBook book)
{
    private const int kBeatsInBar = 4;
    private const string kChords = "chords";

    /// <summary>No two notes are struck quite alike or quite on time, or it would sound like a machine.</summary>
    private const double kLooseSeconds = 0.007;
    private const double kLooseDecibels = 2.5;

    /// <summary>
    /// Tempo counts beats a minute: 120 gives 0.5 seconds a beat.
    /// </summary>
    private readonly double m_beatSeconds =
        heading.Number("tempo") is > 0 and var tempo ? 60 / tempo : throw heading.Mistake("tempo must be above 0");

    private readonly double m_swing = heading.Amount("swing", 0.5);
    private readonly double m_room = heading.Amount("room", 0);
    private readonly Dictionary<string, Player> m_parts = [];
    private readonly Dictionary<string, List<RecipeLine>> m_sections = [];
    private readonly List<Note> m_notes = [];
    private int m_barCount;

    public Recipe Read(IEnumerable<RecipeLine> lines)
    {
        foreach (var (line, body) in RecipeLine.Group(lines, "part", "section", "order"))
        {
            if (line.Keyword == "section")
            {
                AddSection(line, body);
            }
            else if (body.Count > 0)
            {
                throw body[0].Mistake("notes belong in a section");
            }
            else if (line.Keyword == "part")
            {
                AddPart(line);
            }
            else
            {
                PlayInOrder(line);
            }
        }

        if (m_notes.Count == 0)
        {
            throw heading.Mistake("the piece plays nothing: it must end with the order of its sections");
        }

        // Seeded by the number of notes, so that the same score is loosened alike on each run. A
        // note can only come late, by up to 7 ms, and softer, by up to 2.5 dB.
        var random = new Random(m_notes.Count);
        var notes = m_notes.Select(note => note with
        {
            Start = note.Start + random.NextDouble() * kLooseSeconds,
            Gain = note.Gain * Decibels.ToGain(-random.NextDouble() * kLooseDecibels),
        });
        // The loop ends at the last section's bar line, not where its last note dies away.
        return new Recipe(heading.Name, [.. notes], heading.Number("loudness"), LoopSeconds: SecondsAt(m_barCount));
    }

    /// <summary>
    /// Each row starts a new bar, and "|" parts the bars within it. A "|" at either end of a row
    /// leaves an empty bar, which throws, so a row yields at least one bar. Each bar keeps its line
    /// for later mistakes.
    /// </summary>
    private static List<(RecipeLine Line, string[] Signs)> BarsOf(IEnumerable<RecipeLine> lines) =>
    [
        .. from line in lines
           from bar in string.Join(' ', line.Words).Split('|')
           let signs = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries)
           select signs.Length > 0 ? (line, signs) : throw line.Mistake("a bar is empty; write . for a rest"),
    ];

    private static Chord ChordAt((RecipeLine Line, string[] Signs) bar, int step, int stepCount)
    {
        // Integer division finds the chord in force as the step starts. With 2 chords and 8 steps,
        // steps 0 to 3 get the first; with 4 chords and 2 steps, only chords 0 and 2 are looked
        // up.
        string name = bar.Signs[step * bar.Signs.Length / stepCount];
        return Chord.Named(name) ?? throw bar.Line.Mistake($"\"{name}\" is no chord");
    }

    private void AddPart(RecipeLine line)
    {
        if (!m_parts.TryAdd(line.Name, new Player(line, book.InstrumentNamed(line), m_room)))
        {
            throw line.Mistake($"there is a part \"{line.Name}\" already");
        }
    }

    private void AddSection(RecipeLine line, List<RecipeLine> body)
    {
        if (!body.Exists(row => row.Keyword == kChords))
        {
            throw line.Mistake("a section needs a line of chords, which gives its length");
        }

        if (!m_sections.TryAdd(line.Name, body))
        {
            throw line.Mistake($"there is a section \"{line.Name}\" already");
        }
    }

    private void PlayInOrder(RecipeLine order)
    {
        foreach (string name in order.Words)
        {
            var rows = m_sections.GetValueOrDefault(name) ?? throw order.Mistake($"there is no section \"{name}\"");
            var chords = BarsOf(rows.Where(row => row.Keyword == kChords));
            foreach (var part in rows.Where(row => row.Keyword != kChords).GroupBy(row => row.Keyword))
            {
                var player = m_parts.GetValueOrDefault(part.Key)
                    ?? throw part.First().Mistake($"there is no part \"{part.Key}\"");
                // StepsOf runs lazily and reads m_barCount, so its steps are collected here,
                // before the count moves on. The count waits for the last part, so that all parts
                // start together.
                m_notes.AddRange(player.Play([.. StepsOf(BarsOf(part), chords)]));
            }

            m_barCount += chords.Count;
        }
    }

    /// <summary>The signs of a bar share it equally, and a part's bars go round until the section is full.</summary>
    private IEnumerable<Step> StepsOf(
        List<(RecipeLine Line, string[] Signs)> bars, List<(RecipeLine Line, string[] Signs)> chords)
    {
        // In a section of 8 bars, 2 bars go round four times, but 3 or 16 are refused.
        if (chords.Count % bars.Count != 0)
        {
            throw bars[^1].Line.Mistake($"{bars.Count} bars do not fit a section of {chords.Count}");
        }

        for (int bar = 0; bar < chords.Count; bar++)
        {
            var (line, signs) = bars[bar % bars.Count];
            for (int i = 0; i < signs.Length; i++)
            {
                double start = SecondsAt(m_barCount + bar + (double)i / signs.Length);
                double end = SecondsAt(m_barCount + bar + (i + 1.0) / signs.Length);
                yield return new Step(line, signs[i], start, end - start, ChordAt(chords[bar], i, signs.Length));
            }
        }
    }

    /// <summary>Swing is the share of a beat that its first half gets.</summary>
    private double SecondsAt(double bars)
    {
        // Only places within a beat shift, so bars keep their length. With a swing of 0.6, beat
        // 1.5 gives halves = 1 and lands at 1.6, and beat 1.75 lands at 1.8; 0.5 changes nothing.
        double beats = bars * kBeatsInBar;
        double halves = beats % 1 * 2;
        double swung = halves < 1 ? halves * m_swing : double.Lerp(m_swing, 1, halves - 1);
        return (Math.Floor(beats) + swung) * m_beatSeconds;
    }
}

/*
 * Turns a row of steps into notes. Play passes over holds and rests, KeysOf reads a sign as a hit,
 * a whole chord or names joined by "+", and each key becomes a note with the line's gain, pan and
 * room. The line's settings are read on construction, but the notes are made lazily, so a wrong
 * sign throws only once they are enumerated.
 */
namespace Morva.Tools.Audio;

/// <summary>An instrument with its place in the mix, which turns written signs into notes.</summary>
internal sealed class Player(RecipeLine line, Layer[] instrument, double room)
{
    private const string kHold = "-";
    private const string kRest = ".";
    private const string kHit = "x";
    private const string kWholeChord = "*";
    private const char kSoftMark = '\'';
    private const double kSoftGain = 0.55;
    private const int kMiddleC = 60;

    private readonly double m_gain = Decibels.ToGain(line.Number("gain", 0));
    private readonly double m_pan = line.Number("pan", 0);
    private readonly double m_room = line.Amount("room", room);
    private readonly double m_strumSeconds = line.Amount("strum", 0);
    private readonly int m_lowestKey =
        Pitches.KeyOf(line.Text("low") ?? "C4") ?? throw line.Mistake("low must be a note, such as G3");

    public IEnumerable<Note> Play(IReadOnlyList<Step> steps)
    {
        foreach (var (index, step) in steps.Index().Where(entry => entry.Item.Sign is not (kHold or kRest)))
        {
            // Holds that directly follow a step lengthen it: with steps of 0.1 seconds, "C4 - - ."
            // sounds for 0.3.
            double seconds = step.Seconds
                + steps.Skip(index + 1).TakeWhile(next => next.Sign == kHold).Sum(next => next.Seconds);
            int[] keys = KeysOf(step);

            // A chord is as loud as a single note.
            double gain = m_gain * (step.Sign[^1] == kSoftMark ? kSoftGain : 1) / Math.Sqrt(keys.Length);
            foreach (var (order, key) in keys.Index())
            {
                // With strum=0.02 the third key starts 0.04 seconds after the first.
                double start = step.Start + order * m_strumSeconds;
                yield return new Note(instrument, start, seconds, Pitches.FrequencyOf(key), gain, m_pan, m_room);
            }
        }
    }

    /// <summary>
    /// A "*" without a chord falls through to KeyOf and is reported there as no note.
    /// </summary>
    private int[] KeysOf(Step step) => step.Sign.TrimEnd(kSoftMark) switch
    {
        kHit => [kMiddleC],
        kWholeChord when step.Chord != null => step.Chord.Voicing(m_lowestKey),
        var sign => [.. sign.Split('+').Select(name => KeyOf(name, step))],
    };

    /// <summary>
    /// Note names such as "G3" are tried first; a bare number such as "5" is none, so it is taken
    /// as a degree of the step's chord.
    /// </summary>
    private int KeyOf(string name, Step step) =>
        Pitches.KeyOf(name) ?? step.Chord?.Degree(name, m_lowestKey)
        ?? throw step.Line.Mistake($"\"{name}\" is no note");
}

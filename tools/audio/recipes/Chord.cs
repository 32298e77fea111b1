using System.Text.RegularExpressions;

namespace Morva.Tools.Audio;

/// <param name="Root">Semitones above C.</param>
/// <param name="Intervals">Semitones above the root, beginning with the root itself.</param>
internal sealed partial record Chord(int Root, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> s_kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus"] = [0, 5, 7],
    };

    /// <summary>The chord of a name such as "Bb" or "Am7", or null.</summary>
    public static Chord? Named(string name) =>
        ChordName().Match(name) is { Success: true } match && s_kinds.TryGetValue(match.Groups[2].Value, out var kind)
            ? new Chord(Pitches.StepOf(match.Groups[1].Value), kind)
            : null;

    /// <summary>All its notes within the octave above a key, so that the hand hardly moves between chords.</summary>
    public int[] Voicing(int lowestKey) => [.. Intervals.Select(step => KeyFrom(lowestKey, Root + step)).Order()];

    /// <summary>The root (1), third (3) or fifth (5), or those an octave up (8, 10, 12); otherwise null.</summary>
    public int? Degree(string degree, int lowestKey) => KeyFrom(lowestKey, Root) + degree switch
    {
        "1" => 0,
        "3" => Intervals[1],
        "5" => Intervals[2],
        "8" => Pitches.kOctave,
        "10" => Pitches.kOctave + Intervals[1],
        "12" => Pitches.kOctave + Intervals[2],
        _ => (int?)null,
    };

    private static int KeyFrom(int lowestKey, int step) =>
        lowestKey + ((step - lowestKey) % Pitches.kOctave + Pitches.kOctave) % Pitches.kOctave;

    [GeneratedRegex("^([A-G][#b]?)(.*)$")]
    private static partial Regex ChordName();
}

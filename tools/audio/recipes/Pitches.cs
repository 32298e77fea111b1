using System.Text.RegularExpressions;

namespace Morva.Tools.Audio;

/// <summary>Note names. A key counts semitones, with middle C (C4) at 60.</summary>
internal static partial class Pitches
{
    public const int kOctave = 12;

    private const int kTuningKey = 69;
    private const double kTuningFrequency = 440;

    /// <summary>The key of a name such as "F#4" or "Bb5", or null for anything else.</summary>
    public static int? KeyOf(string name) => NoteName().Match(name) is { Success: true } match
        ? StepOf(match.Groups[1].Value) + (int.Parse(match.Groups[2].Value) + 1) * kOctave
        : null;

    /// <summary>Semitones above C of a letter, which a sharp or flat may follow.</summary>
    public static int StepOf(string letter) =>
        "C D EF G A B".IndexOf(letter[0]) + letter[1..] switch { "#" => 1, "b" => -1, _ => 0 };

    public static double FrequencyOf(int key) => kTuningFrequency * RatioOf(key - kTuningKey);

    public static double RatioOf(double semitones) => Math.Pow(2, semitones / kOctave);

    [GeneratedRegex("^([A-G][#b]?)([0-8])$")]
    private static partial Regex NoteName();
}

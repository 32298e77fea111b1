namespace Morva.Tools.Audio;

/// <summary>A sine wave and its overtones.</summary>
/// <param name="Harmonics">The strength of the fundamental, of its double, and so on.</param>
/// <param name="Dulling">How much faster each overtone dies than the one below, as on a plucked string.</param>
/// <param name="Vibrato">Its depth is in semitones.</param>
public sealed record Oscillator(Contour Pitch, double[] Harmonics, double Dulling, Wobble Vibrato) : ISource
{
    /// <summary>Overtones above this are left out, well before they could fold back as false notes.</summary>
    private const double kHighestFrequency = 16000;

    public void Fill(Span<float> samples, double frequency, Random random)
    {
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double time = (double)i / Mixer.kSampleRate;
            double fundamental = frequency * Pitch.At(time) * Pitches.RatioOf(Vibrato.At(time));
            double dulling = Math.Exp(-Dulling * time);
            double sum = 0, left = 1;
            for (int n = 1; n <= Harmonics.Length && n * fundamental < kHighestFrequency; n++, left *= dulling)
            {
                sum += Harmonics[n - 1] * left * Math.Sin(n * phase);
            }

            samples[i] = (float)sum;
            phase = (phase + Math.Tau * fundamental / Mixer.kSampleRate) % Math.Tau;
        }
    }
}

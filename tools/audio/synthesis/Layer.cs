namespace Morva.Tools.Audio;

/// <summary>One ingredient of a sound or an instrument: a source, through a filter, under an envelope.</summary>
public sealed class Layer
{
    public required ISource Source { get; init; }

    public required Envelope Envelope { get; init; }

    /// <summary>Seconds after the start of its note.</summary>
    public required double Start { get; init; }

    /// <summary>The height of its peak, whatever the source and the filter.</summary>
    public required double Gain { get; init; }

    /// <summary>The middle of the frequencies that are let through; null for all.</summary>
    public required Contour? Band { get; init; }

    /// <summary>How narrow the band is.</summary>
    public required double Sharpness { get; init; }

    public required Wobble Tremolo { get; init; }

    public required Repeats Repeats { get; init; }

    public float[] Render(Note note, double tuning, Random random)
    {
        var samples = new float[Track.FramesIn(Envelope.Length(note.Seconds))];
        Source.Fill(samples, note.Frequency * tuning, random);

        // One filter alone lets so much treble by that every noise would hiss alike.
        Filter first = default, second = default;
        float peak = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double time = (double)i / Mixer.kSampleRate;
            double sample = samples[i];
            if (Band?.At(time) * tuning is { } middle)
            {
                sample = second.Next(first.Next(sample, middle, Sharpness).Band, middle, Sharpness).Band;
            }

            samples[i] = (float)(sample * Envelope.At(time, note.Seconds) * (1 + Tremolo.At(time)));
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }

        return peak == 0 ? samples : Array.ConvertAll(samples, sample => (float)(sample / peak * Gain));
    }
}

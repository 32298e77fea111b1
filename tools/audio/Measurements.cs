using System.Runtime.InteropServices;

namespace Morva.Tools.Audio;

/// <summary>What can be told of a sound without hearing it. Levels are decibels below full scale.</summary>
/// <param name="Loudness">The mean level of its loudest fifth of a second, with deep bass discounted.</param>
/// <param name="Edge">The greater of its first and last sample: a click when it is played once.</param>
/// <param name="Seam">The kink from its last samples to its first: a click when it loops.</param>
public sealed record Measurements(double Seconds, double Peak, double Loudness, double Edge, double Seam)
{
    /// <summary>About as long as the ear takes to judge how loud something is.</summary>
    private const double kWindowSeconds = 0.2;

    private const double kLowestHeardWell = 120;

    /// <summary>Measures a clip as the game decodes it.</summary>
    public static Measurements Of(SoundClip clip)
    {
        float[] samples = clip.ReadSamples();
        return clip.Channels == 2
            ? Of(MemoryMarshal.Cast<float, Vector2>(samples))
            : Of(Array.ConvertAll(samples, sample => new Vector2(sample)));
    }

    public static Measurements Of(ReadOnlySpan<Vector2> frames) => new(
        (double)frames.Length / Mixer.kSampleRate,
        Decibels.Of(PeakOf(frames)),
        Decibels.Of(LoudestMeanOf(frames)),
        Decibels.Of(PeakOf([frames[0], frames[^1]])),
        Decibels.Of(PeakOf([frames[0] - (2 * frames[^1] - frames[^2])])));

    public static float PeakOf(ReadOnlySpan<Vector2> frames)
    {
        var peaks = Vector2.Zero;
        foreach (var frame in frames)
        {
            peaks = Vector2.Max(peaks, Vector2.Abs(frame));
        }

        return Math.Max(peaks.X, peaks.Y);
    }

    private static double LoudestMeanOf(ReadOnlySpan<Vector2> frames)
    {
        var window = new double[Track.FramesIn(kWindowSeconds)];
        Filter left = default, right = default;
        double sum = 0, loudest = 0;
        for (int i = 0; i < frames.Length; i++)
        {
            double x = left.Next(frames[i].X, kLowestHeardWell).High;
            double y = right.Next(frames[i].Y, kLowestHeardWell).High;
            double power = (x * x + y * y) / 2;
            sum += power - window[i % window.Length];
            window[i % window.Length] = power;
            loudest = Math.Max(loudest, sum);
        }

        return Math.Sqrt(loudest / window.Length);
    }
}

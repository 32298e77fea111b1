namespace Morva.Tools.Audio;

/// <summary>The reverberation of a small, warm hall: eight delay lines that feed each other.</summary>
internal static class Room
{
    private const double kDecaySeconds = 1.3;

    /// <summary>The share of each new sample that a wall takes on; the rest is the last one, which dulls it.</summary>
    private const float kWallBrightness = 0.55f;

    /// <summary>Lower notes stay dry, because their echoes only muddy the rest.</summary>
    private const double kLowestFrequency = 220;

    private const float kDiffusion = 0.6f;

    // In frames. They are primes, so that the echoes never line up into a ringing note.
    private static readonly int[] s_diffuserLengths = [113, 241, 379, 557];
    private static readonly int[] s_lineLengths = [887, 1151, 1423, 1667, 1973, 2269, 2591, 2903];

    /// <summary>Adds the echoes of one track to another.</summary>
    public static void Echo(Track source, Track target)
    {
        source.Lengthen(source.Frames.Length + Track.FramesIn(kDecaySeconds));
        target.Lengthen(source.Frames.Length);
        float[] input = Diffuse(source.Frames);
        float[][] lines = [.. s_lineLengths.Select(length => new float[length])];
        float[] losses = [.. s_lineLengths.Select(
            length => (float)Decibels.ToGain(-60.0 * length / Track.FramesIn(kDecaySeconds)))];
        var echoes = new float[lines.Length];
        var frames = target.Frames;
        for (int i = 0; i < input.Length; i++)
        {
            for (int n = 0; n < lines.Length; n++)
            {
                echoes[n] = float.Lerp(echoes[n], lines[n][i % lines[n].Length] * losses[n], kWallBrightness);
                frames[i] += (n % 2 == 0 ? Vector2.UnitX : Vector2.UnitY) * echoes[n] * (n % 4 < 2 ? 0.5f : -0.5f);
            }

            // Taking twice the mean from each line mixes them all without adding or losing energy.
            float shared = 2 * echoes.Average();
            for (int n = 0; n < lines.Length; n++)
            {
                lines[n][i % lines[n].Length] = input[i] + echoes[n] - shared;
            }
        }
    }

    /// <summary>Smears each strike over a few hundredths of a second, so that its echoes do not rattle.</summary>
    private static float[] Diffuse(ReadOnlySpan<Vector2> frames)
    {
        var samples = new float[frames.Length];
        Filter filter = default;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)filter.Next((frames[i].X + frames[i].Y) / 2, kLowestFrequency).High;
        }

        foreach (int length in s_diffuserLengths)
        {
            var line = new float[length];
            for (int i = 0; i < samples.Length; i++)
            {
                float delayed = line[i % length];
                line[i % length] = samples[i] + kDiffusion * delayed;
                samples[i] = delayed - kDiffusion * line[i % length];
            }
        }

        return samples;
    }
}

namespace Morva.Tools.Audio;

/// <summary>Turns a recipe into stereo frames. The same recipe always gives the same frames.</summary>
public static class Synthesiser
{
    /// <summary>Leaves room for the peaks that encoding adds.</summary>
    private const double kHighestPeak = -1.5;

    /// <summary>Encoding smears a sharp strike a little ahead of itself; in a clip's first frame that clicks.</summary>
    private const double kLeadInSeconds = 0.004;

    private const double kInaudibleBelowPeak = -50;
    private const double kFadeOutSeconds = 0.03;
    private const double kLowestFrequency = 30;

    /// <exception cref="ContentException">The recipe is silent, or too loud to be stored.</exception>
    public static Vector2[] Render(Recipe recipe)
    {
        var track = Perform(recipe);
        RemoveRumble(track.Frames);
        if (Measurements.PeakOf(track.Frames) == 0)
        {
            throw new ContentException($"{recipe.Name} is silent.");
        }

        var frames = recipe.Loops ? WrapRound(track.Frames, Track.FramesIn(recipe.LoopSeconds)) : Trim(track.Frames);
        var measured = Measurements.Of(frames);
        double change = recipe.Loudness - measured.Loudness;
        if (measured.Peak + change > kHighestPeak)
        {
            double limit = Math.Floor(measured.Loudness + kHighestPeak - measured.Peak);
            throw new ContentException($"{recipe.Name} would clip: its loudness can be {limit} at most.");
        }

        float gain = (float)Decibels.ToGain(change);
        return Array.ConvertAll(frames, frame => frame * gain);
    }

    private static Track Perform(Recipe recipe)
    {
        // Not the name's hash code, which changes from run to run.
        var random = new Random(recipe.Name.Aggregate(0, (seed, letter) => seed * 31 + letter));
        Track mix = new(), toRoom = new();
        foreach (var (note, layer) in recipe.Notes.SelectMany(note => note.Layers, (note, layer) => (note, layer)))
        {
            foreach (var strike in layer.Repeats.Strikes(random))
            {
                float[] samples = layer.Render(note, recipe.Tuning * strike.Tuning, random);
                double start = kLeadInSeconds + note.Start + layer.Start + strike.Delay;
                mix.Mix(samples, start, note.Gain * strike.Gain, note.Pan + strike.Pan);
                toRoom.Mix(samples, start, note.Gain * strike.Gain * note.Room, pan: 0);
            }
        }

        Room.Echo(toRoom, mix);
        return mix;
    }

    private static void RemoveRumble(Span<Vector2> frames)
    {
        Filter left = default, right = default;
        foreach (ref var frame in frames)
        {
            frame.X = (float)left.Next(frame.X, kLowestFrequency).High;
            frame.Y = (float)right.Next(frame.Y, kLowestFrequency).High;
        }
    }

    /// <summary>What rings on past the end of a loop is laid over its beginning, which leaves no seam.</summary>
    private static Vector2[] WrapRound(ReadOnlySpan<Vector2> frames, int length)
    {
        var loop = new Vector2[length];
        for (int i = 0; i < frames.Length; i++)
        {
            loop[i % length] += frames[i];
        }

        return loop;
    }

    private static Vector2[] Trim(ReadOnlySpan<Vector2> frames)
    {
        double inaudible = Measurements.PeakOf(frames) * Decibels.ToGain(kInaudibleBelowPeak);
        int audible = Array.FindLastIndex(frames.ToArray(), frame => frame.Length() > inaudible);
        int fade = Track.FramesIn(kFadeOutSeconds);
        var kept = frames[..Math.Min(audible + fade, frames.Length)].ToArray();
        for (int i = 0; i < fade; i++)
        {
            kept[^(i + 1)] *= (float)i / fade;
        }

        return kept;
    }
}

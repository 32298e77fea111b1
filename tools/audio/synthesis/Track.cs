using System.Runtime.InteropServices;

namespace Morva.Tools.Audio;

/// <summary>Stereo sound that grows as more is mixed in. A frame's X is its left sample and Y its right.</summary>
internal sealed class Track
{
    private readonly List<Vector2> m_frames = [];

    public Span<Vector2> Frames => CollectionsMarshal.AsSpan(m_frames);

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * Mixer.kSampleRate);

    public void Lengthen(int frameCount)
    {
        while (m_frames.Count < frameCount)
        {
            m_frames.Add(Vector2.Zero);
        }
    }

    public void Mix(float[] samples, double startSeconds, double gain, double pan)
    {
        int start = FramesIn(startSeconds);
        Lengthen(start + samples.Length);
        var (right, left) = Math.SinCos((Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4);
        var sides = new Vector2((float)left, (float)right) * (float)gain;
        var frames = Frames[start..];
        for (int i = 0; i < samples.Length; i++)
        {
            frames[i] += sides * samples[i];
        }
    }
}

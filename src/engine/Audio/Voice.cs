namespace Morva.Engine;

/// <summary>One sound as the mixer plays it. Only touched under the mixer's lock.</summary>
internal sealed class Voice
{
    /// <summary>No volume change is faster than this, since a jump would be heard as a click.</summary>
    public const float kShortestFade = 0.01f;

    private double m_position;
    private double m_step;
    private bool m_loops;
    private float m_volume;
    private float m_fade;
    private float m_fadeStep;
    private SoundStream? m_stream;

    /// <summary>Null while the voice is free.</summary>
    public SoundClip? Clip { get; private set; }

    /// <summary>Counts up with every sound started, so the lowest is the oldest.</summary>
    public long Id { get; private set; }

    public SoundBus Bus { get; private set; }

    /// <summary>What the voice limit is counted by: the sound group, or else the clip.</summary>
    public object? Family { get; private set; }

    public bool IsFadingOut => m_fadeStep < 0f;

    public void Start(long id, in SoundRequest request)
    {
        End();
        Id = id;
        Clip = request.Clip;
        Bus = request.Bus;
        Family = request.Family ?? request.Clip;
        m_position = 0;
        m_step = (double)request.Pitch * request.Clip.SampleRate / Mixer.kSampleRate;
        m_loops = request.Loop;
        m_volume = request.Volume;
        m_fade = request.FadeIn > 0f ? 0f : 1f;
        m_fadeStep = request.FadeIn > 0f ? StepFor(request.FadeIn) : 0f;
    }

    public void FadeOut(float seconds) => m_fadeStep = -StepFor(seconds);

    /// <summary>Lets time pass without making samples, for when there is no audio device.</summary>
    public void Skip(float seconds)
    {
        if (Clip == null)
        {
            return;
        }

        float frames = seconds * Mixer.kSampleRate;
        double length = (double)Clip.Length * Clip.SampleRate;
        m_position += m_step * frames;
        if (!AdvanceFade(frames) || (m_position >= length && !m_loops))
        {
            End();
        }
    }

    /// <summary>Gets the samples ready, once a device listens.</summary>
    public void Hear()
    {
        if (Clip is { IsStreamed: true })
        {
            m_stream ??= Clip.Stream((long)m_position, m_loops);
        }
        else
        {
            Clip?.Decode();
        }
    }

    /// <summary>Adds the voice to the buffer while the bus's gain glides between the two values.</summary>
    public void MixInto(Span<float> stereo, float busGainFrom, float busGainTo)
    {
        if (m_stream != null)
        {
            MixStream(m_stream, stereo, busGainFrom, busGainTo);
            return;
        }

        if (Clip?.Samples is not { } samples)
        {
            return;
        }

        int channels = Clip.Channels;
        int frameCount = samples.Length / channels;
        float busGain = busGainFrom;
        float busGainStep = (busGainTo - busGainFrom) / (stereo.Length / 2);
        for (int i = 0; i + 1 < stereo.Length; i += 2, m_position += m_step, busGain += busGainStep)
        {
            if (m_loops && m_position >= frameCount && frameCount > 0)
            {
                m_position %= frameCount;
            }

            if (m_position >= frameCount || !AdvanceFade(1f))
            {
                End();
                return;
            }

            int frame = (int)m_position;
            int here = frame * channels;
            int next = frame + 1 < frameCount ? here + channels : m_loops ? 0 : here;
            int right = channels - 1;
            Add(stereo, i, busGain, frame, (samples[here], samples[next]), (samples[here + right], samples[next + right]));
        }
    }

    private void MixStream(SoundStream stream, Span<float> stereo, float busGainFrom, float busGainTo)
    {
        int right = Clip!.Channels - 1;
        float busGain = busGainFrom;
        float busGainStep = (busGainTo - busGainFrom) / (stereo.Length / 2);
        for (int i = 0; i + 1 < stereo.Length; i += 2, m_position += m_step, busGain += busGainStep)
        {
            long frame = (long)m_position;
            bool isLast = stream.IsOver(frame + 1);

            // Should the reader fall behind, the voice waits for it, rather than skip what it has not heard.
            if (!isLast && !stream.Has(frame + 1))
            {
                break;
            }

            if (stream.IsOver(frame) || !AdvanceFade(1f))
            {
                End();
                return;
            }

            long next = isLast ? frame : frame + 1;
            Add(stereo, i, busGain, frame, (stream.At(frame, 0), stream.At(next, 0)), (stream.At(frame, right), stream.At(next, right)));
        }

        stream.Pass((long)m_position);
    }

    /// <summary>Adds one frame, between two of the clip's frames on each side.</summary>
    private void Add(Span<float> stereo, int i, float busGain, long frame, (short Here, short Next) left, (short Here, short Next) right)
    {
        float between = (float)(m_position - frame);
        float gain = m_volume * m_fade * busGain / SoundFile.kFullScale;
        stereo[i] += gain * float.Lerp(left.Here, left.Next, between);
        stereo[i + 1] += gain * float.Lerp(right.Here, right.Next, between);
    }

    private void End()
    {
        Clip = null;
        m_stream?.Stop();
        m_stream = null;
    }

    private static float StepFor(float seconds) => 1f / (Math.Max(seconds, kShortestFade) * Mixer.kSampleRate);

    /// <summary>False once the voice has faded out.</summary>
    private bool AdvanceFade(float frames)
    {
        m_fade = Math.Min(m_fade + m_fadeStep * frames, 1f);
        return m_fade > 0f || !IsFadingOut;
    }
}

namespace Morva.Engine;

/// <summary>Plays one clip for its object. The sound stops when the object is deactivated.</summary>
public sealed class SoundSource : Component
{
    private long m_voiceId;
    private double m_endTime = double.NegativeInfinity;

    public SoundClip? Clip { get; set; }

    public SoundBus Bus { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>Playback speed: 2 is an octave higher and half as long.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>
    /// Follows the engine's unscaled time, so the answer is the same with and without an audio device.
    /// </summary>
    public bool IsPlaying => Time.ExactUnscaled < m_endTime;

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip == null)
        {
            return;
        }

        m_voiceId = Mixer.Play(new SoundRequest(Clip, Bus, Volume, Pitch, Loop));
        m_endTime = Loop ? double.PositiveInfinity : Time.ExactUnscaled + Clip.Length / Pitch;
    }

    public void Stop()
    {
        if (IsPlaying)
        {
            Mixer.Stop(m_voiceId);
        }

        m_endTime = double.NegativeInfinity;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();
}

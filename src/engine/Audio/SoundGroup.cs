namespace Morva.Engine;

/// <summary>An effect with variants, which take turns so that a much repeated sound does not tire the ear.</summary>
public sealed class SoundGroup
{
    private int m_playCount;

    public required string[] Clips { get; init; }

    public float Volume { get; init; } = 1f;

    /// <summary>How many may sound at once; one more ends the oldest.</summary>
    public int Voices { get; init; } = SoundRequest.kDefaultVoiceLimit;

    /// <summary>How far the pitch may stray either way, as a fraction.</summary>
    public float PitchSpread { get; init; }

    public void Play(float volume = 1f)
    {
        var clip = SoundClip.Load(Clips[m_playCount++ % Clips.Length]);
        float pitch = 1f + float.Lerp(-PitchSpread, PitchSpread, Rng.Cosmetic.NextSingle());
        Mixer.Play(new SoundRequest(clip, SoundBus.Effects, Volume * volume, pitch, Family: this, VoiceLimit: Voices));
    }
}

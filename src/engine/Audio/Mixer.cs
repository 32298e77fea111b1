namespace Morva.Engine;

/// <summary>
/// Adds up everything that sounds. The game starts sounds on the main thread and an audio device, if there is one,
/// pulls the result through <see cref="Render"/> on its own. Nothing the game can ask depends on the device.
/// </summary>
public static class Mixer
{
    public const int kSampleRate = 44100;

    /// <summary>The loudest sample that ever leaves the mixer.</summary>
    public const float kCeiling = 0.95f;

    /// <summary>A level at or below this is silence.</summary>
    public const float kSilentDecibels = -80;

    private const int kVoiceCount = 48;
    private const float kLimiterRecoverySeconds = 0.25f;

    // The game thread waits here for other threads, and a monitor, unlike a Lock, allocates nothing when it waits.
    private static readonly object s_gate = new();
    private static readonly Voice[] s_voices = [.. Enumerable.Range(0, kVoiceCount).Select(_ => new Voice())];
    private static long s_lastVoiceId;
    private static bool s_hasListener;
    private static float s_effectsGain = 1f;
    private static float s_musicGain = 1f;
    private static float s_limiterGain = 1f;

    /// <summary>Raised on the main thread for each sound, whether or not anybody can hear it.</summary>
    public static event Action<SoundClip>? Started;

    /// <summary>The volume of all effects, from 0 to 1.</summary>
    public static float EffectsVolume { get; set; } = 1f;

    /// <summary>The volume of the music, from 0 to 1.</summary>
    public static float MusicVolume { get; set; } = 1f;

    /// <summary>Sets "SfxVolume" or "MusicVolume" in decibels, of which 0 is the full volume.</summary>
    public static void SetLevel(string parameter, float decibels)
    {
        float volume = decibels <= kSilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);
        (EffectsVolume, MusicVolume) = parameter switch
        {
            "SfxVolume" => (volume, MusicVolume),
            "MusicVolume" => (EffectsVolume, volume),
            _ => throw new ArgumentException($"The mixer has no parameter \"{parameter}\".", nameof(parameter)),
        };
    }

    /// <summary>Whether a device has asked for samples, so that what plays is heard.</summary>
    internal static bool HasListener => Volatile.Read(ref s_hasListener);

    /// <summary>Fills the buffer with the next left and right samples. Safe on any thread; never allocates.</summary>
    public static void Render(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        lock (s_gate)
        {
            s_hasListener = true;
            float effectsGain = EffectsVolume;
            float musicGain = MusicVolume * Music.Volume;
            foreach (var voice in s_voices)
            {
                bool isMusic = voice.Bus == SoundBus.Music;
                var (from, to) = isMusic ? (s_musicGain, musicGain) : (s_effectsGain, effectsGain);
                voice.MixInto(interleavedStereo, from, to);
            }

            s_effectsGain = effectsGain;
            s_musicGain = musicGain;
            Limit(interleavedStereo);
        }
    }

    /// <summary>Called by the engine once a frame.</summary>
    public static void Update()
    {
        float seconds = Time.UnscaledDelta;
        Music.Update(seconds);
        lock (s_gate)
        {
            foreach (var voice in s_voices)
            {
                if (s_hasListener)
                {
                    // Covers what was started before the device first asked for samples.
                    voice.Hear();
                }
                else
                {
                    voice.Skip(seconds);
                }
            }
        }
    }

    /// <summary>Starts a sound and returns the id by which it can be stopped.</summary>
    internal static long Play(in SoundRequest request)
    {
        if (request.Clip.Length == 0f)
        {
            return 0;
        }

        Started?.Invoke(request.Clip);
        if (HasListener)
        {
            request.Clip.Decode();
        }

        lock (s_gate)
        {
            MakeRoomInFamily(request.Family ?? request.Clip, request.VoiceLimit);
            Voice voice = TakeVoice();
            voice.Start(++s_lastVoiceId, request);
            if (s_hasListener)
            {
                voice.Hear();
            }

            return s_lastVoiceId;
        }
    }

    internal static void Stop(long voiceId, float fadeSeconds = Voice.kShortestFade)
    {
        lock (s_gate)
        {
            foreach (var voice in s_voices)
            {
                if (voice.Id == voiceId)
                {
                    voice.FadeOut(fadeSeconds);
                }
            }
        }
    }

    private static void MakeRoomInFamily(object family, int limit)
    {
        int count = 0;
        Voice? oldest = null;
        foreach (var voice in s_voices)
        {
            if (voice.Clip != null && voice.Family == family && !voice.IsFadingOut)
            {
                count++;
                oldest = oldest == null || voice.Id < oldest.Id ? voice : oldest;
            }
        }

        if (count >= limit)
        {
            oldest?.FadeOut(Voice.kShortestFade);
        }
    }

    /// <summary>
    /// A free voice, or else the one least missed: fading before sounding, effects before music, oldest first.
    /// </summary>
    private static Voice TakeVoice()
    {
        var best = s_voices[0];
        foreach (var voice in s_voices)
        {
            if (Worth(voice).CompareTo(Worth(best)) < 0)
            {
                best = voice;
            }
        }

        return best;

        static (bool, bool, bool, long) Worth(Voice voice) =>
            (voice.Clip != null, voice.Bus == SoundBus.Music, !voice.IsFadingOut, voice.Id);
    }

    /// <summary>Turns the whole mix down at once when it would pass the ceiling, and back up slowly.</summary>
    private static void Limit(Span<float> stereo)
    {
        const float kRecoveryStep = 1f / (kLimiterRecoverySeconds * kSampleRate);
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float peak = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            s_limiterGain += (1f - s_limiterGain) * kRecoveryStep;
            if (peak * s_limiterGain > kCeiling)
            {
                s_limiterGain = kCeiling / peak;
            }

            stereo[i] *= s_limiterGain;
            stereo[i + 1] *= s_limiterGain;
        }
    }
}

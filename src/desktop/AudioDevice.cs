using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Morva.Desktop;

/// <summary>Feeds the mixer's output to the sound card. Without one, the game runs silently.</summary>
public sealed unsafe class AudioDevice : IDisposable
{
    private const int kChannels = 2;
    private const int kChunkSamples = 256 * kChannels;

    private readonly SDL_AudioStream* m_stream;

    public AudioDevice()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = kChannels, freq = Mixer.kSampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            m_stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        }

        if (m_stream == null || !SDL_ResumeAudioStreamDevice(m_stream))
        {
            Log.Info($"Playing without sound: {SDL_GetError()}");
        }
    }

    public void Dispose() => SDL_DestroyAudioStream(m_stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint state, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        float* chunk = stackalloc float[kChunkSamples];
        for (; neededBytes > 0; neededBytes -= kChunkSamples * sizeof(float))
        {
            Mixer.Render(new Span<float>(chunk, kChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, kChunkSamples * sizeof(float));
        }
    }
}

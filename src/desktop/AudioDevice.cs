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
        using (SoundLibraryMessages.Hold())
        {
            if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            {
                m_stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
            }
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

/// <summary>
/// Linux's sound library prints each step of a search for a card that is not there on the terminal, as errors. While
/// the device is opened they are held back: whether it opened, and why not, is SDL's answer, which the log keeps.
/// Afterwards the library speaks as before.
/// </summary>
internal static unsafe class SoundLibraryMessages
{
    private const string kLibrary = "libasound.so.2";
    private const string kSetHandler = "snd_lib_error_set_handler";

    public static Held Hold()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad(kLibrary, out nint library))
        {
            if (NativeLibrary.TryGetExport(library, kSetHandler, out nint export))
            {
                var setHandler = (delegate* unmanaged[Cdecl]<nint, int>)export;
                setHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
                return new Held(setHandler, library);
            }

            NativeLibrary.Free(library);
        }

        return new Held(null, 0);
    }

    // The library's handler takes the format's arguments after these; a handler that reads none may leave them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    /// <summary>Gives the library back its own handler, which prints on the terminal.</summary>
    internal readonly struct Held(delegate* unmanaged[Cdecl]<nint, int> setHandler, nint library) : IDisposable
    {
        public void Dispose()
        {
            if (setHandler != null)
            {
                setHandler(0);
                NativeLibrary.Free(library);
            }
        }
    }
}

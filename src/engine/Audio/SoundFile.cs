using System.Collections.Concurrent;
using NVorbis;

namespace Morva.Engine;

/// <summary>An Ogg Vorbis or 16-bit PCM WAVE file whose header has been read.</summary>
/// <param name="ReadSamples">Reads it all. Its argument may get the array early, once the first seconds are in.</param>
internal sealed record SoundFile(
    int Channels, int SampleRate, long FrameCount, Func<Action<short[]>?, short[]> ReadSamples)
{
    /// <summary>The sample that stands for 1.</summary>
    public const float kFullScale = 32768;

    private const int kOggChunkSamples = 16384;
    private const int kOggHeadStartSeconds = 4;
    private const int kPcmFormat = 1;
    private const int kPcmBits = 16;

    /// <summary>The headers that the background has read ahead, by their full path without the extension.</summary>
    [ProcessWide]
    private static readonly ConcurrentDictionary<string, SoundFile> s_readAhead = [];

    public static SoundFile Open(string pathWithoutExtension) =>
        s_readAhead.TryGetValue(Path.GetFullPath(pathWithoutExtension), out SoundFile? file)
            ? file
            : OpenNow(pathWithoutExtension);

    /// <summary>
    /// Reads a header before the sound is first played, since an Ogg file's costs some milliseconds. A file that
    /// cannot be read is left alone, to be reported when it is played.
    /// </summary>
    public static void ReadAhead(string pathWithoutExtension)
    {
        try
        {
            s_readAhead.TryAdd(Path.GetFullPath(pathWithoutExtension), OpenNow(pathWithoutExtension));
        }
        catch (Exception error) when (IsReadError(error))
        {
            // Played, the same file gives the warning in the game's log.
        }
    }

    private static SoundFile OpenNow(string pathWithoutExtension)
    {
        string ogg = pathWithoutExtension + ".ogg";
        string wave = pathWithoutExtension + ".wav";
        var file = File.Exists(ogg) ? OpenOgg(ogg)
            : File.Exists(wave) ? OpenWave(wave)
            : throw new FileNotFoundException("there is no .ogg or .wav file of that name");
        return file is { Channels: 1 or 2, SampleRate: > 0 }
            ? file
            : throw new InvalidDataException("it is neither mono nor stereo");
    }

    /// <summary>The Ogg reader reports a file that is no Ogg file as a bad argument.</summary>
    public static bool IsReadError(Exception error) =>
        error is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException;

    private static SoundFile OpenOgg(string path)
    {
        using var stream = File.OpenRead(path);
        using var reader = new VorbisReader(stream, closeOnDispose: false);
        return new SoundFile(reader.Channels, reader.SampleRate, reader.TotalSamples, early => ReadOgg(path, early));
    }

    private static short[] ReadOgg(string path, Action<short[]>? early)
    {
        using var reader = new VorbisReader(path);
        var samples = new short[reader.TotalSamples * reader.Channels];
        var chunk = new float[kOggChunkSamples];
        int filled = 0;
        while (filled < samples.Length
            && reader.ReadSamples(chunk, 0, Math.Min(chunk.Length, samples.Length - filled)) is > 0 and var read)
        {
            foreach (float sample in chunk.AsSpan(0, read))
            {
                samples[filled++] = short.CreateSaturating(MathF.Round(sample * kFullScale));
            }

            if (filled >= kOggHeadStartSeconds * reader.SampleRate * reader.Channels)
            {
                early?.Invoke(samples);
            }
        }

        return samples;
    }

    private static SoundFile OpenWave(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        var stream = reader.BaseStream;
        if (!NextTagIs(reader, "RIFF"u8) || reader.ReadUInt32() == 0 || !NextTagIs(reader, "WAVE"u8))
        {
            throw new InvalidDataException("it is not a WAVE file");
        }

        int channels = 0, sampleRate = 0;
        while (true)
        {
            ReadOnlySpan<byte> tag = reader.ReadBytes(4);
            long size = reader.ReadUInt32();
            long start = stream.Position;
            if (tag.SequenceEqual("fmt "u8))
            {
                (channels, sampleRate) = ReadWaveFormat(reader);
            }
            else if (tag.SequenceEqual("data"u8) && channels > 0)
            {
                long frames = Math.Min(size, stream.Length - start) / sizeof(short) / channels;
                long sampleCount = frames * channels;
                return new SoundFile(channels, sampleRate, frames, _ => ReadWave(path, start, sampleCount));
            }

            // Chunks are padded to an even size.
            stream.Position = start + size + (size & 1);
        }
    }

    private static bool NextTagIs(BinaryReader reader, ReadOnlySpan<byte> tag) =>
        tag.SequenceEqual(reader.ReadBytes(4));

    private static (int Channels, int SampleRate) ReadWaveFormat(BinaryReader reader)
    {
        int format = reader.ReadUInt16();
        int channels = reader.ReadUInt16();
        int sampleRate = reader.ReadInt32();
        reader.BaseStream.Position += sizeof(int) + sizeof(short); // byte rate and frame size follow from the rest
        int bits = reader.ReadUInt16();
        return format == kPcmFormat && bits == kPcmBits
            ? (channels, sampleRate)
            : throw new InvalidDataException("it is not 16-bit PCM");
    }

    private static short[] ReadWave(string path, long start, long sampleCount)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        reader.BaseStream.Position = start;
        var samples = new short[sampleCount];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = reader.ReadInt16();
        }

        return samples;
    }
}

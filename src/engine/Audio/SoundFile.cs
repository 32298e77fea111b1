using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using NVorbis;

namespace Morva.Engine;

/// <summary>An Ogg Vorbis or 16-bit PCM WAVE file whose header has been read.</summary>
/// <param name="OpenReader">Reads the interleaved samples from the start, a piece at a time.</param>
internal sealed record SoundFile(int Channels, int SampleRate, long FrameCount, Func<ISampleReader> OpenReader)
{
    /// <summary>The sample that stands for 1.</summary>
    public const float kFullScale = 32768;

    private const int kOggChunkSamples = 16384;
    private const int kPcmFormat = 1;
    private const int kPcmBits = 16;
    private const int kCopyHeaderBytes = 2 * sizeof(long);
    private const string kCopyExtension = ".pcm";
    private const string kPartialExtension = ".partial";

    /// <summary>
    /// How a copy was decoded: the layout of its samples and the decoder's version. A copy made another way has other
    /// words here, in its name and in its first bytes, and is decoded anew.
    /// </summary>
    private const int kCopyLayout = 2;

    /// <summary>How long a copy written aside may lie unrenamed before it is taken for the leftover of a crash.</summary>
    private static readonly TimeSpan s_partialLifetime = TimeSpan.FromHours(1);

    [ProcessWide]
    private static readonly string s_decoding =
        $"s16le{kCopyLayout}-v{typeof(VorbisReader).Assembly.GetName().Version}";

    [ProcessWide]
    private static readonly long s_decodingTag = TagOf(s_decoding);

    /// <summary>The first bytes of a copy that this game decodes: they tell how.</summary>
    internal static long DecodingTag => s_decodingTag;

    /// <summary>The decoded copies that are known to be whole, by the full path of their Ogg file.</summary>
    [ProcessWide]
    private static readonly ConcurrentDictionary<string, string> s_copies = [];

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

    /// <summary>Reads it all.</summary>
    public short[] ReadSamples()
    {
        using ISampleReader reader = OpenReader();
        var samples = new short[FrameCount * Channels];
        int filled = 0;
        while (filled < samples.Length && reader.Read(samples.AsSpan(filled)) is > 0 and var read)
        {
            filled += read;
        }

        return samples;
    }

    private static SoundFile OpenOgg(string path)
    {
        using var stream = File.OpenRead(path);
        using var reader = new VorbisReader(stream, closeOnDispose: false);
        return new SoundFile(reader.Channels, reader.SampleRate, reader.TotalSamples, () => new OggReader(path))
        {
            OggPath = Path.GetFullPath(path),
        };
    }

    /// <summary>The full path of the Ogg file, if it is one; null for a WAVE file.</summary>
    private string? OggPath { get; init; }

    /// <summary>
    /// Keeps the decoded samples of an Ogg file in the folder, once, to be read from there as it plays. The Ogg decoder
    /// leaves about 45 KB of garbage for every tenth of a second that it decodes, so music read from the Ogg file
    /// would bring the collector on every half minute; the copy gives the same samples with none. The copy is named
    /// after the file's size and time and the way it is decoded, so that a changed file, or a copy that another
    /// version of the decoder made, is decoded anew. A folder that cannot be written costs only the copy.
    /// </summary>
    public void KeepDecodedCopy(string folder)
    {
        if (OggPath == null || !BitConverter.IsLittleEndian || s_copies.ContainsKey(OggPath))
        {
            return;
        }

        try
        {
            (string prefix, string name) = CopyNameOf(OggPath);
            string copy = Path.Combine(folder, name);
            if (!IsWholeCopy(copy))
            {
                Directory.CreateDirectory(folder);
                foreach (string older in Directory.GetFiles(folder, prefix + "*" + kCopyExtension))
                {
                    File.Delete(older);
                }

                WriteDecodedCopy(copy);
            }

            s_copies[OggPath] = copy;
        }
        catch (Exception error) when (IsReadError(error))
        {
            Log.Warning($"The decoded copy of \"{OggPath}\" was not kept, and it plays from the file: {error.Message}");
        }
    }

    /// <summary>
    /// Removes from the folder every copy that no Ogg file among the clips would read, and what a game that stopped
    /// half-way left written aside; and every copy in the older folders, which no game reads any more. What cannot
    /// be removed is left, to be tried again at the next start.
    /// </summary>
    public static void TidyCopies(string folder, string clips, IEnumerable<string> olderFolders)
    {
        try
        {
            var wanted = new HashSet<string>(StringComparer.Ordinal);
            if (Directory.Exists(clips))
            {
                foreach (string ogg in Directory.EnumerateFiles(clips, "*.ogg", SearchOption.AllDirectories))
                {
                    wanted.Add(CopyNameOf(Path.GetFullPath(ogg)).Name);
                }
            }

            RemoveCopies(folder, name => !wanted.Contains(name));
            foreach (string older in olderFolders)
            {
                // A game with no cache has no folder of its own to spare, and still clears the older ones.
                if (folder.Length == 0 || Path.GetFullPath(older) != Path.GetFullPath(folder))
                {
                    RemoveCopies(older, _ => true);
                    RemoveIfEmpty(older);
                    RemoveIfEmpty(Path.GetDirectoryName(older)!);
                }
            }
        }
        catch (Exception error) when (IsReadError(error))
        {
            Log.Warning($"The decoded copies of sounds in \"{folder}\" were not tidied: {error.Message}");
        }
    }

    private static void RemoveCopies(string folder, Func<string, bool> isUnwanted)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        DateTime staleBefore = DateTime.UtcNow - s_partialLifetime;
        foreach (string path in Directory.EnumerateFiles(folder))
        {
            string name = Path.GetFileName(path);
            bool isGone = Path.GetExtension(name) switch
            {
                kCopyExtension => isUnwanted(name),
                kPartialExtension => File.GetLastWriteTimeUtc(path) < staleBefore,
                _ => false,
            };
            if (isGone)
            {
                DeleteIfAble(path);
            }
        }
    }

    private static void RemoveIfEmpty(string folder)
    {
        try
        {
            if (Directory.Exists(folder) && !Directory.EnumerateFileSystemEntries(folder).Any())
            {
                Directory.Delete(folder);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Something else came into it, or it is not ours to remove.
        }
    }

    /// <summary>
    /// The name of an Ogg file's copy, and the start that the names of all its copies share: the clip's path under the
    /// clips, then its size and time and how it was decoded.
    /// </summary>
    internal static (string Prefix, string Name) CopyNameOf(string oggPath)
    {
        var info = new FileInfo(oggPath);
        string clip = Path.GetRelativePath(ContentFiles.PathOf("audio/clips"), Path.ChangeExtension(oggPath, null));
        string prefix = string.Join('_', clip.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar)) + ".";
        return (prefix, $"{prefix}{info.Length}-{info.LastWriteTimeUtc.Ticks}-{s_decoding}{kCopyExtension}");
    }

    // A hash of the words that stays the same from run to run, which the string's own does not.
    private static long TagOf(string words)
    {
        ulong hash = 14695981039346656037;
        foreach (char letter in words)
        {
            hash = (hash ^ letter) * 1099511628211;
        }

        return (long)hash;
    }

    /// <summary>A reader of the decoded copy from that frame on, once it has been kept; otherwise null.</summary>
    public ISampleReader? OpenCopyAt(long frame)
    {
        if (OggPath == null || !s_copies.TryGetValue(OggPath, out string? copy))
        {
            return null;
        }

        try
        {
            var reader = new CopyReader(copy);
            reader.Seek(frame * Channels);
            return reader;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Gone since: the Ogg file has the same samples.
            s_copies.TryRemove(OggPath, out _);
            return null;
        }
    }

    /// <summary>
    /// Written aside and then renamed, a copy is whole or absent; it begins with its count of samples, by which a copy
    /// that the disk cut short is told and made again, after the tag of the way it was decoded. Each running game writes aside under a name of its own, so that
    /// two started at once never rename the other's half; and what was written aside goes when it cannot be renamed,
    /// as on a full disk it would hold megabytes that nothing reads.
    /// </summary>
    private void WriteDecodedCopy(string copy)
    {
        string partial = $"{copy}.{Environment.ProcessId}{kPartialExtension}";
        try
        {
            using (var output = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var reader = new OggReader(OggPath!))
            {
                output.Write(new byte[kCopyHeaderBytes]);
                long count = 0;
                var piece = new short[kOggChunkSamples];
                while (reader.Read(piece) is > 0 and int read)
                {
                    output.Write(MemoryMarshal.AsBytes(piece.AsSpan(0, read)));
                    count += read;
                }

                output.Position = 0;
                output.Write(BitConverter.GetBytes(s_decodingTag));
                output.Write(BitConverter.GetBytes(count));
            }

            File.Move(partial, copy, overwrite: true);
        }
        catch
        {
            DeleteIfAble(partial);
            throw;
        }
    }

    private static void DeleteIfAble(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Left behind, it is removed at a later start, once no game can still be writing it.
        }
    }

    private static bool IsWholeCopy(string copy)
    {
        if (!File.Exists(copy))
        {
            return false;
        }

        using var stream = File.OpenRead(copy);
        Span<byte> header = stackalloc byte[kCopyHeaderBytes];
        return stream.ReadAtLeast(header, kCopyHeaderBytes, throwOnEndOfStream: false) == kCopyHeaderBytes
            && BitConverter.ToInt64(header) == s_decodingTag
            && BitConverter.ToInt64(header[sizeof(long)..]) * sizeof(short) == stream.Length - kCopyHeaderBytes;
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
                return new SoundFile(channels, sampleRate, frames, () => new WaveReader(path, start, sampleCount));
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

    private sealed class OggReader(string path) : ISampleReader
    {
        private readonly VorbisReader m_reader = new(path);
        private readonly float[] m_chunk = new float[kOggChunkSamples];

        public int Read(Span<short> samples)
        {
            int read = m_reader.ReadSamples(m_chunk, 0, Math.Min(m_chunk.Length, samples.Length));
            for (int i = 0; i < read; i++)
            {
                samples[i] = short.CreateSaturating(MathF.Round(m_chunk[i] * kFullScale));
            }

            return Math.Max(read, 0);
        }

        public void Dispose() => m_reader.Dispose();
    }

    /// <summary>Reads the samples of a decoded copy, as the machine keeps them in memory.</summary>
    private sealed class CopyReader(string path) : ISampleReader
    {
        private readonly FileStream m_stream = new(path, FileMode.Open, FileAccess.Read, FileShare.Read);

        public int Read(Span<short> samples)
        {
            int bytes = m_stream.ReadAtLeast(MemoryMarshal.AsBytes(samples), samples.Length * sizeof(short), false);
            return bytes / sizeof(short);
        }

        public void Seek(long sample) => m_stream.Position = kCopyHeaderBytes + sample * sizeof(short);

        public void Dispose() => m_stream.Dispose();
    }

    private sealed class WaveReader : ISampleReader
    {
        private readonly BinaryReader m_reader;
        private long m_left;

        public WaveReader(string path, long start, long sampleCount)
        {
            m_reader = new BinaryReader(File.OpenRead(path));
            m_reader.BaseStream.Position = start;
            m_left = sampleCount;
        }

        public int Read(Span<short> samples)
        {
            int count = (int)Math.Min(samples.Length, m_left);
            for (int i = 0; i < count; i++)
            {
                samples[i] = m_reader.ReadInt16();
            }

            m_left -= count;
            return count;
        }

        public void Dispose() => m_reader.Dispose();
    }
}

/// <summary>The interleaved samples of a file, read in order.</summary>
internal interface ISampleReader : IDisposable
{
    /// <summary>Fills the start of the span with the next samples, and tells how many: 0 at the end.</summary>
    int Read(Span<short> samples);
}

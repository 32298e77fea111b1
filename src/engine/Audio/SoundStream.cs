namespace Morva.Engine;

/// <summary>
/// The samples of a long clip for one voice, read from the file in the background a little ahead of where the voice
/// plays, so that a piece of music never lies in memory whole. Frames count on through every round of a loop.
/// </summary>
internal sealed class SoundStream
{
    private readonly Ring m_ring;

    /// <summary>Starts reading at <paramref name="startFrame"/>, and at the end starts over if the voice loops.</summary>
    public SoundStream(SoundClip clip, SoundFile file, long startFrame, bool loops)
    {
        // The reading holds the ring alone, so that a stream that its voice drops unstopped is still finalised.
        Ring ring = m_ring = new Ring(file, startFrame);
        string name = clip.Name;
        Task.Run(() => ring.FillAsync(name, loops));
    }

    /// <summary>Stops the reading of a stream whose voice was dropped with the rest of a game.</summary>
    ~SoundStream() => m_ring.Stop();

    /// <summary>Whether every frame has been read and the voice has passed them.</summary>
    public bool IsOver(long frame) => m_ring.IsOver(frame);

    /// <summary>Whether the frame has been read yet.</summary>
    public bool Has(long frame) => m_ring.Has(frame);

    public short At(long frame, int channel) => m_ring.At(frame, channel);

    /// <summary>Tells the reader that the frames before this one may be overwritten.</summary>
    public void Pass(long frame) => m_ring.Pass(frame);

    public void Stop() => m_ring.Stop();

    private sealed class Ring
    {
        private const int kRingFrames = Mixer.kSampleRate;
        private const int kPieceFrames = 4096;
        private const int kRestMilliseconds = 40;

        private readonly SoundFile m_file;
        private readonly short[] m_samples;
        private readonly long m_startFrame;
        private long m_written;
        private long m_needed;
        private volatile bool m_isAtEnd;
        private volatile bool m_isStopped;

        public Ring(SoundFile file, long startFrame)
        {
            m_file = file;
            m_samples = new short[kRingFrames * file.Channels];
            m_startFrame = m_written = m_needed = startFrame;
        }

        public bool IsOver(long frame) => m_isAtEnd && frame >= Volatile.Read(ref m_written);

        public bool Has(long frame) => frame < Volatile.Read(ref m_written);

        public short At(long frame, int channel) => m_samples[(int)(frame % kRingFrames) * m_file.Channels + channel];

        public void Pass(long frame) => Volatile.Write(ref m_needed, frame);

        public void Stop() => m_isStopped = true;

        public async Task FillAsync(string name, bool loops)
        {
            ISampleReader? reader = null;
            try
            {
                long place = m_file.FrameCount > 0 ? m_startFrame % m_file.FrameCount : 0;
                reader = m_file.OpenCopyAt(place);
                bool isOnCopy = reader != null;
                if (reader == null)
                {
                    reader = m_file.OpenReader();
                    Skip(reader, place);
                }

                int channels = m_file.Channels;
                bool isEmptyRound = true;
                while (!m_isStopped)
                {
                    // A decoded copy kept while this played takes over from the same place, and decodes no more.
                    if (!isOnCopy && m_file.OpenCopyAt(place) is { } copy)
                    {
                        reader.Dispose();
                        reader = copy;
                        isOnCopy = true;
                    }

                    long written = m_written;
                    int room = (int)Math.Min(Volatile.Read(ref m_needed) + kRingFrames - 1 - written, kPieceFrames);
                    room = Math.Min(room, kRingFrames - (int)(written % kRingFrames));
                    if (room <= 0)
                    {
                        await Task.Delay(kRestMilliseconds);
                        continue;
                    }

                    int offset = (int)(written % kRingFrames) * channels;
                    int frames = reader.Read(m_samples.AsSpan(offset, room * channels)) / channels;
                    if (frames > 0)
                    {
                        isEmptyRound = false;
                        place += frames;
                        Volatile.Write(ref m_written, written + frames);
                    }
                    else if (loops && !isEmptyRound)
                    {
                        reader.Dispose();
                        reader = m_file.OpenCopyAt(0);
                        isOnCopy = reader != null;
                        reader ??= m_file.OpenReader();
                        isEmptyRound = true;
                        place = 0;
                    }
                    else
                    {
                        break;
                    }
                }
            }
            catch (Exception error) when (SoundFile.IsReadError(error))
            {
                Log.Warning($"Sound \"{name}\" stays silent: {error.Message}");
            }
            finally
            {
                reader?.Dispose();
                m_isAtEnd = true;
            }
        }

        /// <summary>Reads past the frames that the voice played before anybody listened.</summary>
        private void Skip(ISampleReader reader, long frames)
        {
            var scratch = new short[kPieceFrames * m_file.Channels];
            for (long left = frames * m_file.Channels; left > 0 && !m_isStopped;)
            {
                int read = reader.Read(scratch.AsSpan(0, (int)Math.Min(left, scratch.Length)));
                if (read == 0)
                {
                    return;
                }

                left -= read;
            }
        }
    }
}

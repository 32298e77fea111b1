namespace Morva.Engine;

/// <summary>
/// The samples of a long clip for one voice, read from the file in the background a little ahead of where the voice
/// plays, so that a piece of music never lies in memory whole. Frames count on through every round of a loop.
/// </summary>
internal sealed class SoundStream
{
    private const int kRingFrames = Mixer.kSampleRate;
    private const int kPieceFrames = 4096;
    private const int kRestMilliseconds = 40;

    private readonly SoundClip m_clip;
    private readonly SoundFile m_file;
    private readonly short[] m_ring;
    private readonly long m_startFrame;
    private readonly bool m_loops;
    private long m_written;
    private long m_needed;
    private volatile bool m_isAtEnd;
    private volatile bool m_isStopped;

    /// <summary>Starts reading at <paramref name="startFrame"/>, and at the end starts over if the voice loops.</summary>
    public SoundStream(SoundClip clip, SoundFile file, long startFrame, bool loops)
    {
        (m_clip, m_file, m_loops) = (clip, file, loops);
        m_ring = new short[kRingFrames * file.Channels];
        m_startFrame = m_written = m_needed = startFrame;
        Task.Run(FillAsync);
    }

    /// <summary>Whether every frame has been read and the voice has passed them.</summary>
    public bool IsOver(long frame) => m_isAtEnd && frame >= Volatile.Read(ref m_written);

    /// <summary>Whether the frame has been read yet.</summary>
    public bool Has(long frame) => frame < Volatile.Read(ref m_written);

    public short At(long frame, int channel) => m_ring[(int)(frame % kRingFrames) * m_file.Channels + channel];

    /// <summary>Tells the reader that the frames before this one may be overwritten.</summary>
    public void Pass(long frame) => Volatile.Write(ref m_needed, frame);

    public void Stop() => m_isStopped = true;

    private async Task FillAsync()
    {
        ISampleReader? reader = null;
        try
        {
            reader = m_file.OpenReader();
            Skip(reader, m_file.FrameCount > 0 ? m_startFrame % m_file.FrameCount : 0);
            int channels = m_file.Channels;
            bool isEmptyRound = true;
            while (!m_isStopped)
            {
                long written = m_written;
                int room = (int)Math.Min(Volatile.Read(ref m_needed) + kRingFrames - 1 - written, kPieceFrames);
                room = Math.Min(room, kRingFrames - (int)(written % kRingFrames));
                if (room <= 0)
                {
                    await Task.Delay(kRestMilliseconds);
                    continue;
                }

                int frames = reader.Read(m_ring.AsSpan((int)(written % kRingFrames) * channels, room * channels))
                    / channels;
                if (frames > 0)
                {
                    isEmptyRound = false;
                    Volatile.Write(ref m_written, written + frames);
                }
                else if (m_loops && !isEmptyRound)
                {
                    reader.Dispose();
                    reader = m_file.OpenReader();
                    isEmptyRound = true;
                }
                else
                {
                    break;
                }
            }
        }
        catch (Exception error) when (SoundFile.IsReadError(error))
        {
            Log.Warning($"Sound \"{m_clip.Name}\" stays silent: {error.Message}");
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

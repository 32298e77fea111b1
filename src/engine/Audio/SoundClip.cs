namespace Morva.Engine;

/// <summary>
/// A recorded sound from content/audio/clips. Its samples are decoded only when somebody can hear them.
/// </summary>
public sealed class SoundClip
{
    /// <summary>
    /// Longer clips are read as they play, for each voice on its own, so that music never lies in memory whole and
    /// starting it never costs a frame.
    /// </summary>
    private const float kStreamedSeconds = 3f;

    [ProcessWide]
    private static readonly Dictionary<string, SoundClip> s_loaded = [];

    private readonly SoundFile? m_file;
    private volatile short[]? m_samples;
    private bool m_isDecodeStarted;
    private bool m_isCopyAsked;

    private SoundClip(string name, SoundFile? file)
    {
        Name = name;
        m_file = file;
    }

    public string Name { get; }

    /// <summary>The clip's duration in seconds; 0 for a clip whose file is missing.</summary>
    public float Length => m_file == null ? 0f : (float)m_file.FrameCount / m_file.SampleRate;

    public int Channels => m_file?.Channels ?? 1;

    internal int SampleRate => m_file?.SampleRate ?? Mixer.kSampleRate;

    /// <summary>
    /// The interleaved samples, or null until <see cref="Decode"/> has read their beginning; always null for a clip
    /// that is streamed.
    /// </summary>
    internal short[]? Samples => m_samples;

    internal bool IsStreamed => m_file != null && Length > kStreamedSeconds;

    /// <summary>The one shared clip of that name. A missing or broken file gives a silent clip and a warning.</summary>
    public static SoundClip Load(string name)
    {
        if (!s_loaded.TryGetValue(name, out var clip))
        {
            s_loaded[name] = clip = FromFile(name, PathOf(name));
        }

        return clip;
    }

    /// <summary>Has a worker read a clip's header before it is first loaded, which then takes what it read.</summary>
    public static Task ReadAhead(string name)
    {
        string path = PathOf(name);
        return Task.Run(() => SoundFile.ReadAhead(path));
    }

    private static string PathOf(string name) => ContentFiles.PathOf($"audio/clips/{name}");

    /// <summary>Has the background read every clip's header, so that no first play opens a file in a frame.</summary>
    internal static void ReadAllAhead()
    {
        string clips = ContentFiles.PathOf("audio/clips");
        string[] files = Directory.Exists(clips) ? Directory.GetFiles(clips, "*.*", SearchOption.AllDirectories) : [];
        foreach (string file in files)
        {
            if (Path.GetExtension(file) is ".ogg" or ".wav")
            {
                Background.Run(Urgency.Soon, () => SoundFile.ReadAhead(Path.ChangeExtension(file, null)));
            }
        }
    }

    /// <summary>A clip of its own from <paramref name="pathWithoutExtension"/> plus ".ogg" or ".wav".</summary>
    public static SoundClip FromFile(string name, string pathWithoutExtension)
    {
        try
        {
            return new SoundClip(name, SoundFile.Open(pathWithoutExtension));
        }
        catch (Exception error) when (SoundFile.IsReadError(error))
        {
            Log.Warning($"Sound \"{name}\" stays silent: {error.Message}");
            return new SoundClip(name, null);
        }
    }

    /// <summary>Reads the interleaved samples from the file, at once and each time anew.</summary>
    public float[] ReadSamples() =>
        Array.ConvertAll(m_file?.ReadSamples() ?? [], sample => sample / SoundFile.kFullScale);

    /// <summary>Reads from the file, from that frame on, the samples of a clip that is streamed.</summary>
    internal SoundStream? Stream(long startFrame, bool loops)
    {
        if (!IsStreamed)
        {
            return null;
        }

        KeepDecodedCopy();
        return new SoundStream(this, m_file!, startFrame, loops);
    }

    /// <summary>The folder of the decoded copies of streamed clips; empty for none.</summary>
    private static string CopyFolder =>
        Runtime.CacheDirectory.Length == 0 ? "" : Path.Combine(Runtime.CacheDirectory, "sounds");

    /// <summary>
    /// Has the background remove, once the game has launched, the decoded copies that no clip of this game would read:
    /// those of clips renamed, changed or gone, those decoded another way, and those left in the save folder, where
    /// earlier versions of the game kept them.
    /// </summary>
    public static void TidyDecodedCopies()
    {
        if (Background.IsRunning)
        {
            string folder = CopyFolder, clips = ContentFiles.PathOf("audio/clips");
            string[] olderFolders = Runtime.SaveDirectory.Length == 0
                ? []
                : [Path.Combine(Runtime.SaveDirectory, "cache", "sounds")];
            Background.RunAfterLaunch(() => SoundFile.TidyCopies(folder, clips, olderFolders));
        }
    }

    /// <summary>
    /// Has the background keep, once the game has launched, a decoded copy of a streamed clip in the cache, which the
    /// clip's streams then read from in place of the Ogg file and its decoder's garbage.
    /// </summary>
    private void KeepDecodedCopy()
    {
        if (m_isCopyAsked || !Background.IsRunning || CopyFolder.Length == 0)
        {
            return;
        }

        m_isCopyAsked = true;
        string folder = CopyFolder;
        SoundFile file = m_file!;
        Background.RunAfterLaunch(() => file.KeepDecodedCopy(folder));
    }

    /// <summary>
    /// Has the background decode the samples now, behind a loading screen, rather than at the first hearing: reading an
    /// Ogg file's setup leaves several times the garbage of the samples that are kept, and in the middle of play that
    /// garbage brings the collector on. Without the background, or with nobody listening, nothing is decoded before it
    /// is heard.
    /// </summary>
    public void DecodeAhead()
    {
        if (Background.IsRunning && Mixer.HasListener)
        {
            Decode();
        }
    }

    internal void Decode()
    {
        if (m_isDecodeStarted || IsStreamed)
        {
            return;
        }

        m_isDecodeStarted = true;
        if (Background.IsRunning)
        {
            Background.Run(Urgency.Now, KeepSamples);
        }
        else
        {
            KeepSamples();
        }
    }

    private void KeepSamples()
    {
        try
        {
            m_samples = m_file?.ReadSamples() ?? [];
        }
        catch (Exception error) when (SoundFile.IsReadError(error))
        {
            Log.Warning($"Sound \"{Name}\" stays silent: {error.Message}");
            m_samples = [];
        }
    }
}

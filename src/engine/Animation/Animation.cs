namespace Morva.Engine;

/// <summary>Plays one of its named clips at a time, and poses the nodes from the call that plays it.</summary>
public abstract class Animation : Component
{
    public List<Clip> Clips { get; init; } = [];

    /// <summary>The clip that starts whenever the component is enabled with none playing.</summary>
    public string? Default { get; set; }

    /// <summary>Runs on real time, whatever the time scale.</summary>
    public bool Unscaled { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>The clip last played, also when it has ended.</summary>
    public Clip? Current { get; private set; }

    /// <summary>Seconds into the current clip; it keeps growing past the end.</summary>
    public float Elapsed { get; private set; }

    /// <summary>0 at the current clip's start and 1 at its end; it keeps growing past 1.</summary>
    public float NormalizedTime => Current == null ? 0 : Elapsed / Current.Length;

    /// <summary>True from the call that plays until the clip ends or is stopped.</summary>
    public bool IsPlaying { get; private set; }

    public Clip? Find(string name)
    {
        foreach (Clip clip in Clips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }

    /// <summary>Plays a clip from its start, or from a fraction of its length.</summary>
    public void Play(string name, float normalizedTime = 0)
    {
        Clip clip = Require(name);
        BeforePlay();
        Current = clip;
        Elapsed = normalizedTime * clip.Length;
        IsPlaying = true;
        clip.Sample(Elapsed);
    }

    /// <summary>Poses the nodes as at a time of a clip, without playing it.</summary>
    public void Sample(string name, float seconds) => Require(name).Sample(seconds);

    /// <summary>Leaves the nodes as they are, with no current clip.</summary>
    public void Stop()
    {
        Current = null;
        IsPlaying = false;
    }

    /// <summary>Moves the current clip on; the component does this itself in every frame.</summary>
    public void Advance(float seconds)
    {
        if (Current is not { } clip || seconds <= 0)
        {
            return;
        }

        float from = Elapsed, to = Elapsed += seconds;
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = clip.Loops || to < clip.Length;
        clip.Sample(to);
        clip.RaiseEvents(from, to);
        if (!IsPlaying && Current == clip && clip.Next != null)
        {
            Play(clip.Next);
        }
    }

    protected virtual void BeforePlay() { }

    protected override void OnEnable()
    {
        if (Default != null && Current == null)
        {
            Play(Default);
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnUpdate() => Advance(Speed * (Unscaled ? Time.UnscaledDelta : Time.Delta));

    private Clip Require(string name) =>
        Find(name) ?? throw new ArgumentException($"\"{Node}\" has no clip \"{name}\".");
}

namespace Morva.Engine;

/// <summary>
/// Keyframes and events, bound to the nodes of one copy of a template:
/// <c>new Clip("Show", 0.3f).Scale(body, (0, 0.7f), (0.3f, 1, Ease.OutBack)).Alpha(dim, (0, 0), (0.2f, 1))</c>.
/// </summary>
public sealed class Clip(string name, float length)
{
    private readonly List<Action<float>> m_tracks = [];
    private readonly List<(float Time, Action Raise)> m_events = [];

    public string Name => name;

    public float Length => length;

    public bool Loops { get; init; }

    /// <summary>The clip that follows when this one ends.</summary>
    public string? Next { get; init; }

    public Clip Value(Action<float> set, params Key<float>[] keys) =>
        Track(time => set(Curve.Sample(keys, time, float.Lerp)));

    /// <summary>Keys the anchored position.</summary>
    public Clip Position(Node node, params Key<Vector2>[] keys) =>
        Track(time => node.AnchoredPosition = Curve.Sample(keys, time, Vector2.Lerp));

    /// <summary>Keys a sideways offset from where the node is now.</summary>
    public Clip OffsetX(Node node, params Key<float>[] keys)
    {
        float rest = node.AnchoredPosition.X;
        return Value(x => node.AnchoredPosition = node.AnchoredPosition with { X = rest + x }, keys);
    }

    /// <summary>Keys an upward offset from where the node is now.</summary>
    public Clip OffsetY(Node node, params Key<float>[] keys)
    {
        float rest = node.AnchoredPosition.Y;
        return Value(y => node.AnchoredPosition = node.AnchoredPosition with { Y = rest + y }, keys);
    }

    public Clip Rotation(Node node, params Key<float>[] keys) => Value(degrees => node.LocalRotation = degrees, keys);

    public Clip Scale(Node node, params Key<float>[] keys) =>
        Value(scale => node.LocalScale = new Vector2(scale), keys);

    public Clip ScaleX(Node node, params Key<float>[] keys) =>
        Value(x => node.LocalScale = node.LocalScale with { X = x }, keys);

    public Clip ScaleY(Node node, params Key<float>[] keys) =>
        Value(y => node.LocalScale = node.LocalScale with { Y = y }, keys);

    public Clip Alpha(Graphic graphic, params Key<float>[] keys) => Value(alpha => graphic.Alpha = alpha, keys);

    public Clip Alpha(FadeGroup group, params Key<float>[] keys) => Value(alpha => group.Alpha = alpha, keys);

    public Clip Tint(Graphic graphic, params Key<Color>[] keys) =>
        Track(time => graphic.Color = Curve.Sample(keys, time, Color.Lerp));

    /// <summary>Keys something that switches instead of blending, such as a sprite.</summary>
    public Clip Steps<T>(Action<T> set, params Key<T>[] keys) =>
        Track(time => set(Curve.Sample(keys, time, static (from, _, _) => from)));

    public Clip Active(Node node, params Key<bool>[] keys) => Steps(node.SetActive, keys);

    /// <summary>Calls an action each time playing passes the time. Sampling raises no event.</summary>
    public Clip Event(float time, Action raise)
    {
        m_events.Add((time, raise));
        return this;
    }

    /// <summary>Poses the nodes as at a time; past its end a clip holds, or wraps if it loops.</summary>
    public void Sample(float time)
    {
        time = Loops ? time % length : MathF.Min(time, length);
        foreach (Action<float> track in m_tracks)
        {
            track(time);
        }
    }

    internal void RaiseEvents(float from, float to)
    {
        foreach ((float time, Action raise) in m_events)
        {
            float next = Loops ? time + MathF.Ceiling((from - time) / length) * length : time;
            if (from <= next && (next < to || (!Loops && to >= length)))
            {
                raise();
            }
        }
    }

    private Clip Track(Action<float> track)
    {
        m_tracks.Add(track);
        return this;
    }
}

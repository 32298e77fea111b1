namespace Morva.Engine;

/// <summary>
/// A value on its way to another. It reads its start value when its delay is over, runs on while its target is
/// inactive, and ends silently when the target is destroyed. Of two tweens on one value only the newer writes, where
/// the newer is the one made or restarted later.
/// </summary>
/// <remarks>
/// Most tweens are made for one run. A reusable one, such as <see cref="NodeTweens"/> makes, is kept by its owner and
/// runs again with <see cref="Restart"/>, which makes no garbage. No tween is pooled or passed on to another owner, so
/// a reference that was kept steers only its own tween: a one-off tween cannot be restarted, and stopping one that has
/// ended does nothing.
/// </remarks>
public sealed class Tween
{
    public const int kForever = -1;

    private static readonly List<Tween> s_running = [];
    private static long s_calls;
    private static int s_rounds;

    private readonly object? m_target;
    private readonly string? m_channel;
    private readonly Func<Motion>? m_begin;

    // A reusable tween reads and writes its node through delegates that all such tweens of a value share.
    private readonly Func<Node, Vector2>? m_get;
    private readonly Action<Node, Vector2>? m_set;
    private Vector2 m_from;
    private Vector2 m_to;
    private long m_call;
    private int m_round;
    private bool m_isListed;
    private bool m_hasBegun;
    private Action<float>? m_apply;
    private float m_duration;
    private float m_elapsed;
    private float m_delay;
    private Ease m_ease = Ease.OutQuad;
    private int m_loops = 1;
    private LoopMode m_loopMode;
    private bool m_isBySpeed;
    private bool m_isUnscaled;
    private bool m_isOverridden;
    private Action? m_onComplete;

    /// <param name="target">What <see cref="IsAnimating"/> and <see cref="StopAll"/> know the tween by.</param>
    /// <param name="channel">Which of the target's values it writes; null never competes with another tween.</param>
    /// <param name="duration">Seconds.</param>
    /// <param name="begin">Reads the start value and gives the motion from it.</param>
    internal Tween(object? target, string? channel, float duration, Func<Motion> begin)
    {
        m_target = target;
        m_channel = channel;
        m_duration = duration;
        m_begin = begin;
        Run();
    }

    // A reusable tween rests until its first restart.
    private Tween(Node target, string channel, Func<Node, Vector2> get, Action<Node, Vector2> set)
    {
        m_target = target;
        m_channel = channel;
        m_get = get;
        m_set = set;
    }

    /// <summary>True from the call that starts the tween until it completes or is stopped.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The seconds of one lap. A tween by speed knows them once it has begun to move.</summary>
    public float Duration => m_duration;

    private bool HasLostTarget => m_target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    /// <summary>Eases a plain number. Give a target so that the tween ends with it.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> set, object? target = null) =>
        new(target, null, duration, () => new Motion(MathF.Abs(to - from), t => set(float.Lerp(from, to, t))));

    /// <summary>Calls an action after some seconds.</summary>
    public static Tween After(float seconds, Action action, object? target = null) =>
        Value(0, 1, seconds, _ => { }, target).OnComplete(action);

    /// <summary>Whether a tween runs on this very node or component, also one still in its delay.</summary>
    public static bool IsAnimating(object target)
    {
        foreach (Tween tween in s_running)
        {
            if (tween.m_target == target && tween.IsRunning && !tween.HasLostTarget)
            {
                return true;
            }
        }

        return false;
    }

    public static void StopAll(object target, bool complete = false)
    {
        for (int i = 0, count = s_running.Count; i < count; i++)
        {
            if (s_running[i].m_target == target)
            {
                s_running[i].Stop(complete);
            }
        }
    }

    public Tween Eased(Ease ease) => With(ref m_ease, ease);

    public Tween Delayed(float seconds) => With(ref m_delay, seconds);

    /// <summary>Plays the tween that many times, or <see cref="kForever"/>.</summary>
    public Tween Looped(int loops = kForever, LoopMode mode = LoopMode.Restart) =>
        With(ref m_loops, loops).With(ref m_loopMode, mode);

    /// <summary>Takes the duration as a speed, in units a second.</summary>
    public Tween BySpeed() => With(ref m_isBySpeed, true);

    /// <summary>Runs on real time, whatever the time scale.</summary>
    public Tween Unscaled() => With(ref m_isUnscaled, true);

    public Tween OnComplete(Action action) => With(ref m_onComplete, action);

    /// <summary>
    /// Sends a reusable tween off again, from wherever its value is when its delay is over, as the newest tween of that
    /// value. It keeps its ease, delay and the rest until they are set again. A run that has not ended just stops, with
    /// no completion callback; a wait for the tween waits for this run too.
    /// </summary>
    public Tween Restart(Vector2 to, float duration)
    {
        if (m_set == null)
        {
            throw new InvalidOperationException("Only a reusable tween can be restarted.");
        }

        (m_to, m_duration) = (to, duration);
        Run();
        return this;
    }

    /// <summary>Ends the tween where it is, or at its end value and with its completion callback.</summary>
    public void Stop(bool complete = false)
    {
        if (IsRunning && complete && m_loops != kForever && !HasLostTarget)
        {
            // This ends the run, unless its completion callback starts the tween again.
            long call = m_call;
            Advance(float.MaxValue);
            if (m_call != call)
            {
                return;
            }
        }

        IsRunning = false;
    }

    /// <summary>A tween of a vector that its owner keeps and runs again and again with <see cref="Restart"/>.</summary>
    /// <param name="channel">The channel of the one-off tweens of the same value, so that the newer of them writes.</param>
    /// <param name="get">Static, as is <paramref name="set"/>, so that making the tween costs only the tween.</param>
    internal static Tween Reusable(Node target, string channel, Func<Node, Vector2> get, Action<Node, Vector2> set) =>
        new(target, channel, get, set);

    /// <summary>
    /// Completes the tweens of one value, so that a new punch starts from rest and not from mid-swing.
    /// </summary>
    internal static void CompleteChannel(object target, string channel) =>
        s_running.FindAll(tween => tween.m_target == target && tween.m_channel == channel)
            .ForEach(tween => tween.Stop(complete: true));

    internal static void UpdateAll()
    {
        s_rounds++;
        for (int i = 0, count = s_running.Count; i < count; i++)
        {
            s_running[i].Update();
        }

        s_running.RemoveAll(static tween =>
        {
            tween.m_isListed = tween.IsRunning;
            return !tween.m_isListed;
        });
    }

    // Whether made or restarted, a tween first moves in the round of updates after the call.
    private void Run()
    {
        (m_call, m_round) = (++s_calls, s_rounds);
        (m_elapsed, m_hasBegun, m_isOverridden, IsRunning) = (0, false, false, true);
        if (!m_isListed)
        {
            s_running.Add(this);
            m_isListed = true;
        }
    }

    private Tween With<T>(ref T field, T value)
    {
        field = value;
        return this;
    }

    private void Update()
    {
        try
        {
            IsRunning &= !HasLostTarget;
            if (IsRunning && m_round != s_rounds)
            {
                Advance(m_isUnscaled ? Time.UnscaledDelta : Time.Delta);
            }
        }
        catch (Exception exception)
        {
            IsRunning = false;
            Log.Exception(exception);
        }
    }

    private void Advance(float deltaTime)
    {
        m_elapsed += deltaTime;
        float time = m_elapsed - m_delay;
        if (time < 0)
        {
            return;
        }

        if (!m_hasBegun)
        {
            Begin();
        }

        bool isOver = m_duration <= 0 || (m_loops != kForever && time >= m_duration * m_loops - 1e-5f);
        int lap = isOver ? Math.Max(m_loops, 1) - 1 : (int)(time / m_duration);
        float t = isOver ? 1 : time / m_duration - lap;
        if (!m_isOverridden)
        {
            Write(m_ease.At(m_loopMode == LoopMode.PingPong && lap % 2 == 1 ? 1 - t : t));
        }

        if (isOver && IsRunning)
        {
            IsRunning = false;
            m_onComplete?.Invoke();
        }
    }

    private void Begin()
    {
        float distance;
        if (m_get != null)
        {
            m_from = m_get((Node)m_target!);
            distance = Vector2.Distance(m_from, m_to);
        }
        else
        {
            Motion motion = m_begin!();
            (m_apply, distance) = (motion.Apply, motion.Distance);
        }

        m_hasBegun = true;
        m_duration = m_isBySpeed ? distance / m_duration : m_duration;

        // Those made or restarted before this one fall silent, whatever their delays; a newer one that already writes
        // silences this one instead.
        foreach (Tween other in s_running)
        {
            if (other != this && m_channel != null && other.m_hasBegun
                && other.m_target == m_target && other.m_channel == m_channel)
            {
                bool isNewer = other.m_call > m_call;
                m_isOverridden |= isNewer && other.IsRunning;
                other.m_isOverridden |= !isNewer;
            }
        }
    }

    private void Write(float progress)
    {
        if (m_set == null)
        {
            m_apply!(progress);
        }
        else
        {
            m_set((Node)m_target!, progress == 1 ? m_to : m_from + (m_to - m_from) * progress);
        }
    }

    /// <summary>How far a tween travels, and how it writes its progress from 0 to 1.</summary>
    internal readonly record struct Motion(float Distance, Action<float> Apply);
}

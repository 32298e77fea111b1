namespace Morva.Engine;

/// <summary>A running flow that spans frames. An exception ends it and is logged with its stack.</summary>
public sealed class Routine
{
    private static readonly List<Routine> s_running = [];
    private static int s_pass;

    private readonly Component? m_owner;
    private IEnumerator<Wait> m_steps;
    private Stack<IEnumerator<Wait>>? m_callers;
    private Routine? m_waiter;
    private Wait m_wait;
    private int m_waitFrame;
    private int m_waitPass;
    private double m_resumeTime;
    private bool m_isAdvancing;
    private bool m_isUnwound;

    internal Routine(IEnumerator<Wait> steps, Component? owner)
    {
        m_steps = steps;
        m_owner = owner;
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Starts a fire-and-forget task: a routine that belongs to no object and so outlives them all.</summary>
    public static Routine StartTask(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps, null);
        routine.Begin();
        return routine;
    }

    /// <summary>
    /// Ends the routine, and runs the "finally" blocks of its steps and of those that called them, as a return would.
    /// One that stops itself runs on to its next wait, and unwinds there.
    /// </summary>
    public void Stop()
    {
        IsRunning = false;
        m_owner?.Forget(this);
        if (!m_isAdvancing)
        {
            Unwind();
        }
    }

    /// <summary>Resumes the routines whose wait ends in this part of the frame.</summary>
    internal static void ResumeAll(Wait.Kinds phase)
    {
        s_pass++;
        int kept = 0, count = s_running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine routine = s_running[i];
            if (routine.IsRunning && routine.m_waitPass != s_pass)
            {
                routine.Advance(phase);
            }

            if (routine.IsRunning)
            {
                s_running[kept++] = routine;
            }
        }

        s_running.RemoveRange(kept, count - kept);
    }

    internal void Begin()
    {
        Advance(null);
        if (IsRunning)
        {
            s_running.Add(this);
        }
    }

    private void Advance(Wait.Kinds? phase)
    {
        m_isAdvancing = true;
        try
        {
            if (phase is { } current && !IsDue(current))
            {
                return;
            }

            RunToNextWait();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }
        finally
        {
            m_isAdvancing = false;
        }

        if (!IsRunning)
        {
            Unwind();
        }

        if (!IsRunning && m_waiter is { IsRunning: true } waiter)
        {
            m_waiter = null;
            waiter.Advance(null);
        }
    }

    // As with plain calls, the "finally" blocks on the way out run, so that a stopped or failed flow holds nothing for
    // ever. An iterator that is in the middle of a step would skip them, so a routine that stops itself unwinds only
    // once it has reached its wait.
    private void Unwind()
    {
        if (m_isUnwound)
        {
            return;
        }

        m_isUnwound = true;
        DisposeSteps(m_steps);
        while (m_callers is { Count: > 0 })
        {
            DisposeSteps(m_callers.Pop());
        }
    }

    // Called directly, not through a delegate: a delegate over an interface method costs an allocation at each
    // routine's end, and now and then the runtime's shared cache of such methods grows by some 12 KB, in mid-play.
    private static void DisposeSteps(IEnumerator<Wait> steps)
    {
        try
        {
            steps.Dispose();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    // A routine that is stopped on its way, by itself or by the deactivation of its object, goes on to its next wait.
    // Nested steps are no wait, so that is the same whether the stop comes in them or in their caller.
    private void RunToNextWait()
    {
        while (true)
        {
            if (!m_steps.MoveNext())
            {
                if (m_callers is not { Count: > 0 })
                {
                    Stop();
                    return;
                }

                m_steps = m_callers.Pop();
            }
            else if (m_steps.Current.Subject is IEnumerator<Wait> nested)
            {
                (m_callers ??= []).Push(m_steps);
                m_steps = nested;
            }
            else if (!IsRunning || BeginWait(m_steps.Current))
            {
                return;
            }
        }
    }

    /// <summary>Answers whether there is anything to wait for.</summary>
    private bool BeginWait(Wait wait)
    {
        m_wait = wait;
        m_waitFrame = Time.Frame;
        m_waitPass = s_pass;
        m_resumeTime = (wait.Kind == Wait.Kinds.Seconds ? Time.Exact : Time.ExactUnscaled) + wait.Duration;
        switch (wait.Subject)
        {
            case Routine other:
                other.m_waiter ??= this;
                return other.IsRunning;
            case Func<bool> condition:
                return condition() == (wait.Kind == Wait.Kinds.While);
            default:
                return true;
        }
    }

    private bool IsDue(Wait.Kinds phase)
    {
        if (m_wait.Kind is Wait.Kinds.EndOfFrame or Wait.Kinds.PhysicsStep || phase != Wait.Kinds.Frame)
        {
            return m_wait.Kind == phase;
        }

        return Time.Frame > m_waitFrame && m_wait.Subject switch
        {
            Func<bool> condition => condition() == (m_wait.Kind == Wait.Kinds.Until),
            Routine other => !other.IsRunning,
            _ when m_wait.Kind == Wait.Kinds.Seconds => Time.HasPassed(m_resumeTime),
            _ => Time.HasPassedUnscaled(m_resumeTime),
        };
    }
}

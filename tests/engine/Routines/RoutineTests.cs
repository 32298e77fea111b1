/*
 * Pins down how routines, iterators that yield Wait values, are started, resumed, ended and
 * cleaned up by the engine's frames. Most tests start one on the m_owner probe or as a free task,
 * run frames by hand and then compare the Trace that the iterators write. AssertTrace also empties
 * the trace, so a later call sees only what was added since. The Steps and Hold helpers build the
 * iterators: Steps records progress, and Hold records the release of what a caller holds.
 */
namespace Morva.Tests;

public sealed class RoutineTests : EngineTest
{
    private readonly Probe m_owner;

    public RoutineTests() => m_owner = Root.AddNode(new Probe([], "owner"));

    /// <summary>
    /// Kind of wait, time scale and the frames it must take. Half a second is 30 frames at scale 1
    /// and 60 at scale 0.5, while half a real second takes 30 even at scale 0. Zero frames means
    /// that the routine ends within StartRoutine.
    /// </summary>
    public static TheoryData<string, float, int> Waits => new()
    {
        { "frame", 1, 1 },
        { "no seconds", 1, 1 },
        { "half a second", 1, 30 },
        { "half a second", 0.5f, 60 },
        { "half a real second", 0, 30 },
        { "physics step", 1, 2 },
        { "condition that holds", 1, 0 },
        { "nested without a wait", 1, 0 },
        { "nested frame", 1, 1 },
        { "other routine", 1, 30 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void AWaitTakesItsFrames(string kind, float timeScale, int frames)
    {
        Runtime.RunFrame(0);
        Time.Scale = timeScale;
        // In the last arm the inner routine is started while the argument is built, so it is
        // already waiting when the outer one begins to wait for it.
        Routine routine = m_owner.StartRoutine(Steps(kind switch
        {
            "frame" => Wait.Frame,
            "no seconds" => Wait.Seconds(0),
            "half a second" => Wait.Seconds(0.5f),
            "half a real second" => Wait.RealSeconds(0.5f),
            "physics step" => Wait.PhysicsStep,
            "condition that holds" => Wait.Until(() => true),
            "nested without a wait" => Wait.For(Steps()),
            "nested frame" => Wait.For(Steps(Wait.Frame)),
            _ => Wait.For(m_owner.StartRoutine(Steps(Wait.Seconds(0.5f)))),
        }));
        int taken = 0;
        // The cap turns a wait that never ends into a wrong count instead of a hanging test.
        for (; routine.IsRunning && taken < 100; taken++)
        {
            Engine.Frames();
        }

        Assert.Equal(frames, taken);
    }

    [Fact]
    public void ARoutineStartedDuringAFrameResumesInTheNextOne()
    {
        Engine.Frames();
        // The callback runs inside the next frame. The routine gets to its wait at once, hence
        // "before", but the rest of that same frame must not count as the frame it waits for.
        Tween.After(0, () => m_owner.StartRoutine(Steps(Wait.Frame)));
        Engine.Frames();
        AssertTrace("before");
        Engine.Frames();
        AssertTrace("done");
    }

    [Theory]
    [InlineData("stop", false)]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    [InlineData("disable", true)]
    public void WhatEndsARoutine(string action, bool survives)
    {
        // The wait sits in nested steps, so ending the routine has to end those as well; otherwise
        // "done" would be written.
        Routine routine = m_owner.StartRoutine(Steps(Wait.For(Steps(Wait.Frame))));
        switch (action)
        {
            case "stop":
                routine.Stop();
                break;
            case "deactivate":
                // Switched back on at once, so a missing "done" shows that deactivating ends the
                // routine for good instead of pausing it.
                Root.SetActive(false);
                Root.SetActive(true);
                break;
            case "destroy":
                m_owner.Node.Destroy();
                break;
            default:
                m_owner.Enabled = false;
                break;
        }

        Engine.Frames(2);
        Assert.Equal(survives, Trace.Contains("done"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARoutineThatDeactivatesItsObjectRunsToItsNextWait(bool inNestedSteps)
    {
        // The object is hidden while StartRoutine is still running the first steps. They must go
        // on to "hidden" and stop at the wait that follows, with or without a nested level in
        // between.
        m_owner.StartRoutine(Hide());
        Engine.Frames(2);
        AssertTrace("hidden");

        IEnumerator<Wait> Hide()
        {
            if (inNestedSteps)
            {
                yield return Wait.For(Deactivate());
            }
            else
            {
                m_owner.Node.SetActive(false);
            }

            Trace.Add("hidden");
            yield return Wait.Frame;
            Trace.Add("too far");
        }

        IEnumerator<Wait> Deactivate()
        {
            m_owner.Node.SetActive(false);
            yield break;
        }
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop from another routine")]
    public void AnEndedRoutineReleasesWhatItAndItsCallersHold(string action)
    {
        // Three levels deep. The innermost has two waits, so a routine that was still alive would
        // write a second "before" in the frame that the destroy case runs.
        Routine routine = m_owner.StartRoutine(Hold("outer", Hold("inner", Steps(Wait.Frame, Wait.Frame))));
        AssertTrace("before");
        switch (action)
        {
            case "stop":
                routine.Stop();
                break;
            case "deactivate":
                Root.SetActive(false);
                break;
            case "destroy":
                m_owner.Node.Destroy();
                Engine.Frames();
                break;
            default:
                // The task runs at once, as no frame passes before the trace is checked.
                Routine.StartTask(StopOther());
                break;
        }

        // The releases run from the inside out, like finally blocks of nested calls.
        AssertTrace("inner released", "outer released");
        Engine.Frames(2);
        // Still empty two frames later: nothing resumes and nothing is released twice.
        AssertTrace();

        IEnumerator<Wait> StopOther()
        {
            routine.Stop();
            yield break;
        }
    }

    [Fact]
    public void ARoutineThatStopsItselfReleasesWhatItHoldsAtItsNextWait()
    {
        Routine? routine = null;
        routine = m_owner.StartRoutine(Hold("held", StopSelf()));
        Engine.Frames(2);
        AssertTrace("stopping", "on to the wait", "held released");

        IEnumerator<Wait> StopSelf()
        {
            // This wait lets StartRoutine return first, so that the variable is set by the time
            // the routine stops itself.
            yield return Wait.Frame;
            Trace.Add("stopping");
            routine!.Stop();
            Trace.Add("on to the wait");
            yield return Wait.Frame;
            Trace.Add("too far");
        }
    }

    [Fact]
    public void AnExceptionEndsOnlyItsRoutineAndFailsTheRun()
    {
        Engine.Frames();
        // The first frame ends the plain wait, and the condition that follows then throws within
        // that same frame.
        Routine.StartTask(Steps(Wait.Frame, Wait.Until(() => throw new InvalidOperationException("broken"))));
        Routine other = Routine.StartTask(Steps(Wait.Frame, Wait.Frame));
        EngineException failure = Assert.Throws<EngineException>(() => Engine.Frames());
        Assert.Contains("broken", failure.Message);
        Assert.Contains(nameof(AnExceptionEndsOnlyItsRoutineAndFailsTheRun), failure.Message);
        Assert.True(other.IsRunning);
        Engine.Frames();
        // Two frames end its two waits only if the failing frame still counted for it; had the
        // exception cut that frame short, it would be running here.
        Assert.False(other.IsRunning);
    }

    [Fact]
    public void AnExceptionInNestedStepsReleasesWhatTheirCallersHold()
    {
        Routine.StartTask(Hold());
        // The exception surfaces from the frame, not from StartTask, and must pass through the
        // caller's finally on its way.
        Assert.Throws<EngineException>(() => Engine.Frames());
        AssertTrace("before", "released");

        IEnumerator<Wait> Hold()
        {
            try
            {
                yield return Wait.For(Steps(Wait.Until(() => throw new InvalidOperationException())));
            }
            finally
            {
                Trace.Add("released");
            }
        }
    }

    [Fact]
    public void ARoutineEndsWithoutGarbage()
    {
        // A first run takes the one-time costs, such as compilation, out of the measurement.
        Routine.StartTask(Once());
        Engine.Frames();
        Engine.Frames();
        // Creating the iterator allocates, so it is made and started before the count is read;
        // only the frame that ends it is measured.
        IEnumerator<Wait> steps = Once();
        Routine.StartTask(steps);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Runtime.RunFrame(0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(["done", "done"], Trace);

        IEnumerator<Wait> Once()
        {
            yield return Wait.Frame;
            Trace.Add("done");
        }
    }

    /// <summary>
    /// The finally block runs both when the steps finish and when the iterator is disposed at its
    /// yield, which is how a test sees an early end.
    /// </summary>
    private IEnumerator<Wait> Hold(string name, IEnumerator<Wait> steps)
    {
        try
        {
            yield return Wait.For(steps);
        }
        finally
        {
            Trace.Add($"{name} released");
        }
    }

    /// <summary>
    /// Writes "before" ahead of each wait and "done" after the last. Without waits it never yields
    /// and writes just "done".
    /// </summary>
    private IEnumerator<Wait> Steps(params Wait[] waits)
    {
        foreach (Wait wait in waits)
        {
            Trace.Add("before");
            yield return wait;
        }

        Trace.Add("done");
    }
}

/*
 * Pins down when component hooks and routines run: on spawning and activation, through the phases
 * of a frame, on application events, and when objects, scenes or the whole engine go away. Tests
 * hang Probes under Root, run frames, and compare the shared Trace with the exact order expected.
 * Where earlier hooks don't matter, a test clears the Trace before the part it checks.
 * ParentAndChild builds a detached pair that stays silent until it is active under Root.
 */
namespace Morva.Tests;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void ACopyIsCreatedAndEnabledInsideTheCallAndStartsInTheNextFrame()
    {
        // The method itself serves as the template, so a copy is made by running it. Both nodes
        // are created before either is enabled, and the second frame below shows that start does
        // not repeat.
        Template<Probe> template = ParentAndChild;
        template.Spawn(Root);
        AssertTrace("parent create", "child create", "parent enable", "child enable");
        Engine.Frames(2);
        AssertTrace("parent start", "child start");
    }

    [Fact]
    public void AnInactiveCopyRunsNoHookUntilItIsActivated()
    {
        Template<Probe> template = ParentAndChild;
        Probe copy = template.SpawnInactive(Root);
        Engine.Frames();
        AssertTrace();
        copy.Node.SetActive(true);
        AssertTrace("parent create", "child create", "parent enable", "child enable");
    }

    /// <summary>
    /// Whatever phase the panel is opened in, the trace must be the same: its start comes after the
    /// opening call has returned, yet before the opening routine resumes from its one-frame wait.
    /// </summary>
    [Theory]
    [InlineData("between frames")]
    [InlineData("update")]
    [InlineData("routine")]
    [InlineData("late update")]
    [InlineData("end of frame")]
    public void AnOpeningsFirstFrameHookComesAfterItsCallAndBeforeItsNextFrame(string phase)
    {
        Template<Probe> template = () => new Node("Panel").Add(new Probe(Trace, "panel"));
        Probe panel = template.SpawnInactive(Root);
        var caller = Root.AddNode(new Caller());
        // Lets the caller get through its own first frame before it is given anything to do.
        Engine.Frames();

        // As a popup opens: it is activated, its opening starts and waits a frame, and its first step runs at once.
        void Open()
        {
            panel.Node.SetActive(true);
            panel.StartRoutine(Opening());
        }

        IEnumerator<Wait> Opening()
        {
            Trace.Add("pre open");
            yield return Wait.Frame;
            Trace.Add("open start");
        }

        IEnumerator<Wait> OpenAt(Wait wait)
        {
            yield return wait;
            Open();
        }

        switch (phase)
        {
            case "between frames":
                Open();
                break;
            case "update":
                caller.OnUpdated = Open;
                break;
            case "late update":
                caller.OnLateUpdated = Open;
                break;
            default:
                // Both routine cases differ just in the wait after which they open the panel.
                caller.StartRoutine(OpenAt(phase == "routine" ? Wait.Frame : Wait.EndOfFrame));
                break;
        }

        Engine.Frames(3);
        AssertTrace("panel create", "panel enable", "pre open", "panel start", "open start");
    }

    [Fact]
    public void AChildHiddenByItsParentsCreationHookRunsNoHook()
    {
        Probe parent = ParentAndChild();
        // Set while the pair is still detached, because the creation hook runs inside AddChild.
        // The child is hidden before its own turn to be created comes.
        parent.WhenCreated = () => parent.Node.Children[0].SetActive(false);
        Root.AddChild(parent);
        Engine.Frames();
        AssertTrace("parent create", "parent enable", "parent start");
    }

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        Probe probe = Root.AddNode(new Probe(Trace, "a", tracesFrames: true));
        // The count is already 1 before the first frame runs and stays 1 after it, so that frame
        // is number 1.
        Assert.Equal(1, Time.Frame);
        Runtime.RunFrame(0);
        Assert.Equal(1, Time.Frame);
        Trace.Clear();

        PixelCanvas().AddNode(new PointerTrigger()).Sized(50, 50).Down += _ => Trace.Add("input");
        Input.PostMove(new Vector2(5, 5));
        Input.PostButton(MouseButton.Left, down: true);
        probe.StartRoutine(Steps());
        // Destroying only marks the object here: it still goes through the whole frame, its
        // end-of-frame routine step included, and is disabled and destroyed last. The 0.045
        // seconds are enough for two physics steps.
        probe.Node.Destroy();
        Runtime.RunFrame(0.045f, () => Trace.Add("draw"));
        AssertTrace(
            "input", "a step", "a step", "a update", "routine", "a late",
            "draw", "end of frame", "a disable", "a destroy");

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Frame;
            Trace.Add("routine");
            yield return Wait.EndOfFrame;
            Trace.Add("end of frame");
        }
    }

    [Fact]
    public void EachApplicationEventComesAtTheStartOfAFrameOfItsOwnThatTakesNoTime()
    {
        Root.AddNode(new AppEventProbe(Trace));
        Engine.Frames();
        (int frame, double now) = (Time.Frame, Time.ExactUnscaled);

        // Each call runs a frame by itself, with no call to Engine.Frames, and leaves the unscaled
        // clock exactly where it was.
        Runtime.RaisePause(true);
        Runtime.RaiseFocus(false);
        Runtime.RaiseQuit();

        AssertTrace($"pause in frame {frame + 1}", $"focus lost in frame {frame + 2}", $"quit in frame {frame + 3}");
        Assert.Equal(now, Time.ExactUnscaled);
    }

    [Fact]
    public void ApplicationEventsGatheredTogetherShareTheirFrame()
    {
        Root.AddNode(new AppEventProbe(Trace));
        Engine.Frames();
        int frame = Time.Frame;

        using (Runtime.GatherEvents())
        {
            Runtime.RaiseFocus(false);
            Runtime.RaisePause(true);
        }

        // A gathering without events runs no frame. If it did, the resume below would come in
        // frame + 3 instead of frame + 2.
        using (Runtime.GatherEvents())
        {
        }

        Runtime.RaisePause(false);
        AssertTrace($"focus lost in frame {frame + 1}", $"pause in frame {frame + 1}", $"resume in frame {frame + 2}");
    }

    [Fact]
    public void AStallCountsAsTheLongestFrame()
    {
        Runtime.RunFrame(30);
        Assert.Equal(Time.kLongestFrame, Time.UnscaledNow);
    }

    [Fact]
    public void ADestroyedObjectIsThereUntilTheFrameEndsAndStaysReadable()
    {
        Probe probe = Root.AddChild(ParentAndChild()).At(3, 4);
        probe.Node.Destroy(delay: 0.5f);
        // The delay runs out in the thirtieth frame, so after 29 the object still exists.
        Engine.Frames(29);
        Assert.True(probe.Exists());
        Trace.Clear();
        Engine.Frames();
        AssertTrace("parent disable", "child disable", "parent destroy", "child destroy");
        Assert.False(probe.Node.Children[0].Exists());
        Assert.Empty(Root.Children);
        Assert.Equal(new Vector2(3, 4), probe.Node.LocalPosition);
    }

    [Fact]
    public void AComponentSwitchedOffAndOnInOneFrameIsUpdatedOnce()
    {
        Probe probe = Root.AddNode(new Probe(Trace, "a", tracesFrames: true));
        probe.Enabled = false;
        probe.Enabled = true;
        Trace.Clear();
        // A frame of zero length has no physics step, hence no "a step" in the trace. A component
        // listed twice after the switching would show up as a doubled update.
        Runtime.RunFrame(0);
        AssertTrace("a start", "a update", "a late");
    }

    [Fact]
    public void ASceneLoadsAdditivelyAndUnloadsAllButWhatWasKept()
    {
        Scenes.Register("Test", root =>
        {
            root.AddNode(new Probe(Trace, "a"));
            Probe kept = root.AddNode(new Probe(Trace, "b"));
            // Set after AddNode has returned and still in time, because creation hooks wait until
            // the scene's builder is done. Keeping the node spares "b" from the unloading below,
            // where only "a" is traced.
            kept.WhenCreated = () => Scenes.Keep(kept.Node);
        });
        SceneOperation load = Scenes.LoadAsync("Test");
        Assert.False(load.IsDone);
        Engine.Frames();
        Assert.True(load.IsDone);
        AssertTrace("a create", "b create", "a enable", "b enable", "a start", "b start");

        Scenes.UnloadAsync("Test");
        Engine.Frames();
        AssertTrace("a disable", "a destroy");
        Assert.Null(Scenes.Find("Test"));
    }

    [Fact]
    public void AComponentThatIsPutAwayBeforeItsFirstFrameRunsWhenItComesBack()
    {
        var player = new ClipPlayer { Clips = [new Clip("Blink", 0.1f)], Default = "Blink" };
        // Adds and hides the player from within a running frame, so it is put away before it had a
        // frame of its own. The later wait of 0.2 outlasts the 0.1 clip, so a player that is
        // updated again has finished.
        Tween.After(0, () => Root.AddNode(player).Hidden());
        Engine.Frames();

        player.Node.SetActive(true);
        Engine.Wait(0.2f);

        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void AResetEngineForgetsTheLastRun()
    {
        Root.AddNode(new Camera());
        Time.Scale = 0;
        // The first draw of a fresh engine. Drawing the same number after the reset shows that the
        // random sequence starts over.
        int firstDraw = Rng.Next();
        Engine.Frames(5);
        Engine.Reset();
        Assert.Equal((0, 1f, 1, firstDraw), (Camera.EnabledCount, Time.Scale, Time.Frame, Rng.Next()));
        Assert.Empty(Root.Children);
    }

    private sealed class AppEventProbe(List<string> trace) : Component
    {
        protected override void OnAppPause(bool paused) => trace.Add($"{(paused ? "pause" : "resume")} {Frame}");

        protected override void OnAppFocus(bool focused) => trace.Add($"focus {(focused ? "back" : "lost")} {Frame}");

        protected override void OnAppQuit() => trace.Add($"quit {Frame}");

        /// <summary>
        /// Read inside the hook, so the text holds the number of the frame in which the event
        /// arrived.
        /// </summary>
        private static string Frame => $"in frame {Time.Frame}";
    }

    /// <summary>Calls what it is given once, in the hook of that name.</summary>
    private sealed class Caller : Component
    {
        public Action? OnUpdated { get; set; }

        public Action? OnLateUpdated { get; set; }

        protected override void OnUpdate()
        {
            // Cleared before the call, so the action runs once and may set a new one for the next
            // frame without having it wiped.
            Action? action = OnUpdated;
            OnUpdated = null;
            action?.Invoke();
        }

        protected override void OnLateUpdate()
        {
            Action? action = OnLateUpdated;
            OnLateUpdated = null;
            action?.Invoke();
        }
    }

    private Probe ParentAndChild()
    {
        Probe parent = new Node("Parent").Add(new Probe(Trace, "parent"));
        parent.Node.AddNode(new Probe(Trace, "child"));
        return parent;
    }
}

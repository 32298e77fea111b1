/*
 * Drives UI panels frame by frame and checks the order of their hooks, the length of their
 * animations, their sorting, reuse and removal. The constructor gives a ScenePanelManager a
 * camera, a root and two templates, and Open fetches a panel from it and starts the opening.
 * CreateProbe builds a panel whose hooks append words to a list, so one string shows the whole
 * sequence. It reads m_source when the manager calls it, so a test sets that field before its
 * first Open.
 */
namespace Morva.Tests;

public sealed class PanelTests : CoreTest
{
    public enum Source
    {
        None,
        Animator,
        ClipPlayer,
    }

    private sealed class Probe : UIPanel
    {
        public readonly List<string> m_hooks = [];
        /// <summary>
        /// The Show clip drives this from 0 to 1, so 1 proves that the clip reached its end and 0
        /// that none played.
        /// </summary>
        public float m_shown;

        public string Hooks => string.Join(' ', m_hooks);

        protected override void OnPreOpenPanel() => m_hooks.Add("pre");

        protected override void OnOpenPanelStart() => m_hooks.Add("start");

        protected override void OnOpenPanelCompleted() => m_hooks.Add("opened");

        protected override void OnClosePanel() => m_hooks.Add("close");

        protected override void OnClosePanelCompleted() => m_hooks.Add("closed");
    }

    private const int kClipFrames = 12;

    private readonly ScenePanelManager m_manager;
    private Source m_source = Source.Animator;

    public PanelTests()
    {
        m_manager = Spawn<ScenePanelManager>();
        m_manager.m_cameraForUI = Spawn<Camera>();
        // The manager's own node is the root, which is why the tests read m_manager.Node.Children
        // to see which panels are left.
        m_manager.m_panelRootTransform = m_manager.Node;
        // The order counts: AClassWithoutATemplateGivesNoPanel removes the probe's template by its
        // index, 1.
        m_manager.m_panelPrefabList = [() => ConfirmPanel.Create(), CreateProbe];
        RunFrames(1);
    }

    /// <summary>
    /// Without an animation, or when instant, the opening completes in the first frame. The row
    /// with time scale 0 still takes 12 frames, so the opening must run on unscaled time.
    /// </summary>
    [Theory]
    [InlineData(Source.None, false, 1, 1)]
    [InlineData(Source.Animator, false, 1, kClipFrames)]
    [InlineData(Source.Animator, true, 1, 1)]
    [InlineData(Source.ClipPlayer, false, 1, kClipFrames)]
    [InlineData(Source.ClipPlayer, true, 1, 1)]
    [InlineData(Source.ClipPlayer, false, 0, kClipFrames)]
    public void OpeningEndsWithTheAnimation(Source source, bool instant, float timeScale, int frames)
    {
        (m_source, Time.Scale) = (source, timeScale);
        var panel = Open<Probe>(instant);
        Assert.Equal("pre", panel.Hooks);

        RunFrames(frames - 1);
        Assert.Equal(UIPanel.State.Opening, panel.m_state);

        RunFrames(1);
        Assert.Equal("pre start opened", panel.Hooks);
        Assert.Equal(source == Source.None ? 0 : 1, panel.m_shown);
    }

    [Theory]
    [InlineData(Source.Animator)]
    [InlineData(Source.ClipPlayer)]
    public void ClosingCutsTheOpeningShortAndDestroysThePanelAfterItsAnimation(Source source)
    {
        m_source = source;
        var panel = Open<Probe>();
        RunFrames(2);

        // Only 2 of the 12 opening frames have run, yet "opened" must come before "close", so that
        // the hooks stay in pairs.
        panel.ClosePanel(instant: false);
        var closedAt = Time.UnscaledNow;
        RunFrames(kClipFrames - 1);
        // A second close, one frame before the end, must not repeat the hook, restart the clip or
        // move s_lastTimeClose, which keeps the time of the first call.
        panel.ClosePanel(instant: false);
        Assert.Equal("pre start opened close", panel.Hooks);

        RunFrames(1);
        Assert.Equal(("pre start opened close closed", closedAt), (panel.Hooks, UIPanel.s_lastTimeClose));
        Assert.Empty(m_manager.Node.Children);
        Assert.Empty(UIPanel.s_activePanelList);
    }

    [Fact]
    public void ReopeningAClosingPanelCompletesTheCloseButKeepsThePanel()
    {
        var panel = Open<Probe>();
        RunFrames(kClipFrames);
        panel.ClosePanel(instant: false);

        panel.OpenPanel(instant: false);
        // Twice the clip's length, so that a removal left over from the interrupted close would
        // show as well.
        RunFrames(2 * kClipFrames);

        Assert.Equal("pre start opened close closed pre start opened", panel.Hooks);
        Assert.Same(panel, m_manager.GetOrCreatePanel<Probe>(ScenePanelManager.kOnTop));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewQuestionNeverGetsTheAnswerOfAPanelOnItsWayOut(bool instant)
    {
        var first = Open<ConfirmPanel>();
        Game.Until(first.IsShowCompleted);
        Game.Click(first.m_buttonYes.Node);
        Game.Click(first.m_buttonNo.Node);
        first.ClosePanel(instant);

        // The first panel may still be playing its close here, and the manager must hand out
        // another one. The last Open then gets that second panel again, because it is open.
        var second = Open<ConfirmPanel>();

        Assert.Equal(ConfirmPanel.CompletionCode.Yes, first.m_completionCode);
        Assert.Equal(ConfirmPanel.CompletionCode.None, second.m_completionCode);
        Assert.Same(second, Open<ConfirmPanel>());
    }

    [Fact]
    public void APanelSortsAboveThoseThatShowEvenWhileTheyClose()
    {
        var question = Open<ConfirmPanel>();
        var closing = Open<Probe>();
        // The closing probe keeps its order of 100 until it is gone, so the next panel gets 150
        // and not 100 again.
        closing.ClosePanel(instant: false);
        var top = Open<Probe>();
        Assert.Equal(
            [50, 100, 150], ((UIPanel[])[question, closing, top]).Select(panel => panel.m_canvas.SortingOrder));

        top.ClosePanel(instant: true);
        RunFrames(kClipFrames);
        Assert.Equal(50, m_manager.GetTopOrder());
    }

    [Fact]
    public void APanelPlacedInASceneHidesItselfAndCanBeOpenedAgainAndAgain()
    {
        // This panel joins the tree without a request to the manager, and its close must leave it
        // fit for the next opening.
        var panel = m_manager.Node.AddChild(CreateProbe());
        RunFrames(1);
        Assert.Equal((UIPanel.State.Closed, false), (panel.m_state, panel.Node.ActiveSelf));

        panel.OpenPanel(instant: true);
        panel.ClosePanel(instant: true);
        panel.OpenPanel(instant: false);
        RunFrames(kClipFrames);

        Assert.True(panel.IsShowCompleted());
    }

    [Fact]
    public void APanelThatIsClosedWithoutEverOpeningLeavesTheRoot()
    {
        m_manager.CreatePanel<Probe>()!.ClosePanel(instant: false);
        RunFrames(1);

        Assert.Empty(m_manager.Node.Children);
    }

    [Fact]
    public void AClassWithoutATemplateGivesNoPanel()
    {
        m_manager.m_panelPrefabList.RemoveAt(1);

        Assert.Null(m_manager.CreatePanel<Probe>());
    }

    [Fact]
    public void APlayablePanelShowsOnItsFirstActivationAndGoesOnceItsClosingClipEnds()
    {
        var panel = new UIPlayablePanel
        {
            m_openPlayableAsset = new Clip("In", 0.1f),
            m_closePlayableAsset = new Clip("Out", 0.1f),
        };
        // The node is inactive when the panel joins it, so Show causes its first activation.
        m_manager.Node.AddChild("Playable").Hidden().Add(panel);

        panel.Show();
        Game.Until(() => panel.m_isAnimationCompleted);
        panel.Hide();
        RunFrames(2);
        Assert.True(panel.Node.ActiveSelf);

        RunFrames(kClipFrames);
        Assert.False(panel.Node.ActiveSelf);
    }

    /// <summary>
    /// The manager may return a panel that is already open, and OpenPanel is then called on it once
    /// more.
    /// </summary>
    private T Open<T>(bool instant = false)
        where T : UIPanel
    {
        var panel = m_manager.GetOrCreatePanel<T>(ScenePanelManager.kOnTop);
        panel.OpenPanel(instant);
        return panel;
    }

    private Probe CreateProbe()
    {
        // This is 11.5 frames: the clip still runs after frame 11 and is over in frame 12, so no
        // rounding at a frame's edge can shift the counts.
        const float kSeconds = (kClipFrames - 0.5f) / Time.kFramesPerSecond;
        var node = new Node("Probe");
        var probe = node.Add(new Probe { m_canvas = node.Add<Canvas>() });
        List<Clip> clips =
        [
            new Clip("Show", kSeconds).Value(shown => probe.m_shown = shown, (0, 0), (kSeconds, 1)),
            new Clip("Hide", kSeconds),
        ];
        if (m_source != Source.None)
        {
            node.Add<Animation>(
                m_source == Source.Animator ? new StateAnimator { Clips = clips } : new ClipPlayer { Clips = clips });
        }

        return probe;
    }
}

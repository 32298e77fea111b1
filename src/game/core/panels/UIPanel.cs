namespace Morva;

/// <summary>
/// The base of every popup: one state machine, a "Show" and a "Hide" animation with hooks around them, and a place in
/// the stack of enabled panels. A panel that asks something declares its own completion code, which stays at None until
/// the first answer; the routine that opened the panel polls that code and closes it.
/// </summary>
public partial class UIPanel : Component
{
    public enum State
    {
        /// <summary>Created, and so far neither opened nor closed.</summary>
        None = 0,
        Opened = 1,
        Opening = 2,
        Closed = 3,
        Closing = 4,
    }

    /// <summary>The enabled panels of every scene, the most recently enabled last.</summary>
    public static readonly LinkedList<UIPanel> s_activePanelList = new();

    /// <summary>The dimmed background.</summary>
    public FadeGroup m_backgroundCanvasGroup;

    public Canvas m_canvas;
    public Button? m_closeButton;

    private readonly LinkedListNode<UIPanel> m_activePanelNode;
    private Routine? m_openRoutine;
    private Routine? m_closeRoutine;
    private bool m_isDiscarded;

    public UIPanel() => m_activePanelNode = new LinkedListNode<UIPanel>(this);

    public event Action<UIPanel>? m_onCloseCompleteEvent;

    /// <summary>The unscaled time at which a panel last began to close.</summary>
    public static float s_lastTimeClose { get; private set; }

    public State m_state { get; private set; }

    /// <summary>The manager that made the panel. A panel placed directly in a scene has none.</summary>
    public ScenePanelManager m_scenePanelManager { get; private set; }

    /// <summary>Whether closing destroys the panel instead of hiding it.</summary>
    public bool m_isAutoDestroy { get; private set; }

    /// <summary>Whether the panel is on its way to being destroyed, and so of no use to a new question.</summary>
    public bool IsRetiring => m_isDiscarded || (m_isAutoDestroy && m_state == State.Closing);

    /// <summary>The topmost enabled panel of that class, in any scene.</summary>
    public static T? GetActivePanel<T>()
        where T : UIPanel => s_activePanelList.OfType<T>().LastOrDefault();

    public bool IsShowCompleted() => m_state == State.Opened;

    public bool IsOpenOrOpening() => m_state is State.Opened or State.Opening;

    public bool IsClosedOrClosing() => m_state is State.Closed or State.Closing;

    public Vector2 GetCanvasSize() => m_canvas?.Node.SizeDelta ?? Vector2.Zero;

    public void OnAttachToManager(ScenePanelManager scenePanelManager) => m_scenePanelManager = scenePanelManager;

    public void SetAutoDestroy(bool autoDestroy) => m_isAutoDestroy = autoDestroy;

    /// <summary>Has nothing to do: the panel manager gives a panel its order when it makes it.</summary>
    public void SetupLayerOrder() { }

    /// <summary>Shows the panel. Even an instant opening completes only in the next frame.</summary>
    public void OpenPanel(bool instant)
    {
        Node.SetActive(true);
        if (IsOpenOrOpening())
        {
            return;
        }

        if (m_state == State.Closing)
        {
            // The caller is about to wait on this panel, so even an auto-destroy one survives the interrupted close.
            m_closeRoutine?.Stop();
            CompleteClose(destroy: false);
            Node.SetActive(true);
        }

        m_state = State.Opening;
        m_openRoutine?.Stop();
        m_openRoutine = StartRoutine(OpenCo(instant));
    }

    /// <summary>Hides the panel. An instant close completes inside the call.</summary>
    public void ClosePanel(bool instant)
    {
        if (IsClosedOrClosing())
        {
            return;
        }

        if (m_state != State.Opened)
        {
            m_openRoutine?.Stop();
            CompleteOpen();
        }

        s_lastTimeClose = Time.UnscaledNow;
        m_state = State.Closing;

        // An inactive panel runs no routine, and would be closing for ever.
        if (instant || !Node.IsActive)
        {
            OnClosePanel();
            CompleteClose(m_isAutoDestroy);
            return;
        }

        m_closeRoutine?.Stop();
        m_closeRoutine = StartRoutine(CloseCo());
    }

    /// <summary>Called by the manager right after it made the panel, before any other hook.</summary>
    public virtual void OnInstantiateFromPrefab() { }

    public virtual void OnSetupCanvas(Camera camera, int sortingOrder)
    {
        if (m_canvas != null)
        {
            m_canvas.Camera = camera;
            m_canvas.SortingLayer = "UI";
            m_canvas.SortingOrder = sortingOrder;
        }
    }

    /// <summary>Called on the topmost panel once it has finished opening.</summary>
    public virtual void OnBackKeyClick() { }

    /// <summary>Called by the close button.</summary>
    public virtual void OnCloseClick() { }

    /// <summary>Called inside <see cref="OpenPanel"/>, once the animation has started.</summary>
    protected virtual void OnPreOpenPanel() { }

    /// <summary>Called one frame after <see cref="OpenPanel"/>.</summary>
    protected virtual void OnOpenPanelStart() { }

    /// <summary>Called when the panel is open, also when a close cuts the opening short.</summary>
    protected virtual void OnOpenPanelCompleted() { }

    /// <summary>Called inside <see cref="ClosePanel"/>, once the animation has started.</summary>
    protected virtual void OnClosePanel() { }

    protected virtual void OnClosePanelCompleted() { }

    protected override void OnCreate()
    {
        m_state = State.None;
        FindAnimationSources();
    }

    protected override void OnStart()
    {
        if (m_state == State.None)
        {
            Node.SetActive(false);
            m_state = State.Closed;
        }

        m_closeButton?.Clicked += OnCloseClick;
    }

    protected override void OnEnable() => s_activePanelList.AddLast(m_activePanelNode);

    protected override void OnDisable() => m_activePanelNode.List?.Remove(m_activePanelNode);

    protected override void OnUpdate() => AnimateWhilePaused();

    private IEnumerator<Wait> OpenCo(bool instant)
    {
        StartShowAnimation(instant);
        OnPreOpenPanel();
        yield return Wait.Frame;

        // Either hook may close the panel, and the opening must not undo that.
        if (m_state == State.Opening)
        {
            OnOpenPanelStart();
        }

        while (m_state == State.Opening && IsStillAnimating(m_showName))
        {
            yield return Wait.Frame;
        }

        if (m_state == State.Opening)
        {
            CompleteOpen();
        }
    }

    private IEnumerator<Wait> CloseCo()
    {
        StartHideAnimation();
        OnClosePanel();
        do
        {
            yield return Wait.Frame;
        }
        while (IsStillAnimating(m_hideName));

        CompleteClose(m_isAutoDestroy);
    }

    private void CompleteOpen()
    {
        m_state = State.Opened;
        OnOpenPanelCompleted();
    }

    private void CompleteClose(bool destroy)
    {
        m_state = State.Closed;
        m_isDiscarded = destroy;
        OnClosePanelCompleted();
        m_onCloseCompleteEvent?.Invoke(this);
        if (destroy)
        {
            Node.Destroy();
        }
        else
        {
            Node.SetActive(false);
        }
    }
}

namespace Morva.Engine;

/// <summary>A behaviour on a node. An exception in a hook is logged, and the frame goes on.</summary>
public abstract class Component
{
    private bool m_enabled = true;
    private bool m_isCreated;
    private bool m_isBeingDestroyed;
    private List<Routine>? m_routines;

    /// <summary>The node that carries the component; it is set when the component is added.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>A disabled component gets no per-frame hooks, but its routines run on.</summary>
    public bool Enabled
    {
        get => m_enabled;
        set
        {
            m_enabled = value;
            if (Node != null)
            {
                RefreshState();
            }
        }
    }

    /// <summary>True between the enable hook and the disable hook: enabled, on an active node.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; internal set; }

    internal bool IsStarted { get; private set; }

    /// <summary>The hook lists that hold this component.</summary>
    internal Hooks Listed { get; set; }

    /// <summary>Runs a routine to its first wait. It ends when the node is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps, this);
        if (Node.IsActive)
        {
            (m_routines ??= []).Add(routine);
            routine.Begin();
        }
        else
        {
            Log.Error($"The routine {steps.GetType().Name} cannot start, as \"{Node}\" is inactive.");
            routine.Stop();
        }

        return routine;
    }

    public void StopAllRoutines()
    {
        while (m_routines is [.., Routine last])
        {
            last.Stop();
        }
    }

    /// <summary>Takes this component alone off its node, at the end of the frame.</summary>
    public void Remove() => Lifecycle.RemoveLater(this);

    /// <summary>Takes this component alone off its node, inside the call.</summary>
    public void RemoveNow()
    {
        if (!IsDestroyed)
        {
            Enabled = false;
            StopAllRoutines();
            RunDestroyHook();
            Node.ComponentList.Remove(this);
            DrawList.NodeChanged(Node);
            IsDestroyed = true;
        }
    }

    /// <summary>Runs once, when the node first becomes active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the component's first frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs every frame after the routines, before drawing.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if the creation hook has.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnAppQuit() { }

    /// <summary>Runs when the node moves to another scene, which need not disable it.</summary>
    internal virtual void OnSceneChanged() { }

    internal void Forget(Routine routine) => m_routines?.Remove(routine);

    internal void CreateIfDue()
    {
        if (!m_isCreated && Node.IsActive)
        {
            m_isCreated = true;
            Run(Hooks.Create);
        }
    }

    internal void RefreshState()
    {
        CreateIfDue();
        bool live = m_enabled && Node.IsActive && !m_isBeingDestroyed;
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        DrawList.NodeChanged(Node);
        if (live)
        {
            Lifecycle.Enlist(this);
        }

        Run(live ? Hooks.Enable : Hooks.Disable);
    }

    internal void RunStartHook()
    {
        IsStarted = true;
        Run(Hooks.Start);
    }

    internal void RunDestroyHook()
    {
        bool isDue = m_isCreated && !m_isBeingDestroyed;
        m_isBeingDestroyed = true;
        if (isDue)
        {
            Run(Hooks.Destroy);
        }
    }

    internal void Run(Hooks hook, bool argument = false)
    {
        try
        {
            switch (hook)
            {
                case Hooks.Update: OnUpdate(); break;
                case Hooks.LateUpdate: OnLateUpdate(); break;
                case Hooks.PhysicsStep: OnPhysicsStep(); break;
                case Hooks.Create: OnCreate(); break;
                case Hooks.Enable: OnEnable(); break;
                case Hooks.Start: OnStart(); break;
                case Hooks.Disable: OnDisable(); break;
                case Hooks.Destroy: OnDestroy(); break;
                case Hooks.AppPause: OnAppPause(argument); break;
                case Hooks.AppFocus: OnAppFocus(argument); break;
                case Hooks.AppQuit: OnAppQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}

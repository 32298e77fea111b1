/*
 * Runs start and per-frame hooks from lists, so a component whose class overrides none of them is
 * never listed. Component.RefreshState enlists a component as it goes live, and a list drops those
 * no longer live when it is next walked. The bits in Component.Listed stand for pending list
 * entries and prevent duplicates. Each per-frame pass first runs the start hooks that are due.
 * Destruction is put off: requests gather until RunDestruction carries them out.
 */
using System.Reflection;

namespace Morva.Engine;

/// <summary>Keeps the lists of components that are due a hook, and of what is due to be destroyed.</summary>
internal static class Lifecycle
{
    [ProcessWide]
    private static readonly Dictionary<Type, Hooks> s_overridden = [];

    private static readonly List<Component> s_starting = [];
    private static readonly List<Component> s_stepping = [];
    private static readonly List<Component> s_updating = [];
    private static readonly List<Component> s_lateUpdating = [];
    private static readonly List<(Node Node, double Time)> s_doomedNodes = [];
    private static readonly Queue<Component> s_doomedComponents = [];

    public static void Enlist(Component component)
    {
        Hooks wanted = OverriddenHooks(component.GetType());
        if (wanted == Hooks.None)
        {
            return;
        }

        // A class that overrides only OnUpdate goes through the start list too, because RunAll
        // skips a component until IsStarted is set.
        if (!component.IsStarted && (component.Listed & Hooks.Start) == 0)
        {
            component.Listed |= Hooks.Start;
            s_starting.Add(component);
        }

        Hooks missing = wanted & ~component.Listed;
        Enlist(component, missing & Hooks.PhysicsStep, s_stepping);
        Enlist(component, missing & Hooks.Update, s_updating);
        Enlist(component, missing & Hooks.LateUpdate, s_lateUpdating);
    }

    /// <summary>Runs the due first-frame hooks, also of components that those hooks bring to life.</summary>
    public static void RunStarts()
    {
        for (int i = 0; i < s_starting.Count; i++)
        {
            Component component = s_starting[i];
            // Cleared whether or not the hook runs, so a component disabled before its start is
            // listed again when next enabled.
            component.Listed &= ~Hooks.Start;
            if (component.IsLive && !component.IsStarted)
            {
                component.RunStartHook();
            }
        }

        s_starting.Clear();
    }

    public static void RunPhysicsSteps() => RunAll(s_stepping, Hooks.PhysicsStep);

    public static void RunUpdates() => RunAll(s_updating, Hooks.Update);

    public static void RunLateUpdates() => RunAll(s_lateUpdating, Hooks.LateUpdate);

    /// <summary>Tells every component on an active node of an application event, in tree order.</summary>
    public static void Broadcast(Hooks hook, bool argument = false)
    {
        foreach (Component component in Scenes.FindAll<Component>())
        {
            if (component.Node.IsActive)
            {
                component.Run(hook, argument);
            }
        }
    }

    public static void DestroyLater(Node node, float delay) => s_doomedNodes.Add((node, Time.Exact + delay));

    public static void RemoveLater(Component component) => s_doomedComponents.Enqueue(component);

    public static void RunDestruction()
    {
        // Entries still waiting slide down over finished ones. Requests made by hooks during the
        // loop land at the end and are examined in the same pass.
        int kept = 0;
        for (int i = 0; i < s_doomedNodes.Count; i++)
        {
            if (Time.HasPassed(s_doomedNodes[i].Time))
            {
                s_doomedNodes[i].Node.DestroyNow();
            }
            else
            {
                s_doomedNodes[kept++] = s_doomedNodes[i];
            }
        }

        s_doomedNodes.RemoveRange(kept, s_doomedNodes.Count - kept);
        // Nodes go first, so a component destroyed along with its node is already marked and
        // RemoveNow does nothing.
        while (s_doomedComponents.TryDequeue(out Component? component))
        {
            component.RemoveNow();
        }
    }

    private static void Enlist(Component component, Hooks hook, List<Component> list)
    {
        if (hook != Hooks.None)
        {
            component.Listed |= hook;
            list.Add(component);
        }
    }

    // Components that are no longer live leave the list here, so that disabling one during the walk is safe.
    private static void RunAll(List<Component> list, Hooks hook)
    {
        RunStarts();
        // Components enlisted by a hook during the walk land past count and wait for the next
        // pass. With 5 entries, 2 of them not live, and 1 added meanwhile, kept ends at 3 and
        // RemoveRange(3, 2) moves the newcomer from index 5 to 3.
        int kept = 0, count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = list[i];
            if (!component.IsLive)
            {
                // With the bit left set, Enlist would pass the component over when it is enabled
                // again.
                component.Listed &= ~hook;
                continue;
            }

            list[kept++] = component;
            if (component.IsStarted)
            {
                component.Run(hook);
            }
        }

        list.RemoveRange(kept, count - kept);
    }

    private static Hooks OverriddenHooks(Type type)
    {
        if (!s_overridden.TryGetValue(type, out Hooks hooks))
        {
            ReadOnlySpan<Hooks> scheduled = [Hooks.Start, Hooks.PhysicsStep, Hooks.Update, Hooks.LateUpdate];
            foreach (Hooks hook in scheduled)
            {
                // The name is built from the enum member, so the two must match. A method still
                // declared by Component is not overridden.
                MethodInfo? method = type.GetMethod(
                    $"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
                hooks |= method?.DeclaringType == typeof(Component) ? Hooks.None : hook;
            }

            s_overridden[type] = hooks;
        }

        return hooks;
    }
}

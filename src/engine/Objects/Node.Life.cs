namespace Morva.Engine;

// Activation and destruction.
public sealed partial class Node
{
    private static readonly Stack<List<Component>> s_spareLists = new();

    private bool m_isSceneRoot;
    private int m_layer;

    /// <summary>The node's own switch, whatever its ancestors' are.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the node is in a scene, and it and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>True from the end of the frame in which <see cref="Destroy"/> was called.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The physics layer of the node's colliders.</summary>
    public int Layer
    {
        get => m_layer;
        set
        {
            if (m_layer != value)
            {
                // The physics flips layers back and forth while it looks for hits, which the cameras mostly ignore.
                if (((Camera.Top?.HiddenLayers ?? 0) & (1 << m_layer | 1 << value)) != 0)
                {
                    DrawList.ChildrenChanged(Parent);
                }

                m_layer = value;
                ReshapeColliders();
            }
        }
    }

    /// <summary>Switches the node; the hooks that follow from it run inside the call.</summary>
    public void SetActive(bool active)
    {
        if (active != ActiveSelf)
        {
            ActiveSelf = active;
            DrawList.ChildrenChanged(Parent);
        }

        RefreshActive();
    }

    /// <summary>
    /// Destroys the node and all below it at the end of the frame, or of the first frame after a delay.
    /// </summary>
    public void Destroy(float delay = 0) => Lifecycle.DestroyLater(this, delay);

    internal static Node CreateRoot(Scene scene) => new(scene.Name) { Scene = scene, m_isSceneRoot = true };

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        SetActive(false);
        foreach (Component component in FindAllBelow<Component>())
        {
            component.RunDestroyHook();
        }

        DrawList.ChildrenChanged(Parent);
        Parent?.m_children?.Remove(this);
        MarkDestroyed();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        Scene = null;
        foreach (Component component in m_components)
        {
            component.IsDestroyed = true;
        }

        foreach (Node child in ChildList)
        {
            child.MarkDestroyed();
        }
    }

    // The whole subtree changes state first, so a hook sees its neighbours as they will be; then every creation hook
    // runs, then every enable or disable hook, each in tree order.
    private void RefreshActive()
    {
        if (IsActive == ShouldBeActive)
        {
            return;
        }

        List<Component> changed = s_spareLists.TryPop(out List<Component>? spare) ? spare : [];
        SpreadActive(changed);
        foreach (Component component in changed)
        {
            component.CreateIfDue();
        }

        foreach (Component component in changed)
        {
            component.RefreshState();
        }

        changed.Clear();
        s_spareLists.Push(changed);
    }

    private bool ShouldBeActive => ActiveSelf && !IsDestroyed && (m_isSceneRoot || Parent is { IsActive: true });

    private void SpreadActive(List<Component> changed)
    {
        if (IsActive == ShouldBeActive)
        {
            return;
        }

        IsActive = !IsActive;
        foreach (Component component in m_components)
        {
            changed.Add(component);
            if (!IsActive)
            {
                component.StopAllRoutines();
            }
        }

        foreach (Node child in ChildList)
        {
            child.SpreadActive(changed);
        }
    }
}

namespace Morva.Engine;

/// <summary>
/// An object of the scene tree: a name, a placement, a rectangle, components and children. A new node belongs to no
/// scene and runs no hook, so a template can build and wire a whole tree before attaching it to a live parent.
/// </summary>
public sealed partial class Node(string name)
{
    [ProcessWide]
    private static readonly List<Node> s_noChildren = [];

    // Most nodes never have a child, so a node makes its list with its first.
    private List<Node>? m_children;
    private readonly List<Component> m_components = [];

    public string Name { get; set; } = name;

    /// <summary>The parent; a scene's top-level nodes are children of its root.</summary>
    public Node? Parent { get; private set; }

    /// <summary>The scene whose tree holds this node, if any.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The children in sibling order. Walk them by index where it must not allocate.</summary>
    public IReadOnlyList<Node> Children => ChildList;

    public IReadOnlyList<Component> Components => m_components;

    public int SiblingIndex
    {
        get => Parent?.ChildList.IndexOf(this) ?? 0;
        set
        {
            if (Parent != null)
            {
                List<Node> siblings = Parent.ChildList;
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                DrawList.ChildrenChanged(Parent);
            }
        }
    }

    /// <summary>The children; a leaf shares one empty list, which nobody may change.</summary>
    internal List<Node> ChildList => m_children ?? s_noChildren;

    internal List<Component> ComponentList => m_components;

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void MoveToBack() => SiblingIndex = 0;

    /// <summary>Makes an empty last child.</summary>
    public Node AddChild(string name) => AddChild(new Node(name));

    /// <summary>Makes a node the last child, keeping its local placement.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorld: false);
        return child;
    }

    /// <summary>Makes a component's node the last child, keeping its local placement.</summary>
    public T AddChild<T>(T child) where T : Component
    {
        AddChild(child.Node);
        return child;
    }

    /// <summary>Moves the node under another, keeping either its world or its local placement.</summary>
    public void SetParent(Node parent, bool keepWorld)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent.IsWithin(this))
        {
            throw new ArgumentException($"\"{Name}\" cannot be put inside itself.", nameof(parent));
        }

        Matrix3x2 world = keepWorld ? WorldMatrix : default;
        Vector2 size = keepWorld ? Size : default;
        if (Parent != null)
        {
            DrawList.ChildrenChanged(Parent);
        }

        Parent?.m_children?.Remove(this);
        Parent = parent;
        (parent.m_children ??= []).Add(this);
        DrawList.ChildrenChanged(parent);
        InvalidateRect();
        if (keepWorld)
        {
            Size = size;
            SetWorldMatrix(world);
        }

        EnterScene(parent.Scene);
        RefreshActive();
    }

    /// <summary>Whether this node is the given one or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Makes room ahead for that many children, for a node that takes them in play.</summary>
    public void ReserveChildren(int count) => (m_children ??= new List<Node>(count)).EnsureCapacity(count);

    /// <summary>Adds a new component. On an active node its hooks run at once.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component whose fields are already set. On an active node its hooks run at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        m_components.Add(component);
        DrawList.NodeChanged(this);
        component.RefreshState();
        return component;
    }

    /// <summary>The component that must be there.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Find<T>() ?? Add<T>();

    public T? Find<T>() where T : class
    {
        foreach (Component component in m_components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The nearest match on this node or an ancestor.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first match on this node or a descendant, in tree order.</summary>
    public T? FindBelow<T>(bool includeInactive = true) where T : class
    {
        T? found = Find<T>();
        List<Node> children = ChildList;
        for (int i = 0; found == null && i < children.Count; i++)
        {
            found = includeInactive || children[i].ActiveSelf ? children[i].FindBelow<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Every match on this node and its descendants, in tree order, appended to a list.</summary>
    public List<T> FindAllBelow<T>(bool includeInactive = true, List<T>? results = null) where T : class
    {
        results ??= [];
        foreach (Component component in m_components)
        {
            if (component is T found)
            {
                results.Add(found);
            }
        }

        foreach (Node child in ChildList)
        {
            if (includeInactive || child.ActiveSelf)
            {
                child.FindAllBelow(includeInactive, results);
            }
        }

        return results;
    }

    /// <summary>The first descendant of that name, in tree order.</summary>
    public Node? FindNode(string name)
    {
        foreach (Node child in ChildList)
        {
            if ((child.Name == name ? child : child.FindNode(name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Parent?.Parent == null ? Name : $"{Parent}/{Name}";

    private void EnterScene(Scene? scene)
    {
        if (Scene != scene)
        {
            Scene = scene;
            foreach (Component component in m_components)
            {
                component.OnSceneChanged();
            }

            foreach (Node child in ChildList)
            {
                child.EnterScene(scene);
            }
        }
    }
}

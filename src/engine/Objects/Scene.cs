namespace Morva.Engine;

/// <summary>A named tree of nodes that is loaded and unloaded as one.</summary>
public sealed class Scene
{
    internal Scene(string name)
    {
        Name = name;
        Root = Node.CreateRoot(this);
    }

    public string Name { get; }

    /// <summary>The parent of the scene's top-level nodes. It stays at the origin.</summary>
    public Node Root { get; }

    /// <summary>Every scene's colliders are in a world of their own.</summary>
    public PhysicsWorld Physics { get; } = new();

    /// <summary>True from when the scene's creation hooks have run until it is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    internal bool HasCamera { get; set => DrawList.Change(ref field, value); }
}

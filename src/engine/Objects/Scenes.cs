namespace Morva.Engine;

/// <summary>The loaded scenes. They load additively, each from the builder registered under its name.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action<Node>> s_builders = [];
    private static readonly List<Scene> s_all = [];
    private static readonly Queue<(Action Work, SceneOperation Operation)> s_pending = [];
    private static Scene? s_persistent;
    private static Scene? s_active;
    private static bool s_hasUnloaded;

    /// <summary>Raised with the old and the new active scene.</summary>
    public static event Action<Scene, Scene>? ActiveChanged;

    /// <summary>The scene that is never unloaded.</summary>
    public static Scene Persistent => s_persistent ??= Open("Persistent", _ => { });

    /// <summary>
    /// Where parentless objects go: the first scene loaded, until another is chosen or it is unloaded.
    /// </summary>
    public static Scene Active
    {
        get => s_active ?? Persistent;
        set
        {
            Scene previous = Active;
            s_active = value;
            if (previous != value)
            {
                ActiveChanged?.Invoke(previous, value);
            }
        }
    }

    public static IReadOnlyList<Scene> All => s_all;

    /// <summary>Names a scene. The builder adds the scene's nodes to the root; no hook runs until it returns.</summary>
    public static void Register(string name, Action<Node> build) => s_builders[name] = build;

    public static Scene? Find(string name)
    {
        foreach (Scene scene in s_all)
        {
            if (scene.Name == name)
            {
                return scene;
            }
        }

        return null;
    }

    /// <summary>Loads a scene inside the call.</summary>
    public static Scene Load(string name)
    {
        if (!s_builders.TryGetValue(name, out Action<Node>? build))
        {
            throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));
        }

        Scene scene = Open(name, build);
        s_active ??= scene;
        return scene;
    }

    public static SceneOperation LoadAsync(string name) => Defer(() => Load(name));

    public static SceneOperation UnloadAsync(string name) => Defer(() => Unload(Find(name)));

    public static SceneOperation UnloadAsync(Scene scene) => Defer(() => Unload(scene));

    /// <summary>Moves a node to the persistent scene, so that it outlives its own.</summary>
    public static void Keep(Node node) => node.SetParent(Persistent.Root, keepWorld: true);

    /// <summary>Every match in every scene. It walks all trees, so it is not for every frame.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> results = [];
        foreach (Scene scene in s_all)
        {
            scene.Root.FindAllBelow(includeInactive, results);
        }

        return results;
    }

    /// <summary>Whether a scene was unloaded since the last call.</summary>
    internal static bool TakeUnloaded()
    {
        bool hasUnloaded = s_hasUnloaded;
        s_hasUnloaded = false;
        return hasUnloaded;
    }

    internal static void RunPending()
    {
        for (int left = s_pending.Count; left > 0; left--)
        {
            (Action work, SceneOperation operation) = s_pending.Dequeue();
            Log.Guard(work);
            operation.IsDone = true;
        }
    }

    private static Scene Open(string name, Action<Node> build)
    {
        var scene = new Scene(name);
        scene.Root.SetActive(false);
        build(scene.Root);
        s_all.Add(scene);
        DrawList.Invalidate();
        scene.Root.SetActive(true);
        scene.IsLoaded = true;
        return scene;
    }

    private static void Unload(Scene? scene)
    {
        if (scene is not { IsLoaded: true })
        {
            return;
        }

        scene.IsLoaded = false;
        scene.Root.DestroyNow();
        RasterCache.ReleaseUndrawnAfterFrame();
        s_hasUnloaded = true;
        s_all.Remove(scene);
        DrawList.Invalidate();
        if (s_active == scene)
        {
            Active = s_all.Find(other => other != s_persistent) ?? Persistent;
        }
    }

    private static SceneOperation Defer(Action work)
    {
        var operation = new SceneOperation();
        s_pending.Enqueue((work, operation));
        return operation;
    }
}

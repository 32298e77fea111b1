namespace Morva;

/// <summary>A long-lived component of which there is one. A second one destroys its own object.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    /// <summary>The one instance. Code that may run before it is created asks <see cref="instanceExists"/>.</summary>
    public static T Instance { get; private set; }

    public static bool instanceExists => Instance.Exists();

    protected override void OnCreate()
    {
        if (instanceExists)
        {
            Log.Error("Singleton Duplicate");
            Node.Destroy();
            return;
        }

        Instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null!;
        }
    }
}

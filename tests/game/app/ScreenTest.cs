namespace Morva.Tests;

/// <summary>A bare engine with an empty canvas to build on.</summary>
public abstract class ScreenTest : CoreTest
{
    protected ScreenTest() => Page = Spawn(new Canvas()).Node;

    protected Node Page { get; }

    /// <summary>Builds outside the scene, as a template does, and then shows the result.</summary>
    protected T Show<T>(Func<Node, T> build)
    {
        Node holder = new Node("Holder").Sized(1000, 1000);
        T built = build(holder);
        Page.AddChild(holder);
        return built;
    }
}

namespace Morva.BubbleGameNS;

/// <summary>
/// The scene that holds the colliders of the bubbles and walls. It works in board space, so nothing in it moves when
/// the board scrolls.
/// </summary>
public sealed class BoardPhysicsScene : Component
{
    public const string kSceneName = "BoardPhysics";

    /// <summary>The parent of the bubbles' colliders.</summary>
    public Node boardTransform;

    public Node wallTransform;

    public static BoardPhysicsScene Instance =>
        BubbleSceneManager.boardPhysicsScene ?? throw new InvalidOperationException($"{kSceneName} is not loaded.");

    public PhysicsWorld physicsScene { get; private set; }

    public static void BuildScene(Node root) => root.AddNode(new BoardPhysicsScene
    {
        boardTransform = root.AddChild("Board"),
        wallTransform = root.AddChild("Walls"),
    });

    protected override void OnCreate()
    {
        BubbleSceneManager.boardPhysicsScene = this;
        physicsScene = PhysicsWorld.Of(Node);
    }

    protected override void OnDestroy() => BubbleSceneManager.boardPhysicsScene = null;
}

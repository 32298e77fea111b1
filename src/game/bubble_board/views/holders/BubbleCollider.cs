namespace Morva.BubbleGameNS;

/// <summary>Tells a physics query whose collider it has found.</summary>
public sealed class BubbleCollider : Component
{
    public OnBoardBubble? bubble;

    public Node m_transform => Node;

    /// <summary>The bubble of a collider; none for a wall.</summary>
    public static OnBoardBubble? BubbleOf(Collider collider) => collider.Node.FindAbove<BubbleCollider>()?.bubble;

    public static BubbleCollider CreateCircle() => Create("SolidCircle", 0);

    /// <summary>
    /// One circle a cell, so that a shot stops beside a slate just where it would beside three bubbles.
    /// </summary>
    public static BubbleCollider CreateSlate() => Create("SlateCollider", -1, 0, 1);

    private static BubbleCollider Create(string name, params ReadOnlySpan<int> cells)
    {
        var node = new Node(name);
        foreach (var x in cells)
        {
            node.Add(new SolidCircle { Radius = 0.5f, Offset = new Vector2(x, 0) });
        }

        return node.Add<BubbleCollider>();
    }
}

/*
 * Builds a cloud in a draw group of its own, at the map's cloud order. The picture's scale of 1.6
 * sits on a child, which leaves the root's scale free.
 */
namespace Morva.LevelMapNS;

/// <summary>A drifting cloud with its shadow on the ground.</summary>
public sealed class Cloud : Component
{
    public Node m_transform;
    public Vector2 m_defaultScale = new(0.4f);

    public static Cloud Create()
    {
        var node = new Node(nameof(Cloud));
        node.Add(new DrawGroup { SortingOrder = MapOrder.kClouds });
        node.AddNode(new WorldSprite { Sprite = Sprite.Load("map/cloud"), Alpha = 0.85f }, "Picture").Scaled(1.6f);
        return node.Add(new Cloud { m_transform = node });
    }
}

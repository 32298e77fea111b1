namespace Morva;

/// <summary>Sets one coordinate of a node's position and keeps the other.</summary>
public static class TransformExtension
{
    public static void SetWorldX(this Node node, float x) => node.Position = node.Position with { X = x };

    public static void SetWorldY(this Node node, float y) => node.Position = node.Position with { Y = y };

    public static void SetLocalX(this Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };

    public static void SetLocalY(this Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };
}

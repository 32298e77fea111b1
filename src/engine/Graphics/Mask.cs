namespace Morva.Engine;

/// <summary>Limits the drawing and the pointer of everything below its node to the node's rectangle.</summary>
public sealed class Mask : Component
{
    public float CornerRadius { get; set; }

    /// <summary>Cuts the rectangle out instead, as for a spotlight.</summary>
    public bool Inverted { get; set; }

    /// <summary>The node whose rectangle is used, if not the mask's own.</summary>
    public Node? Shape { get; set; }

    internal Node ShapeNode => Shape ?? Node;

    internal Mask? Outer { get; set; }

    internal bool Admits(Vector2 worldPoint) =>
        ShapeNode.Rect.Contains(ShapeNode.ToLocal(worldPoint)) != Inverted && (Outer?.Admits(worldPoint) ?? true);

    internal bool MayShow(Rect worldBounds) =>
        (Inverted || ShapeNode.WorldRect.Overlaps(worldBounds)) && (Outer?.MayShow(worldBounds) ?? true);
}

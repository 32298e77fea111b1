namespace Morva.Engine;

/// <summary>What a node inherits on the way down the tree.</summary>
internal record struct Surroundings(Camera? Camera, Canvas? Canvas, Mask? Mask, float Alpha, bool TakesPointer)
{
    public readonly Vector2 ToWorld(Vector2 pixel) => Camera?.ScreenToWorld(pixel) ?? pixel;

    public readonly Vector2 ToScreen(Vector2 world) => Camera?.WorldToScreen(world) ?? world;
}

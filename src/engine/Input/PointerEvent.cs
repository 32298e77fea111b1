namespace Morva.Engine;

/// <summary>
/// One press of a mouse button, from when it goes down until it comes up. Positions are screen pixels.
/// </summary>
public sealed class PointerEvent(MouseButton button)
{
    public MouseButton Button => button;

    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The movement since the previous drag event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The camera through which the pressed thing is seen; null for a canvas without one.</summary>
    public Camera? Camera { get; internal set; }

    public Vector2 WorldPosition => Camera?.ScreenToWorld(Position) ?? Position;

    /// <summary>Clear it on the press to have dragging start with the first movement.</summary>
    public bool UseDragThreshold { get; set; }

    public bool IsDragging { get; internal set; }
}

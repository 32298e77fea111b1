namespace Morva.Engine;

/// <summary>
/// One press of a mouse button, from when it goes down until it comes up. Positions are screen pixels.
/// </summary>
public sealed class PointerEvent(MouseButton button)
{
    public MouseButton Button => button;

    public int PointerId => (int)button;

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

/// <summary>
/// A control. It catches the pointer with its node's rectangle and with any catching graphic below it. A press goes
/// to the nearest node that takes presses and a drag to the nearest that takes drags, and both stay there until the
/// release. A drag never ends in a click.
/// </summary>
public abstract class PointerTarget : Component
{
    /// <summary>When off, the control still stops the pointer but does not answer.</summary>
    public virtual bool Interactable { get; set; } = true;

    /// <summary>Whether it answers: interactable itself and in every canvas group above it.</summary>
    public bool IsInteractable
    {
        get
        {
            bool answers = Interactable && IsLive;
            for (Node? node = Node; answers && node != null; node = node.Parent)
            {
                answers = node.Find<CanvasGroup>() is not { Enabled: true, Interactable: false };
            }

            return answers;
        }
    }

    protected internal virtual bool TakesPresses => true;

    protected internal virtual bool TakesDrags => false;

    protected internal virtual void OnPointerDown(PointerEvent pointer) { }

    protected internal virtual void OnPointerUp(PointerEvent pointer) { }

    protected internal virtual void OnClick(PointerEvent pointer) { }

    protected internal virtual void OnBeginDrag(PointerEvent pointer) { }

    protected internal virtual void OnDrag(PointerEvent pointer) { }

    protected internal virtual void OnEndDrag(PointerEvent pointer) { }
}

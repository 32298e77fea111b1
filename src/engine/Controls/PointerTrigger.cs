/*
 * Forwards each pointer callback to the event that matches it, without looking at the button or at
 * whether the control is interactable, so a handler that cares must check for itself.
 */
namespace Morva.Engine;

/// <summary>
/// Hands the raw events of every mouse button to whoever subscribes. With no subscriber it is a plain blocker.
/// </summary>
public sealed class PointerTrigger : PointerTarget
{
    public event Action<PointerEvent>? Down;
    public event Action<PointerEvent>? Up;
    public event Action<PointerEvent>? Clicked;
    public event Action<PointerEvent>? DragBegan;
    public event Action<PointerEvent>? Dragged;
    public event Action<PointerEvent>? DragEnded;

    /// <summary>
    /// Worked out on each read: a subscriber to any one of the three drag events is enough, and
    /// drags are declined again once the last has left.
    /// </summary>
    protected internal override bool TakesDrags => (DragBegan ?? Dragged ?? DragEnded) != null;

    protected internal override void OnPointerDown(PointerEvent pointer) => Down?.Invoke(pointer);

    protected internal override void OnPointerUp(PointerEvent pointer) => Up?.Invoke(pointer);

    protected internal override void OnClick(PointerEvent pointer) => Clicked?.Invoke(pointer);

    protected internal override void OnBeginDrag(PointerEvent pointer) => DragBegan?.Invoke(pointer);

    protected internal override void OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    protected internal override void OnEndDrag(PointerEvent pointer) => DragEnded?.Invoke(pointer);
}

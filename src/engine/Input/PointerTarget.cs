namespace Morva.Engine;

/// <summary>
/// A control. It catches the pointer with its node's rectangle and with any catching graphic below it. A press goes
/// to the nearest node that takes presses and a drag to the nearest that takes drags, and both stay there until the
/// release. A drag never ends in a click.
/// </summary>
public abstract class PointerTarget : Component
{
    /// <summary>When off, the control still stops the pointer but does not answer.</summary>
    public virtual bool Interactable { get; set; } = true;

    /// <summary>Whether it answers: interactable itself and in every fade group above it.</summary>
    public bool IsInteractable
    {
        get
        {
            bool answers = Interactable && IsLive;
            for (Node? node = Node; answers && node != null; node = node.Parent)
            {
                answers = node.Find<FadeGroup>() is not { Enabled: true, Interactable: false };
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

/*
 * Turns button changes and pointer positions into messages for controls, with one reused press
 * state for each mouse button. Input calls BeginFrame first, then Button for each change, then
 * Drag with the frame's last position, so a button sends at most one drag message a frame. A press
 * finds its press node and its drag node when the button goes down and holds them until the
 * release or Cancel, wherever the pointer moves meanwhile.
 */
namespace Morva.Engine;

/// <summary>Turns the mouse's buttons and movement into presses, clicks and drags on controls.</summary>
internal sealed class PointerRouter
{
    /// <summary>
    /// In screen pixels from the press position; a distance of exactly 10 already starts a drag.
    /// </summary>
    private const float kDragThreshold = 10;

    private static readonly Predicate<Component> s_takesPresses =
        component => component is PointerTarget { IsLive: true, TakesPresses: true };

    private static readonly Predicate<Component> s_takesDrags =
        component => component is PointerTarget { IsLive: true, TakesDrags: true };

    private static readonly Predicate<Component> s_scrolls = component => component is ScrollView { IsLive: true };

    // The tests and the messages are made once, with the router's type, rather than written at each call: the delegate
    // of a lambda is made only when its call first runs, and the first drag of a scroll view would pay for it.
    private static readonly Action<PointerTarget, PointerEvent> s_pointerDown =
        static (target, pointer) => target.OnPointerDown(pointer);

    private static readonly Action<PointerTarget, PointerEvent> s_pointerUp =
        static (target, pointer) => target.OnPointerUp(pointer);

    private static readonly Action<PointerTarget, PointerEvent> s_click =
        static (target, pointer) => target.OnClick(pointer);

    private static readonly Action<PointerTarget, PointerEvent> s_beginDrag =
        static (target, pointer) => target.OnBeginDrag(pointer);

    private static readonly Action<PointerTarget, PointerEvent> s_drag =
        static (target, pointer) => target.OnDrag(pointer);

    private static readonly Action<PointerTarget, PointerEvent> s_endDrag =
        static (target, pointer) => target.OnEndDrag(pointer);

    /// <summary>
    /// Indexed by the button's numeric value, so the order must match MouseButton.
    /// </summary>
    private readonly Press[] m_presses = [new(MouseButton.Left), new(MouseButton.Right), new(MouseButton.Middle)];

    public static void Wheel(float notches, Vector2 position) =>
        Nearest(Display.HitTest(position), s_scrolls)?.Get<ScrollView>().OnWheel(notches);

    public void BeginFrame()
    {
        foreach (Press press in m_presses)
        {
            press.HasDraggedThisFrame = false;
        }
    }

    public void Button(MouseButton button, bool isDown, Vector2 position)
    {
        Press press = m_presses[(int)button];
        if (isDown)
        {
            press.Begin(position);
        }
        else
        {
            // Catches up with movement posted before the release in the same frame, so that a
            // quick flick ends as a drag and not as a click.
            press.Drag(position);
            press.End(position, mayClick: true);
        }
    }

    public void Drag(Vector2 position)
    {
        foreach (Press press in m_presses)
        {
            press.Drag(position);
        }
    }

    public void Cancel()
    {
        foreach (Press press in m_presses)
        {
            press.End(Input.PointerPosition, mayClick: false);
        }
    }

    /// <summary>
    /// Climbs from the node through its parents to the first that has a matching component; null if
    /// none does.
    /// </summary>
    private static Node? Nearest(Node? node, Predicate<Component> takes) =>
        node == null || node.ComponentList.Exists(takes) ? node : Nearest(node.Parent, takes);

    private sealed class Press(MouseButton button)
    {
        private readonly PointerEvent m_event = new(button);
        private Node? m_pressed;
        private Node? m_dragged;

        public bool HasDraggedThisFrame { get; set; }

        public void Begin(Vector2 position)
        {
            DrawItem? hit = Display.Hit(position);
            m_event.Position = m_event.PressPosition = position;
            m_event.Delta = Vector2.Zero;
            m_event.Camera = hit?.Surroundings.Camera;
            // Reset before the press message goes out, so a target that clears it does so for this
            // press only.
            m_event.UseDragThreshold = true;
            m_event.IsDragging = false;
            m_pressed = Nearest(hit?.Source.Node, s_takesPresses);
            m_dragged = Nearest(hit?.Source.Node, s_takesDrags);
            // A press anywhere but on the focused input's own node, even on nothing, takes the
            // focus away first.
            if (TextInput.Focused is { } input && input.Node != m_pressed)
            {
                input.Blur();
            }

            Send(m_pressed, s_pointerDown);
            // A press on a control inside a moving scroll view halts the view, which gets no press
            // message of its own.
            if (m_dragged != m_pressed)
            {
                m_dragged?.Find<ScrollView>()?.StopMovement();
            }
        }

        public void Drag(Vector2 position)
        {
            bool isTooShort = !m_event.IsDragging && m_event.UseDragThreshold
                && Vector2.Distance(position, m_event.PressPosition) < kDragThreshold;
            if (m_dragged == null || HasDraggedThisFrame || position == m_event.Position || isTooShort)
            {
                return;
            }

            HasDraggedThisFrame = true;
            // Position advances only when a drag goes out, so the first Delta includes the
            // threshold: pressed at x = 0, a move to 6 sends nothing, and a move to 12 sends 12.
            m_event.Delta = position - m_event.Position;
            m_event.Position = position;
            if (!m_event.IsDragging)
            {
                BeginDrag();
            }

            Send(m_dragged, s_drag);
        }

        public void End(Vector2 position, bool mayClick)
        {
            (Node? pressed, Node? dragged) = (m_pressed, m_dragged);
            // Cleared before any message, so a handler that causes another End cannot have the
            // release sent twice.
            m_pressed = m_dragged = null;
            m_event.Position = position;
            // A click needs the release to land on the same press node, with no drag begun.
            bool isClick = mayClick && pressed != null && !m_event.IsDragging
                && Nearest(Display.HitTest(position), s_takesPresses) == pressed;
            Send(pressed, s_pointerUp);
            Send(isClick ? pressed : null, s_click);
            Send(m_event.IsDragging ? dragged : null, s_endDrag);
        }

        // A button in a list lets go as soon as the list starts to scroll.
        private void BeginDrag()
        {
            m_event.IsDragging = true;
            // Forgetting the pressed node here keeps End from sending it a second release or a
            // click.
            if (m_pressed != m_dragged)
            {
                Send(m_pressed, s_pointerUp);
                m_pressed = null;
            }

            Send(m_dragged, s_beginDrag);
        }

        private void Send(Node? node, Action<PointerTarget, PointerEvent> message)
        {
            // A null node makes the comparison false, so nothing is sent. Count is read again on
            // each pass because a handler may change the list, and a handler that throws does not
            // keep the message from the node's other targets.
            for (int i = 0; i < node?.ComponentList.Count; i++)
            {
                try
                {
                    if (node.ComponentList[i] is PointerTarget { IsLive: true } target)
                    {
                        message(target, m_event);
                    }
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }
        }
    }
}

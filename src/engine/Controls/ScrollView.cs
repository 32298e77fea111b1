namespace Morva.Engine;

/// <summary>
/// Moves its content, a child of its node, by dragging and by the wheel. The node's rectangle is the viewport; add a
/// <see cref="Mask"/> to cut the content off there.
/// </summary>
public class ScrollView : PointerTarget
{
    private const float kWheelShareOfView = 0.12f;
    private const float kWheelSmoothing = 18;

    private Vector2 m_dragStartPointer;
    private Vector2 m_dragStartContent;
    private Vector2 m_wheelTravel;
    private Vector2 m_lastPosition;

    /// <summary>Raised with the normalised position in each frame in which the content has moved.</summary>
    public event Action<Vector2>? Scrolled;

    public Node Content { get; set; } = null!;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollLimit Limit { get; set; } = ScrollLimit.Elastic;

    /// <summary>About how long overstretched content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that gliding content still has after a second.</summary>
    public float Glide { get; set; } = 0.1f;

    /// <summary>In the viewport's units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>0 shows the content's left or bottom end, 1 its right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            Vector2 hidden = Node.Rect.Min - ContentBounds.Min, range = Range;
            return new Vector2(range.X > 0 ? hidden.X / range.X : 0, range.Y > 0 ? hidden.Y / range.Y : 0);
        }
        set
        {
            Content.AnchoredPosition += (Node.Rect.Min - value * Range - ContentBounds.Min) * Axes;
            StopMovement();
        }
    }

    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    /// <summary>
    /// The content's extent in the viewport's space, padded about its pivot to be no smaller than the view.
    /// </summary>
    public Rect ContentBounds
    {
        get
        {
            Vector2 size = Vector2.Max(Content.Size * Content.LocalScale, Node.Size);
            Vector2 corner = Content.LocalPosition - size * Content.Pivot;
            return Rect.FromCorners(corner, corner + size);
        }
    }

    protected internal override bool TakesPresses => false;

    protected internal override bool TakesDrags => true;

    /// <summary>How far the content moved since the last frame.</summary>
    protected Vector2 FrameTravel => Content.AnchoredPosition - m_lastPosition;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 Range => ContentBounds.Size - Node.Size;

    public void StopMovement() => Velocity = m_wheelTravel = Vector2.Zero;

    public Tween TweenVerticalPosition(float to, float duration) =>
        NodeTweens.Change(
            this, "scroll", duration, to, () => VerticalPosition, position => VerticalPosition = position);

    protected internal override void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left && IsInteractable)
        {
            IsDragging = true;
            m_dragStartPointer = Node.ToLocal(pointer.WorldPosition);
            m_dragStartContent = Content.AnchoredPosition;
            StopMovement();
        }
    }

    protected internal override void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || pointer.Button != MouseButton.Left)
        {
            return;
        }

        Content.AnchoredPosition =
            m_dragStartContent + (Node.ToLocal(pointer.WorldPosition) - m_dragStartPointer) * Axes;
        Vector2 correction = Correction();
        Vector2 give = Limit == ScrollLimit.Elastic
            ? correction * 0.5f / (Vector2.One + Vector2.Abs(correction) / Node.Size)
            : Vector2.Zero;
        Content.AnchoredPosition += correction - give;
    }

    protected internal override void OnEndDrag(PointerEvent pointer) =>
        IsDragging &= pointer.Button != MouseButton.Left;

    /// <summary>The wheel goes to the nearest scroll view, whatever control the pointer rests on.</summary>
    protected internal virtual void OnWheel(float notches)
    {
        if (IsInteractable && !IsDragging)
        {
            m_wheelTravel += notches * kWheelShareOfView * Node.Size * (Vertical ? -Vector2.UnitY : Axes);
        }
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        if (Time.UnscaledDelta > 0)
        {
            Move(Time.UnscaledDelta);
        }

        if (FrameTravel != Vector2.Zero)
        {
            m_lastPosition = Content.AnchoredPosition;
            Scrolled?.Invoke(NormalizedPosition);
        }
    }

    /// <summary>One frame of gliding and springing back, or of measuring the drag's speed.</summary>
    protected virtual void Move(float deltaTime)
    {
        if (IsDragging)
        {
            Velocity = Inertia
                ? Vector2.Lerp(Velocity, FrameTravel / deltaTime, Maths.Clamp01(deltaTime * 10))
                : default;
            return;
        }

        FollowWheel(deltaTime);
        Vector2 position = Content.AnchoredPosition, velocity = Velocity, correction = Correction();
        for (int axis = 0; axis < 2; axis++)
        {
            (position[axis], velocity[axis]) = Coast(
                position[axis], velocity[axis], correction[axis], Node.Size[axis], deltaTime);
        }

        Content.AnchoredPosition = position;
        Velocity = velocity;
        if (Limit == ScrollLimit.Clamped && Correction() != Vector2.Zero)
        {
            Content.AnchoredPosition += Correction();
            Velocity = Vector2.Zero;
        }
    }

    /// <summary>The move that would bring the content back over the whole view.</summary>
    protected Vector2 Correction()
    {
        Rect view = Node.Rect, content = ContentBounds;
        Vector2 gap = Vector2.Max(view.Max - content.Max, Vector2.Zero)
            + Vector2.Min(view.Min - content.Min, Vector2.Zero);
        return Limit == ScrollLimit.Unrestricted ? Vector2.Zero : gap * Axes;
    }

    private (float Position, float Speed) Coast(
        float position, float speed, float correction, float viewSize, float deltaTime)
    {
        float negligible = viewSize / 1000;
        if (Limit == ScrollLimit.Elastic && correction != 0)
        {
            return MathF.Abs(correction) < negligible
                ? (position + correction, 0)
                : (Maths.SmoothDamp(position, position + correction, ref speed, Elasticity, deltaTime), speed);
        }

        speed = Inertia && MathF.Abs(speed) > 5 * negligible ? speed * MathF.Pow(Glide, deltaTime) : 0;
        return (position + speed * deltaTime, speed);
    }

    private void FollowWheel(float deltaTime)
    {
        if (m_wheelTravel != Vector2.Zero)
        {
            bool isLast = m_wheelTravel.Length() < Node.Size.Y / 1000;
            Vector2 step = m_wheelTravel * (isLast ? 1 : Maths.Clamp01(deltaTime * kWheelSmoothing));
            m_wheelTravel -= step;
            Content.AnchoredPosition += step;
            Content.AnchoredPosition += Correction();
        }
    }
}

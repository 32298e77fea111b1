namespace Morva.Engine;

// Where a node is. Every node also has a rectangle, anchored in its parent's; with the default anchors, pivot and
// zero size that is a plain position, rotation and scale.
public sealed partial class Node
{
    private Vector2 m_anchoredPosition;
    private Vector2 m_anchorMin = Anchor.Center;
    private Vector2 m_anchorMax = Anchor.Center;
    private Vector2 m_pivot = Anchor.Center;
    private Vector2 m_sizeDelta;
    private Vector2 m_scale = Vector2.One;
    private float m_rotation;

    private Rect m_rect;
    private Matrix3x2 m_worldMatrix;
    private bool m_isRectStale = true;
    private bool m_isMatrixStale = true;

    /// <summary>How many of the node's colliders lie in a world, which must hear when their shape changes.</summary>
    internal int CollidersInWorld { get; set; }

    /// <summary>The pivot's position in the world.</summary>
    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The pivot's position in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + m_anchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => m_anchoredPosition;
        set => ChangePlacement(ref m_anchoredPosition, value);
    }

    /// <summary>Degrees, counter-clockwise, relative to the parent; it may exceed a turn.</summary>
    public float LocalRotation
    {
        get => m_rotation;
        set => ChangePlacement(ref m_rotation, value);
    }

    public float Rotation
    {
        get => (Parent?.Rotation ?? 0) + m_rotation;
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector2 LocalScale
    {
        get => m_scale;
        set => ChangePlacement(ref m_scale, value);
    }

    /// <summary>The product of this node's scale and its ancestors'.</summary>
    public Vector2 WorldScale => (Parent?.WorldScale ?? Vector2.One) * m_scale;

    /// <summary>The lower anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => m_anchorMin;
        set => ChangeRect(ref m_anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => m_anchorMax;
        set => ChangeRect(ref m_anchorMax, value);
    }

    /// <summary>The point of the rectangle at which the node stands, turns and scales.</summary>
    public Vector2 Pivot
    {
        get => m_pivot;
        set => ChangeRect(ref m_pivot, value);
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => m_sizeDelta;
        set => ChangeRect(ref m_sizeDelta, value);
    }

    /// <summary>The rectangle's real size, whatever its anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The bottom-left corner's offset from the lower anchor; setting it leaves the other corner.</summary>
    public Vector2 OffsetMin
    {
        get => m_anchoredPosition - m_sizeDelta * m_pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top-right corner's offset from the upper anchor; setting it leaves the other corner.</summary>
    public Vector2 OffsetMax
    {
        get => m_anchoredPosition + m_sizeDelta * (Vector2.One - m_pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect
    {
        get
        {
            if (m_isRectStale)
            {
                Vector2 size = AnchorSpan + m_sizeDelta;
                m_rect = new Rect(-size.X * m_pivot.X, -size.Y * m_pivot.Y, size.X, size.Y);
                m_isRectStale = false;
            }

            return m_rect;
        }
    }

    /// <summary>The axis-aligned bounds of the rectangle in the world.</summary>
    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (m_isMatrixStale)
            {
                Vector2 turn = m_rotation == 0 ? Vector2.UnitX : Maths.Direction(m_rotation);
                Vector2 position = LocalPosition;
                var local = new Matrix3x2(
                    turn.X * m_scale.X, turn.Y * m_scale.X, -turn.Y * m_scale.Y, turn.X * m_scale.Y,
                    position.X, position.Y);
                m_worldMatrix = Parent == null ? local : local * Parent.WorldMatrix;
                m_isMatrixStale = false;
            }

            return m_worldMatrix;
        }
    }

    private Rect ParentRect => Parent?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (m_anchorMax - m_anchorMin);

    private Vector2 AnchorPoint
    {
        get
        {
            Rect parent = ParentRect;
            return parent.Min + parent.Size * (m_anchorMin + (m_anchorMax - m_anchorMin) * m_pivot);
        }
    }

    private Matrix3x2 InverseWorldMatrix => Matrix3x2.Invert(WorldMatrix, out Matrix3x2 inverse) ? inverse : default;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this node's space; zero while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) => Vector2.Transform(worldPoint, InverseWorldMatrix);

    public Vector2 VectorToLocal(Vector2 world) => Vector2.TransformNormal(world, InverseWorldMatrix);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (max - min) * m_pivot;
    }

    private void SetWorldMatrix(Matrix3x2 world)
    {
        if (!Matrix3x2.Invert(Parent!.WorldMatrix, out Matrix3x2 toParent))
        {
            return;
        }

        Matrix3x2 local = world * toParent;
        Vector2 xAxis = new Vector2(local.M11, local.M12) * (m_scale.X < 0 ? -1 : 1);
        float scaleX = MathF.CopySign(xAxis.Length(), m_scale.X);
        LocalPosition = local.Translation;
        if (scaleX != 0)
        {
            LocalRotation = xAxis.Angle();
            LocalScale = new Vector2(scaleX, local.GetDeterminant() / scaleX);
        }
    }

    private void ChangePlacement<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            InvalidateMatrix();
        }
    }

    private void ChangeRect(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            InvalidateRect();
        }
    }

    // A stale node has only stale descendants, so the walk can stop at one. A world has read the placement of each
    // of its colliders since that collider's node was last fresh, so a collider needs telling only when its node goes
    // stale.
    private void InvalidateMatrix()
    {
        if (!m_isMatrixStale)
        {
            m_isMatrixStale = true;
            ReshapeColliders(isMove: true);
            foreach (Node child in ChildList)
            {
                child.InvalidateMatrix();
            }
        }
    }

    private void InvalidateRect()
    {
        m_isRectStale = m_isMatrixStale = true;
        ReshapeColliders(isMove: true);
        foreach (Node child in ChildList)
        {
            child.InvalidateRect();
        }
    }

    /// <summary>Tells the node's colliders that their shape or layer has changed, or that they have only moved.</summary>
    private void ReshapeColliders(bool isMove = false)
    {
        if (CollidersInWorld == 0)
        {
            return;
        }

        foreach (Component component in m_components)
        {
            if (component is Collider collider)
            {
                collider.MarkReshaped(isMove);
            }
        }
    }
}

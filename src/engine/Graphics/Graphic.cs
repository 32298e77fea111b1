namespace Morva.Engine;

/// <summary>A component that draws.</summary>
public abstract class Graphic : Sortable
{
    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>1 is full colour, 0 is grey.</summary>
    public float Saturation { get; set; } = 1;

    /// <summary>Adds light instead of covering what lies behind.</summary>
    public bool Additive { get; set; }

    /// <summary>
    /// Whether the pointer stops here, even when it is transparent, and goes to the controls above it.
    /// </summary>
    public bool CatchesPointer { get; set; }

    /// <summary>The extent in the node's space.</summary>
    public virtual Rect LocalBounds => Node.Rect;

    public Rect WorldBounds => LocalBounds.Transformed(Node.WorldMatrix);

    /// <summary>Whether nothing is drawn outside <see cref="LocalBounds"/>, so that it can be culled.</summary>
    internal virtual bool StaysInBounds => true;

    /// <summary>Whether it fills <see cref="LocalBounds"/> with pixels that let nothing through.</summary>
    internal virtual bool IsSolid => false;

    public Tween TweenAlpha(float to, float duration) =>
        NodeTweens.Change(this, "alpha", duration, to, () => Alpha, alpha => Alpha = alpha);

    internal abstract void Draw(Painter painter);
}

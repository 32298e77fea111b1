namespace Morva.Engine;

/// <summary>
/// Fills its node's rectangle with a sprite, nine-sliced if it has borders, or without one with its colour.
/// </summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>The size of one of the sprite's border pixels in the node's units.</summary>
    public float SliceScale { get; set; } = 1;

    /// <summary>Rounds the corners of a plain fill.</summary>
    public float CornerRadius { get; set; }

    public Fill Fill { get; set; }

    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    public override Rect LocalBounds
    {
        get
        {
            Rect rect = Node.Rect;
            if (!KeepAspect || Sprite == null)
            {
                return rect;
            }

            Vector2 ratio = rect.Size / Sprite.PixelSize;
            return Rect.FromCenter(rect.Center, Sprite.PixelSize * MathF.Min(ratio.X, ratio.Y));
        }
    }

    internal override bool IsSolid => FillAmount == 1 && (Sprite?.Rasters.IsOpaque ?? CornerRadius == 0);

    /// <summary>Sizes the node to the sprite, one reference pixel for each of its own.</summary>
    public Image NativeSized()
    {
        Node.Size = Sprite?.PixelSize ?? default;
        return this;
    }

    public Tween TweenFill(float to, float duration) =>
        NodeTweens.Change(this, "fill", duration, to, () => FillAmount, amount => FillAmount = amount);

    internal override void Draw(Painter painter)
    {
        Rect rect = LocalBounds;
        if (FillAmount <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        painter.Place(Node.WorldMatrix);
        if (FillAmount < 1)
        {
            painter.BeginFill(rect, Fill, FillAmount);
        }

        if (Sprite == null)
        {
            painter.DrawBox(rect, CornerRadius);
        }
        else if (Sprite.Slice == default || KeepAspect)
        {
            painter.DrawPicture(Sprite.Rasters, rect, isLaidOut: true);
        }
        else
        {
            painter.DrawSliced(Sprite, rect, BorderScale(Sprite, rect));
        }

        if (FillAmount < 1)
        {
            painter.EndFill();
        }
    }

    // The ends of a sprite that is sliced one way only keep their proportions; corners shrink evenly if they must.
    private float BorderScale(Sprite sprite, Rect rect)
    {
        Vector2 borders = sprite.Slice.Total;
        float scale = borders.Y == 0 ? rect.Height / sprite.PixelSize.Y
            : borders.X == 0 ? rect.Width / sprite.PixelSize.X
            : SliceScale;
        return borders.X == 0 || borders.Y == 0
            ? scale
            : MathF.Min(scale, MathF.Min(rect.Width / borders.X, rect.Height / borders.Y));
    }
}

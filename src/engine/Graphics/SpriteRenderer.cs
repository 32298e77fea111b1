namespace Morva.Engine;

/// <summary>Draws a sprite at its own size in world units, with its pivot on the node.</summary>
public sealed class SpriteRenderer : Graphic
{
    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public override Rect LocalBounds
    {
        get
        {
            Rect bounds = Sprite?.Bounds ?? default;
            return FlipX ? bounds with { X = -bounds.Right } : bounds;
        }
    }

    internal override void Draw(Painter painter)
    {
        if (Sprite != null)
        {
            painter.Place(FlipX ? Matrix3x2.CreateScale(-1, 1) * Node.WorldMatrix : Node.WorldMatrix);
            painter.DrawPicture(Sprite.Rasters, Sprite.Bounds);
        }
    }
}

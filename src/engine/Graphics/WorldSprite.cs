namespace Morva.Engine;

/// <summary>Draws a sprite at its own size in world units, with its pivot on the node.</summary>
public sealed class WorldSprite : Graphic
{
    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    /// <summary>Scrolls the picture within its bounds, in fractions of its size; it repeats at the edges.</summary>
    public Vector2 TextureOffset { get; set; }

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
        if (Sprite == null)
        {
            return;
        }

        painter.Place(FlipX ? Matrix3x2.CreateScale(-1, 1) * Node.WorldMatrix : Node.WorldMatrix);
        if (TextureOffset == Vector2.Zero)
        {
            painter.DrawPicture(Sprite.Rasters, Sprite.Bounds);
        }
        else
        {
            DrawScrolled(painter, Sprite);
        }
    }

    private void DrawScrolled(Painter painter, Sprite sprite)
    {
        Vector2 scroll = TextureOffset - Vector2.Round(TextureOffset, MidpointRounding.ToNegativeInfinity);
        painter.BeginFill(sprite.Bounds, Fill.Rightward, 1);
        foreach (Vector2 tile in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One])
        {
            Vector2 corner = sprite.Bounds.Min + (tile - scroll) * sprite.Size;
            painter.DrawPicture(sprite.Rasters, Rect.FromCorners(corner, corner + sprite.Size));
        }

        painter.EndFill();
    }
}

namespace Morva;

// Pictures, light, and the small motions that keep a screen alive.
public static partial class Kit
{
    /// <summary>A picture from content/art at a height, or else at its own size.</summary>
    public static Image Picture(this Node parent, string art, float height = 0) =>
        parent.Picture(Sprite.Load(art), height).Named(NameOf(art));

    public static Image Picture(this Node parent, Sprite sprite, float height = 0)
    {
        Vector2 size = sprite.PixelSize * (height > 0 ? height / sprite.PixelSize.Y : 1);
        return parent.AddNode(new Image { Sprite = sprite, KeepAspect = sprite.Slice == default })
            .Sized(size.X, size.Y);
    }

    /// <summary>A piece of violet, pink or cream art in the colours of the theme that holds at the parent.</summary>
    public static Image ThemedPicture(this Node parent, string art) =>
        parent.AddNode(new ThemedImage(art) { Sprite = ThemeAt(parent).Paint(art) }, NameOf(art)).NativeSized();

    /// <summary>One of the white glyphs in content/art/icons, raised on a shadow.</summary>
    public static Node Glyph(this Node parent, string icon, float size, Color? shadow = null)
    {
        Node glyph = parent.Area(size, size).Named(NameOf(icon));
        glyph.Picture($"icons/{icon}", size).At(0, -size * 0.07f).Color = shadow ?? TextStyles.Ink;
        glyph.Picture($"icons/{icon}", size);
        return glyph;
    }

    /// <summary>
    /// A popup's subject, floating in turning light among sparkles. The picture's parent is the whole of it.
    /// </summary>
    public static Image Hero(this Node parent, string art, float height = 340)
    {
        Node stage = parent.Area(height * 1.3f, height * 1.1f).Named("Hero");
        stage.Shine(MathF.Min(height * 1.75f, height + 260), Color.Hex(0xffc53d));
        Image picture = stage.Picture(art, height).Bobbing(height * 0.018f);
        stage.Sparkles(height * 1.45f, height * 0.9f);
        return picture;
    }

    /// <summary>Slowly turning <see cref="Rays"/> around a glow, to stand behind a reward.</summary>
    public static Node Shine(this Node parent, float size, Color? color = null)
    {
        Node shine = parent.AddChild("Shine");
        shine.Rays(size, color).Spinning(24);
        if (color != null)
        {
            shine.Light("kit/glow", size * 0.75f, Color.Hex(0xfff6c9)).Alpha = 0.85f;
        }

        return shine;
    }

    /// <summary>
    /// Rays that stand still, for a screen that turns its own light. Give them a colour on paper; without one they are
    /// the sunburst that suits a dark ground.
    /// </summary>
    public static Image Rays(this Node parent, float size, Color? color = null) =>
        color is { } tint ? parent.Light("kit/rays", size, tint) : parent.Picture("kit/sunburst", size);

    /// <summary>Stars that twinkle in turn around an ellipse.</summary>
    public static Node Sparkles(this Node parent, float width, float height, int count = 6)
    {
        const float kGoldenAngle = 137.5f;
        Node ring = parent.AddChild("Sparkles");
        for (int i = 0; i < count; i++)
        {
            Vector2 place = Maths.Direction(20 + i * kGoldenAngle) * new Vector2(width, height) / 2;
            Image sparkle = ring.Picture("kit/sparkle", 46 + 14 * (i % 3)).At(place);
            sparkle.Color = i % 2 == 0 ? Color.Hex(0xffc928) : Color.White;
            sparkle.Moving(IdleMotion.Kind.Twinkle, 1, 2.2f, phase: (float)i / count);
        }

        return ring;
    }

    /// <summary>Three empty places for a level's stars in an arc, from left to right.</summary>
    public static Image[] StarSlots(this Node parent, float height = 280)
    {
        Node arc = parent.Area(height: height).Named("Stars");
        return [Slot(-1), Slot(0), Slot(1)];

        Image Slot(int side) => arc.Picture("kit/star_empty", height * (side == 0 ? 1 : 0.76f))
            .At(side * height * 0.88f, side == 0 ? 0 : -height * 0.13f).Turned(-14 * side);
    }

    /// <summary>A ring of bubbles that turns while something loads.</summary>
    public static Image Spinner(this Node parent, float size = 160) =>
        parent.Picture("kit/spinner", size).Spinning(1.4f);

    /// <summary>Sets the saturation of everything drawn on and below a node: 1 is full colour, 0 is grey.</summary>
    public static void Saturate(this Node node, float saturation)
    {
        foreach (Graphic graphic in node.FindAllBelow<Graphic>())
        {
            graphic.Saturation = saturation;
        }
    }

    /// <summary>Turns clockwise, once in a period.</summary>
    public static T Spinning<T>(this T component, float period) where T : Component =>
        component.Moving(IdleMotion.Kind.Spin, -360, period);

    public static T Bobbing<T>(this T component, float reach = 8, float period = 2.6f, float phase = 0)
        where T : Component => component.Moving(IdleMotion.Kind.Bob, reach, period, phase);

    public static T Swaying<T>(this T component, float degrees = 4, float period = 2.6f, float phase = 0)
        where T : Component => component.Moving(IdleMotion.Kind.Sway, degrees, period, phase);

    /// <summary>Swells and shrinks by a share of its size, as a screen's main button may to draw the eye.</summary>
    public static T Breathing<T>(this T component, float share = 0.025f, float period = 1.4f) where T : Component =>
        component.Moving(IdleMotion.Kind.Breathe, share, period);

    // Recoloured once instead of tinted in every frame, which is slow for large pictures without a graphics card.
    private static Image Light(this Node parent, string art, float size, Color color) =>
        parent.Picture(Sprite.Load(art).Recolored((Color.White.Rgb, color.Rgb)), size).Named(NameOf(art));

    private static T Moving<T>(this T component, IdleMotion.Kind kind, float amount, float period, float phase = 0)
        where T : Component
    {
        component.Node.Add(new IdleMotion(kind, amount, period, phase));
        return component;
    }
}

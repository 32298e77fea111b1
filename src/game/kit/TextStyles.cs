namespace Morva;

/// <summary>
/// The kit's lettering, in reference pixels. Nothing should be set smaller than <see cref="Caption"/>.
/// </summary>
public static class TextStyles
{
    /// <summary>The dark violet that stands in for black.</summary>
    public static Color Ink => Color.Hex(0x2b1d52);

    /// <summary>For a section's name or a large number on paper.</summary>
    public static TextStyle Heading => new(56, Color.Hex(0x6b3412)) { Weight = 0.014f };

    /// <summary>For sentences on paper.</summary>
    public static TextStyle Body => new(44, Color.Hex(0x7d4520)) { Weight = 0.005f };

    /// <summary>For small print on paper.</summary>
    public static TextStyle Caption => new(34, Color.Hex(0x9c6636)) { Weight = 0.005f };

    /// <summary>White and outlined, for text that stands on art or on the dimmed background.</summary>
    public static TextStyle OnArt(float size = 48) => Raised(size, Ink);

    /// <summary>White with the outline of the button, badge or ribbon on which it stands.</summary>
    public static TextStyle On(Tone tone, float size) => Raised(size, tone.Edge);

    /// <summary>Gold and outlined, for rewards and exclamations.</summary>
    public static TextStyle Gold(float size = 72) =>
        Raised(size, Color.Hex(0x8a3d00)) with { Color = Color.Hex(0xfff8b8), BottomColor = Color.Hex(0xffbb1f) };

    private static TextStyle Raised(float size, Color outline) =>
        new TextStyle(size, Color.White) { Weight = 0.016f }.Outlined(outline, 0.12f, 0.06f);
}

namespace Morva;

/// <summary>
/// One hue in the four shades that the kit's art is painted with. Each piece is drawn in one tone and shown in any
/// other by swapping those shades.
/// </summary>
public readonly record struct Tone(uint LightRgb, uint MainRgb, uint DarkRgb, uint EdgeRgb)
{
    /// <summary>Green, for a screen's main action. Buttons, badges, tiles and bar fills are drawn in it.</summary>
    public static Tone Go => new(0xb4f55f, 0x4cc42f, 0x2a9a2b, 0x17692a);

    /// <summary>For the actions beside the main one.</summary>
    public static Tone Blue => new(0x86dcff, 0x2f92f7, 0x1f66d6, 0x16409b);

    /// <summary>For rewards and offers.</summary>
    public static Tone Gold => new(0xffec80, 0xffbb1f, 0xee8a06, 0x9a4c00);

    /// <summary>Ribbons are drawn in it.</summary>
    public static Tone Pink => new(0xff93b8, 0xee3d74, 0xc2205a, 0x8a1242);

    /// <summary>Frames, plates and bar tracks are drawn in it.</summary>
    public static Tone Violet => new(0x9583f5, 0x5d49c4, 0x4332a0, 0x281a6b);

    /// <summary>Paper: popup bodies, cards and wells are drawn in it.</summary>
    public static Tone Cream => new(0xfffaf0, 0xffe9c4, 0xf3d6a6, 0xd3a568);

    public static Tone Red => new(0xff9a8c, 0xf2414a, 0xc6203a, 0x86112c);
    public static Tone Orange => new(0xffc873, 0xff8a26, 0xe05f0c, 0x943706);
    public static Tone Teal => new(0x9bf7e4, 0x1fc4bd, 0x0e97a1, 0x096070);
    public static Tone Purple => new(0xdfa8ff, 0xa34bf0, 0x7c2ed0, 0x4f1894);

    /// <summary>For what is off, locked or best left alone.</summary>
    public static Tone Quiet => new(0xe4e0f4, 0xaaa4c9, 0x857ea9, 0x554e7d);

    public Color Light => Color.Hex(LightRgb);
    public Color Main => Color.Hex(MainRgb);
    public Color Dark => Color.Hex(DarkRgb);
    public Color Edge => Color.Hex(EdgeRgb);

    /// <summary>The colour swaps that turn art of this tone into another.</summary>
    public (uint From, uint To)[] SwapsTo(Tone other) =>
        this == other ? [] :
        [(LightRgb, other.LightRgb), (MainRgb, other.MainRgb), (DarkRgb, other.DarkRgb), (EdgeRgb, other.EdgeRgb)];
}

namespace Morva;

/// <summary>
/// The colours of a screen's frame, ribbon and paper. A theme recolours the kit; it never replaces it.
/// </summary>
public sealed record Theme(Tone Frame, Tone Ribbon, Tone Paper)
{
    private static readonly Tone s_blush = new(0xfff8f8, 0xffe3e6, 0xf9c9d1, 0xdf97a8);
    private static readonly Tone s_mint = new(0xfdfff4, 0xeaf8cf, 0xd2eaa9, 0x9fc274);
    private static readonly Tone s_snow = new(0xffffff, 0xe6f2ff, 0xc8def7, 0x91b2dc);

    public static Theme Normal { get; } = new(Tone.Violet, Tone.Pink, Tone.Cream);
    public static Theme Hard { get; } = new(new Tone(0xf2748f, 0xb82553, 0x891a45, 0x4f0e2d), Tone.Orange, s_blush);
    public static Theme GoldPass { get; } =
        new(new Tone(0x6f9cf7, 0x2c4fc0, 0x1f3894, 0x131f5e), Tone.Gold, Tone.Cream);
    public static Theme Treasure { get; } =
        new(new Tone(0xdfa05c, 0xa8622a, 0x82451c, 0x4f260e), Tone.Red, Tone.Cream);
    public static Theme Valentine { get; } = new(new Tone(0xffb3d2, 0xf467a2, 0xd14483, 0x8f2058), Tone.Red, s_blush);
    public static Theme Summer { get; } =
        new(new Tone(0x8eeaf7, 0x22b0dd, 0x1685bd, 0x0c5383), Tone.Orange, Tone.Cream);
    public static Theme Easter { get; } = new(new Tone(0xb9ee8a, 0x62bf55, 0x419a47, 0x226332), Tone.Purple, s_mint);
    public static Theme Christmas { get; } = new(new Tone(0x62d08c, 0x1f9257, 0x147044, 0x0a452b), Tone.Red, s_snow);

    /// <summary>A piece of the kit's violet, pink and cream art in this theme's colours.</summary>
    public Sprite Paint(string art) => Sprite.Load(art).Recolored(
        [.. Tone.Violet.SwapsTo(Frame), .. Tone.Pink.SwapsTo(Ribbon), .. Tone.Cream.SwapsTo(Paper)]);
}

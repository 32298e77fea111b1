/*
 * Holds a colour as four floats and does its arithmetic through Vector4, so alpha is multiplied
 * and blended like the other channels; channels are clamped only when turned into bytes.
 */
namespace Morva.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>The colour as 0xRRGGBB.</summary>
    public uint Rgb => (uint)(ToByte(R) << 16 | ToByte(G) << 8 | ToByte(B));

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>
    /// Halfway from White to Clear is 0.5 in each channel, a half-transparent grey.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    internal static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>
    /// The cast truncates, so adding 0.5 rounds to nearest: 0.5 gives 128, and 1 gives 255.5, cut
    /// to 255.
    /// </summary>
    internal static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);

    internal Vector4 ToVector() => new(R, G, B, A);
}

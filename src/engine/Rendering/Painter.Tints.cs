using SkiaSharp;

namespace Morva.Engine;

// The colour filters of tints, kept for the process, so that a tint seen before makes no garbage.
internal sealed partial class Painter
{
    private const int kMostFilters = 4096;

    // Room for the tints of a busy level, so that the first bursts in new colours grow nothing.
    private static readonly Dictionary<uint, SKColorFilter> s_filters = new(kMostFilters / 4);

    /// <summary>
    /// Makes the filter of a tint before anything is drawn with it, for a graphic that knows its tints ahead: one made
    /// when a scrolled picture first comes into view would be garbage in a frame that should make none.
    /// </summary>
    public static void PrepareFilter(Color tint, float saturation) =>
        FilterFor(FilterKey(tint, saturation), tint, saturation);

    private static uint FilterKey(Color tint, float saturation) => tint.Rgb | (uint)Color.ToByte(saturation) << 24;

    private static SKColorFilter? FilterFor(uint key, Color tint, float saturation)
    {
        if (key == uint.MaxValue)
        {
            return null;
        }

        if (s_filters.TryGetValue(key, out SKColorFilter? filter))
        {
            return filter;
        }

        if (s_filters.Count == kMostFilters)
        {
            s_filters.Clear();
        }

        return s_filters[key] = saturation >= 1
            ? SKColorFilter.CreateBlendMode(ToSkia(tint.WithAlpha(1)), SKBlendMode.Modulate)
            : SKColorFilter.CreateColorMatrix(Desaturation(tint, saturation));
    }

    private static float[] Desaturation(Color tint, float saturation)
    {
        Vector3 grey = new Vector3(0.3f, 0.59f, 0.11f) * (1 - saturation);
        Vector3 r = (grey + Vector3.UnitX * saturation) * tint.R;
        Vector3 g = (grey + Vector3.UnitY * saturation) * tint.G;
        Vector3 b = (grey + Vector3.UnitZ * saturation) * tint.B;
        return [r.X, r.Y, r.Z, 0, 0, g.X, g.Y, g.Z, 0, 0, b.X, b.Y, b.Z, 0, 0, 0, 0, 0, 1, 0];
    }
}

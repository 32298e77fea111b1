using SkiaSharp;

namespace Morva.Engine;

/// <summary>The pixel images of one scalable picture, made at the sizes at which it is shown.</summary>
[ProcessWide]
internal sealed class RasterCache(Action<SKCanvas, int, int> paint)
{
    private const int kLargestSide = 4096;
    private const long kBudgetBytes = 64L << 20;
    private const int kIdleFramesOverBudget = 30;
    private const int kIdleFrames = 60 * 60;

    private static readonly List<(RasterCache Owner, Entry Entry)> s_all = [];
    private static long s_bytes;
    private static int s_frame;

    private readonly List<Entry> m_entries = [];

    /// <summary>Frees images that have not been drawn lately, sooner when there are many.</summary>
    public static void EndFrame()
    {
        if (++s_frame % kIdleFramesOverBudget == 0)
        {
            Release(s_bytes > kBudgetBytes ? kIdleFramesOverBudget : kIdleFrames);
        }
    }

    public static void Release(int idleFrames)
    {
        for (int i = s_all.Count - 1; i >= 0; i--)
        {
            (RasterCache owner, Entry entry) = s_all[i];
            if (s_frame - entry.LastDrawn > idleFrames)
            {
                owner.m_entries.Remove(entry);
                s_all.RemoveAt(i);
                s_bytes -= 4L * entry.Width * entry.Height;
                entry.Image.Dispose();
            }
        }
    }

    /// <summary>
    /// An image for a size in pixels: of that very size, or else any that is near enough. Sizes then go in steps, so
    /// that something that grows or pulses is not rasterised anew in every frame.
    /// </summary>
    public Entry Get(Vector2 pixels, bool exact)
    {
        int width = Side(pixels.X), height = Side(pixels.Y);
        Entry? best = null;
        foreach (Entry entry in m_entries)
        {
            bool fits = exact
                ? entry.Width == width && entry.Height == height
                : IsNear(entry.Width, width) && IsNear(entry.Height, height);
            best = fits && (best == null || entry.Width < best.Width) ? entry : best;
        }

        if (best == null)
        {
            float longest = Math.Max(width, height);
            float step = exact ? 1 : MathF.Pow(2, MathF.Ceiling(MathF.Log2(longest) * 4) / 4) / longest;
            best = Rasterise(Side(width * step), Side(height * step));
        }

        best.LastDrawn = s_frame;
        return best;
    }

    private static int Side(float pixels) => Math.Clamp(Maths.RoundToInt(pixels), 1, kLargestSide);

    private static bool IsNear(int have, int want) => have >= want * 0.9f && have <= want * 1.8f + 2;

    private Entry Rasterise(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType));
        paint(surface.Canvas, width, height);
        var entry = new Entry(surface.Snapshot(), width, height);
        m_entries.Add(entry);
        s_all.Add((this, entry));
        s_bytes += 4L * width * height;
        return entry;
    }

    internal sealed class Entry(SKImage image, int width, int height)
    {
        public SKImage Image => image;
        public int Width => width;
        public int Height => height;
        public int LastDrawn { get; set; }
    }
}

using System.Collections.Concurrent;
using SkiaSharp;

namespace Morva.Engine;

/// <summary>The pixel images of one scalable picture, made at the sizes at which it is shown.</summary>
[ProcessWide]
internal sealed class RasterCache(Action<SKCanvas, int, int> paint)
{
    private const int kLargestSide = 4096;
    private const long kBudgetBytes = 32L << 20;
    private const int kIdleFramesOverBudget = 30;
    private const int kIdleFrames = 60 * 60;

    private static readonly List<(RasterCache Owner, Entry Entry)> s_all = [];
    private static readonly ConcurrentQueue<(RasterCache Owner, Entry Entry)> s_arrived = [];
    private static long s_bytes;
    private static int s_frame;

    [ThreadStatic]
    private static SKPixmap? t_pixels;

    private readonly List<Entry> m_entries = [];
    private volatile Entry? m_sketch;
    private bool m_isAwaitingImage;

    /// <summary>Whether the picture is known to hide all that lies behind it.</summary>
    public bool IsOpaque { get; private set; }

    /// <summary>Takes in the background's images, and frees those not drawn lately, sooner if many.</summary>
    public static void EndFrame()
    {
        while (s_arrived.TryDequeue(out (RasterCache Owner, Entry Entry) arrival))
        {
            arrival.Owner.m_isAwaitingImage = false;
            arrival.Owner.Keep(arrival.Entry);
        }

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
    /// Has a small image made in the background, if that runs, and then calls <paramref name="sketched"/> there. From then on no frame waits for this picture: a size
    /// that is missing is made in the background too, and the sketch or another size stands in for those few frames.
    /// </summary>
    public void Sketch(Vector2 pixels, Action sketched)
    {
        if (Background.IsRunning)
        {
            Background.Run(Urgency.Soon, () =>
            {
                m_sketch = Rasterise(Side(pixels.X), Side(pixels.Y));
                sketched();
            });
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
            (width, height) = (Side(width * step), Side(height * step));
            best = m_sketch is { } sketch ? OrderWithStandIn(width, height, sketch) : Keep(Rasterise(width, height));
        }

        best.LastDrawn = s_frame;
        return best;
    }

    /// <summary>A new image, which the cache does not keep. Safe on any thread.</summary>
    public Entry Rasterise(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas, width, height);

        // An image that is known to be opaque is drawn without reading what lies behind it. The view of the pixels
        // is the thread's own, since a new one for each image would be garbage at once.
        SKPixmap pixels = t_pixels ??= new SKPixmap();
        bitmap.PeekPixels(pixels);
        IsOpaque = pixels.ComputeIsOpaque();
        SKImageInfo typed = pixels.Info.WithAlphaType(IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        var image = new Entry(SKImage.FromPixelCopy(typed, pixels.GetPixels(), pixels.RowBytes), width, height);
        pixels.Reset();
        return image;
    }

    private static int Side(float pixels) => Math.Clamp(Maths.RoundToInt(pixels), 1, kLargestSide);

    private static bool IsNear(int have, int want) => have >= want * 0.9f && have <= want * 1.8f + 2;

    private Entry OrderWithStandIn(int width, int height, Entry sketch)
    {
        if (!m_isAwaitingImage)
        {
            m_isAwaitingImage = true;
            Background.Run(Urgency.Now, () => s_arrived.Enqueue((this, Rasterise(width, height))));
        }

        Entry nearest = sketch;
        foreach (Entry entry in m_entries)
        {
            nearest = Math.Abs(entry.Width - width) < Math.Abs(nearest.Width - width) ? entry : nearest;
        }

        return nearest;
    }

    private Entry Keep(Entry entry)
    {
        entry.LastDrawn = s_frame;
        m_entries.Add(entry);
        s_all.Add((this, entry));
        s_bytes += 4L * entry.Width * entry.Height;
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

using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Morva.Engine;

/// <summary>The pixel images of one scalable picture, made at the sizes at which it is shown.</summary>
/// <remarks>
/// A text's small images go on the sheet of texts, and its entries are used again for later images, since nothing
/// else holds them then. Other pictures are never on that sheet, and the atlas knows a copy of one by its entry.
/// </remarks>
[ProcessWide]
internal sealed class RasterCache(Action<SKCanvas, int, int> paint, bool isText = false)
{
    private const int kLargestSide = 4096;
    private const long kBudgetBytes = 16L << 20;
    private const int kIdleFramesOverBudget = 30;
    private const int kIdleFrames = 60 * 60;
    private const int kScratchSide = 256;

    private static readonly List<(RasterCache Owner, Entry Entry)> s_all = new(1024);
    private static readonly Stack<Entry> s_spares = [];
    private static readonly ConcurrentQueue<(RasterCache Owner, Entry Entry)> s_arrived = [];
    private static readonly SKImageRasterReleaseDelegate s_freeBitmap = (_, bitmap) => ((SKBitmap)bitmap).Dispose();
    private static long s_bytes;
    private static int s_frame;
    private static bool s_isReleasingUndrawn;

#pragma warning disable IDE1006 // A thread's own static begins with t_, which the naming rules cannot tell.
    [ThreadStatic]
    private static SKPixmap? t_pixels;

    [ThreadStatic]
    private static SKPixmap? t_corner;

    [ThreadStatic]
    private static SKBitmap? t_scratch;

    [ThreadStatic]
    private static SKCanvas? t_scratchCanvas;

    [ThreadStatic]
    private static byte[]? t_packed;
#pragma warning restore IDE1006

    // Room for the few sizes a picture is drawn at, so that a size arriving as a view scrolls needs no longer list.
    private readonly List<Entry> m_entries = new(4);
    private volatile Entry? m_sketch;
    private bool m_isAwaitingImage;
    private Action? m_order;
    private int m_orderedWidth;
    private int m_orderedHeight;

    /// <summary>How many sizes of the picture are kept.</summary>
    internal int ImageCount => m_entries.Count;

    /// <summary>Whether the picture is known to hide all that lies behind it.</summary>
    public bool IsOpaque { get; private set; }

    /// <summary>
    /// Takes in the background's images, and frees those not drawn lately: sooner if many, and sooner on the sheet of
    /// texts if it is running out of room.
    /// </summary>
    public static void EndFrame()
    {
        while (s_arrived.TryDequeue(out (RasterCache Owner, Entry Entry) arrival))
        {
            arrival.Owner.m_isAwaitingImage = false;
            arrival.Owner.Keep(arrival.Entry);
        }

        TextSheet.Shared.EndFrame(++s_frame);
        if (s_isReleasingUndrawn)
        {
            s_isReleasingUndrawn = false;
            Release(idleFrames: 1);
        }
        else if (s_frame % kIdleFramesOverBudget == 0)
        {
            int idleFrames = s_bytes > kBudgetBytes ? kIdleFramesOverBudget : kIdleFrames;
            Release(idleFrames, TextSheet.Shared.IsShort ? kIdleFramesOverBudget : idleFrames);
        }
    }

    public static void Release(int idleFrames) => Release(idleFrames, idleFrames);

    /// <summary>
    /// Frees, as this frame ends, every image that it did not draw: a scene has gone, and with it the screen that its
    /// art was kept for, while what the next screen shows is drawn in this frame.
    /// </summary>
    public static void ReleaseUndrawnAfterFrame() => s_isReleasingUndrawn = true;

    private static void Release(int idleFrames, int idleFramesOnSheet)
    {
        for (int i = s_all.Count - 1; i >= 0; i--)
        {
            (RasterCache owner, Entry entry) = s_all[i];
            if (s_frame - entry.LastDrawn > (entry.IsOnSheet ? idleFramesOnSheet : idleFrames))
            {
                owner.m_entries.Remove(entry);
                s_all.RemoveAt(i);
                owner.Free(entry);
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
            // The delegate that orders the other sizes is made here, where no frame is waiting.
            m_order ??= () => s_arrived.Enqueue((this, Rasterise(m_orderedWidth, m_orderedHeight)));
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
        // A small image is painted in a corner of the thread's own sheet, which is cleared and used again, so that
        // the only new handle is the image's.
        bool isSmall = width <= kScratchSide && height <= kScratchSide;
        SKBitmap bitmap = isSmall
            ? t_scratch ??= new SKBitmap(kScratchSide, kScratchSide)
            : new SKBitmap(width, height);
        SKCanvas canvas = isSmall ? t_scratchCanvas ??= new SKCanvas(bitmap) : new SKCanvas(bitmap);
        bool isHandedOver = false;
        try
        {
            int outside = canvas.Save();
            canvas.ClipRect(SKRect.Create(width, height));
            canvas.Clear();
            paint(canvas, width, height);
            canvas.RestoreToCount(outside);

            // An image that is known to be opaque is drawn without reading what lies behind it. The views of the
            // pixels are the thread's own, since new ones for each image would be garbage at once.
            SKPixmap sheet = t_pixels ??= new SKPixmap(), pixels = t_corner ??= new SKPixmap();
            bitmap.PeekPixels(sheet);
            sheet.ExtractSubset(pixels, SKRectI.Create(width, height));
            IsOpaque = pixels.ComputeIsOpaque();
            SKImageInfo typed = pixels.Info.WithAlphaType(IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);

            Entry image;
            TextSheet texts = TextSheet.Shared;
            if (isText && isSmall && texts.Fits(width, height) && texts.TryWrite(pixels) is { } place)
            {
                image = Entry.Of(null, place, typed.AlphaType, isText);
            }
            else
            {
                SKImage? made;
                if (isSmall)
                {
                    // The image keeps the rows as it is given them, so the corner's rows are packed first.
                    nint packed = Marshal.UnsafeAddrOfPinnedArrayElement(
                        t_packed ??= GC.AllocateArray<byte>(kScratchSide * kScratchSide * 4, pinned: true), 0);
                    pixels.ReadPixels(typed, packed, typed.RowBytes);
                    made = SKImage.FromPixelCopy(typed, packed, typed.RowBytes);
                }
                else
                {
                    // A large image is made over the bitmap's own pixels, which go when it does: a copy would hold the
                    // same megabytes twice until the bitmap was freed, just as the art comes in.
                    using var own = new SKPixmap(typed, pixels.GetPixels(), typed.RowBytes);
                    made = SKImage.FromPixels(own, s_freeBitmap, bitmap);
                    isHandedOver = made != null;
                }

                image = Entry.Of(made, SKRectI.Create(width, height), typed.AlphaType, isText);
            }

            sheet.Reset();
            pixels.Reset();
            return image;
        }
        finally
        {
            if (!isSmall)
            {
                canvas.Dispose();
                if (!isHandedOver)
                {
                    bitmap.Dispose();
                }
            }
        }
    }

    /// <summary>Makes entries ahead, for as many images as will come and go, so that a new one takes no garbage.</summary>
    public static void Reserve(int count)
    {
        lock (s_spares)
        {
            for (int i = 0; i < count; i++)
            {
                s_spares.Push(new Entry());
            }
        }
    }

    /// <summary>Frees every image, for a picture that is about to change.</summary>
    public void Clear()
    {
        foreach (Entry entry in m_entries)
        {
            s_all.Remove((this, entry));
            Free(entry);
        }

        m_entries.Clear();
    }

    private static int Side(float pixels) => Math.Clamp(Maths.RoundToInt(pixels), 1, kLargestSide);

    private static bool IsNear(int have, int want) => have >= want * 0.9f && have <= want * 1.8f + 2;

    private Entry OrderWithStandIn(int width, int height, Entry sketch)
    {
        if (!m_isAwaitingImage)
        {
            // One order at a time, so the size waits in fields, for the one delegate that reads them.
            (m_isAwaitingImage, m_orderedWidth, m_orderedHeight) = (true, width, height);
            Background.Run(Urgency.Now, m_order!);
        }

        Entry nearest = sketch;
        foreach (Entry entry in m_entries)
        {
            nearest = Math.Abs(entry.Width - width) < Math.Abs(nearest.Width - width) ? entry : nearest;
        }

        return nearest;
    }

    private void Free(Entry entry)
    {
        s_bytes -= 4L * entry.Width * entry.Height;
        entry.Free(s_frame);
        if (isText)
        {
            lock (s_spares)
            {
                s_spares.Push(entry);
            }
        }
    }

    private Entry Keep(Entry entry)
    {
        entry.LastDrawn = s_frame;
        m_entries.Add(entry);
        s_all.Add((this, entry));
        s_bytes += 4L * entry.Width * entry.Height;
        return entry;
    }

    internal sealed class Entry
    {
        private SKImage? m_image;
        private GlTexture? m_texture;
        private TexturePool? m_pool;
        private SKAlphaType m_alphaType;

        /// <summary>
        /// The image of the pixels. One on the sheet of texts gets an image of its own only if something asks for it,
        /// since the processor smooths an image by its own coordinates, and the sheet's would differ a little.
        /// </summary>
        public SKImage Image => m_image ??= SKImage.FromPixels(
            new SKImageInfo(Width, Height, TextSheet.Shared.Info.ColorType, m_alphaType),
            TextSheet.Shared.PixelAt(Place.Left, Place.Top), TextSheet.Shared.RowBytes);

        /// <summary>
        /// The image to draw on a surface of a graphics card, if there is one: an image too large for the atlas is moved
        /// there when it is first drawn, and its pixels leave the processor's memory, since the card would otherwise
        /// keep a copy of its own beside them. The card's copy belongs to the entry, not to the card's cache, and goes
        /// back to the atlas's textures with it.
        /// </summary>
        public SKImage ImageOn(Atlas? atlas)
        {
            // The size comes first, as asking Skia about the image costs more than a small one's drawing.
            if (atlas != null && !IsOnSheet && m_texture == null && Math.Max(Width, Height) > Atlas.kLargestImage
                && m_image is { IsTextureBacked: false } pixels
                && atlas.Textures.Take(pixels, m_alphaType) is { } texture)
            {
                (m_texture, m_pool, m_image) = (texture, atlas.Textures, texture.Image);
                pixels.Dispose();
            }

            return Image;
        }

        /// <summary>Where the pixels lie: on the sheet of texts, or else in the whole of the entry's image.</summary>
        public SKRectI Place { get; private set; }

        public bool IsOnSheet { get; private set; }

        public int Width => Place.Width;

        public int Height => Place.Height;

        public int LastDrawn { get; set; }

        /// <summary>
        /// An entry for a new image, or for pixels on the sheet of texts if there is none: a spare one, for a picture
        /// whose entries go back to the spares.
        /// </summary>
        public static Entry Of(SKImage? image, SKRectI place, SKAlphaType alphaType, bool isSpareFitting)
        {
            Entry? spare = null;
            if (isSpareFitting)
            {
                lock (s_spares)
                {
                    s_spares.TryPop(out spare);
                }
            }

            spare ??= new Entry();
            (spare.m_image, spare.Place, spare.IsOnSheet) = (image, place, image == null);
            (spare.m_alphaType, spare.LastDrawn) = (alphaType, 0);
            return spare;
        }

        /// <summary>Lets go of the pixels. A place on the sheet stays as it is until this frame was shown.</summary>
        public void Free(int frame)
        {
            if (m_texture != null)
            {
                m_pool!.Give(m_texture);
                (m_texture, m_pool) = (null, null);
            }
            else
            {
                m_image?.Dispose();
            }

            m_image = null;
            if (IsOnSheet)
            {
                TextSheet.Shared.LetGo(Place, frame);
            }
        }
    }
}

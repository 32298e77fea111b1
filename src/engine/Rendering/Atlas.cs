using System.Runtime.InteropServices;
using SkiaSharp;

namespace Morva.Engine;

/// <summary>
/// Copies of the small images on one sheet. GL then draws a field of them in one go, where changing the texture for
/// each would cost more than drawing it.
/// </summary>
/// <remarks>
/// The sheet is drafted in memory and written into one texture, which stays the same image throughout. New copies are
/// written when a frame begins, after the last one was flushed, since one that waits may still read what they replace.
/// </remarks>
internal sealed class Atlas(GRContext context, GlFunctions gl) : IDisposable
{
    /// <summary>The longest side of an image that the sheet takes.</summary>
    public const int kLargestImage = 62;

    private const int kSide = 512;

    private static readonly SKImageInfo s_info = new(kSide, kSide);

    private readonly byte[] m_pixels = GC.AllocateArray<byte>(kSide * kSide * 4, pinned: true);
    // Room for as many images as a busy screen puts on the sheet, so that the first bursts of particles grow nothing.
    private readonly Dictionary<RasterCache.Entry, SKRect> m_places = new(512);
    private readonly HashSet<RasterCache.Entry> m_wanted = [];
    private GlTexture? m_texture;
    private SKPointI m_next;
    private int m_rowHeight;

    public SKImage Sheet => m_texture!.Image;

    /// <summary>The textures of the images too large for the sheet.</summary>
    internal TexturePool Textures { get; } = new(context, gl);

    private nint Pixels => Marshal.UnsafeAddrOfPinnedArrayElement(m_pixels, 0);

    /// <summary>Where an image lies on the sheet. A small one that is missing is there in the next frame.</summary>
    public bool TryFind(RasterCache.Entry image, out SKRect place)
    {
        bool isFound = m_places.TryGetValue(image, out place);
        if (!isFound && Math.Max(image.Width, image.Height) <= kLargestImage)
        {
            m_wanted.Add(image);
        }

        return isFound;
    }

    public void BeginFrame()
    {
        Textures.BeginFrame();
        if (m_wanted.Count == 0)
        {
            return;
        }

        m_texture ??= new GlTexture(context, gl, s_info, Pixels, kSide);
        foreach (RasterCache.Entry image in m_wanted)
        {
            SKRectI slot = Add(image);
            m_texture.Write(slot, PixelAt(slot.Left, slot.Top), kSide);
        }

        m_wanted.Clear();
    }

    public void Dispose()
    {
        m_texture?.Dispose();
        Textures.Dispose();
    }

    private nint PixelAt(int x, int y) => Pixels + y * s_info.RowBytes + x * 4;

    // Each image repeats its edge for one more pixel, so that smoothing does not pick up its neighbours.
    private SKRectI Add(RasterCache.Entry image)
    {
        SKRectI slot = TakeSlot(image.Width + 2, image.Height + 2);
        SKRectI place = SKRectI.Inflate(slot, -1, -1);
        image.Image.ReadPixels(
            s_info.WithSize(place.Width, place.Height), PixelAt(place.Left, place.Top), s_info.RowBytes);
        Span<uint> pixels = MemoryMarshal.Cast<byte, uint>(m_pixels.AsSpan());
        for (int y = place.Top; y < place.Bottom; y++)
        {
            pixels[y * kSide + slot.Left] = pixels[y * kSide + place.Left];
            pixels[y * kSide + place.Right] = pixels[y * kSide + place.Right - 1];
        }

        int left = slot.Left, width = slot.Width;
        pixels.Slice(place.Top * kSide + left, width).CopyTo(pixels.Slice(slot.Top * kSide + left, width));
        pixels.Slice((place.Bottom - 1) * kSide + left, width).CopyTo(pixels.Slice(place.Bottom * kSide + left, width));
        m_places[image] = place;
        return slot;
    }

    private SKRectI TakeSlot(int width, int height)
    {
        if (m_next.X + width > kSide)
        {
            (m_next, m_rowHeight) = (new SKPointI(0, m_next.Y + m_rowHeight), 0);
        }

        // A full sheet starts again, and what is still in use comes back by itself.
        if (m_next.Y + height > kSide)
        {
            (m_next, m_rowHeight) = (default, 0);
            m_places.Clear();
        }

        var slot = SKRectI.Create(m_next.X, m_next.Y, width, height);
        m_next.X += width;
        m_rowHeight = Math.Max(m_rowHeight, height);
        return slot;
    }
}

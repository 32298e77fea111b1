using SkiaSharp;

namespace Morva.Engine;

/// <summary>
/// Copies of the small images on one sheet. GL then draws a board of bubbles in one go, where changing the texture
/// for each would cost more than drawing it.
/// </summary>
internal sealed class Atlas
{
    private const int kSide = 512;
    private const int kLargestImage = 62;

    private readonly SKSurface m_draft = SKSurface.Create(new SKImageInfo(kSide, kSide));
    private readonly SKPaint m_copy = new() { BlendMode = SKBlendMode.Src };
    private readonly Dictionary<RasterCache.Entry, SKRect> m_places = [];
    private readonly HashSet<RasterCache.Entry> m_wanted = [];
    private SKPointI m_next;
    private int m_rowHeight;

    public SKImage Sheet { get; private set; } = null!;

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

    public void EndFrame()
    {
        if (m_wanted.Count == 0)
        {
            return;
        }

        Sheet?.Dispose();
        foreach (RasterCache.Entry image in m_wanted)
        {
            Add(image);
        }

        m_wanted.Clear();
        Sheet = m_draft.Snapshot();
    }

    // Each image repeats its edge for one more pixel, so that smoothing does not pick up its neighbours.
    private void Add(RasterCache.Entry image)
    {
        SKRect slot = TakeSlot(image.Width + 2, image.Height + 2), place = SKRect.Inflate(slot, -1, -1);
        using SKShader shader = image.Image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(place.Left, place.Top));
        m_copy.Shader = shader;
        m_draft.Canvas.DrawRect(slot, m_copy);
        m_places[image] = place;
    }

    private SKRect TakeSlot(int width, int height)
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

        var slot = SKRect.Create(m_next.X, m_next.Y, width, height);
        m_next.X += width;
        m_rowHeight = Math.Max(m_rowHeight, height);
        return slot;
    }
}

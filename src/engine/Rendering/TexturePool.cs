using SkiaSharp;

namespace Morva.Engine;

/// <summary>
/// The textures of images too large for the sheet. When an image goes, its texture lets go of the pixels but keeps
/// its name and the drawing library's objects over it, for the next image of the same size and kind: a view that
/// scrolls brings pictures of the sizes that it let go, and a new texture would cost new objects in that frame.
/// </summary>
/// <remarks>
/// A texture given back is emptied when the next frame begins, once the draws that read it have been flushed, and only
/// then taken again. An empty one holds one pixel, so that the kept ones cost next to no memory.
/// </remarks>
internal sealed class TexturePool(GRContext context, GlFunctions gl) : IDisposable
{
    private const int kMostKept = 128;

    // Room for the textures of a screen that lets many go at once, so that giving them back grows nothing.
    private readonly List<GlTexture> m_given = new(kMostKept);
    private readonly List<GlTexture> m_empty = new(kMostKept);
    private readonly SKPixmap m_pixels = new();

    /// <summary>
    /// A texture of the image's pixels: an emptied one of its size and kind, filled again, or else a new one. Null if
    /// the image's pixels cannot be read.
    /// </summary>
    public GlTexture? Take(SKImage image, SKAlphaType alphaType)
    {
        if (!image.PeekPixels(m_pixels))
        {
            return null;
        }

        try
        {
            SKImageInfo info = m_pixels.Info.WithAlphaType(alphaType);
            int rowPixels = m_pixels.RowBytes / 4;
            for (int i = m_empty.Count - 1; i >= 0; i--)
            {
                GlTexture kept = m_empty[i];
                if (IsAlike(kept.Info, info))
                {
                    m_empty.RemoveAt(i);
                    kept.Refill(m_pixels.GetPixels(), rowPixels);
                    return kept;
                }
            }

            return new GlTexture(context, gl, info, m_pixels.GetPixels(), rowPixels);
        }
        finally
        {
            m_pixels.Reset();
        }
    }

    /// <summary>Takes back the texture of an image that has gone, to be emptied when the next frame begins.</summary>
    public void Give(GlTexture texture) => m_given.Add(texture);

    /// <summary>Empties what was given back, now that no draw waits to read it; the longest kept go past the most.</summary>
    public void BeginFrame()
    {
        foreach (GlTexture texture in m_given)
        {
            texture.Empty();
            m_empty.Add(texture);
        }

        m_given.Clear();
        while (m_empty.Count > kMostKept)
        {
            m_empty[0].Dispose();
            m_empty.RemoveAt(0);
        }
    }

    public void Dispose()
    {
        foreach (GlTexture texture in (List<GlTexture>)[.. m_given, .. m_empty])
        {
            texture.Dispose();
        }

        m_given.Clear();
        m_empty.Clear();
        m_pixels.Dispose();
    }

    private static bool IsAlike(SKImageInfo one, SKImageInfo other) =>
        (one.Width, one.Height, one.ColorType, one.AlphaType)
        == (other.Width, other.Height, other.ColorType, other.AlphaType);
}

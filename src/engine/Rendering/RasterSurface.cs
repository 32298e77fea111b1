using SkiaSharp;

namespace Morva.Engine;

/// <summary>A surface in memory, drawn by the processor: for pictures, and for windows without GL.</summary>
public sealed class RasterSurface : Surface
{
    private SKBitmap m_bitmap = new();

    public RasterSurface(int width, int height) => Resize(width, height);

    /// <summary>Rows of blue, green, red and alpha bytes, from the top.</summary>
    public nint Pixels => m_bitmap.GetPixels();

    public int RowBytes => m_bitmap.RowBytes;

    public Color PixelAt(int x, int y) => Color.Hex((uint)m_bitmap.GetPixel(x, y));

    /// <summary>Fills the surface with one sprite on a transparent ground.</summary>
    public void DrawSprite(Sprite sprite)
    {
        Canvas.Clear();
        using SKImage image = sprite.Rasters.Rasterise(Width, Height).Image;
        Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
    }

    public void SavePng(string path) => File.WriteAllBytes(path, EncodePng());

    public byte[] EncodePng()
    {
        using SKData data = m_bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public override void Dispose()
    {
        base.Dispose();
        m_bitmap.Dispose();
    }

    internal SKImage CopyImage() => SKImage.FromBitmap(m_bitmap);

    private protected override SKSurface CreateTarget()
    {
        m_bitmap.Dispose();
        m_bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        return SKSurface.Create(m_bitmap.Info, Pixels, RowBytes);
    }

    private protected override SKSurface CreateOffscreen(SKImageInfo info) => SKSurface.Create(info);
}

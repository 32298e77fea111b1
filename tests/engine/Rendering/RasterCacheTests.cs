using SkiaSharp;

namespace Morva.Tests;

public sealed class RasterCacheTests : EngineTest
{
    /// <summary>
    /// A small picture is painted on the thread's own scratch sheet and copied out; a large one's image is made over
    /// the very bitmap it was painted in, which must live as long as the image and no longer be painted on.
    /// </summary>
    [Theory]
    [InlineData(40, 30)]
    [InlineData(600, 300)]
    public void AnImageKeepsItsOwnPixelsWhileOthersArePaintedAndCollected(int width, int height)
    {
        SKColor color = SKColors.Red;
        var cache = new RasterCache((canvas, _, _) => canvas.Clear(color));
        RasterCache.Entry first = cache.Rasterise(width, height);
        color = SKColors.Lime;
        RasterCache.Entry second = cache.Rasterise(width, height);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal((width, height, true), (first.Width, first.Height, cache.IsOpaque));
        Assert.Equal(
            (SKColors.Red, SKColors.Red, SKColors.Lime),
            (PixelOf(first, 0, 0), PixelOf(first, width - 1, height - 1), PixelOf(second, width / 2, height / 2)));
        first.Free(frame: 0);
        second.Free(frame: 0);
    }

    private static SKColor PixelOf(RasterCache.Entry entry, int x, int y)
    {
        using var pixel = new SKBitmap(1, 1);
        Assert.True(entry.Image.ReadPixels(pixel.Info, pixel.GetPixels(), pixel.RowBytes, x, y));
        return pixel.GetPixel(0, 0);
    }
}

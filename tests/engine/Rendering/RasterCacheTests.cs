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

    /// <summary>
    /// A picture that grows passes through sizes that it leaves behind: their pixels go once it has been drawn larger
    /// for a frame, but each size keeps its place, so that the same one is chosen later and painted exactly as before.
    /// One that shrinks keeps its larger size, which it may grow back to.
    /// </summary>
    [Fact]
    public void ASizeThatAPictureOutgrewIsPaintedAgainTheSameWhenItIsDrawnAgain()
    {
        int paintings = 0;
        var cache = new RasterCache((canvas, width, _) =>
        {
            paintings++;
            using var paint = new SKPaint { Color = SKColors.Blue, IsAntialias = true };
            canvas.DrawCircle(width / 2f, width / 2f, width / 3f, paint);
        });
        RasterCache.Entry Draw(int side)
        {
            RasterCache.Entry entry = cache.Get(new Vector2(side), exact: true);
            RasterCache.EndFrame();
            return entry;
        }

        RasterCache.Entry small = Draw(100);
        byte[] painted = PixelsOf(small);
        RasterCache.Entry large = Draw(300);
        Draw(300);
        Assert.Equal((false, true, 2, 2), (small.HasPixels, large.HasPixels, cache.ImageCount, paintings));

        Assert.Same(small, Draw(100));
        Draw(100);
        Draw(100);
        Assert.Equal((true, true, 3), (small.HasPixels, large.HasPixels, paintings));
        Assert.Equal(painted, PixelsOf(small));
        cache.Clear();
    }

    /// <summary>Once a screen's popups have gone, what the last frame did not draw lets go of its pixels.</summary>
    [Fact]
    public void ImagesThatTheLastFrameDidNotDrawLetGoOfTheirPixels()
    {
        var cache = new RasterCache((canvas, _, _) => canvas.Clear(SKColors.Red));
        var other = new RasterCache((canvas, _, _) => canvas.Clear(SKColors.Lime));
        RasterCache.Entry gone = other.Get(new Vector2(200), exact: true);
        RasterCache.EndFrame();
        RasterCache.Entry shown = cache.Get(new Vector2(200), exact: true);
        RasterCache.EndFrame();
        RasterCache.EmptyUndrawn();

        Assert.Equal((false, true), (gone.HasPixels, shown.HasPixels));
        Assert.Equal(SKColors.Lime, PixelOf(other.Get(new Vector2(200), exact: true), 10, 10));
        cache.Clear();
        other.Clear();
    }

    private static byte[] PixelsOf(RasterCache.Entry entry)
    {
        using var bitmap = new SKBitmap(entry.Width, entry.Height);
        Assert.True(entry.Image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0));
        return bitmap.Bytes;
    }

    private static SKColor PixelOf(RasterCache.Entry entry, int x, int y)
    {
        using var pixel = new SKBitmap(1, 1);
        Assert.True(entry.Image.ReadPixels(pixel.Info, pixel.GetPixels(), pixel.RowBytes, x, y));
        return pixel.GetPixel(0, 0);
    }
}

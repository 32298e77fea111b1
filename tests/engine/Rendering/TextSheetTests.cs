/*
 * Exercises TextSheet, a pixel sheet that hands out rectangles to rendered texts and takes them
 * back, first directly and then through labels drawn by the engine. TryWrite copies pixels in and
 * returns their place, or null when there is no room. LetGo gives a place back with a frame
 * number, and only a later EndFrame makes it free for another text.
 */
using SkiaSharp;

namespace Morva.Tests;

public sealed class TextSheetTests : EngineTest
{
    private const uint kRed = 0xffff0000, kGreen = 0xff00ff00;

    [Fact]
    public void APlaceThatIsLetGoIsTakenAgainTwoFramesLaterClearedAroundWhatTakesIt()
    {
        var sheet = new TextSheet(64);
        // Larger than the green one in both directions, so red left behind would show beside the
        // green, for instance four columns past its right edge.
        using var red = Filled(22, 12, kRed);
        using var green = Filled(10, 10, kGreen);
        SKRectI first = sheet.TryWrite(red.PeekPixels())!.Value;
        // Let go in frame 5, the place must stay untouched when frame 6 ends and be free when
        // frame 7 ends.
        sheet.LetGo(first, frame: 5);

        // The frame that may have drawn it is not yet flushed.
        sheet.EndFrame(6);
        SKRectI meanwhile = sheet.TryWrite(green.PeekPixels())!.Value;
        // Growing the old place by one pixel also proves that the clear border around it was not
        // written to.
        Assert.False(meanwhile.IntersectsWith(SKRectI.Inflate(first, 1, 1)));

        sheet.EndFrame(7);
        SKRectI again = sheet.TryWrite(green.PeekPixels())!.Value;
        // The corner is the old one, but the returned size is that of the new text, 10 by 10, not
        // the 22 by 12 that was there before.
        Assert.Equal((first.Left, first.Top, 10, 10), (again.Left, again.Top, again.Width, again.Height));

        // The new text, with nothing around it in its cell of two columns, where the larger one was.
        Assert.Equal(
            (kGreen, kGreen, 0u, 0u, 0u),
            (PixelOf(sheet, again.Left, again.Top), PixelOf(sheet, again.Right - 1, again.Bottom - 1),
                PixelOf(sheet, again.Right, again.Bottom), PixelOf(sheet, again.Left - 1, again.Top - 1),
                PixelOf(sheet, again.Right + 4, again.Top)));
    }

    [Fact]
    public void AFullSheetTakesNoMoreUntilPlacesAreFreed()
    {
        var sheet = new TextSheet(64);
        using var text = Filled(28, 14, kRed);
        List<SKRectI> places = [];
        SKRectI? place = null;
        // The condition itself writes a text on every try, and the step records the place it got,
        // so the loop ends on the first null with all successful places in the list.
        Patience.Until(
            () => (place = sheet.TryWrite(text.PeekPixels())) == null, () => places.Add(place!.Value), "the sheet to fill");

        // Two in a row of 64 columns and four rows of 16, since each place keeps a clear pixel all round.
        Assert.Equal(8, places.Count);
        Assert.True(sheet.IsShort);
        // With the sheet full, the freed place is the only one the next write can get, so equality
        // shows that exactly this one came back.
        sheet.LetGo(places[5], frame: 0);
        sheet.EndFrame(2);
        Assert.Equal(places[5], sheet.TryWrite(text.PeekPixels()));
        // With a clear pixel on both sides, 63 columns need 65 of the 64, and 15 rows need 17, one
        // more than the rows of 16 the sheet was filled with.
        Assert.False(sheet.Fits(63, 10) || sheet.Fits(20, 15));
    }

    [Fact]
    public void TextsThatComeAndGoEachShowTheirOwnPixelsFromPlacesTakenAgain()
    {
        Root.AddNode(new Camera { HalfHeight = Screen.Height / 2f, Background = Color.Black });
        Node pixels = PixelCanvas();
        Label label = pixels.AddNode(new Label { Style = new TextStyle(40, Color.White).Outlined(Color.Black) });
        label.Node.Sized(200, 60).At(Screen.Width / 2f, Screen.Height / 2f);
        string Show(string text)
        {
            label.Text = text;
            return Picture();
        }

        // Spread into an array, so that the thirty pictures are taken now, before later texts
        // reuse the places.
        string[] first = [.. Enumerable.Range(0, 30).Select(number => Show($"{number}"))];
        for (int round = 1; round <= 3; round++)
        {
            // Each round frees the images of the last, and its numbers take their places once they may.
            Sprite.ReleaseUnused();
            for (int number = 0; number < 60; number++)
            {
                // The rounds show 100 to 159, 200 to 259 and 300 to 359, so no text repeats and
                // none can be served by an earlier image.
                Show($"{round * 100 + number}");
            }
        }

        Sprite.ReleaseUnused();
        Assert.Equal(first, Enumerable.Range(0, 30).Select(number => Show($"{number}")));
        // Without this, thirty identical or blank pictures would pass the comparison above.
        Assert.Equal(30, first.Distinct().Count());
    }

    [Theory]
    [InlineData(40)]
    [InlineData(400)]
    public void ATextDrawsWhetherOrNotItFitsTheSheet(float size)
    {
        Root.AddNode(new Camera { HalfHeight = Screen.Height / 2f, Background = Color.Black });
        Node pixels = PixelCanvas();
        Label label = pixels.AddNode(new Label { Text = "8", Style = new TextStyle(size, Color.White), Wrap = false });
        label.Node.Sized(Screen.Width, Screen.Height).At(Screen.Width / 2f, Screen.Height / 2f);
        using var surface = new RasterSurface(Screen.Width, Screen.Height);
        Runtime.RunFrame(TestEngine.kFrameSeconds, surface.DrawGame);

        // The eight's waist, white, between its two dark holes.
        float half = size * 0.18f;
        (int x, int y) = (Screen.Width / 2, Screen.Height / 2);
        uint RgbAt(float above) => surface.PixelAt(x, (int)(y - above)).Rgb;
        Assert.Equal((0xffffffu, 0u, 0u), (RgbAt(0), RgbAt(half), RgbAt(-half)));
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose it. Both colours used are fully opaque, so
    /// premultiplying leaves them unchanged.
    /// </summary>
    private static SKBitmap Filled(int width, int height, uint argb)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        bitmap.Erase(new SKColor(argb));
        return bitmap;
    }

    /// <summary>
    /// Reading through an image converts the pixel to the small bitmap's format, so the result
    /// compares as ARGB whatever the sheet's own layout; 0 is fully transparent.
    /// </summary>
    private static uint PixelOf(TextSheet sheet, int x, int y)
    {
        using var image = SKImage.FromPixels(sheet.Info, sheet.Pixels, sheet.RowBytes);
        using var pixel = new SKBitmap(1, 1);
        image.ReadPixels(pixel.Info, pixel.GetPixels(), pixel.RowBytes, x, y);
        return (uint)pixel.GetPixel(0, 0);
    }
}

/*
 * Paints a fixed load of images and text onto the given surface with plain Skia calls. The field
 * initialisers build the images, paints and text once, so that Draw pays only for drawing them;
 * from call to call only the time changes, which moves the bubbles and particles. Dispose frees
 * these resources but not the surface, and Draw must not be called after it.
 */
using SkiaSharp;

namespace Morva.Tools;

/// <summary>
/// The yardstick: a busy frame drawn straight onto the canvas, which tells what this machine's drawing costs without
/// the engine and the game.
/// </summary>
internal sealed class ReferencePicture(Surface surface) : IDisposable
{
    private const int kColumns = 11;
    private const int kBubbles = 165;
    private const int kParticles = 300;
    private const int kLabels = 10;
    private const int kBubbleSize = 48;
    private const int kParticleSize = 24;

    private static readonly SKSamplingOptions s_smooth = new(SKFilterMode.Linear);

    private readonly SKImage m_background = Shaded(surface.Width, surface.Height, SKColors.SlateBlue, SKColors.Indigo);
    private readonly SKImage m_particle = Shaded(kParticleSize, kParticleSize, SKColors.Gold, SKColors.Empty);

    private readonly SKImage[] m_bubbles =
    [
        .. new[] { SKColors.Red, SKColors.Yellow, SKColors.Green, SKColors.Blue, SKColors.Violet }
            .Select(color => Shaded(kBubbleSize, kBubbleSize, color, color.WithAlpha(0))),
    ];

    private readonly SKTextBlob m_text = SKTextBlob.Create("Score 123456", new SKFont(SKTypeface.Default, 28))!;
    private readonly SKPaint m_additive = new() { BlendMode = SKBlendMode.Plus };
    private readonly SKPaint m_face = new() { IsAntialias = true, Color = SKColors.White };
    private readonly SKPaint m_outline = new() { IsAntialias = true, IsStroke = true, StrokeWidth = 5 };

    public void Draw()
    {
        SKCanvas canvas = surface.Canvas;
        canvas.DrawImage(m_background, 0, 0, s_smooth);
        float sway = MathF.Sin(Time.Now);
        for (int i = 0; i < kBubbles; i++)
        {
            (int row, int column) = Math.DivRem(i, kColumns);
            // Odd rows shift by half a bubble, as in a honeycomb: bubble 12 is row 1, column 1, so
            // x is 1.5 * 48 = 72 and y is 48 * 0.87 = 41.76, before the sway.
            float x = (column + row % 2 / 2f) * kBubbleSize + sway, y = row * kBubbleSize * 0.87f + sway;
            // As 7 and 5 share no factor, a step of 7 still reaches all five images, in the order
            // 0, 2, 4, 1, 3.
            canvas.DrawImage(m_bubbles[i * 7 % m_bubbles.Length], x, y, s_smooth);
        }

        for (int i = 0; i < kParticles; i++)
        {
            // The factor i leaves particle 0 in the middle and puts each later one farther out, in
            // a spiral that turns with time.
            Vector2 place = Screen.Size / 2 + Maths.Direction(i * 137.5f + Time.Now * 20) * i * 0.8f;
            canvas.DrawImage(m_particle, place.X, place.Y, s_smooth, m_additive);
        }

        for (int i = 0; i < kLabels; i++)
        {
            // The outline goes first, so that the face covers the inner half of its stroke.
            canvas.DrawText(m_text, 30 * i, 60 + 90 * i, m_outline);
            canvas.DrawText(m_text, 30 * i, 60 + 90 * i, m_face);
        }

        // Skia may put off drawing until a flush, so the picture ends with one to keep that cost
        // within its own time.
        surface.Flush();
    }

    public void Dispose()
    {
        List<IDisposable> owned = [m_background, m_particle, .. m_bubbles, m_text, m_additive, m_face, m_outline];
        owned.ForEach(resource => resource.Dispose());
    }

    /// <summary>
    /// The three colours lie at 0, half and all of the radius: a 48-pixel bubble is solid for 12
    /// pixels, fades until 24, and keeps the rim's colour beyond.
    /// </summary>
    private static SKImage Shaded(int width, int height, SKColor middle, SKColor rim)
    {
        using var image = SKSurface.Create(new SKImageInfo(width, height));
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(width / 2f, height / 2f), height / 2f, [middle, middle, rim], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        image.Canvas.DrawPaint(paint);
        return image.Snapshot();
    }
}

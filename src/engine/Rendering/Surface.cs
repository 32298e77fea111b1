using SkiaSharp;

namespace Morva.Engine;

/// <summary>Pixels that the game is drawn on. One of another shape than the screen gets bars at the sides.</summary>
[ProcessWide]
public abstract class Surface : IDisposable
{
    private static readonly Painter s_painter = new();

    private SKSurface? m_scaled;
    private (int Width, int Height) m_scaledSize;

    /// <summary>The colour of the bars, and of a screen with no camera.</summary>
    public static Color Backdrop => Color.Hex(0x1b1442);

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Where the picture lies, in the surface's pixels from the top left.</summary>
    public Rect Viewport
    {
        get
        {
            Vector2 whole = new(Width, Height), ratio = whole / Screen.Size;
            Vector2 size = Vector2.Round(Screen.Size * MathF.Min(ratio.X, ratio.Y));
            Vector2 corner = Vector2.Truncate((whole - size) / 2);
            return Rect.FromCorners(corner, corner + size);
        }
    }

    /// <summary>The Skia canvas itself, for the benchmark's yardstick.</summary>
    public SKCanvas Canvas => Target.Canvas;

    /// <summary>Null only while a surface that could not make one is being given up.</summary>
    private protected SKSurface Target { get; private set; } = null!;

    private protected virtual Atlas? Atlas => null;

    /// <summary>A copy of the sheet of texts to draw from, where the sheet itself cannot be.</summary>
    private protected virtual GlTextSheet? Texts => null;

    public void Resize(int width, int height)
    {
        if ((width, height) != (Width, Height))
        {
            Target?.Dispose();
            (Width, Height) = (width, height);
            Target = CreateTarget();
        }
    }

    /// <summary>The screen position of one of the surface's pixels.</summary>
    public Vector2 ToScreen(Vector2 pixel)
    {
        Vector2 fraction = (pixel - Viewport.Min) / Viewport.Size;
        return new Vector2(fraction.X, 1 - fraction.Y) * Screen.Size;
    }

    public void DrawGame()
    {
        Rect viewport = Viewport;
        if (viewport.Size != new Vector2(Width, Height))
        {
            Canvas.Clear(Painter.ToSkia(Backdrop));
        }

        if (Screen.RenderScale == 1)
        {
            s_painter.DrawFrame(Canvas, viewport, Atlas, Texts);
        }
        else
        {
            DrawScaled(viewport);
        }

        Flush();
    }

    public virtual void Flush()
    {
    }

    public virtual void Dispose()
    {
        m_scaled?.Dispose();
        Target?.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected abstract SKSurface CreateTarget();

    private protected abstract SKSurface CreateOffscreen(SKImageInfo info);

    private void DrawScaled(Rect viewport)
    {
        Vector2 size = viewport.Size * Math.Clamp(Screen.RenderScale, 0.1f, 2);
        (int Width, int Height) wanted = (Maths.CeilToInt(size.X), Maths.CeilToInt(size.Y));
        if (m_scaled == null || m_scaledSize != wanted)
        {
            m_scaled?.Dispose();
            m_scaled = CreateOffscreen(new SKImageInfo(wanted.Width, wanted.Height));
            m_scaledSize = wanted;
        }

        s_painter.DrawFrame(m_scaled.Canvas, new Rect(0, 0, wanted.Width, wanted.Height), Atlas, Texts);
        using SKImage image = m_scaled.Snapshot();
        Canvas.DrawImage(
            image, SKRect.Create(viewport.X, viewport.Y, viewport.Width, viewport.Height),
            new SKSamplingOptions(SKFilterMode.Linear));
    }
}

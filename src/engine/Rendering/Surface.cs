using SkiaSharp;

namespace Morva.Engine;

/// <summary>Pixels that the game is drawn on. One of another shape than the screen gets bars at the sides.</summary>
[ProcessWide]
public abstract class Surface : IDisposable
{
    private static readonly Painter s_painter = new();

    private readonly KeptFrame m_kept = new();
    private readonly SKPaint m_copy = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? m_scaled;
    private (int Width, int Height) m_scaledSize;
    private SKSurface? m_frame;

    // The frame and the viewport that the bars beside the picture were last painted for.
    private (SKSurface? Frame, Rect Viewport) m_barred;

    /// <summary>The colour of the bars, and of a screen with no camera.</summary>
    public static Color Backdrop => Color.Hex(0x1b1442);

    public int Width { get; private set; }

    /// <summary>How the last frame was painted: whole, in part over the kept pixels, or not at all.</summary>
    internal KeptFrame.Painting LastPainting => m_kept.LastPainting;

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

    /// <summary>
    /// The Skia canvas itself, for the benchmark's yardstick. What is drawn on it is painted over whole by the next
    /// frame of the game.
    /// </summary>
    public SKCanvas Canvas
    {
        get
        {
            m_barred = default;
            m_kept.Invalidate();
            return Target.Canvas;
        }
    }

    /// <summary>Null only while a surface that could not make one is being given up.</summary>
    private protected SKSurface Target { get; private set; } = null!;

    private protected virtual Atlas? Atlas => null;

    /// <summary>A copy of the sheet of texts to draw from, where the sheet itself cannot be.</summary>
    private protected virtual GlTextSheet? Texts => null;

    public void Resize(int width, int height)
    {
        if ((width, height) != (Width, Height))
        {
            if (m_frame != Target)
            {
                m_frame?.Dispose();
            }

            Target?.Dispose();
            m_frame = null;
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

    /// <summary>
    /// Draws a frame of the game. What the last one painted is kept, on the target itself where it keeps its pixels
    /// between frames and else on a frame of its own that is copied onto it, and only what differs is painted again.
    /// </summary>
    public void DrawGame()
    {
        Rect viewport = Viewport;
        bool hasBars = viewport.Size != new Vector2(Width, Height);
        if (Screen.RenderScale != 1)
        {
            if (hasBars)
            {
                Target.Canvas.Clear(Painter.ToSkia(Backdrop));
            }

            DrawScaled(viewport);
        }
        else
        {
            // Without a frame of its own, a target that loses its pixels is painted whole each time.
            SKSurface frame = KeepsPixels ? Target : m_frame ??= CreateFrame() ?? Target;
            KeptFrame? kept = KeepsPixels || frame != Target ? m_kept : null;
            if (hasBars && m_barred != (frame, viewport))
            {
                frame.Canvas.Clear(Painter.ToSkia(Backdrop));
                m_kept.Invalidate();
                m_barred = (frame, viewport);
            }

            m_kept.PaintsWholeRows = KeepsPixels;
            s_painter.DrawFrame(frame, viewport, Atlas, Texts, kept);
            if (frame != Target)
            {
                Target.Canvas.ResetMatrix();
                frame.Draw(Target.Canvas, 0, 0, m_copy);
            }
        }

        Flush();
    }

    public virtual void Flush()
    {
    }

    public virtual void Dispose()
    {
        m_kept.Dispose();
        m_copy.Dispose();
        if (m_frame != Target)
        {
            m_frame?.Dispose();
        }

        m_scaled?.Dispose();
        Target?.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected abstract SKSurface CreateTarget();

    private protected abstract SKSurface CreateOffscreen(SKImageInfo info);

    /// <summary>Whether the target holds its pixels from one frame to the next, as one in memory does.</summary>
    private protected virtual bool KeepsPixels => true;

    /// <summary>A frame of the target's size and kind, for a target that does not keep its pixels.</summary>
    private protected virtual SKSurface CreateFrame() => CreateOffscreen(new SKImageInfo(Width, Height));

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

        m_kept.PaintsWholeRows = KeepsPixels;
        s_painter.DrawFrame(m_scaled, new Rect(0, 0, wanted.Width, wanted.Height), Atlas, Texts, m_kept);
        using SKImage image = m_scaled.Snapshot();
        Canvas.DrawImage(
            image, SKRect.Create(viewport.X, viewport.Y, viewport.Width, viewport.Height),
            new SKSamplingOptions(SKFilterMode.Linear));
    }
}

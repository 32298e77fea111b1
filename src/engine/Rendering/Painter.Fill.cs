using SkiaSharp;

namespace Morva.Engine;

// Fills that show a part of what is drawn: a clip for a straight edge, a slice painted through a kept shader for a
// radial one.
internal sealed partial class Painter
{
    private const int kWedgeSteps = 360;
    private const int kMostShaders = 16;

    private readonly SKPath?[] m_wedges = new SKPath?[2 * kWedgeSteps + 1];
    private readonly KeptShader[] m_shaders = new KeptShader[kMostShaders];
    private SKPath? m_wedge;
    private Matrix3x2 m_wedgeFrame;

    /// <summary>Shows only the filled part of a rectangle in what is drawn until <see cref="EndFill"/>.</summary>
    public void BeginFill(Rect rect, Fill fill, float amount)
    {
        Ready().Save();
        if (fill is Fill.Clockwise or Fill.CounterClockwise)
        {
            // An image or a plain box is painted straight onto the slice: a clip to a slanted edge costs a software
            // driver tens of milliseconds the first time.
            m_wedge = Wedge(fill == Fill.Clockwise ? amount : -amount);
            m_wedgeFrame =
                Matrix3x2.CreateScale(rect.Size) * Matrix3x2.CreateTranslation(rect.Center.X, -rect.Center.Y);
            return;
        }

        Vector2 size =
            rect.Size * (fill is Fill.Rightward or Fill.Leftward ? new Vector2(amount, 1) : new Vector2(1, amount));
        Vector2 corner = fill is Fill.Leftward or Fill.Downward ? rect.Max - size : rect.Min;
        Ready().ClipRect(ToSkia(Rect.FromCorners(corner, corner + size)));
    }

    public void EndFill()
    {
        m_wedge = null;
        Ready().Restore();
        m_isMatrixStale = true;
    }

    /// <summary>Paints a part of an image onto the slice of a radial fill, through a shader kept while used.</summary>
    private void PaintWedge(SKImage picture, SKRect source, SKRect target)
    {
        var key = new ShaderKey(picture, source, target, m_wedgeFrame);
        int slot = 0;
        while (slot < m_shaders.Length && m_shaders[slot].Key != key)
        {
            slot++;
        }

        if (slot == m_shaders.Length)
        {
            slot = 0;
            while (slot < m_shaders.Length - 1 && m_shaders[slot].Shader != null)
            {
                slot++;
            }

            m_shaders[slot].Shader?.Dispose();

            // From the image's pixels to the unit square of the slice.
            Matrix3x2.Invert(m_wedgeFrame, out Matrix3x2 rectToWedge);
            Matrix3x2 imageToWedge = Matrix3x2.CreateTranslation(-source.Left, -source.Top)
                * Matrix3x2.CreateScale(target.Width / source.Width, target.Height / source.Height)
                * Matrix3x2.CreateTranslation(target.Left, target.Top) * rectToWedge;
            m_shaders[slot] = new KeptShader(
                key, picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, s_smooth, ToSkia(imageToWedge)),
                m_frame);
        }

        m_shaders[slot].LastFrame = m_frame;
        m_paint.Shader = m_shaders[slot].Shader;
        m_paint.IsAntialias = true;
        PaintWedge(m_paint);
        m_paint.Shader = null;
        m_paint.IsAntialias = false;
    }

    private void PaintWedge(SKPaint paint)
    {
        ApplyMatrix(m_wedgeFrame * m_toDevice);
        Ready().DrawPath(m_wedge, paint);
        ApplyMatrix(m_toDevice);
    }

    // A shader that no fill used in the last frame lets go of its image.
    private void DropUnusedShaders()
    {
        for (int slot = 0; slot < m_shaders.Length; slot++)
        {
            if (m_shaders[slot].Shader is { } shader && m_shaders[slot].LastFrame != m_frame)
            {
                shader.Dispose();
                m_shaders[slot] = default;
            }
        }
    }

    /// <summary>Turns a waiting radial fill into a clip, for what cannot be painted onto its slice.</summary>
    private void ClipToWedge()
    {
        if (m_wedge != null)
        {
            ApplyMatrix(m_wedgeFrame * m_toDevice);
            Ready().ClipPath(m_wedge, antialias: true);
            ApplyMatrix(m_toDevice);
            m_wedge = null;
        }
    }

    /// <summary>
    /// The part of the square of side 1 about the origin that a hand turning from the top sweeps, clockwise for a
    /// positive share. The corners it passes make it a polygon, whose edges are all straight.
    /// </summary>
    private SKPath Wedge(float share)
    {
        int step = (int)(share * (kWedgeSteps - 1));
        if (m_wedges[step + kWedgeSteps] is not { } wedge)
        {
            float side = MathF.Sign(step), turn = MathF.Abs(step) * MathF.Tau / kWedgeSteps;
            using var builder = new SKPathBuilder();
            builder.MoveTo(0, 0);
            builder.LineTo(0, -0.5f);
            for (int corner = 0; corner < 4 && MathF.Tau * (corner + 0.5f) / 4 < turn; corner++)
            {
                builder.LineTo(side * (corner is 0 or 1 ? 0.5f : -0.5f), corner is 0 or 3 ? -0.5f : 0.5f);
            }

            var hand = new Vector2(side * MathF.Sin(turn), -MathF.Cos(turn));
            hand *= 0.5f / MathF.Max(MathF.Abs(hand.X), MathF.Abs(hand.Y));
            builder.LineTo(hand.X, hand.Y);
            builder.Close();
            m_wedges[step + kWedgeSteps] = wedge = builder.Detach();
        }

        return wedge;
    }

    private readonly record struct ShaderKey(SKImage Image, SKRect Source, SKRect Target, Matrix3x2 Frame);

    private record struct KeptShader(ShaderKey Key, SKShader? Shader, int LastFrame);
}

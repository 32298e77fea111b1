using SkiaSharp;

namespace Morva.Engine;

/// <summary>
/// Images that follow one another in the draw list, all cut from one picture and painted alike, held back so that
/// Skia draws them in one call. Each keeps its own place, turn, size and tint, and they go down in the order given.
/// </summary>
internal sealed class SpriteRun
{
    /// <summary>How far, in device pixels, a corner may move when a nearly even scale is taken as even.</summary>
    private const float kSlackPixels = 1 / 64f;

    private const int kLongestCall = 1 << 12;

    // Runs up to this long, as a burst of particles makes, need no larger arrays in play.
    private const int kPreparedLength = 1 << 9;

    private static readonly SKSamplingOptions s_smooth = new(SKFilterMode.Linear);

    private readonly SKPaint m_paint = new();
    private readonly Call?[] m_calls = new Call?[BitOperations.Log2(kLongestCall) + 1];
    private SKRect[] m_sources = new SKRect[kPreparedLength];
    private SKRotationScaleMatrix[] m_transforms = new SKRotationScaleMatrix[kPreparedLength];
    private SKColor[] m_colors = new SKColor[kPreparedLength];
    private SKImage? m_image;
    private Look m_look;
    private bool m_isUntinted;
    private SKMatrix m_firstMatrix;
    private SKRect m_firstTarget;

    public SpriteRun()
    {
        for (int length = 1; length <= kPreparedLength; length *= 2)
        {
            m_calls[BitOperations.Log2((uint)length)] = new Call(length);
        }
    }

    public int Count { get; private set; }

    /// <summary>
    /// Adds an image, unless it is placed in a way that one call cannot draw. A run that it cannot join is drawn first.
    /// </summary>
    public bool TryAdd(SKCanvas canvas, SKImage image, SKRect source, SKRect target, in SKMatrix matrix, in Look look)
    {
        if (!TryFit(matrix, source, target, out SKRotationScaleMatrix transform))
        {
            return false;
        }

        if (Count > 0 && (image != m_image || look.Blend != m_look.Blend || look.RunFilter != m_look.RunFilter))
        {
            Draw(canvas);
        }

        if (Count == 0)
        {
            (m_image, m_look, m_isUntinted, m_firstMatrix, m_firstTarget) = (image, look, true, matrix, target);
        }

        if (Count == m_sources.Length)
        {
            Array.Resize(ref m_sources, 2 * Count);
            Array.Resize(ref m_transforms, 2 * Count);
            Array.Resize(ref m_colors, 2 * Count);
        }

        (m_sources[Count], m_transforms[Count], m_colors[Count]) = (source, transform, look.RunColor);
        m_isUntinted &= look.RunColor == SKColors.White;
        Count++;
        return true;
    }

    /// <summary>Draws the run and empties it. The canvas is left as it was.</summary>
    public void Draw(SKCanvas canvas)
    {
        if (Count == 0)
        {
            return;
        }

        int outside = canvas.Save();
        m_paint.BlendMode = m_look.Blend;

        // One image alone is drawn just as it would be outside a run.
        if (Count == 1)
        {
            (m_paint.Color, m_paint.ColorFilter) = (m_look.Color, m_look.Filter);
            canvas.SetMatrix(m_firstMatrix);
            canvas.DrawImage(m_image, m_sources[0], m_firstTarget, s_smooth, m_paint);
        }
        else
        {
            (m_paint.Color, m_paint.ColorFilter) = (SKColors.White, m_look.RunFilter);
            canvas.ResetMatrix();
            DrawPieces(canvas);
        }

        canvas.RestoreToCount(outside);
        (Count, m_image, m_look, m_paint.ColorFilter) = (0, null, default, null);
    }

    /// <summary>
    /// The transform that draws <paramref name="source"/> into <paramref name="target"/> under
    /// <paramref name="matrix"/>, if it only moves, turns and scales evenly, as one call can draw it.
    /// </summary>
    private static bool TryFit(in SKMatrix matrix, SKRect source, SKRect target, out SKRotationScaleMatrix transform)
    {
        transform = default;
        if (source.Width <= 0 || source.Height <= 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0)
        {
            return false;
        }

        float scaleX = target.Width / source.Width, scaleY = target.Height / source.Height;
        float cos = matrix.ScaleX * scaleX, sin = matrix.SkewY * scaleX;
        float drift = MathF.Abs(matrix.SkewX * scaleY + sin) + MathF.Abs(matrix.ScaleY * scaleY - cos);
        drift *= source.Height;
        SKPoint corner = matrix.MapPoint(target.Left, target.Top);
        transform = new SKRotationScaleMatrix(cos, sin, corner.X, corner.Y);
        return drift <= kSlackPixels;
    }

    // Skia takes whole arrays, so the run goes in pieces whose lengths are powers of two, each with arrays of its own
    // that serve again in every frame.
    private void DrawPieces(SKCanvas canvas)
    {
        for (int done = 0; done < Count;)
        {
            int length = Math.Min(1 << BitOperations.Log2((uint)(Count - done)), kLongestCall);
            Call call = m_calls[BitOperations.Log2((uint)length)] ??= new Call(length);
            m_sources.AsSpan(done, length).CopyTo(call.Sources);
            m_transforms.AsSpan(done, length).CopyTo(call.Transforms);
            if (m_isUntinted)
            {
                canvas.DrawAtlas(m_image, call.Sources, call.Transforms, s_smooth, m_paint);
            }
            else
            {
                m_colors.AsSpan(done, length).CopyTo(call.Colors);
                canvas.DrawAtlas(
                    m_image, call.Sources, call.Transforms, call.Colors, SKBlendMode.Modulate, s_smooth, m_paint);
            }

            done += length;
        }
    }

    /// <summary>
    /// How an image is painted: alone, with the colour's alpha and then the filter; in a run, multiplied by the run's
    /// colour and then given the run's filter, which images with other run colours can share.
    /// </summary>
    public readonly record struct Look(
        SKBlendMode Blend, SKColor Color, SKColorFilter? Filter, SKColor RunColor, SKColorFilter? RunFilter);

    private sealed class Call(int length)
    {
        public SKRect[] Sources { get; } = new SKRect[length];
        public SKRotationScaleMatrix[] Transforms { get; } = new SKRotationScaleMatrix[length];
        public SKColor[] Colors { get; } = new SKColor[length];
    }
}

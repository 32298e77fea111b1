using SkiaSharp;

namespace Morva.Engine;

/// <summary>Turns the draw list into Skia calls. Graphics speak to it in their own space, with y up.</summary>
[ProcessWide]
internal sealed class Painter
{
    private const int kMostFilters = 4096;
    private const int kWedgeSteps = 360;
    private const int kMostShaders = 16;

    private static readonly SKSamplingOptions s_smooth = new(SKFilterMode.Linear);
    private static readonly Matrix3x2 s_flip = Matrix3x2.CreateScale(1, -1);
    private static readonly Dictionary<uint, SKColorFilter> s_filters = [];

    private readonly SKPaint m_paint = new();
    private readonly SKPaint m_shapePaint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
    private readonly SKRoundRect m_roundRect = new();
    private readonly SKPath?[] m_wedges = new SKPath?[2 * kWedgeSteps + 1];
    private readonly SpriteRun m_run = new();
    private readonly KeptShader[] m_shaders = new KeptShader[kMostShaders];
    private SKCanvas m_canvas = null!;
    private Atlas? m_atlas;
    private GlTextSheet? m_texts;
    private Matrix3x2 m_screenToDevice;
    private Matrix3x2 m_worldToDevice;
    private Matrix3x2 m_toDevice;
    private Surroundings m_surroundings;
    private SKMatrix m_matrix;
    private bool m_isMatrixStale;
    private Color m_color;
    private SKColorFilter? m_filter;
    private SpriteRun.Look m_look;
    private uint m_filterKey = uint.MaxValue;
    private bool m_isAdditive;
    private SKPath? m_wedge;
    private Matrix3x2 m_wedgeFrame;
    private int m_frame;

    /// <summary>How many device pixels a unit of the placed space covers along each axis.</summary>
    public Vector2 PixelsPerUnit => AxisLengths(m_toDevice);

    /// <summary>Draws the game into a part of the device, given in its pixels from the top left.</summary>
    public void DrawFrame(SKCanvas canvas, Rect viewport, Atlas? atlas, GlTextSheet? texts)
    {
        (m_canvas, m_atlas, m_texts, m_isMatrixStale) = (canvas, atlas, texts, true);
        atlas?.BeginFrame();
        m_screenToDevice = Matrix3x2.CreateScale(viewport.Width / Screen.Width, -viewport.Height / Screen.Height)
            * Matrix3x2.CreateTranslation(viewport.X, viewport.Y + viewport.Height);
        int outside = canvas.Save();
        canvas.ClipRect(SKRect.Create(viewport.X, viewport.Y, viewport.Width, viewport.Height));
        canvas.Clear(ToSkia(Camera.Top?.Background ?? Surface.Backdrop));
        int unmasked = canvas.Save();
        try
        {
            m_surroundings = default;
            foreach (DrawItem item in Display.Uncovered())
            {
                if (item.Source is Graphic graphic && Display.IsVisible(graphic, item.Surroundings))
                {
                    Enter(item.Surroundings, unmasked);
                    SetBrush(graphic, Color.White);
                    graphic.Draw(this);
                }
            }
        }
        finally
        {
            Ready().RestoreToCount(outside);
            m_wedge = null;
            DropUnusedShaders();
            m_frame++;
            RasterCache.EndFrame();
        }
    }

    public static SKColor ToSkia(Color color) => new(color.Rgb | (uint)Color.ToByte(color.A) << 24);

    /// <summary>Sets the space of what is drawn next.</summary>
    public void Place(in Matrix3x2 localToWorld)
    {
        m_toDevice = s_flip * localToWorld * m_worldToDevice;
        ApplyMatrix(m_toDevice);
    }

    public void SetBrush(Graphic graphic, Color tint)
    {
        m_color = graphic.Color * tint;
        m_color = m_color.WithAlpha(m_color.A * m_surroundings.Alpha);
        SKColor alpha = ToSkia(Color.White.WithAlpha(m_color.A));
        m_paint.Color = alpha;
        if (m_isAdditive != graphic.Additive)
        {
            m_isAdditive = graphic.Additive;
            m_paint.BlendMode = m_shapePaint.BlendMode = m_isAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        }

        uint key = FilterKey(m_color, graphic.Saturation);
        if (key != m_filterKey)
        {
            m_filterKey = key;
            m_paint.ColorFilter = m_filter = FilterFor(key, m_color, graphic.Saturation);
        }

        // A plain tint goes with each image of a run, so that differently tinted ones can still share a call.
        bool isPlainTint = Color.ToByte(graphic.Saturation) == byte.MaxValue;
        m_look = new SpriteRun.Look(
            m_isAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver, alpha, m_filter,
            isPlainTint ? ToSkia(m_color) : alpha, isPlainTint ? null : m_filter);
    }

    /// <summary>
    /// Draws a scalable picture. One that is laid out on a canvas gets an image of its exact resting size.
    /// </summary>
    public void DrawPicture(RasterCache picture, Rect rect, bool isLaidOut = false) =>
        DrawImage(ImageFor(picture, rect.Size, isLaidOut), rect);

    public void DrawImage(RasterCache.Entry image, Rect rect)
    {
        (SKImage picture, SKRect source) = (image.Image, SKRect.Create(image.Width, image.Height));
        if (m_atlas != null && m_atlas.TryFind(image, out SKRect place))
        {
            (picture, source) = (m_atlas.Sheet, place);
        }

        SKRect target = ToSkia(rect);
        if (m_wedge != null)
        {
            PaintWedge(picture, source, target);
            return;
        }

        if (!m_run.TryAdd(m_canvas, picture, source, target, m_matrix, m_look))
        {
            Ready().DrawImage(picture, source, target, s_smooth, m_paint);
        }
    }

    /// <summary>Draws text, on whole device pixels when it is at rest, where half a pixel would blur it.</summary>
    public void DrawText(RasterCache picture, Rect rect)
    {
        ClipToWedge();
        RasterCache.Entry image = ImageFor(picture, rect.Size, isLaidOut: true);
        Vector2 misfit = Vector2.Abs(
            rect.Size * new Vector2(m_toDevice.M11, m_toDevice.M22) - new Vector2(image.Width, image.Height));
        if (misfit is { X: <= 0.51f, Y: <= 0.51f } && m_toDevice.M12 == 0)
        {
            Vector2 corner = Vector2.Round(Vector2.Transform(new Vector2(rect.Left, -rect.Top), m_toDevice));
            ApplyMatrix(Matrix3x2.CreateTranslation(corner));
            rect = new Rect(0, -image.Height, image.Width, image.Height);
        }

        // Texts come and go too fast for the atlas, and have a sheet of their own, which GL draws from.
        if (image.IsOnSheet && m_texts != null)
        {
            Ready().DrawImage(m_texts.CaughtUp(), image.Place, ToSkia(rect), s_smooth, m_paint);
        }
        else
        {
            Ready().DrawImage(image.Image, ToSkia(rect), s_smooth, m_paint);
        }
    }

    public void DrawSliced(Sprite sprite, Rect rect, float borderScale)
    {
        RasterCache.Entry image = ImageFor(sprite.Rasters, sprite.PixelSize * borderScale, isLaidOut: true);
        Vector2 texels = new Vector2(image.Width, image.Height) / sprite.PixelSize;
        Insets slice = sprite.Slice;
        int left = Math.Min(Maths.RoundToInt(slice.Left * texels.X), image.Width - 1);
        int top = Math.Min(Maths.RoundToInt(slice.Top * texels.Y), image.Height - 1);
        var middle = new SKRectI(
            left, top,
            Math.Max(image.Width - Maths.RoundToInt(slice.Right * texels.X), left + 1),
            Math.Max(image.Height - Maths.RoundToInt(slice.Bottom * texels.Y), top + 1));

        // Skia keeps the corners at one unit for each of the image's pixels, so those must be the units.
        Vector2 texelsPerUnit = texels / borderScale;
        ClipToWedge();
        ApplyMatrix(Matrix3x2.CreateScale(Vector2.One / texelsPerUnit) * m_toDevice);
        SKRect target = ToSkia(Rect.FromCorners(rect.Min * texelsPerUnit, rect.Max * texelsPerUnit));
        Ready().DrawImageNinePatch(image.Image, middle, target, SKFilterMode.Linear, m_paint);
    }

    public void DrawBox(Rect rect, float cornerRadius)
    {
        m_shapePaint.Color = ToSkia(m_color);
        if (m_wedge != null && cornerRadius == 0)
        {
            m_shapePaint.IsAntialias = true;
            PaintWedge(m_shapePaint);
            return;
        }

        ClipToWedge();
        m_shapePaint.IsAntialias = cornerRadius > 0 || m_toDevice.M12 != 0;
        Ready().DrawRoundRect(ToSkia(rect), cornerRadius, cornerRadius, m_shapePaint);
    }

    public void DrawLine(Vector2 from, Vector2 to, float width)
    {
        m_shapePaint.Color = ToSkia(m_color);
        ClipToWedge();
        m_shapePaint.IsAntialias = true;
        m_shapePaint.StrokeWidth = width;
        Ready().DrawLine(from.X, -from.Y, to.X, -to.Y, m_shapePaint);
    }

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

    private static SKRect ToSkia(Rect rect) => new(rect.Left, -rect.Top, rect.Right, -rect.Bottom);

    private static Vector2 AxisLengths(in Matrix3x2 matrix) =>
        new(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());

    // The canvas gets the matrix only when something is drawn on it directly: sprites that join a run carry their own.
    private void ApplyMatrix(in Matrix3x2 m)
    {
        m_matrix = ToSkia(m);
        m_isMatrixStale = true;
    }

    /// <summary>The canvas, once the sprites held back have been drawn and the matrix is in place.</summary>
    private SKCanvas Ready()
    {
        DrawRun();
        if (m_isMatrixStale)
        {
            m_canvas.SetMatrix(m_matrix);
            m_isMatrixStale = false;
        }

        return m_canvas;
    }

    private void DrawRun()
    {
        if (m_run.Count > 0)
        {
            m_run.Draw(m_canvas);
        }
    }

    // While a node springs in or a button sinks, the image of its resting size is scaled instead of making others.
    private RasterCache.Entry ImageFor(RasterCache picture, Vector2 size, bool isLaidOut)
    {
        Vector2 scale = PixelsPerUnit;
        if (isLaidOut && m_surroundings.Canvas is { } canvas)
        {
            float resting = AxisLengths(canvas.Node.WorldMatrix * m_worldToDevice).X;
            if (MathF.Max(scale.X, scale.Y) / resting is > 0.55f and < 1.13f)
            {
                return picture.Get(size * resting, exact: true);
            }
        }

        return picture.Get(size * MathF.Max(scale.X, scale.Y), exact: false);
    }

    private void Enter(Surroundings next, int unmasked)
    {
        m_worldToDevice = next.Camera is not { } camera ? m_screenToDevice
            : Matrix3x2.CreateTranslation(-camera.Node.Position) * Matrix3x2.CreateScale(1 / camera.UnitsPerPixel)
                * Matrix3x2.CreateTranslation(Screen.Size / 2) * m_screenToDevice;
        if (next.Mask != m_surroundings.Mask)
        {
            Ready().RestoreToCount(unmasked);
            m_canvas.Save();
            m_isMatrixStale = true;
            for (Mask? mask = next.Mask; mask != null; mask = mask.Outer)
            {
                Place(mask.ShapeNode.WorldMatrix);
                m_roundRect.SetRect(ToSkia(mask.ShapeNode.Rect), mask.CornerRadius, mask.CornerRadius);
                Ready().ClipRoundRect(
                    m_roundRect, mask.Inverted ? SKClipOperation.Difference : SKClipOperation.Intersect,
                    mask.CornerRadius > 0);
            }
        }

        m_surroundings = next;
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

    private static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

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

    /// <summary>
    /// Makes the filter of a tint before anything is drawn with it, for a graphic that knows its tints ahead: one made
    /// when a scrolled picture first comes into view would be garbage in a frame that should make none.
    /// </summary>
    public static void PrepareFilter(Color tint, float saturation) =>
        FilterFor(FilterKey(tint, saturation), tint, saturation);

    private static uint FilterKey(Color tint, float saturation) => tint.Rgb | (uint)Color.ToByte(saturation) << 24;

    private static SKColorFilter? FilterFor(uint key, Color tint, float saturation)
    {
        if (key == uint.MaxValue)
        {
            return null;
        }

        if (s_filters.TryGetValue(key, out SKColorFilter? filter))
        {
            return filter;
        }

        if (s_filters.Count == kMostFilters)
        {
            s_filters.Clear();
        }

        return s_filters[key] = saturation >= 1
            ? SKColorFilter.CreateBlendMode(ToSkia(tint.WithAlpha(1)), SKBlendMode.Modulate)
            : SKColorFilter.CreateColorMatrix(Desaturation(tint, saturation));
    }

    private static float[] Desaturation(Color tint, float saturation)
    {
        Vector3 grey = new Vector3(0.3f, 0.59f, 0.11f) * (1 - saturation);
        Vector3 r = (grey + Vector3.UnitX * saturation) * tint.R;
        Vector3 g = (grey + Vector3.UnitY * saturation) * tint.G;
        Vector3 b = (grey + Vector3.UnitZ * saturation) * tint.B;
        return [r.X, r.Y, r.Z, 0, 0, g.X, g.Y, g.Z, 0, 0, b.X, b.Y, b.Z, 0, 0, 0, 0, 0, 1, 0];
    }
}

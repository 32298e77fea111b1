using SkiaSharp;

namespace Morva.Engine;

/// <summary>Turns the draw list into Skia calls. Graphics speak to it in their own space, with y up.</summary>
[ProcessWide]
internal sealed partial class Painter
{
    private static readonly SKSamplingOptions s_smooth = new(SKFilterMode.Linear);
    private static readonly Matrix3x2 s_flip = Matrix3x2.CreateScale(1, -1);

    private readonly SKPaint m_paint = new();
    private readonly SKPaint m_shapePaint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
    private readonly SKRoundRect m_roundRect = new();
    private readonly SpriteRun m_run = new();
    private SKCanvas m_canvas = null!;
    private Atlas? m_atlas;
    private GlTextSheet? m_texts;
    private Matrix3x2 m_screenToDevice;
    private Matrix3x2 m_worldToDevice;
    private Matrix3x2 m_toDevice;
    private Surroundings m_surroundings;

    // The camera whose view the device matrix and the visible rectangle were last made for, in this frame. A board
    // draws thousands of items through one camera, each of which would otherwise make them again.
    private Camera? m_viewCamera;
    private bool m_hasView;
    private Rect m_view;
    private SKMatrix m_matrix;
    private bool m_isMatrixStale;
    private Color m_color;
    private SKColorFilter? m_filter;
    private SpriteRun.Look m_look;
    private uint m_filterKey = uint.MaxValue;

    // What the brush was last set from. Graphics that follow one another mostly share it, and each setting of the
    // paint is a call into Skia.
    private (Color Color, Color Tint, float Alpha, float Saturation, bool Additive) m_brush;
    private bool m_hasBrush;
    private bool m_isAdditive;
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
            (m_surroundings, m_hasView) = (default, false);
            foreach (DrawItem item in Display.Uncovered())
            {
                if (item.Source is Graphic graphic && IsVisible(graphic, item.Surroundings))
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
        var brush = (graphic.Color, tint, m_surroundings.Alpha, graphic.Saturation, graphic.Additive);
        if (m_hasBrush && brush == m_brush)
        {
            return;
        }

        (m_brush, m_hasBrush) = (brush, true);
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
        (SKImage picture, SKRect source) = (image.ImageOn(m_atlas), SKRect.Create(image.Width, image.Height));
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
            Ready().DrawImage(image.ImageOn(m_atlas), ToSkia(rect), s_smooth, m_paint);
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
        Ready().DrawImageNinePatch(image.ImageOn(m_atlas), middle, target, SKFilterMode.Linear, m_paint);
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

    private bool IsVisible(Graphic graphic, in Surroundings around)
    {
        if (!m_hasView || around.Camera != m_viewCamera)
        {
            (m_viewCamera, m_hasView) = (around.Camera, true);
            m_view = Display.ViewOf(around.Camera);
            m_worldToDevice = around.Camera is not { } camera ? m_screenToDevice
                : Matrix3x2.CreateTranslation(-camera.Node.Position) * Matrix3x2.CreateScale(1 / camera.UnitsPerPixel)
                    * Matrix3x2.CreateTranslation(Screen.Size / 2) * m_screenToDevice;
        }

        return Display.IsVisible(graphic, around, m_view);
    }

    /// <summary>Readies the canvas for an item, whose camera's view the visibility test has just taken.</summary>
    private void Enter(Surroundings next, int unmasked)
    {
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

    private static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}

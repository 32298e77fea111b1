using System.Buffers;
using SkiaSharp;

namespace Morva.Engine;

/// <summary>A text broken into lines, with its images. Labels that show the same share one.</summary>
[ProcessWide]
internal sealed class TextBlock
{
    private const int kMostCached = 2048;
    private const float kShrinkStep = 0.96f;
    private const float kCapitalHeight = 0.727f;
    private const string kClauseEnds = "，。！？、：；\n";

    // Made at its full size, so that it never grows while the map scrolls new numbers into view.
    private static readonly Dictionary<TextRequest, TextBlock> s_cache = new(kMostCached);

    [ThreadStatic]
    private static SKPaint? t_paint;

    private readonly TextRequest m_request;
    private readonly List<TextRun> m_runs;
    private readonly List<Line> m_lines = [];
    private bool m_keepsClauses;

    private TextBlock(TextRequest request)
    {
        m_request = request;
        m_runs = TextRuns.Split(request.Text, request.Style.Size, request.HasTags);
        Rasters = new RasterCache(Paint);
        FontSize = request.Style.Size;
        BreakLines();
        while (Overflows && FontSize * kShrinkStep >= request.Style.Size * request.SmallestScale)
        {
            FontSize *= kShrinkStep;
            BreakLines();
        }

        if (m_lines.Count > 1 && !Overflows)
        {
            PreferWholeClauses();
        }

        if (request is { AlignX: 0.5f, Wrap: true, Box.X: > 0 } && m_lines.Count > 1 && !Overflows)
        {
            EvenOutLines();
        }
    }

    public float FontSize { get; }

    public Vector2 Size { get; private set; }

    /// <summary>The room around <see cref="Size"/> that outlines and accents need.</summary>
    public float Margin => FontSize * (0.25f + Style.Outline + Style.Depth);

    public bool Overflows => Size.X > Limit(m_request.Box.X) || Size.Y > Limit(m_request.Box.Y);

    public RasterCache Rasters { get; }

    private TextStyle Style => m_request.Style;

    public static TextBlock For(TextRequest request)
    {
        if (!s_cache.TryGetValue(request, out TextBlock? block))
        {
            if (s_cache.Count == kMostCached)
            {
                s_cache.Clear();
            }

            s_cache[request] = block = new TextBlock(request);
        }

        return block;
    }

    private static float Limit(float side) => side > 0 ? side * 1.001f : float.PositiveInfinity;

    // Chinese and Japanese read best when broken at their punctuation, if that takes no more room.
    private void PreferWholeClauses()
    {
        int lineCount = m_lines.Count;
        m_keepsClauses = true;
        BreakLines();
        if (Overflows || m_lines.Count > lineCount)
        {
            m_keepsClauses = false;
            BreakLines();
        }
    }

    // Centred text breaks at the least width that takes no more lines, so that no word is left alone on the last.
    private void EvenOutLines()
    {
        int lineCount = m_lines.Count;
        float tooNarrow = 0, wideEnough = Limit(m_request.Box.X) / FontSize;
        while (wideEnough - tooNarrow > 0.5f)
        {
            float room = (tooNarrow + wideEnough) / 2;
            BreakLines(room);
            (tooNarrow, wideEnough) = m_lines.Count > lineCount ? (room, wideEnough) : (tooNarrow, room);
        }

        BreakLines(wideEnough);
    }

    private void BreakLines() =>
        BreakLines(m_request.Wrap ? Limit(m_request.Box.X) / FontSize : float.PositiveInfinity);

    private void BreakLines(float room)
    {
        m_lines.Clear();
        int start = 0;
        float width = 0;
        for (int i = 0; i < m_runs.Count; i++)
        {
            TextRun run = m_runs[i];
            if (run.Text == "\n" || (i > start && MayBreakBefore(i) && !run.IsSpace && width + WordWidth(i) > room))
            {
                AddLine(start, i);
                start = run.Text == "\n" ? i + 1 : i;
                width = 0;
            }

            width += run.Width;
        }

        AddLine(start, m_runs.Count);

        // Sums are kept in double, as they always were, so that sizes stay the same to the last bit.
        double heights = 0;
        float widest = float.NegativeInfinity;
        foreach (Line line in m_lines)
        {
            heights += line.Scale * Style.LineHeight;
            widest = Math.Max(widest, line.Width);
        }

        float height = (float)heights - (Style.LineHeight - 1) * m_lines[^1].Scale;
        Size = new Vector2(widest, height) * FontSize;
    }

    private bool MayBreakBefore(int run) => m_runs[run].MayBreakBefore
        && (!m_keepsClauses || m_runs[run].Text == "\n" || kClauseEnds.Contains(m_runs[run - 1].Text[^1]));

    private float WordWidth(int first) =>
        m_runs[first].Width + (first + 1 < m_runs.Count && !MayBreakBefore(first + 1) ? WordWidth(first + 1) : 0);

    private void AddLine(int start, int end)
    {
        // A text that is being typed keeps its last spaces, so that the caret moves past them.
        while (m_request.HasTags && end > start && m_runs[end - 1].IsSpace)
        {
            end--;
        }

        double width = 0;
        float scale = end > start ? float.NegativeInfinity : 1;
        for (int i = start; i < end; i++)
        {
            width += m_runs[i].Width;
            scale = Math.Max(scale, m_runs[i].Scale);
        }

        m_lines.Add(new Line(start, end, (float)width, scale));
    }

    // Each run's glyphs are shaped once for all the passes, and the paint is the thread's own, so that making an
    // image allocates little more than Skia's handles to it.
    private void Paint(SKCanvas canvas, int width, int height)
    {
        canvas.Scale(width / (Size.X + 2 * Margin), height / (Size.Y + 2 * Margin));
        canvas.Translate(Margin, Margin);
        canvas.Scale(FontSize);
        SKPaint paint = t_paint ??= new SKPaint();
        paint.Reset();
        (paint.IsAntialias, paint.StrokeJoin) = (true, SKStrokeJoin.Round);
        SKTextBlob?[] glyphs = ArrayPool<SKTextBlob?>.Shared.Rent(m_runs.Count);
        Array.Clear(glyphs, 0, m_runs.Count);
        try
        {
            PaintPasses(canvas, paint, glyphs);
        }
        finally
        {
            for (int i = 0; i < m_runs.Count; i++)
            {
                glyphs[i]?.Dispose();
            }

            Array.Clear(glyphs, 0, m_runs.Count);
            ArrayPool<SKTextBlob?>.Shared.Return(glyphs);
            paint.Shader = null;
        }
    }

    private void PaintPasses(SKCanvas canvas, SKPaint paint, SKTextBlob?[] glyphs)
    {
        if (Style.Outline > 0 || Style.Depth > 0)
        {
            paint.Color = Painter.ToSkia(Style.OutlineColor);
            paint.StrokeWidth = 2 * Style.Outline * Fonts.kNominalSize;
            PaintLines(canvas, paint, glyphs, Style.Depth);
            PaintLines(canvas, paint, glyphs, 0);
        }

        paint.Color = Painter.ToSkia(Style.Color);
        using SKShader? shading = Style.BottomColor is not { } bottom ? null : SKShader.CreateLinearGradient(
            new SKPoint(0, -kCapitalHeight * Fonts.kNominalSize), default, [paint.Color, Painter.ToSkia(bottom)],
            SKShaderTileMode.Clamp);
        paint.Shader = shading;
        paint.StrokeWidth = 2 * Style.Weight * Fonts.kNominalSize;
        PaintLines(canvas, paint, glyphs, 0, isFace: true);
    }

    private void PaintLines(SKCanvas canvas, SKPaint paint, SKTextBlob?[] glyphs, float top, bool isFace = false)
    {
        foreach (Line line in m_lines)
        {
            float x = (Size.X / FontSize - line.Width) * m_request.AlignX;
            for (int i = line.Start; i < line.End; i++)
            {
                TextRun run = m_runs[i];
                // Dense characters from the system's faces would clog if they were fattened as well.
                bool isStroked = !isFace || (Style.Weight > 0 && Fonts.IsInterfaceFace(run.Font));
                paint.Style = isStroked ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
                canvas.Save();
                canvas.Translate(x, top + line.Scale * (1 + kCapitalHeight) / 2);
                canvas.Scale(run.Scale / Fonts.kNominalSize);
                if ((glyphs[i] ??= SKTextBlob.Create(run.Text, run.Font)) is { } blob)
                {
                    canvas.DrawText(blob, 0, 0, paint);
                }

                canvas.Restore();
                x += run.Width;
            }

            top += line.Scale * Style.LineHeight;
        }
    }

    private readonly record struct Line(int Start, int End, float Width, float Scale);
}

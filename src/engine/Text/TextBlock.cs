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
    private const int kMostShadings = 64;
    private const string kClauseEnds = "，。！？、：；\n";

    // All the blocks are made together, when the first text is shown. A text that none of them holds is then laid out
    // anew in the one that was used least lately, so that scrolling new numbers into view makes no garbage.
    private static readonly Dictionary<TextRequest, TextBlock> s_cache = new(kMostCached);

    // The blocks in the order of their last use, linked through themselves.
    private static TextBlock? s_newest;
    private static TextBlock? s_oldest;

#pragma warning disable IDE1006 // A thread's own static begins with t_, which the naming rules cannot tell.
    [ThreadStatic]
    private static SKPaint? t_paint;

    // The shadings of the faces, by their top and bottom colours, which a thread paints again and again.
    [ThreadStatic]
    private static Dictionary<(SKColor Top, SKColor Bottom), SKShader>? t_shadings;
#pragma warning restore IDE1006

    private readonly TextRuns m_runs = new();
    private readonly List<Line> m_lines = new(2);

    // The letters of the request, which the block keeps for itself, since a label may write others over its own.
    private char[] m_letters = new char[16];
    private bool m_keepsClauses;
    private bool m_isCached;
    private TextBlock? m_newer;
    private TextBlock? m_older;

    private TextBlock() => Rasters = new RasterCache(Paint, isText: true);

    public TextRequest Request { get; private set; }

    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }

    /// <summary>The room around <see cref="Size"/> that outlines and accents need.</summary>
    public float Margin => FontSize * (0.25f + Style.Outline + Style.Depth);

    public bool Overflows => Size.X > Limit(Request.Box.X) || Size.Y > Limit(Request.Box.Y);

    public RasterCache Rasters { get; }

    private TextStyle Style => Request.Style;

    /// <summary>The block of a request: the one given, if it still holds that text.</summary>
    public static TextBlock For(TextRequest request, TextBlock? held = null)
    {
        TextBlock? block = held is { m_isCached: true } && held.Request == request ? held : null;
        if (block == null && !s_cache.TryGetValue(request, out block))
        {
            block = LeastLatelyUsed();
            block.LayOut(request);
            s_cache[block.Request] = block;
        }

        block.MakeNewest();
        return block;
    }

    private static TextBlock LeastLatelyUsed()
    {
        if (s_oldest == null)
        {
            for (int i = 0; i < kMostCached; i++)
            {
                new TextBlock().MakeNewest();
            }

            RasterCache.Reserve(kMostCached);
        }

        TextBlock oldest = s_oldest!;
        if (oldest.m_isCached)
        {
            s_cache.Remove(oldest.Request);
            oldest.Rasters.Clear();
            oldest.m_isCached = false;
        }

        return oldest;
    }

    private void MakeNewest()
    {
        if (this == s_newest)
        {
            return;
        }

        if (this == s_oldest)
        {
            s_oldest = m_newer;
        }

        if (m_newer != null)
        {
            m_newer.m_older = m_older;
        }

        if (m_older != null)
        {
            m_older.m_newer = m_newer;
        }

        (m_older, m_newer) = (s_newest, null);
        if (s_newest != null)
        {
            s_newest.m_newer = this;
        }

        s_newest = this;
        s_oldest ??= this;
    }

    private static float Limit(float side) => side > 0 ? side * 1.001f : float.PositiveInfinity;

    private void LayOut(TextRequest request)
    {
        ReadOnlySpan<char> letters = request.Text.Span;
        if (letters.Length > m_letters.Length)
        {
            m_letters = new char[2 * letters.Length];
        }

        letters.CopyTo(m_letters);
        request = request with { Text = new Letters(m_letters.AsMemory(0, letters.Length)) };
        (Request, m_isCached, m_keepsClauses) = (request, true, false);
        m_runs.Split(letters, request.Style.Size, request.HasTags, request.Language);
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
        float tooNarrow = 0, wideEnough = Limit(Request.Box.X) / FontSize;
        while (wideEnough - tooNarrow > 0.5f)
        {
            float room = (tooNarrow + wideEnough) / 2;
            BreakLines(room);
            (tooNarrow, wideEnough) = m_lines.Count > lineCount ? (room, wideEnough) : (tooNarrow, room);
        }

        BreakLines(wideEnough);
    }

    private void BreakLines() =>
        BreakLines(Request.Wrap ? Limit(Request.Box.X) / FontSize : float.PositiveInfinity);

    private void BreakLines(float room)
    {
        m_lines.Clear();
        int start = 0;
        float width = 0;
        for (int i = 0; i < m_runs.Count; i++)
        {
            bool isNewLine = m_runs.IsNewLine(i);
            if (isNewLine || (i > start && MayBreakBefore(i) && !m_runs.IsSpace(i) && width + WordWidth(i) > room))
            {
                AddLine(start, i);
                start = isNewLine ? i + 1 : i;
                width = 0;
            }

            width += m_runs[i].Width;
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
        && (!m_keepsClauses || m_runs.IsNewLine(run) || kClauseEnds.Contains(m_runs.LastLetterOf(run - 1)));

    private float WordWidth(int first) =>
        m_runs[first].Width + (first + 1 < m_runs.Count && !MayBreakBefore(first + 1) ? WordWidth(first + 1) : 0);

    private void AddLine(int start, int end)
    {
        // A text that is being typed keeps its last spaces, so that the caret moves past them.
        while (Request.HasTags && end > start && m_runs.IsSpace(end - 1))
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

    // Latin letters are drawn from the fonts' own glyphs, other runs are shaped once for all the passes, and the paint
    // is the thread's own, so that making an image allocates little more than Skia's handle to it.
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
        paint.Shader = Style.BottomColor is { } bottom ? Shading(paint.Color, Painter.ToSkia(bottom)) : null;
        paint.StrokeWidth = 2 * Style.Weight * Fonts.kNominalSize;
        PaintLines(canvas, paint, glyphs, 0, isFace: true);
    }

    /// <summary>A face's shading from its top colour at the capitals' height to its bottom colour on the baseline.</summary>
    private static SKShader Shading(SKColor top, SKColor bottom)
    {
        var shadings = t_shadings ??= [];
        if (!shadings.TryGetValue((top, bottom), out SKShader? shading))
        {
            if (shadings.Count == kMostShadings)
            {
                foreach (SKShader old in shadings.Values)
                {
                    old.Dispose();
                }

                shadings.Clear();
            }

            shading = SKShader.CreateLinearGradient(
                new SKPoint(0, -kCapitalHeight * Fonts.kNominalSize), default, [top, bottom], SKShaderTileMode.Clamp);
            shadings.Add((top, bottom), shading);
        }

        return shading;
    }

    private void PaintLines(SKCanvas canvas, SKPaint paint, SKTextBlob?[] glyphs, float top, bool isFace = false)
    {
        foreach (Line line in m_lines)
        {
            float x = (Size.X / FontSize - line.Width) * Request.AlignX;
            for (int i = line.Start; i < line.End; i++)
            {
                TextRun run = m_runs[i];
                // Dense characters, as of Chinese, would clog if they were fattened as well.
                bool isStroked = !isFace || (Style.Weight > 0 && Fonts.IsInterfaceFace(run.Font));
                paint.Style = isStroked ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
                canvas.Save();
                canvas.Translate(x, top + line.Scale * (1 + kCapitalHeight) / 2);
                canvas.Scale(run.Scale / Fonts.kNominalSize);
                ReadOnlySpan<char> text = m_runs.TextOf(run);
                if (!text.ContainsAnyExceptInRange('\0', '\x7f'))
                {
                    float pen = 0;
                    foreach (char letter in text)
                    {
                        (SKTextBlob? glyph, float advance) = Fonts.Letter(run.Font, letter);
                        if (glyph != null)
                        {
                            canvas.DrawText(glyph, pen, 0, paint);
                        }

                        pen += advance;
                    }
                }
                else if ((glyphs[i] ??= SKTextBlob.Create(text, run.Font)) is { } blob)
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

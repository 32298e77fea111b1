using SkiaSharp;

namespace Morva.Engine;

// The survey of a frame: every item runs through the painter as if drawn, onto a canvas that keeps nothing, and each
// call adds what it would paint with to the item's digest and where it would reach to its bounds.
internal sealed partial class Painter
{
    private const ulong kSeed = 0xCBF29CE484222325;

    private static readonly SKNoDrawCanvas s_nowhere = new(1 << 15, 1 << 15);

    // The bounds of an item that has reached nothing yet.
    private static readonly SKRect s_nowhereYet = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    private bool m_isSurveying;
    private ulong m_digest;
    private ulong m_maskDigest;
    private SKRect m_reach;
    private ulong m_unmade;

    /// <summary>Surveys the items into the kept frame, and says how much of the frame is to be painted again.</summary>
    private KeptFrame.Painting Survey(ReadOnlySpan<DrawItem> items, KeptFrame kept, SKCanvas canvas, Rect viewport)
    {
        Color ground = Camera.Top?.Background ?? Surface.Backdrop;
        SKRectI whole = canvas.DeviceClipBounds;
        ulong frameKey = Mix(Mix(Mix(kSeed, viewport.Min), viewport.Size), (ulong)(uint)ToSkia(ground));
        kept.Begin(m_target!, whole.Width, whole.Height, frameKey);
        (m_canvas, m_isSurveying, m_isMatrixStale) = (s_nowhere, true, true);
        int unmasked = s_nowhere.Save();
        (m_surroundings, m_hasView, m_maskDigest) = (default, false, 0);
        foreach (DrawItem item in items)
        {
            if (item.Source is Graphic graphic && IsVisible(graphic, item.Surroundings))
            {
                Enter(item.Surroundings, unmasked);
                (m_digest, m_reach) = (Mix(kSeed, m_maskDigest), s_nowhereYet);
                SetBrush(graphic, Color.White);
                graphic.Draw(this);
                kept.Add(graphic, m_digest, m_reach);
            }
        }

        s_nowhere.RestoreToCount(unmasked);
        (m_canvas, m_isSurveying, m_isMatrixStale, m_wedge) = (canvas, false, true, null);
        (m_surroundings, m_hasView, m_maskDigest) = (default, false, 0);
        return kept.Compare();
    }

    /// <summary>
    /// Stands for an image that the drawing will make, or stand another in for, which no later frame's survey can
    /// match: the item is painted again until its image is there.
    /// </summary>
    private ulong Unmade() => Mix(kSeed, ++m_unmade);

    private static ulong Mix(ulong digest, ulong value) =>
        BitOperations.RotateLeft(digest ^ value * 0x9E3779B97F4A7C15, 31) * 0xBF58476D1CE4E5B9;

    private static ulong Mix(ulong digest, int value) => Mix(digest, (ulong)(uint)value);

    private static ulong Mix(ulong digest, float value) => Mix(digest, (ulong)BitConverter.SingleToUInt32Bits(value));

    private static ulong Mix(ulong digest, Vector2 value) => Mix(Mix(digest, value.X), value.Y);

    private static ulong Mix(ulong digest, SKRect rect) =>
        Mix(Mix(Mix(Mix(digest, rect.Left), rect.Top), rect.Right), rect.Bottom);

    private static ulong Mix(ulong digest, in SKMatrix m) =>
        Mix(Mix(Mix(Mix(Mix(Mix(digest, m.ScaleX), m.SkewX), m.TransX), m.SkewY), m.ScaleY), m.TransY);

    /// <summary>
    /// Takes a call into the digest of the item, with the matrix and the brush that it paints with, and the bounds
    /// of a rectangle of the space it paints in into its reach. Whether the frame is only being surveyed.
    /// </summary>
    private bool Surveyed(int call, ulong image, SKRect source, SKRect rect, float outset = 0)
    {
        if (!m_isSurveying)
        {
            return false;
        }

        ulong digest = Mix(Mix(Mix(Mix(Mix(m_digest, call), image), source), rect), m_matrix);
        digest = Mix(Mix(Mix(Mix(digest, m_color.R), m_color.G), m_color.B), m_color.A);
        m_digest = Mix(Mix(digest, m_filterKey), m_isAdditive ? 1 : 0);
        rect.Inflate(outset, outset);
        Reach(rect);
        return true;
    }

    private void Reach(SKRect rect)
    {
        SKPoint a = m_matrix.MapPoint(rect.Left, rect.Top), b = m_matrix.MapPoint(rect.Right, rect.Top);
        SKPoint c = m_matrix.MapPoint(rect.Left, rect.Bottom), d = m_matrix.MapPoint(rect.Right, rect.Bottom);
        m_reach.Left = MathF.Min(m_reach.Left, MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)));
        m_reach.Top = MathF.Min(m_reach.Top, MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)));
        m_reach.Right = MathF.Max(m_reach.Right, MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)));
        m_reach.Bottom = MathF.Max(m_reach.Bottom, MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    /// <summary>Takes a mask's clip into the digest of the items under it.</summary>
    private void NoteMask(Mask mask)
    {
        if (m_isSurveying)
        {
            Rect rect = mask.ShapeNode.Rect;
            m_maskDigest = Mix(Mix(Mix(Mix(m_maskDigest, m_matrix), rect.Min), rect.Size), mask.CornerRadius);
            m_maskDigest = Mix(m_maskDigest, mask.Inverted ? 1 : 0);
        }
    }
}

using SkiaSharp;

namespace Morva.Engine;

/// <summary>
/// What a target's pixels were last drawn from, item by item, so that the next frame paints again only where
/// something differs. A board of thousands of bubbles stands still while the player aims, and the rasteriser would
/// otherwise paint every one of them in every frame.
/// </summary>
/// <remarks>
/// Each item is known by its source, a digest of every call that drew it and the tiles that those calls reach. Where
/// items came, went, changed or moved among the others, the tiles under them, then and now, are painted again from
/// the ground up, with every item that reaches them in its order; elsewhere the pixels are those of the last frame,
/// which a new painting would repeat exactly.
/// </remarks>
internal sealed class KeptFrame : IDisposable
{
    private const int kTileSide = 16;
    private const int kMostColumns = 64;

    // Past this share of the tiles, painting the whole costs less than the clip.
    private const float kMostDamage = 0.6f;

    // Room for what the fullest screens show, so that no frame of play grows the stores.
    private const int kRoom = 4096;

    private readonly SKRegion m_region = new();
    private Record[] m_records = new Record[kRoom];
    private Record[] m_last = new Record[kRoom];
    private int m_count;
    private int m_lastCount;
    private ulong[] m_damage = [];
    private SKRectI[] m_spans = [];
    private object? m_target;
    private ulong m_frameKey;
    private bool m_isIntact;
    private (int Width, int Height) m_tile;
    private (int Columns, int Rows) m_grid;
    private (int Width, int Height) m_size;

    /// <summary>How the last frame was painted, for the tests that hold the kept pixels to a fresh painting.</summary>
    internal Painting LastPainting { get; private set; }

    /// <summary>
    /// Whether the tiles to paint again take the whole of their rows. The processor's painting of an image depends a
    /// little on where the clip starts a row, and a graphics card's does not.
    /// </summary>
    public bool PaintsWholeRows { get; set; }

    /// <summary>The target's pixels are no longer what the last frame left, as something else drew on them.</summary>
    public void Invalidate() => m_isIntact = false;

    /// <summary>Starts a frame on a target, with the key of what paints all of it: its viewport and ground.</summary>
    public void Begin(object target, int width, int height, ulong frameKey)
    {
        if (target != m_target || frameKey != m_frameKey)
        {
            m_isIntact = false;
        }

        (m_target, m_frameKey, m_size) = (target, frameKey, (width, height));
        int tileWidth = Math.Max(kTileSide, (width + kMostColumns - 1) / kMostColumns);
        (int Columns, int Rows) grid = ((width + tileWidth - 1) / tileWidth, (height + kTileSide - 1) / kTileSide);
        if (grid != m_grid || m_tile.Width != tileWidth)
        {
            (m_grid, m_tile) = (grid, (tileWidth, kTileSide));
            m_damage = new ulong[grid.Rows];
            m_spans = new SKRectI[grid.Rows * (grid.Columns + 1) / 2 + 3];
            m_isIntact = false;
        }

        m_count = 0;
    }

    /// <summary>Adds the next item, with the digest of its calls and their bounds in the target's pixels.</summary>
    public void Add(Component source, ulong digest, SKRect bounds)
    {
        if (m_count == m_records.Length)
        {
            Array.Resize(ref m_records, 2 * m_count);
        }

        m_records[m_count++] = new Record(source, digest, TilesOf(bounds));
    }

    /// <summary>
    /// Compares the items with the last frame's, and says how this one is to be painted. For a part, the clip is
    /// <see cref="Damage"/>, and only the items that <see cref="IsDamaged"/> names are painted.
    /// </summary>
    public Painting Compare()
    {
        Array.Clear(m_damage);
        if (!m_isIntact)
        {
            return LastPainting = Painting.Whole;
        }

        int common = Math.Min(m_count, m_lastCount), first = 0, last = 0;
        while (first < common && m_records[first].Source == m_last[first].Source)
        {
            first++;
        }

        while (last < common - first
            && m_records[m_count - 1 - last].Source == m_last[m_lastCount - 1 - last].Source)
        {
            last++;
        }

        // Those that came, went or changed places, then and now, and of those that stayed, the ones that differ.
        for (int i = first; i < m_count - last; i++)
        {
            Mark(m_records[i].Tiles);
        }

        for (int i = first; i < m_lastCount - last; i++)
        {
            Mark(m_last[i].Tiles);
        }

        for (int i = 0; i < m_count; i++)
        {
            int before = i < first ? i : i >= m_count - last ? i - m_count + m_lastCount : -1;
            if (before >= 0 && m_records[i].Digest != m_last[before].Digest)
            {
                Mark(m_records[i].Tiles);
                Mark(m_last[before].Tiles);
            }
        }

        return LastPainting = Spans();
    }

    /// <summary>The tiles to paint again, for a frame painted in part.</summary>
    public SKRegion Damage => m_region;

    /// <summary>Whether an item of this frame reaches a tile to be painted again.</summary>
    public bool IsDamaged(int item)
    {
        Tiles tiles = m_records[item].Tiles;
        ulong columns = ColumnMask(tiles);
        for (int row = tiles.Top; row <= tiles.Bottom; row++)
        {
            if ((m_damage[row] & columns) != 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The frame was painted as compared, and the target holds it.</summary>
    public void End()
    {
        (m_records, m_last) = (m_last, m_records);
        (m_lastCount, m_count) = (m_count, 0);
        Array.Clear(m_records, 0, m_lastCount);
        m_isIntact = true;
    }

    public void Dispose() => m_region.Dispose();

    private static ulong ColumnMask(Tiles tiles) =>
        tiles.Right < tiles.Left ? 0
        : (tiles.Right - tiles.Left == kMostColumns - 1 ? ulong.MaxValue : (1UL << (tiles.Right - tiles.Left + 1)) - 1)
            << tiles.Left;

    private Tiles TilesOf(SKRect bounds)
    {
        // Smoothing and the edges of shapes reach a pixel past what the calls were given.
        const float kFringe = 2;
        if (!(bounds.Left <= bounds.Right && bounds.Top <= bounds.Bottom))
        {
            return bounds.IsEmpty && !float.IsNaN(bounds.Left + bounds.Right + bounds.Top + bounds.Bottom)
                ? new Tiles(0, 0, -1, -1)
                : new Tiles(0, 0, m_grid.Columns - 1, m_grid.Rows - 1);
        }

        int Column(float x) => (int)Math.Clamp(MathF.Floor(x / m_tile.Width), -1, m_grid.Columns);
        int Row(float y) => (int)Math.Clamp(MathF.Floor(y / m_tile.Height), -1, m_grid.Rows);
        (int left, int top) = (Column(bounds.Left - kFringe), Row(bounds.Top - kFringe));
        (int right, int bottom) = (Column(bounds.Right + kFringe), Row(bounds.Bottom + kFringe));
        if (right < 0 || bottom < 0 || left >= m_grid.Columns || top >= m_grid.Rows)
        {
            return new Tiles(0, 0, -1, -1);
        }

        return new Tiles(
            Math.Max(left, 0), Math.Max(top, 0),
            Math.Min(right, m_grid.Columns - 1), Math.Min(bottom, m_grid.Rows - 1));
    }

    private void Mark(Tiles tiles)
    {
        ulong columns = ColumnMask(tiles);
        for (int row = tiles.Top; row <= tiles.Bottom && columns != 0; row++)
        {
            m_damage[row] |= columns;
        }
    }

    /// <summary>The marked tiles as runs along their rows, into the clip; or none, or all if that costs less.</summary>
    private Painting Spans()
    {
        int spans = 0, tiles = 0;
        for (int row = 0; row < m_grid.Rows; row++)
        {
            ulong marks = m_damage[row];
            tiles += BitOperations.PopCount(marks);
            if (marks != 0 && PaintsWholeRows)
            {
                m_spans[spans++] = SKRectI.Create(0, row * m_tile.Height, m_grid.Columns * m_tile.Width, m_tile.Height);
                continue;
            }

            while (marks != 0)
            {
                int start = BitOperations.TrailingZeroCount(marks);
                int length = BitOperations.TrailingZeroCount(~(marks >> start));
                marks &= length == kMostColumns ? 0 : ~(((1UL << length) - 1) << start);
                m_spans[spans++] = SKRectI.Create(
                    start * m_tile.Width, row * m_tile.Height, length * m_tile.Width, m_tile.Height);
            }
        }

        if (tiles == 0)
        {
            return Painting.None;
        }

        if (tiles > kMostDamage * m_grid.Columns * m_grid.Rows)
        {
            return Painting.Whole;
        }

        // A pixel in two corners makes the clip's bounds the whole target's: Skia crops what it draws to the bounds of
        // a clip, which would shift the smoothing of images that cross them, and the clip's own edges only mask.
        m_spans[spans++] = SKRectI.Create(0, 0, 1, 1);
        m_spans[spans++] = SKRectI.Create(m_size.Width - 1, m_size.Height - 1, 1, 1);
        m_region.SetRects(m_spans.AsSpan(0, spans));
        return Painting.Part;
    }

    internal enum Painting
    {
        Whole,
        Part,
        None,
    }

    /// <summary>A range of tiles, both ends in; an empty one ends before it begins.</summary>
    private readonly record struct Tiles(int Left, int Top, int Right, int Bottom);

    private readonly record struct Record(Component Source, ulong Digest, Tiles Tiles);
}

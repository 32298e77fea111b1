using System.Runtime.InteropServices;
using SkiaSharp;

namespace Morva.Engine;

/// <summary>
/// The pixels of the small texts, on one sheet that the engine owns and writes. A surface on a graphics card keeps a
/// copy of it in one texture, so that a text that is shown for the first time makes no image of its own, with a handle
/// that is garbage once the text goes.
/// </summary>
/// <remarks>
/// Places are cut from shelves of one height each, in columns of <see cref="kColumn"/> pixels, and each keeps one clear
/// pixel on every side, so that smoothing does not pick up its neighbours. A place that is let go is taken again only
/// two frames later, once the frame that may last have drawn it has been flushed: a copy of the sheet on a graphics
/// card would otherwise change under a draw that was waiting.
/// </remarks>
[ProcessWide]
internal sealed class TextSheet(int side = TextSheet.kSide)
{
    /// <summary>The largest side: a shelf has a bit for each of its columns in one 128-bit number.</summary>
    public const int kSide = 1024;
    private const int kColumn = 8;
    private const int kMostColumns = kSide / kColumn;
    private const int kLogLength = 1024;
    private const int kFramesBeforeReuse = 2;

    /// <summary>How far past its own height a place may be cut from a taller shelf, in parts of that height.</summary>
    private const float kTallerShelf = 1.5f;

    private readonly byte[] m_pixels = GC.AllocateArray<byte>(side * side * 4, pinned: true);
    private readonly Shelf[] m_shelves = new Shelf[side / kColumn];
    private readonly SKRectI[] m_log = new SKRectI[kLogLength];
    private readonly List<(SKRectI Cell, int Frame)> m_letGo = new(kLogLength);
    // The game thread waits here for other threads, and a monitor, unlike a Lock, allocates nothing when it waits.
    private readonly object m_lock = new();
    private int m_shelfCount;
    private int m_shelvesBottom;

    /// <summary>The one sheet that the texts share.</summary>
    public static TextSheet Shared { get; } = new();

    /// <summary>The pixels, premultiplied, in rows from the top.</summary>
    public nint Pixels => Marshal.UnsafeAddrOfPinnedArrayElement(m_pixels, 0);

    public int RowBytes => side * 4;

    /// <summary>How many places have been written so far: copies of the sheet catch up to this.</summary>
    public long Writes { get; private set; }

    /// <summary>The processor's own order of the channels, the one in which texts are painted.</summary>
    public SKImageInfo Info => new(side, side, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    /// <summary>Whether few rows are left for new shelves, so that texts not drawn lately should make room.</summary>
    public bool IsShort => side - m_shelvesBottom < side / 4;

    /// <summary>Whether a picture of this size is one for the sheet.</summary>
    public bool Fits(int width, int height) => width + 2 <= side && height + 2 <= side / 4;

    /// <summary>Copies pixels into a free place, which it returns: none if the sheet is full.</summary>
    public SKRectI? TryWrite(SKPixmap pixels)
    {
        lock (m_lock)
        {
            if (!TryTake(pixels.Width, pixels.Height, out SKRectI cell))
            {
                return null;
            }

            // The whole cell is cleared, since what stood there before may have been larger.
            for (int y = cell.Top; y < cell.Bottom; y++)
            {
                m_pixels.AsSpan(y * RowBytes + cell.Left * 4, cell.Width * 4).Clear();
            }

            var place = SKRectI.Create(cell.Left + 1, cell.Top + 1, pixels.Width, pixels.Height);
            pixels.ReadPixels(
                Info.WithSize(place.Width, place.Height), PixelAt(place.Left, place.Top), RowBytes);
            m_log[Writes % kLogLength] = cell;
            Writes++;
            return place;
        }
    }

    /// <summary>Lets go of a place, which stays as it is until two frames after <paramref name="frame"/>.</summary>
    public void LetGo(SKRectI place, int frame)
    {
        lock (m_lock)
        {
            m_letGo.Add((CellOf(place), frame));
        }
    }

    /// <summary>Frees the places let go of long enough ago.</summary>
    public void EndFrame(int frame)
    {
        lock (m_lock)
        {
            int kept = 0;
            for (int i = 0; i < m_letGo.Count; i++)
            {
                if (frame - m_letGo[i].Frame >= kFramesBeforeReuse)
                {
                    Free(m_letGo[i].Cell);
                }
                else
                {
                    m_letGo[kept++] = m_letGo[i];
                }
            }

            m_letGo.RemoveRange(kept, m_letGo.Count - kept);
        }
    }

    /// <summary>
    /// The part of the sheet that the write of that number changed, if it is still known; a copy that has fallen
    /// further behind takes the whole sheet.
    /// </summary>
    public bool TryFindWrite(long write, out SKRectI cell)
    {
        lock (m_lock)
        {
            bool isKnown = write < Writes && Writes - write <= kLogLength;
            cell = isKnown ? m_log[write % kLogLength] : default;
            return isKnown;
        }
    }

    /// <summary>Where a pixel of the sheet lies in memory.</summary>
    public nint PixelAt(int x, int y) => Pixels + y * RowBytes + x * 4;

    private SKRectI CellOf(SKRectI place)
    {
        int columns = (place.Width + 2 + kColumn - 1) / kColumn;
        int top = place.Top - 1;
        int height = 0;
        for (int i = 0; i < m_shelfCount && height == 0; i++)
        {
            height = m_shelves[i].Top == top ? m_shelves[i].Height : 0;
        }

        return SKRectI.Create(place.Left - 1, top, columns * kColumn, height);
    }

    private bool TryTake(int width, int height, out SKRectI cell)
    {
        int columns = (width + 2 + kColumn - 1) / kColumn;
        int rows = (height + 2 + kColumn - 1) / kColumn * kColumn;
        cell = default;
        if (columns * kColumn > side)
        {
            return false;
        }

        // A shelf of the very height first, then a taller one, then a new shelf below the others.
        int chosen = -1, column = -1;
        for (int pass = 0; pass < 2 && chosen < 0; pass++)
        {
            for (int i = 0; i < m_shelfCount && chosen < 0; i++)
            {
                int shelfRows = m_shelves[i].Height;
                bool suits = pass == 0 ? shelfRows == rows : shelfRows > rows && shelfRows <= rows * kTallerShelf;
                column = suits ? m_shelves[i].FindRoom(columns, side / kColumn) : -1;
                chosen = column >= 0 ? i : -1;
            }
        }

        if (chosen < 0)
        {
            if (m_shelvesBottom + rows > side)
            {
                return false;
            }

            (chosen, column) = (m_shelfCount++, 0);
            m_shelves[chosen] = new Shelf(m_shelvesBottom, rows);
            m_shelvesBottom += rows;
        }

        m_shelves[chosen].Mark(column, columns, isUsed: true);
        cell = SKRectI.Create(column * kColumn, m_shelves[chosen].Top, columns * kColumn, m_shelves[chosen].Height);
        return true;
    }

    private void Free(SKRectI cell)
    {
        int shelf = 0;
        while (m_shelves[shelf].Top != cell.Top)
        {
            shelf++;
        }

        m_shelves[shelf].Mark(cell.Left / kColumn, cell.Width / kColumn, isUsed: false);

        // Empty shelves at the bottom give their rows back, for a shelf of another height.
        while (m_shelfCount > 0 && m_shelves[m_shelfCount - 1].IsEmpty)
        {
            m_shelvesBottom = m_shelves[--m_shelfCount].Top;
        }
    }

    /// <summary>A row of places of one height, with a bit for each column that is taken.</summary>
    private struct Shelf(int top, int height)
    {
        private UInt128 m_used;

        public readonly int Top => top;

        public readonly int Height => height;

        public readonly bool IsEmpty => m_used == 0;

        /// <summary>The first column of the first run of free ones that is long enough, or -1.</summary>
        public readonly int FindRoom(int columns, int shelfColumns)
        {
            UInt128 run = Run(columns);
            for (int column = 0; column + columns <= shelfColumns; column++)
            {
                if ((m_used & run << column) == 0)
                {
                    return column;
                }
            }

            return -1;
        }

        public void Mark(int column, int columns, bool isUsed)
        {
            UInt128 run = Run(columns) << column;
            m_used = isUsed ? m_used | run : m_used & ~run;
        }

        private static UInt128 Run(int columns) =>
            columns == kMostColumns ? UInt128.MaxValue : (UInt128.One << columns) - 1;
    }
}

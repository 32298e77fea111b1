namespace Morva.Engine;

/// <summary>
/// Text in its node's rectangle. It wraps and then shrinks to fit; a side of the rectangle that is 0 sets no limit.
/// </summary>
public class Label : Graphic
{
    private TextBlock? m_block;
    private string? m_text = "";
    private char[] m_buffer = [];
    private ReadOnlyMemory<char> m_letters = "".AsMemory();

    /// <summary>What the label shows. One written with <see cref="SetText"/> becomes a string only when read.</summary>
    public string Text
    {
        get => m_text ??= new string(m_letters.Span);
        set
        {
            m_text = value ?? "";
            m_letters = m_text.AsMemory();
        }
    }

    public TextStyle Style { get; set; } = new(48, Color.White);

    /// <summary>Where in the rectangle the text stands: one of <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    public bool Wrap { get; set; } = true;

    /// <summary>How far the text may shrink, as a fraction of its size; 1 forbids it.</summary>
    public float SmallestScale { get; set; } = 0.5f;

    /// <summary>
    /// Off for what a player has typed, which is shown as it is, and may take from the system's faces the letters that
    /// the game's lack.
    /// </summary>
    public bool HasTags { get; set; } = true;

    /// <summary>
    /// The language whose forms the letters take, where that is not the one of the interface: as for the name of each
    /// language in its own script.
    /// </summary>
    public string? Language { get; set; }

    /// <summary>The size that the text takes when nothing limits it.</summary>
    public Vector2 PreferredSize => TextBlock.For(Request(new Letters(m_letters), Vector2.Zero)).Size;

    /// <summary>The size that the text takes in its rectangle.</summary>
    public Vector2 TextSize => Block.Size;

    /// <summary>The size of the letters after shrinking.</summary>
    public float FittedSize => Block.FontSize;

    /// <summary>Whether the text exceeds its rectangle even at its smallest.</summary>
    public bool Overflows => Block.Overflows;

    public override Rect LocalBounds
    {
        get
        {
            Rect rect = Node.Rect;
            Vector2 corner = rect.Min + (rect.Size - TextSize) * Align;
            return Rect.FromCorners(corner, corner + TextSize);
        }
    }

    private TextBlock Block => m_block = TextBlock.For(Request(new Letters(m_letters), Node.Size), m_block);

    /// <summary>
    /// Shows a copy of these letters, kept in the label's own buffer, so that a text that changes often, such as a
    /// countdown, needs no new string each time.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(m_letters.Span))
        {
            return;
        }

        if (text.Length > m_buffer.Length)
        {
            m_buffer = new char[Math.Max(2 * text.Length, 16)];
        }

        text.CopyTo(m_buffer);
        (m_text, m_letters) = (null, m_buffer.AsMemory(0, text.Length));
    }

    /// <summary>The size that another text would take in this style, within a width if one is given.</summary>
    public Vector2 Measure(string text, float width = 0) => TextBlock.For(Request(text, new Vector2(width, 0))).Size;

    internal override void Draw(Painter painter)
    {
        painter.Place(Node.WorldMatrix);
        painter.DrawText(Block.Rasters, LocalBounds.Inflated(Block.Margin));
    }

    private TextRequest Request(Letters text, Vector2 box) =>
        new(text, Style, box, Align.X, Wrap, SmallestScale, HasTags,
            Language ?? (FontFace.Interface.Fallback ?? FontFace.Interface).Language);
}

namespace Morva.Engine;

/// <summary>
/// Text in its node's rectangle. It wraps and then shrinks to fit; a side of the rectangle that is 0 sets no limit.
/// </summary>
public class Label : Graphic
{
    private TextBlock? m_block;

    public string Text { get; set => field = value ?? ""; } = "";

    public TextStyle Style { get; set; } = new(48, Color.White);

    /// <summary>Where in the rectangle the text stands: one of <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    public bool Wrap { get; set; } = true;

    /// <summary>How far the text may shrink, as a fraction of its size; 1 forbids it.</summary>
    public float SmallestScale { get; set; } = 0.5f;

    /// <summary>Off for what a player has typed, which is shown as it is.</summary>
    public bool HasTags { get; set; } = true;

    /// <summary>The size that the text takes when nothing limits it.</summary>
    public Vector2 PreferredSize => Measure(Text);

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

    private TextBlock Block => m_block = TextBlock.For(Request(Text, Node.Size), m_block);

    /// <summary>The size that another text would take in this style, within a width if one is given.</summary>
    public Vector2 Measure(string text, float width = 0) => TextBlock.For(Request(text, new Vector2(width, 0))).Size;

    internal override void Draw(Painter painter)
    {
        painter.Place(Node.WorldMatrix);
        painter.DrawText(Block.Rasters, LocalBounds.Inflated(Block.Margin));
    }

    private TextRequest Request(string text, Vector2 box) =>
        new(text, Style, box, Align.X, Wrap, SmallestScale, HasTags, Translations.Language);
}

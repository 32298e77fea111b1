namespace Morva;

// Labels, and the small shapes that carry one.
public static partial class Kit
{
    /// <summary>One line of text. With a width it shrinks to fit; with a height as well, it wraps first.</summary>
    public static Label Text(this Node parent, Words words, TextStyle style, float width = 0, float height = 0) =>
        parent.AddNode(new Label { Style = style, Wrap = height > 0 }).Sized(width, height).Saying(words);

    /// <summary>A line of large text on paper.</summary>
    public static Label Heading(this Node parent, Words words = default) =>
        parent.Text(words, TextStyles.Heading, RoomIn(parent, 0));

    /// <summary>Sentences on paper, as high as they turn out.</summary>
    public static Label Paragraph(this Node parent, Words words = default, TextStyle? style = null, float width = 0) =>
        parent.AddNode(new Label { Style = style ?? TextStyles.Body }).Sized(RoomIn(parent, width), 0).Saying(words);

    /// <summary>Small print on paper.</summary>
    public static Label Caption(this Node parent, Words words = default) => parent.Paragraph(words, TextStyles.Caption);

    /// <summary>Sets what a label says; a term goes on following the language.</summary>
    public static Label Saying(this Label label, Words words)
    {
        if (label.Node.Find<LocalizedText>() is { } localized)
        {
            localized.Write(label, words);
        }
        else if (words.IsTerm)
        {
            localized = new LocalizedText();
            localized.Write(label, words);
            label.Node.Add(localized);
        }
        else
        {
            label.Text = words.ToString();
        }

        return label;
    }

    /// <summary>Sets the text against a side of its rectangle: one of <see cref="Anchor"/>.</summary>
    public static Label Aligned(this Label label, Vector2 side)
    {
        label.Align = side;
        return label;
    }

    /// <summary>A white-rimmed count for the corner of an icon. It is round unless it is given more width.</summary>
    public static Chip Badge(
        this Node parent, Words words = default, Tone? tone = null, float size = 68, float width = 0)
    {
        Tone paint = tone ?? Tone.Pink;
        Chip badge = Shape(parent, "Badge", Art("kit/badge", paint), MathF.Max(width, size), size);
        badge.Label = badge.Node.Text(words, TextStyles.On(paint, size * 0.54f), badge.Node.Size.X - size * 0.3f)
            .At(0, size * 0.05f);
        return badge;
    }

    /// <summary>A swallow-tailed label, as for "Hot" or "Best value".</summary>
    public static Chip Tag(
        this Node parent, Words words = default, Tone? tone = null, float width = 260, float height = 72)
    {
        Tone paint = tone ?? Tone.Pink;
        Chip tag = Shape(parent, "Tag", Art("kit/tag", paint), width, height);
        tag.Label = tag.Node.Text(words, TextStyles.On(paint, height * 0.5f), width - height * 0.8f)
            .At(0, height * 0.06f);
        return tag;
    }

    /// <summary>A tilted starburst, as for a discount.</summary>
    public static Chip Sticker(this Node parent, Words words = default, Tone? tone = null, float size = 190)
    {
        Tone paint = tone ?? Tone.Red;
        Chip sticker = Shape(parent, "Sticker", Art("kit/burst", paint), size, size).Turned(12);
        sticker.Label = sticker.Node.Text(words, TextStyles.On(paint, size * 0.26f), size * 0.68f, size * 0.56f)
            .At(0, size * 0.03f);
        return sticker;
    }

    /// <summary>A gold-rimmed capsule in the frame's colour, as for the caption beneath a map icon.</summary>
    public static Chip Pill(this Node parent, Words words = default, float width = 200, float height = 64)
    {
        Image shape = parent.ThemedPicture("kit/pill_dark").Named("Pill").Sized(width, height);
        Label label = shape.Node.Text(words, TextStyles.OnArt(height * 0.52f), width - height * 0.55f)
            .At(0, height * 0.05f);
        return shape.Node.Add(new Chip { Label = label });
    }

    /// <summary>A capsule with a stopwatch, for the time that is left.</summary>
    public static Chip Timer(this Node parent, float width = 320, float height = 76)
    {
        Chip timer = parent.Pill(default, width, height).Named("Timer");
        timer.Label.Sized(width - height * 1.3f, 0).At(height * 0.32f, height * 0.05f);
        timer.Icon = timer.Node.Picture("kit/clock", height * 1.3f).Pinned(Anchor.Left, height * 0.3f, height * 0.1f);
        return timer;
    }

    /// <summary>A capsule of paper with a picture at its left end and a number that kicks when it changes.</summary>
    public static Chip Counter(this Node parent, string art, float width = 320, float height = 92)
    {
        Node shape = parent.ThemedPicture("kit/pill").Named("Counter").Sized(width, height).Node;
        TextStyle style = TextStyles.Heading.Sized(height * 0.5f);
        Label label = shape.Text(default, style, width - height * 1.7f).At(height * 0.12f, height * 0.03f);
        label.Node.Add<PulseOnChange>();
        Image icon = shape.Picture(art, height * 1.24f).Pinned(Anchor.Left, height * 0.3f, height * 0.03f);
        return shape.Add(new Chip { Label = label, Icon = icon });
    }

    /// <summary>A bar that starts empty. Set its fill's amount, or call <see cref="ProgressBar.Showing"/>.</summary>
    public static ProgressBar Bar(this Node parent, float width = 0, float height = 64, Tone? tone = null)
    {
        Node track = parent.ThemedPicture("kit/bar_track").Named("Bar").Sized(RoomIn(parent, width), height).Node;
        float rim = height * 0.1f;
        var fill = new Image { Sprite = Art("kit/bar_fill", tone ?? Tone.Go), FillAmount = 0 };
        track.AddNode(fill, "Fill").Stretched(new Insets(rim, rim, rim, rim * 1.5f));
        Label label = track.Text(default, TextStyles.OnArt(height * 0.58f), track.Size.X - height)
            .At(0, height * 0.04f);
        return track.Add(new ProgressBar { Fill = fill, Label = label });
    }

    private static Chip Shape(Node parent, string name, Sprite sprite, float width, float height) =>
        parent.AddNode(new Image { Sprite = sprite }, name).Sized(width, height).Node.Add<Chip>();
}

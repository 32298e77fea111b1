namespace Morva;

/// <summary>
/// The shared look. Each piece is a method that adds itself to a node and returns what a screen keeps of it. In a
/// column or row it takes its turn; anywhere else, place it with <c>At</c> or <c>Pinned</c>. Measures are reference
/// pixels, and a width of 0 means all the room that the parent has.
/// </summary>
public static partial class Kit
{
    public const float kPopupWidth = 940;

    /// <summary>How far the ribbon's top stands above the frame.</summary>
    internal const float kRibbonRise = 104;

    private const float kFrameSide = 88;

    /// <summary>
    /// A panel's template: a frame with a ribbon and a close button, which springs in over a dimmed screen.
    /// </summary>
    public static T Popup<T>(Words title, Action<T, Popup> build, Theme? theme = null, float width = kPopupWidth)
        where T : UIPanel, new()
    {
        var panel = new T();
        build(panel, new Popup(panel, title, theme ?? Theme.Normal, width));
        return panel;
    }

    /// <summary>A panel's template without a frame, which fades in over a dimmed screen.</summary>
    public static T Sheet<T>(Action<T, Sheet> build, Theme? theme = null) where T : UIPanel, new()
    {
        var panel = new T();
        build(panel, new Sheet(panel, theme ?? Theme.Normal));
        return panel;
    }

    /// <summary>Each themed image on or below a node, with its sprite in each of the themes.</summary>
    public static IEnumerable<(Image Image, Sprite[] Sprites)> Skins(Node root, params Theme[] themes) =>
        root.FindAllBelow<ThemedImage>().Select(image => ((Image)image, themes.Select(image.PaintedIn).ToArray()));

    /// <summary>A piece of the kit's green art in another tone.</summary>
    public static Sprite Art(string art, Tone tone) => Sprite.Load(art).Recolored(Tone.Go.SwapsTo(tone));

    /// <summary>The theme that holds at a node.</summary>
    public static Theme ThemeAt(Node node) => node.FindAbove<ThemeScope>()?.Theme ?? Theme.Normal;

    /// <summary>Gives a theme to whatever is built on this node from now on.</summary>
    public static Node Themed(this Node node, Theme theme)
    {
        node.Add(new ThemeScope(theme));
        return node;
    }

    /// <summary>A popup's frame by itself. With no title, the ribbon waits for its screen to write one.</summary>
    public static PopupFrame Frame(this Node parent, Words title, float width = kPopupWidth)
    {
        var layout = new PopupFrame
        {
            IsVertical = true,
            FitContent = true,
            Padding = new Insets(kFrameSide, 150, kFrameSide, 124),
            RoomAbove = kRibbonRise,
        };
        Node node = parent.AddNode(layout, "Frame").Sized(width, 0).Node;
        node.ThemedPicture("kit/frame").Stretched().Floating().CatchesPointer = true;
        node.Picture("kit/ornament").Pinned(Anchor.BottomLeft, 66, 70).Floating();
        Image mirrored = node.Picture("kit/ornament").Pinned(Anchor.BottomRight, -66, 70).Floating();
        mirrored.Node.LocalScale = new Vector2(-1, 1);
        layout.Body = node.Column().Named("Body");
        layout.Title = node.Ribbon(title, MathF.Min(width + 80, 1030));
        layout.Ribbon = layout.Title.Node.Parent!.Pinned(Anchor.Top, 0, kRibbonRise).Pivoted(Anchor.Top).Floating();
        return layout;
    }

    /// <summary>A ribbon in the theme's colour. The label's parent is the ribbon itself.</summary>
    public static Label Ribbon(this Node parent, Words title, float width = 900)
    {
        Image ribbon = parent.ThemedPicture("kit/ribbon").Named("Ribbon");
        float scale = width / ribbon.Node.Size.X;
        ribbon.Node.Size *= scale;
        TextStyle style = TextStyles.On(ThemeAt(parent).Ribbon, 70 * scale);
        return ribbon.Node.Text(title, style, 590 * scale).Named("Title").At(0, 29 * scale);
    }

    private static float RoomIn(Node parent, float width) =>
        width > 0 ? width : parent.Size.X - (parent.Find<Layout>()?.Padding.Total.X ?? 0);

    private static string NameOf(string art) => string.Concat(
        art[(art.LastIndexOf('/') + 1)..].Split('_').Select(word => char.ToUpperInvariant(word[0]) + word[1..]));
}

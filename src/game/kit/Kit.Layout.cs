namespace Morva;

// Columns, rows, lists and the surfaces on which things are grouped.
public static partial class Kit
{
    private const float kSpacing = 28;

    /// <summary>Stacks what is added to it from the top, and is as high as that.</summary>
    public static Node Column(this Node parent, float spacing = kSpacing, float width = 0) =>
        parent.Area(width, 0).Named("Column").Stacked(spacing);

    /// <summary>Centres what is added to it side by side, and is as high as the highest.</summary>
    public static Node Row(this Node parent, float spacing = kSpacing, float width = 0) =>
        parent.Area(width, 0).Named("Row").Add(new RowLayout { Spacing = spacing }).Node;

    /// <summary>Sets what is added to it in rows of equal cells.</summary>
    public static Node Grid(this Node parent, int columns, float cellWidth, float cellHeight, float spacing = 20) =>
        parent.Area(columns * (cellWidth + spacing) - spacing, 0).Named("Grid").Add(new GridLayout
        {
            Columns = columns,
            CellSize = new Vector2(cellWidth, cellHeight),
            Spacing = new Vector2(spacing),
            FitContent = true,
        }).Node;

    /// <summary>An empty rectangle: a gap, or a region in which things are placed by hand.</summary>
    public static Node Area(this Node parent, float width = 0, float height = 0) =>
        parent.AddChild("Area").Sized(RoomIn(parent, width), height);

    /// <summary>A column that scrolls. Add its entries to the view's <see cref="ScrollView.Content"/>.</summary>
    public static ScrollView ScrollList(this Node parent, float width, float height, float spacing = 20)
    {
        Node view = parent.Area(width, height).Named("List");
        view.Add(new Mask { CornerRadius = 24 });
        Node content = view.Area().Named("Entries").Pinned(Anchor.Top).Pivoted(Anchor.Top)
            .Stacked(spacing, new Insets(0, 12));
        return view.Add(new ScrollView { Content = content });
    }

    /// <summary>
    /// A hollow in the paper. Like the other surfaces, without a height it is a column that fits its content.
    /// </summary>
    public static Node Well(this Node parent, float width = 0, float height = 0) =>
        Surface(parent, parent.ThemedPicture("kit/well"), width, height);

    /// <summary>A raised sheet of paper, for an entry of a list.</summary>
    public static Node Card(this Node parent, float width = 0, float height = 0) =>
        Surface(parent, parent.ThemedPicture("kit/card"), width, height);

    /// <summary>A raised, coloured card, for an entry that stands out.</summary>
    public static Node Tile(this Node parent, Tone tone, float width = 0, float height = 0) =>
        Surface(parent, parent.Picture(Art("kit/tile", tone)).Named("Tile"), width, height);

    /// <summary>A gold-rimmed plate in the frame's colour, for displays that stand on the scene.</summary>
    public static Node Plate(this Node parent, float width = 0, float height = 0) =>
        Surface(parent, parent.ThemedPicture("kit/plate"), width, height);

    /// <summary>A speech bubble. Its tail points down, or up, from a share of the way along its width.</summary>
    public static Node Speech(
        this Node parent, float width, float height = 0, float tailAt = 0.5f, bool pointsUp = false)
    {
        Node bubble = Surface(parent, parent.ThemedPicture("kit/speech"), width, height);
        bubble.ThemedPicture("kit/speech_tail").Floating().Turned(pointsUp ? 180 : 0)
            .Pinned(new Vector2(tailAt, pointsUp ? 1 : 0), 0, pointsUp ? 9.5f : 0.5f);
        return bubble;
    }

    /// <summary>A thin line with a paw print, between two sections.</summary>
    public static Node Divider(this Node parent) => parent.ThemedPicture("kit/divider").Node;

    /// <summary>Turns a node into a column that fits its content.</summary>
    public static Node Stacked(this Node node, float spacing = kSpacing, Insets padding = default) =>
        node.Add(new StackLayout { IsVertical = true, FitContent = true, Spacing = spacing, Padding = padding }).Node;

    /// <summary>Takes a node out of its parent's column or row, to be placed by hand.</summary>
    public static Node Floating(this Node node) => node.Add<OutsideLayout>().Node;

    public static T Floating<T>(this T component) where T : Component
    {
        component.Node.Floating();
        return component;
    }

    private static Node Surface(Node parent, Image image, float width, float height)
    {
        image.KeepAspect = false;
        Node node = image.Node.Sized(RoomIn(parent, width), height);
        return height > 0 ? node : node.Stacked(16, new Insets(30, 30, 30, 36));
    }
}

namespace Morva.Engine;

/// <summary>
/// Places its node's active children by their sizes. It does so when it starts and, before drawing, whenever they
/// change, so a child can be moved by hand in between.
/// </summary>
public abstract class Layout : Component
{
    private readonly List<Node> m_members = [];
    private int m_arrangedFor;

    public Insets Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare: one of <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    /// <summary>Sizes the node to its children, along the direction in which they are added.</summary>
    public bool FitContent { get; set; }

    /// <summary>The children that are placed, in sibling order.</summary>
    protected List<Node> Members => m_members;

    /// <summary>The node's rectangle less the padding.</summary>
    protected Rect Inner => Rect.FromCorners(
        Node.Rect.Min + new Vector2(Padding.Left, Padding.Bottom),
        Node.Rect.Max - new Vector2(Padding.Right, Padding.Top));

    /// <summary>Brings this layout and those in its children up to date inside the call.</summary>
    public void Arrange()
    {
        m_members.Clear();
        foreach (Node child in Node.ChildList)
        {
            if (child.ActiveSelf && child.Find<OutsideLayout>() == null)
            {
                child.Find<Layout>()?.Arrange();
                m_members.Add(child);
            }
        }

        if (Fingerprint() != m_arrangedFor)
        {
            PlaceMembers();
            m_arrangedFor = Fingerprint();
        }
    }

    /// <summary>A child's size; a label without a width or height counts as large as its text.</summary>
    protected static Vector2 SizeOf(Node child)
    {
        Vector2 size = child.Size, text = (size.X == 0 || size.Y == 0 ? child.Find<Label>()?.TextSize : null) ?? size;
        return new Vector2(size.X == 0 ? text.X : size.X, size.Y == 0 ? text.Y : size.Y);
    }

    /// <summary>Puts a child so that it covers a box of its size with this top-left corner.</summary>
    protected static void Put(Node child, Vector2 topLeft)
    {
        Vector2 size = SizeOf(child);
        Vector2 textOffset = (size - child.Size) * (child.Find<Label>()?.Align ?? Vector2.Zero);
        child.LocalPosition = topLeft - new Vector2(0, size.Y) + child.Size * child.Pivot + textOffset;
    }

    /// <summary>The top-left corner of a block of that size when it is aligned in <see cref="Inner"/>.</summary>
    protected Vector2 CornerOf(Vector2 block) => Inner.Min + (Inner.Size - block) * Align + new Vector2(0, block.Y);

    protected abstract void PlaceMembers();

    protected override void OnEnable() => Arrange();

    protected override void OnLateUpdate() => Arrange();

    private int Fingerprint()
    {
        var hash = new HashCode();
        hash.Add((Node.Rect, Padding, Align));
        foreach (Node member in m_members)
        {
            hash.Add((member, SizeOf(member)));
        }

        return hash.ToHashCode();
    }
}

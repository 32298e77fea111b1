namespace Morva.BubbleEditorNS;

/// <summary>One tool of a bar: a button with a picture, which is highlighted while it is chosen.</summary>
public abstract class EditorToolItem : Component
{
    private const float kIconSize = 66;

    public Button m_button;
    public Image m_backgroundImage;
    public Image m_iconImage;

    protected abstract Node Highlight { get; }

    public void SetSelected(bool selected) => Highlight.SetActive(selected);

    /// <summary>Builds the item's look as the next cell of a grid, and returns its highlight.</summary>
    public Node AddTo(Node grid, string name, Sprite icon)
    {
        Vector2 size = grid.Get<GridLayout>().CellSize;
        KitButton button = grid.Pressable(name, size.X, size.Y);
        button.Node.Add(this);
        m_button = button;
        m_backgroundImage = button.Face.ThemedPicture("kit/well").Stretched();
        m_backgroundImage.SliceScale = 0.45f;
        Image highlight = button.Face.Picture("editor/selection").Stretched(new Insets(-3)).Hidden();
        m_iconImage = button.Face.Picture(icon).Sized(kIconSize, kIconSize);
        return highlight.Node;
    }

    /// <summary>Lays a piece of bubble art over the picture, at the size it has on a bubble.</summary>
    public Image AddOverlay(Sprite art) => m_iconImage.Node.Picture(art, kIconSize * art.Size.Y);

    protected override void OnStart() => m_button.Clicked += OnClick;

    protected virtual void OnClick() { }
}

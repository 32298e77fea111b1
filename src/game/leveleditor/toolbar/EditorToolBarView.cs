namespace Morva.BubbleEditorNS;

/// <summary>A captioned grid of tools, of which at most one is highlighted.</summary>
public abstract class EditorToolBarView : Component
{
    private const float kGridWidth = 920;
    private const float kItemHeight = 84;
    private const float kGap = 4;

    protected EditorToolManager m_editorToolView { get; private set; }

    /// <summary>Adds a row with a caption, and returns the grid beside it that takes the items.</summary>
    protected static Node AddGrid(Node parent, string caption, int columns)
    {
        Node row = parent.Row(6);
        row.Text(Words.Plain(caption), TextStyles.Heading.Sized(32), 76);
        Node grid = row.Grid(columns, (kGridWidth + kGap) / columns - kGap, kItemHeight, kGap);
        grid.Get<GridLayout>().Align = Anchor.TopLeft;
        return grid;
    }

    protected static void MoveHighlight<T>(ref T? selected, T? item) where T : EditorToolItem
    {
        if (selected != item)
        {
            selected?.SetSelected(false);
            selected = item;
            item?.SetSelected(true);
        }
    }

    protected override void OnStart() => m_editorToolView = Node.FindAbove<EditorToolManager>()!;
}

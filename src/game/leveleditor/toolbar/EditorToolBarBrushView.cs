/*
 * Builds one button for each entry of the brush table and passes presses on to the tool view.
 * AddTo creates the items in the grid, and OnStart later collects them into m_buttons for
 * SetSelected to search. A press does not move the highlight here; that happens when SetSelected
 * is called with the brush's name.
 */
namespace Morva.BubbleEditorNS;

/// <summary>The bar of brushes.</summary>
public sealed class EditorToolBarBrushView : EditorToolBarView
{
    /// <summary>
    /// The grid follows this order and takes its size from the length.
    /// </summary>
    private static readonly (BrushName Brush, string Icon, string Caption)[] s_brushes =
    [
        (BrushName.Paint, "brush", "绘制"),
        (BrushName.Delete, "eraser", "删除"),
        (BrushName.Copy, "dropper", "复制"),
        (BrushName.Rotation, "retry", "旋转"),
        (BrushName.PrimaryColor, "first_color", "主色"),
        (BrushName.SecondColor, "second_color", "副色"),
    ];

    private List<EditorToolBrushItem> m_buttons = [];
    private EditorToolBrushItem? m_selectedButton;

    public static EditorToolBarBrushView AddTo(Node parent)
    {
        Node grid = AddGrid(parent, "画笔", s_brushes.Length);
        foreach ((BrushName brush, string icon, string caption) in s_brushes)
        {
            var item = new EditorToolBrushItem { m_brushName = brush };
            // Comes before the icon is styled, since the item gets its icon here.
            item.m_hlBackgrondGameObject = item.AddTo(grid, $"{brush}Brush", Sprite.Load($"icons/{icon}"));
            item.m_iconImage.Sized(48, 48).At(-37, 0).Color = Tone.Violet.Dark;
            item.m_iconImage.Node.Parent!.Text(Words.Plain(caption), TextStyles.Heading.Sized(31)).At(28, 0);
        }

        return grid.Add<EditorToolBarBrushView>();
    }

    public void OnButtonClick(EditorToolBrushItem item)
    {
        if (item.m_brushName != BrushName.None)
        {
            m_editorToolView.OnBrushItemClick(item);
        }
    }

    /// <summary>
    /// A name with no button, or a call before OnStart has filled the list, finds null, so no
    /// button is passed as the new selection.
    /// </summary>
    public void SetSelected(BrushName name) =>
        MoveHighlight(ref m_selectedButton, m_buttons.Find(item => item.m_brushName == name));

    protected override void OnStart()
    {
        base.OnStart();
        m_buttons = Node.FindAllBelow<EditorToolBrushItem>();
    }
}

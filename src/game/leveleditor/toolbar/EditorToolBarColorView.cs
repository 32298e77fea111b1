/*
 * Builds a swatch for each valid colour index and reports clicks to the tool manager, which calls
 * SetSelected and then gives the colour to the brushes. OnStart subscribes to the items it finds,
 * so AddTo must have filled the list by then.
 */
using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>The bar of colours.</summary>
public sealed class EditorToolBarColorView : EditorToolBarView
{
    public readonly List<EditorToolColorItem> m_colorItems = [];

    private EditorToolColorItem? m_selectedColorItem;

    public static EditorToolBarColorView AddTo(Node parent)
    {
        var bar = AddGrid(parent, "颜色", BubbleDef.kColorNumber).Add<EditorToolBarColorView>();
        foreach (int color in BubbleDef.kValidColorIndex)
        {
            var item = new EditorToolColorItem { colorIndex = color };
            // The sprite is looked up once, through the colour mapping in force now; a later
            // RemapColor does not redraw it.
            item.m_hlGameObject = item.AddTo(bar.Node, $"Color{color}", EditorResource.Instance.GetColorSprite(color));
            bar.m_colorItems.Add(item);
        }

        return bar;
    }

    public void OnClick(EditorToolColorItem item) => m_editorToolView.OnColorItemClick(item);

    public void SetSelected(EditorToolColorItem? item) => MoveHighlight(ref m_selectedColorItem, item);

    protected override void OnStart()
    {
        base.OnStart();
        m_colorItems.ForEach(item => item.m_button.Clicked += () => OnClick(item));
    }
}

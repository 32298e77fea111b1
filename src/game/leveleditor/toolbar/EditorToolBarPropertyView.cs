/*
 * Builds one item for each entry of s_properties and reports clicks to the tool manager. The
 * manager highlights the item here, clears the bubble bar's highlight and loads the paint brush
 * with the item's BubblePropertyModify. OnStart subscribes to the items in m_propertyItems, so
 * AddTo has to fill the list first.
 */
using Morva.BubbleGameNS;
using PropertyType = Morva.BubbleEditorNS.BubblePropertyModify.PropertyType;

namespace Morva.BubbleEditorNS;

/// <summary>The bar of properties, each pictured on a plain bubble.</summary>
public sealed class EditorToolBarPropertyView : EditorToolBarView
{
    /// <summary>
    /// An entry added here gets an item and a column without further changes, but narrows them all:
    /// seven entries give cells of (920 + 4) / 7 - 4 = 128.
    /// </summary>
    private static readonly (PropertyType Property, string Art)[] s_properties =
    [
        (PropertyType.Wing, "wings_0"),
        (PropertyType.FireElf, "carried_elf"),
        (PropertyType.Timbo, "nail"),
        (PropertyType.SpiderWeb, "web"),
        (PropertyType.Blocker, "lid_1"),
        (PropertyType.Clouded, "cloud"),
        (PropertyType.Cuttlefish, "cuttlefish"),
    ];

    public readonly List<EditorToolPropertyItem> m_propertyItems = [];

    private EditorToolPropertyItem? m_selectedPropertyItem;

    public static EditorToolBarPropertyView AddTo(Node parent)
    {
        var bar = AddGrid(parent, "属性", s_properties.Length).Add<EditorToolBarPropertyView>();
        foreach ((PropertyType property, string art) in s_properties)
        {
            var item = new EditorToolPropertyItem { m_bubblePropertyModify = new BubblePropertyModify(property) };
            item.m_hlGameObject = item.AddTo(bar.Node, $"{property}Property", BubbleArt.Load("blue"));
            // Has to follow AddTo, which creates the icon image that the overlay hangs on.
            item.AddOverlay(BubbleArt.Load(art));
            bar.m_propertyItems.Add(item);
        }

        return bar;
    }

    public void OnClick(EditorToolPropertyItem item) => m_editorToolView.OnPropertyItemClick(item);

    public void SetSelected(EditorToolPropertyItem? item) => MoveHighlight(ref m_selectedPropertyItem, item);

    protected override void OnStart()
    {
        base.OnStart();
        m_propertyItems.ForEach(item => item.m_button.Clicked += () => OnClick(item));
    }
}

/*
 * Hands a click on a bubble item to the tool manager, which calls SetSelected in return; OnStart
 * subscribes only to items already in m_bubbleItems, so they must be added before it runs.
 */
namespace Morva.BubbleEditorNS;

/// <summary>The bar of bubbles to paint.</summary>
public sealed partial class EditorToolBarBubbleView : EditorToolBarView
{
    public readonly List<EditorToolBubbleItem> m_bubbleItems = [];

    private EditorToolBubbleItem? m_selectedBubbleView;

    public void OnClick(EditorToolBubbleItem item) => m_editorToolView.OnBubbleItemClick(item);

    public void SetSelected(EditorToolBubbleItem? item) => MoveHighlight(ref m_selectedBubbleView, item);

    protected override void OnStart()
    {
        base.OnStart();
        m_bubbleItems.ForEach(item => item.m_button.Clicked += () => OnClick(item));
    }
}

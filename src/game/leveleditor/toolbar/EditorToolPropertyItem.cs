namespace Morva.BubbleEditorNS;

/// <summary>The tool that loads the paint brush with a property.</summary>
public sealed class EditorToolPropertyItem : EditorToolItem
{
    public BubblePropertyModify m_bubblePropertyModify;
    public Node m_hlGameObject;

    protected override Node Highlight => m_hlGameObject;
}

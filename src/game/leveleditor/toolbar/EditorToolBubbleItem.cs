using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>The tool that loads the paint brush with a bubble.</summary>
public sealed class EditorToolBubbleItem : EditorToolItem
{
    public BubbleDef m_bubbleDef;
    public Node m_hlGameObject;

    protected override Node Highlight => m_hlGameObject;
}

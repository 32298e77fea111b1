namespace Morva.BubbleEditorNS;

/// <summary>The tool that loads the colour brushes.</summary>
public sealed class EditorToolColorItem : EditorToolItem
{
    public int colorIndex;
    public Node m_hlGameObject;

    protected override Node Highlight => m_hlGameObject;
}

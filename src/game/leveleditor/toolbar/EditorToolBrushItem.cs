namespace Morva.BubbleEditorNS;

/// <summary>The tool that takes a brush in hand.</summary>
public sealed class EditorToolBrushItem : EditorToolItem
{
    public BrushName m_brushName;
    public Node m_hlBackgrondGameObject;

    protected override Node Highlight => m_hlBackgrondGameObject;

    protected override void OnClick() => Node.FindAbove<EditorToolBarBrushView>()?.OnButtonClick(this);
}

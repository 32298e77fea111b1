using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>Makes the views of the editor's bubbles.</summary>
public sealed class EditorBubbleFactory : Component
{
    /// <exception cref="ArgumentException">The editor has no view for the def's kind.</exception>
    public EditorBubbleView CreateBubble(BubbleDef def, Node parent, bool construct)
    {
        EditorBubbleView view = EditorResource.Instance.GetPrefab(def.prefabType)?.Invoke()
            ?? throw new ArgumentException($"A bubble of kind {def.prefabType} cannot be edited.", nameof(def));
        SetupBubbleView(def, view, parent, construct);
        return view;
    }

    public void SetupBubbleView(BubbleDef def, EditorBubbleView view, Node parent, bool construct)
    {
        parent.AddChild(view.m_transform).Scaled(1).Turned(0).SetActive(true);
        if (construct)
        {
            view.Construct(def);
        }
    }
}

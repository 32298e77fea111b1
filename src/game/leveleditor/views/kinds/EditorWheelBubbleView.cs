using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A cog that turns its neighbours.</summary>
public sealed class EditorWheelBubbleView() : EditorBubbleView(BubblePrefab.Type.Wheel, "wheel")
{
    public Node m_bodyTransform => m_baseRenderer.Node;
}

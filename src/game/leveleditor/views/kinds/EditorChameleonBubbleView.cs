using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A chameleon in the colour that must hit it.</summary>
public sealed class EditorChameleonBubbleView() : EditorBubbleView(BubblePrefab.Type.Chameleon)
{
    protected override void OnConstruct() => m_baseRenderer.Sprite = Resource.GetFragileColorSprite(m_def.fragileColor);
}

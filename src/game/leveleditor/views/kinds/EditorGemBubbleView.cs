using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A colour bubble with a gem in it.</summary>
public sealed class EditorGemBubbleView() : EditorBubbleView(BubblePrefab.Type.GemCollect)
{
    protected override void OnConstruct() =>
        m_baseRenderer.Sprite = Resource.GetColorDesc(m_def.color).collectableSprite;
}

using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A black hole; one with a shutter is shown as it starts, open or closed.</summary>
public sealed class EditorBlackHoleBubbleView() : EditorBubbleView(BubblePrefab.Type.BlackHole)
{
    protected override void OnConstruct() =>
        m_baseRenderer.Sprite = !m_def.HasAnyTag(BubbleTagDef.Tag.AutoSwitchAbsortState) ? Resource.m_blackHoleSprite
            : m_def.blackHoleCloseState ? Resource.m_blackHoleOffSprite
            : Resource.m_blackHoleOnSprite;
}

/*
 * Draws a switch in two layers: a scaled core coloured by m_def.color, and a shell above it.
 * BuildLook must create both before OnConstruct fills them, where the SwitchOff tag alone decides
 * between the dark shell and the lit one.
 */
using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A switch: a coloured core inside a shell that is lit or dark.</summary>
public sealed class EditorSwitchBubbleView() : EditorBubbleView(BubblePrefab.Type.Switch)
{
    private const float kCoreScale = 0.82f;

    public WorldSprite m_colorRenderer;
    public WorldSprite m_shellRenderer;

    protected override void BuildLook()
    {
        base.BuildLook();
        m_colorRenderer = m_baseRenderer.Scaled(kCoreScale);
        m_shellRenderer = Node.AddBubbleLayer("Shell", BubbleOrder.kDetail);
    }

    protected override void OnConstruct()
    {
        m_colorRenderer.Sprite = Resource.GetColorSprite(m_def.color);
        m_shellRenderer.Sprite =
            m_def.HasAnyTag(BubbleTagDef.Tag.SwitchOff) ? Resource.m_switchSpriteOff : Resource.m_switchSpriteOn;
    }
}

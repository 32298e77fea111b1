/*
 * Adds a glow layer above the fixed volcano sprite when the look is built; nothing here changes
 * with the bubble's definition.
 */
using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A volcano with a glowing crater.</summary>
public sealed class EditorVolcanoBubbleView() : EditorBubbleView(BubblePrefab.Type.Volcano, "volcano")
{
    public WorldSprite m_effectRenderer;

    protected override void BuildLook()
    {
        base.BuildLook();
        m_effectRenderer = Node.AddBubbleArt("volcano_glow", BubbleOrder.kDetail);
    }
}

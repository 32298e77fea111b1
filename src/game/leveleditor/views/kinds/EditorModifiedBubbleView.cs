/*
 * Chooses one of two sprites, loaded with the view, by m_def.modifiedAddState: true shows the
 * adding look, false the subtracting one.
 */
using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A bubble that gives a shot or takes one.</summary>
public sealed class EditorModifiedBubbleView() : EditorBubbleView(BubblePrefab.Type.Modified)
{
    public readonly Sprite m_addSprite = BubbleArt.Load("modified_add");
    public readonly Sprite m_subtractSprite = BubbleArt.Load("modified_subtract");

    protected override void OnConstruct() =>
        m_baseRenderer.Sprite = m_def.modifiedAddState ? m_addSprite : m_subtractSprite;
}
